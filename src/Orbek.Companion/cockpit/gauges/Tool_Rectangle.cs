namespace Orbek.Companion.Cockpit.Gauges;

/// <summary>A gauge that slides its object from y = -<see cref="maxY"/> at nothing to 0 at full scale.</summary>
public abstract class Tool_Rectangle : Tool_Geometric
{
    protected float maxY { get; set; }

    protected virtual void SetMaxY() => maxY = 0;

    protected override void StartSupport() => SetMaxY();

    protected override void UpdateGeometry() => UpdateRectangle();

    private void UpdateRectangle() => Owner.Position = Owner.Position with { Y = ShareOf(maxY) - maxY };
}
