using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using SkiaSharp;

namespace Orbek.Maps.View;

/// <summary>Something laid over a map, which moves with it.</summary>
public abstract class MapOverlay
{
    public bool Visible { get; set; } = true;

    public Color Color { get; set; } = Theme.Accent;

    public Action? Pressed { get; set; }

    public Action? Released { get; set; }

    public Action? Tapped { get; set; }

    internal bool TakesTouches => (Pressed ?? Released ?? Tapped) is not null;

    /// <summary>Higher ones are drawn later.</summary>
    internal abstract int Layer { get; }

    internal abstract void Draw(Painter painter, Viewport view);

    /// <summary>Canvas units from a point of the view.</summary>
    internal abstract float DistanceTo(Viewport view, SKPoint point);
}
