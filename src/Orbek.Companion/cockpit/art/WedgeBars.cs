using Orbek.Companion.Cockpit.Gauges;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using SkiaSharp;

namespace Orbek.Companion.Cockpit.Art;

/// <summary>A rising row of bars that ends at its object's pivot, lit as far as a slider has come.</summary>
/// <param name="slider">The object that a <see cref="Tool_Triangle"/> moves.</param>
internal sealed class WedgeBars(ScreenObject slider) : Graphic
{
    private const int Bars = 30;
    private const float Pitch = Tool_Triangle.MAX_X / Bars, Gap = 6, Lowest = 24, Highest = 310;

    protected override void Draw(Painter painter, SKRect bounds)
    {
        float litBars = Bars + slider.Position.X / Pitch;
        for (int i = 0; i < Bars; i++)
        {
            float share = i / (Bars - 1f);
            float height = float.Lerp(Lowest, Highest, MathF.Pow(share, 1.5f));
            Color lit = Color.Lerp(Instrument.Deep, Theme.Accent, Math.Min(1, share / 0.7f));
            Color color = Color.Lerp(Instrument.Track, lit, Math.Clamp(litBars - i, 0, 1));
            painter.Canvas.DrawRoundRect(
                (i - Bars) * Pitch + Gap / 2, -height, Pitch - Gap, height, 4, 4, painter.Fill(color));
        }
    }
}
