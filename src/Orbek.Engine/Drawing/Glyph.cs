using Orbek.Engine.Kit;
using SkiaSharp;

namespace Orbek.Engine.Drawing;

/// <summary>A one-colour symbol of the packed icon font; see <see cref="Icons"/>.</summary>
public sealed class Glyph(int codePoint) : Picture($"U+{codePoint:X}")
{
    // The font's symbols fill a square of one em that reaches an eighth of it below the baseline.
    private const float Em = 96;
    private const float Descent = Em / 8;

    private SKTextBlob Blob => field ??= SKTextBlob.Create(char.ConvertFromUtf32(codePoint), Typeface.Symbols.At(Em))!;

    public override void Draw(Painter painter, SKRect bounds, Color tint)
    {
        painter.Canvas.Save();
        painter.Canvas.Translate(bounds.MidX, bounds.MidY);
        painter.Canvas.Scale(Math.Min(bounds.Width, bounds.Height) / Em);
        painter.Canvas.DrawText(Blob, -Em / 2, Em / 2 - Descent, painter.Fill(tint));
        painter.Canvas.Restore();
    }
}
