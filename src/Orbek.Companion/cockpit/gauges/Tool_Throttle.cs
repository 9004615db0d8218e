/*
 * Slides its object along x by the throttle reading, taken as a percentage: 50 puts it at -325,
 * 100 or more at 0.
 */
namespace Orbek.Companion.Cockpit.Gauges;

/// <summary>How far the throttle is open.</summary>
public sealed class Tool_Throttle : Tool_Triangle
{
    public const float MAX_THROTTLE = 100;

    protected override void SetUnitMeasure() => myUnit.Text = "%";

    protected override void SetMaxValue() => maxValue = MAX_THROTTLE;

    protected override void UpdateToolValue() => toolValue = (float)mavrell.GetThrottle();

    protected override void UpdateText() => myValue.SetNumber(toolValue, "0.0");
}
