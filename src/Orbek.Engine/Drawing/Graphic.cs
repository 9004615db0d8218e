using Orbek.Engine.Objects;
using SkiaSharp;

namespace Orbek.Engine.Drawing;

/// <summary>
/// A component that is seen. An object's graphics are drawn in the order they were added, under its children.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    internal void Paint(Painter painter) => Draw(painter, Painter.ToSkia(Owner.Bounds));

    /// <summary>
    /// Only draws: a run without a window never calls it. Changes to the canvas last for the rest of the object.
    /// </summary>
    /// <param name="painter">The canvas and its paints.</param>
    /// <param name="bounds">The object's rectangle on that canvas, y down.</param>
    protected abstract void Draw(Painter painter, SKRect bounds);
}
