namespace Orbek.Companion.Cockpit.Gauges;

/// <summary>A gauge that turns its object by an angle of its own reckoning.</summary>
public abstract class Tool_Arc : Tool_Geometric
{
    /// <summary>Degrees, counter-clockwise.</summary>
    protected float rotationZ { get; set; }

    protected virtual void CalculateRotation() => rotationZ = toolValue;

    protected override void UpdateGeometry() => UpdateArc();

    private void UpdateArc()
    {
        CalculateRotation();
        Owner.Rotation = rotationZ;
    }
}
