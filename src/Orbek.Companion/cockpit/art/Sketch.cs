using Orbek.Engine.Drawing;
using SkiaSharp;

namespace Orbek.Companion.Cockpit.Art;

/// <summary>A drawing that never changes, made about its object's pivot with y down.</summary>
internal sealed class Sketch(Action<Painter> draw) : Graphic
{
    protected override void Draw(Painter painter, SKRect bounds) => draw(painter);
}
