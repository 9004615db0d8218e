namespace Orbek.Companion.Cockpit.Gauges;

/// <summary>Tilts its object as the bike leans; a positive roll is to the right.</summary>
public class Tool_Roll : Tool_Arc
{
    public const float MAX_ROLL = 60;

    protected override void SetUnitMeasure()
    {
    }

    protected override void UpdateToolValue() => toolValue = Math.Clamp((float)mavrell.GetRoll(), -MAX_ROLL, MAX_ROLL);

    protected override void CalculateRotation() => rotationZ = -toolValue;

    protected override void UpdateText() => myValue.SetNumber(Math.Abs(toolValue), "0.0");
}

/// <summary>The end of the arc that fills to the left: 0 degrees upright, 60 at full lean to the left.</summary>
public sealed class Tool_Roll_BackgroundLeft : Tool_Roll
{
    protected override void UpdateText()
    {
    }
}

/// <summary>The end of the arc that fills to the right: 90 degrees upright, 30 at full lean to the right.</summary>
public sealed class Tool_Roll_BackgroundRight : Tool_Roll
{
    public const float RIGHT_DEGREE_MAX = 150;
    public const float RIGHT_DEGREE_OFFSET = 60;

    protected override void CalculateRotation() => rotationZ = RIGHT_DEGREE_MAX - (toolValue + RIGHT_DEGREE_OFFSET);

    protected override void UpdateText()
    {
    }
}
