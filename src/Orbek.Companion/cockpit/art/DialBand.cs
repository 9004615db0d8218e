using Orbek.Engine.Drawing;
using Orbek.Engine.Objects;
using SkiaSharp;

namespace Orbek.Companion.Cockpit.Art;

/// <summary>An arc in one colour: whole, or as far as a needle has turned.</summary>
/// <param name="dial">The whole arc.</param>
/// <param name="needle">An object that points to the right while its rotation is 0.</param>
internal sealed class DialBand(Dial dial, ScreenObject? needle = null) : Graphic
{
    protected override void Draw(Painter painter, SKRect bounds) =>
        dial.UpTo(needle?.Rotation ?? dial.To).Draw(painter, Color);
}
