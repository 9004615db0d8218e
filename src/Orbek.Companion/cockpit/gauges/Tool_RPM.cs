/*
 * Turns a needle by the raw engine speed, then prints that speed in thousands.
 */
namespace Orbek.Companion.Cockpit.Gauges;

/// <summary>The tachometer's needle, upright at half scale; its text is in thousands.</summary>
public sealed class Tool_RPM : Tool_Arc
{
    public const float MAX_RPM = 15000;
    public const float DIVISOR_RPM = 1000;
    public const float DEGREE_OFFSET = 112;
    public const float MAX_DEGREE = 224;

    protected override void SetUnitMeasure()
    {
    }

    protected override void SetMaxValue() => maxValue = MAX_RPM;

    protected override void UpdateToolValue() => toolValue = (float)mavrell.GetRPM();

    /// <summary>
    /// 0 rpm gives 112, 7500 gives 0, and 15000 or more gives -112.
    /// </summary>
    protected override void CalculateRotation() => rotationZ = DEGREE_OFFSET - ShareOf(MAX_DEGREE);

    /// <summary>
    /// This overwrites toolValue, so it must run after the geometry has used the raw rpm.
    /// </summary>
    protected override void UpdateText() => myValue.SetNumber(toolValue /= DIVISOR_RPM, "0.0");
}
