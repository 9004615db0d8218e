/*
 * Lays out the strip from the right edge leftwards: attribution, bar, caption, each placed by the
 * measured width of what stands to its right. Draw asks RoundMetres for the longest round length
 * that fits into LongestBar. That call also renews the caption, which is kept between frames
 * together with the length it was made for.
 */
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using SkiaSharp;

namespace Orbek.Maps.View;

/// <summary>The strip in a map's corner: a scale bar of a round length, and whose data it is.</summary>
internal sealed class MapLegend
{
    /// <summary>Canvas units.</summary>
    private const float Height = 44, Gap = 18, LongestBar = 125;

    private const double MetresPerMile = 1609.344, MetresPerFoot = 0.3048;

    private static readonly TextStyle Style = Theme.Hint.Sized(24);

    private (double Count, string Unit) length;
    private string caption = "";

    public void Draw(Painter painter, SKPoint bottomRight, string attribution, double unitsPerMetre, bool isImperial)
    {
        // Has to come before left is worked out, since RoundMetres may replace the caption that is
        // measured there.
        float bar = (float)(RoundMetres(LongestBar / unitsPerMetre, isImperial) * unitsPerMetre);
        float y = bottomRight.Y - Height / 2;
        float barEnd = bottomRight.X - Style.Font.MeasureText(attribution) - Gap * (attribution.Length > 0 ? 2.5f : 1);
        float barStart = barEnd - bar;
        float left = barStart - Style.Font.MeasureText(caption) - Gap * 1.6f;

        SKCanvas canvas = painter.Canvas;
        canvas.DrawRect(new SKRect(left, y - Height / 2, bottomRight.X, bottomRight.Y), painter.Fill(Theme.Ground));
        SKPaint ink = painter.Fill(Theme.Muted);
        canvas.DrawRect(barStart, y + 5, bar, 3, ink);
        canvas.DrawRect(barStart, y - 7, 3, 15, ink);
        canvas.DrawRect(barEnd - 3, y - 7, 3, 15, ink);
        painter.Text(caption, left + Gap, y, Style, Align.Start);
        painter.Text(attribution, bottomRight.X - Gap, y, Style, Align.End);
    }

    /// <summary>
    /// The greatest length of 1, 2 or 5 times a power of ten units that is no more than so many metres.
    /// </summary>
    private double RoundMetres(double most, bool isImperial)
    {
        (double metres, string unit) = isImperial
            ? most >= MetresPerMile ? (MetresPerMile, "mi") : (MetresPerFoot, "ft")
            : most >= 1000 ? (1000, "km") : (1, "m");
        // For 1300 metres the ratio in kilometres is 1.3, so power is 1 and the bar 1 km; for 700
        // metres power is 100, the quotient 7 gives 5, and the bar is 500 m. The switch binds
        // before the product.
        double power = Math.Pow(10, Math.Floor(Math.Log10(most / metres)));
        double count = power * (most / metres / power) switch
        {
            >= 5 => 5,
            >= 2 => 2,
            _ => 1,
        };
        if (length != (count, unit))
            (length, caption) = ((count, unit), $"{Figures.Format(count, "0.#")} {unit}");

        return count * metres;
    }
}
