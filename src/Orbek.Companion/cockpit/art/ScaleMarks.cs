using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using SkiaSharp;

namespace Orbek.Companion.Cockpit.Art;

/// <summary>The ticks and numerals of a scale of any shape.</summary>
/// <param name="graduation">How it is divided.</param>
/// <param name="place">The point, y up, at a share of the scale's length and a distance from its edge.</param>
internal sealed class ScaleMarks(Graduation graduation, Func<float, float, Vector2> place) : Graphic
{
    private const float MinorLength = 14, MajorLength = 30, NumeralDistance = 76;

    private readonly Mark[] marks =
    [
        .. graduation.Ticks().Select(tick => new Mark(
            place(tick.Share, 0),
            place(tick.Share, tick.Numeral is null ? MinorLength : MajorLength),
            place(tick.Share, NumeralDistance),
            tick.Numeral,
            tick.IsAlarming)),
    ];

    protected override void Draw(Painter painter, SKRect bounds)
    {
        // All ticks before all numerals, so that each kind goes to the graphics card in one batch.
        foreach (var (from, to, _, numeral, isAlarming) in marks)
        {
            Color color = isAlarming ? Theme.Bad : numeral is null ? Theme.Muted.WithAlpha(0.7f) : Theme.Text;
            SKPaint pen = painter.Stroke(color, numeral is null ? 3 : 6, SKStrokeCap.Butt);
            painter.Canvas.DrawLine(from.X, -from.Y, to.X, -to.Y, pen);
        }

        foreach (var (_, _, at, numeral, isAlarming) in marks)
        {
            if (numeral is not null)
                painter.Text(numeral, at.X, -at.Y, isAlarming ? Instrument.Numeral.In(Theme.Bad) : Instrument.Numeral);
        }
    }

    private readonly record struct Mark(Vector2 From, Vector2 To, Vector2 NumeralAt, string? Numeral, bool IsAlarming);
}
