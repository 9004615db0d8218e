using SkiaSharp;

namespace Orbek.Engine.Drawing;

/// <summary>
/// Shows a mesh in its object's own space. The mesh is only lent: it outlives the view, and may be shown by one view
/// after another without being pictured again.
/// </summary>
public sealed class MeshView : Graphic
{
    public Mesh? Mesh { get; set; }

    protected override void Draw(Painter painter, SKRect bounds) => Mesh?.Draw(painter, Color);
}
