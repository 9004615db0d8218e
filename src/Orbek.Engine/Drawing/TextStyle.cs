using SkiaSharp;

namespace Orbek.Engine.Drawing;

/// <summary>How a text is set; the size is in canvas units.</summary>
public readonly record struct TextStyle(Typeface Face, float Size, Color Color)
{
    public float LineHeight => Size * 1.25f;

    /// <summary>The height of capitals and digits, by which a line is centred.</summary>
    public float CapHeight => Size * 0.711f;

    public SKFont Font => Face.At(Size);

    /// <summary>Of the text set on one line, in canvas units.</summary>
    public float Width(ReadOnlySpan<char> text) => Font.MeasureText(text);

    public TextStyle In(Color color) => this with { Color = color };

    public TextStyle Sized(float size) => this with { Size = size };

    /// <summary>
    /// How many characters go on a line that wide: up to the last blank that fits; in one long word, such as a file's
    /// path, up to the last slash that fits, or else the last underscore or hyphen; else as much of the word as fits.
    /// </summary>
    public int FittingLength(ReadOnlySpan<char> text, float width)
    {
        SKFont font = Font;
        if (text.IsEmpty || font.MeasureText(text) <= width + 0.01f)
            return text.Length;

        int fitting = Math.Max(1, font.BreakText(text, width));
        int blank = text[..Math.Min(text.Length, fitting + 1)].LastIndexOf(' ');
        if (blank > 0)
            return blank;

        int joint = text[..fitting].LastIndexOfAny(FolderMarks);
        if (joint <= 0)
            joint = text[..fitting].LastIndexOfAny(NameJoints);

        return joint > 0 ? joint + 1 : fitting;
    }

    private static ReadOnlySpan<char> FolderMarks => ['/', '\\'];

    private static ReadOnlySpan<char> NameJoints => ['_', '-'];
}

public enum Align
{
    Start,
    Centre,
    End,
}
