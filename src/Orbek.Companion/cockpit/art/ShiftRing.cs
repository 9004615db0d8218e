using Orbek.Companion.Cockpit.Gear;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using SkiaSharp;

namespace Orbek.Companion.Cockpit.Art;

/// <summary>The ring of the shift light, which reddens as its object shrinks.</summary>
internal sealed class ShiftRing : Graphic
{
    protected override void Draw(Painter painter, SKRect bounds)
    {
        float urgency = Tool_RPM_Red.NORMAL_SCALE - Owner.Scale.X;
        Color color = Color.Lerp(Instrument.Track, Theme.Bad, Math.Min(1, 2 * urgency));
        painter.Canvas.DrawOval(bounds, painter.Stroke(color, 8 / Owner.Scale.X));
    }
}
