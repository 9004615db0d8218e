namespace Orbek.Companion.Cockpit.Gauges;

/// <summary>A gauge that turns its object from 180 degrees at nothing to 0 at full scale.</summary>
public abstract class Tool_Semicircle : Tool_Geometric
{
    public const float MAX_DEGREE = 180;

    protected override void UpdateGeometry() => UpdateSemicircle();

    private void UpdateSemicircle() => Owner.Rotation = MAX_DEGREE - ShareOf(MAX_DEGREE);
}
