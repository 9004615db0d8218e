using Orbek.Engine.Layout;
using SkiaSharp;

namespace Orbek.Engine.Drawing;

/// <summary>
/// A text in its object's rectangle. One that does not fit shrinks, and in the end is cut short with an ellipsis.
/// </summary>
public sealed class Label : Graphic, IContentSize
{
    private readonly TextShape shape = new();

    public Label(string text, TextStyle style, Align align = Align.Start) =>
        (Text, Style, Align) = (text, style, align);

    public string Text { get; set; }

    public Typeface Face { get; set; } = Typeface.Regular;

    public float FontSize { get; set; }

    public TextStyle Style
    {
        get => new(Face, FontSize, Color);
        set => (Face, FontSize, Color) = value;
    }

    public Align Align { get; set; }

    /// <summary>Whether lines break at the rectangle's width; a line feed always breaks.</summary>
    public bool Wraps { get; set; }

    /// <summary>Sets the text without allocating when it is the one already shown.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (!text.SequenceEqual(Text))
            Text = text.ToString();
    }

    /// <summary>Shows a number in a format such as "0.0", as <see cref="Figures"/> writes it.</summary>
    public void SetNumber<T>(T value, string format = "0")
        where T : INumber<T>
    {
        Span<char> buffer = stackalloc char[64];
        if (Figures.TryFormat(double.CreateTruncating(value), buffer, out int length, format))
            SetText(buffer[..length]);
        else
            Text = Figures.Format(double.CreateTruncating(value), format);
    }

    public float MeasureWidth() => shape.Measure(Text, Style, float.PositiveInfinity).X;

    public float MeasureHeight(float width) => shape.Measure(Text, Style, Wraps ? width : float.PositiveInfinity).Y;

    protected override void Draw(Painter painter, SKRect bounds) =>
        shape.Draw(painter, Text, Style, bounds, Align, Wraps);

    protected override void OnTeardown() => shape.Dispose();
}
