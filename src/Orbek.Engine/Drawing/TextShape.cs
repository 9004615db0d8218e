/*
 * Lays a text out in cached steps and draws it as one blob. Measure and Draw both rely on Break,
 * which splits the text into ranges for a given width. When Draw's inputs change, Fit settles the
 * scale and the number of lines shown, Balance may narrow centred lines, and Shape turns the
 * ranges into placed glyphs. Layout is in unscaled units, so the room's width is divided by the
 * scale that the canvas later applies.
 */
using SkiaSharp;

namespace Orbek.Engine.Drawing;

/// <summary>A text broken into lines and turned into glyphs, kept until the text or its room changes.</summary>
internal sealed class TextShape : IDisposable
{
    private const string Ellipsis = "…";

    // A text that does not fit shrinks down to this before it is cut short.
    private const float SmallestScale = 0.6f;
    private const float ScaleStep = 0.05f;

    // Scratch space that is empty between two texts; worlds draw side by side, each on its own thread.
    [ThreadStatic]
    private static SKTextBlobBuilder? builder;

    /// <summary>
    /// Holds the latest Break, which Measure may have made at another width; a repeated Draw needs
    /// only the blob, scale and shownLines of the last shaping.
    /// </summary>
    private readonly List<Range> lines = [];
    private (string Text, SKFont Font, float Width) broken;
    /// <summary>
    /// Colour and the room's position are left out, so recolouring or moving a text reuses its
    /// glyphs.
    /// </summary>
    private (string Text, SKFont Font, SKSize Room, Align Align, bool Wraps) shaped;
    private float widest;
    private float scale = 1;
    private int shownLines;
    private SKTextBlob? blob;

    /// <summary>The size of the text when its lines may be that wide.</summary>
    public Vector2 Measure(string text, TextStyle style, float width)
    {
        Break(text, style, width);
        return new Vector2(widest, lines.Count * style.LineHeight);
    }

    /// <summary>Draws the lines centred between the room's top and bottom.</summary>
    public void Draw(Painter painter, string text, TextStyle style, SKRect room, Align align, bool wraps)
    {
        var wanted = (text, style.Font, room.Size, align, wraps);
        if (shaped != wanted)
        {
            shaped = wanted;
            Fit(text, style, room.Size, wraps);
            if (wraps && align == Align.Centre && shownLines == lines.Count)
                Balance(text, style, room.Width / scale);

            Shape(text, style, room.Width / scale, align);
        }

        if (blob is null)
            return;

        float height = shownLines * style.LineHeight * scale;
        painter.Canvas.Save();
        painter.Canvas.Translate(room.Left, room.Top + (room.Height - height) / 2);
        painter.Canvas.Scale(scale);
        painter.Canvas.DrawText(blob, 0, 0, painter.Fill(style.Color));
        painter.Canvas.Restore();
    }

    public void Dispose() => blob?.Dispose();

    private void Fit(string text, TextStyle style, SKSize room, bool wraps)
    {
        if (!wraps)
        {
            Break(text, style, float.PositiveInfinity);
            // A text 100 wide in a room of 80 gets 0.8; in a room of 30 it stops at 0.6, and Shape
            // cuts it to 30 / 0.6 = 50.
            scale = widest > room.Width ? Math.Max(SmallestScale, room.Width / widest) : 1;
            shownLines = lines.Count;
            return;
        }

        for (scale = 1; ; scale -= ScaleStep)
        {
            Break(text, style, room.Width / scale);
            // The half unit keeps rounding from losing a line that just fits: 50.5 / 25 gives 2.
            // One line is shown however low the room is.
            shownLines = Math.Clamp((int)((room.Height + 0.5f) / (style.LineHeight * scale)), 1, lines.Count);
            if (shownLines == lines.Count || scale - ScaleStep < SmallestScale)
                return;
        }
    }

    /// <summary>Narrows the lines as far as their number allows, so that no word is left alone on the last.</summary>
    private void Balance(string text, TextStyle style, float width)
    {
        for (float narrower = width - style.Size; narrower > style.Size; narrower -= style.Size)
        {
            Break(text, style, narrower);
            if (lines.Count > shownLines || lines.Exists(EndsWithinWord))
                break;

            width = narrower;
        }

        // The last width tried may have failed, so the lines are broken again at the narrowest one
        // that passed.
        Break(text, style, width);

        bool EndsWithinWord(Range line) => text.AsSpan(line.End) is [not (' ' or '\n'), ..];
    }

    private void Shape(string text, TextStyle style, float width, Align align)
    {
        SKFont font = style.Font;
        builder ??= new SKTextBlobBuilder();
        for (int i = 0; i < shownLines; i++)
        {
            ReadOnlySpan<char> line = text.AsSpan(lines[i]);
            // The last line shown gets an ellipsis even if it fits, when more lines are hidden
            // after it.
            if (font.MeasureText(line) > width + 0.5f || (i == shownLines - 1 && shownLines < lines.Count))
                line = CutShort(line, font, width);

            if (line.IsEmpty)
                continue;

            float x = (width - font.MeasureText(line)) * (int)align / 2;
            float baseline = (i + 0.5f) * style.LineHeight + style.CapHeight / 2;
            font.GetGlyphs(line, builder.AllocateRawRun(font, font.CountGlyphs(line), x, baseline).Glyphs);
        }

        blob?.Dispose();
        // Null if no line added a run, as with an empty text; Draw then stops early.
        blob = builder.Build();
    }

    private static string CutShort(ReadOnlySpan<char> line, SKFont font, float width) =>
        string.Concat(line[..font.BreakText(line, Math.Max(0, width - font.MeasureText(Ellipsis)))], Ellipsis);

    private void Break(string text, TextStyle style, float width)
    {
        SKFont font = style.Font;
        if (broken == (text, font, width))
            return;

        broken = (text, font, width);
        lines.Clear();
        widest = 0;
        foreach (Range paragraph in text.AsSpan().Split('\n'))
        {
            int start = paragraph.Start.Value, end = paragraph.End.Value;
            // Runs once even for an empty paragraph, so a blank line keeps its height.
            do
            {
                int length = style.FittingLength(text.AsSpan(start..end), width);
                lines.Add(start..(start + length));
                widest = Math.Max(widest, font.MeasureText(text.AsSpan(start, length)));
                // Blanks at a break are dropped: "ab  cd" broken after 2 leaves "cd", so start
                // becomes 6 - 2 = 4.
                start = end - text.AsSpan((start + length)..end).TrimStart(' ').Length;
            }
            while (start < end);
        }
    }
}
