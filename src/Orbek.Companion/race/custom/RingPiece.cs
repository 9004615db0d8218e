using Orbek.Engine.Drawing;
using SkiaSharp;

namespace Orbek.Companion.Race.Custom;

/// <summary>A piece of the ring in its object's square, in degrees counter-clockwise from the right.</summary>
internal sealed class RingPiece(float start, float sweep, float thickness) : Graphic
{
    protected override void Draw(Painter painter, SKRect bounds) => painter.Canvas.DrawArc(
        SKRect.Inflate(bounds, -thickness / 2, -thickness / 2),
        -start,
        -sweep,
        useCenter: false,
        painter.Stroke(Color, thickness, SKStrokeCap.Butt));
}
