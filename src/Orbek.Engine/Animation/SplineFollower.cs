using Orbek.Engine.Drawing;
using Orbek.Engine.Objects;

namespace Orbek.Engine.Animation;

/// <summary>Keeps its object's pivot on a shape's curve, wherever the two stand in the scene.</summary>
public sealed class SplineFollower : Component
{
    public SplineShape? Target { get; set; }

    /// <summary>Of the way round the curve.</summary>
    public float Fraction { get; set; }

    protected override void OnLateFrame()
    {
        if (Target is { IsDestroyed: false } shape && Owner.Parent is { } parent)
            Owner.Position += parent.ToLocal(shape.Owner.ToCanvas(shape.PointAt(Fraction))) - Owner.Origin;
    }
}
