namespace Orbek.Companion.Cockpit.Gauges;

/// <summary>A gauge that slides its object from x = -650 at nothing to 0 at full scale.</summary>
public abstract class Tool_Triangle : Tool_Geometric
{
    public const float MAX_X = 650;

    protected override void UpdateGeometry() => UpdateTriangle();

    private void UpdateTriangle() => Owner.Position = Owner.Position with { X = ShareOf(MAX_X) - MAX_X };
}
