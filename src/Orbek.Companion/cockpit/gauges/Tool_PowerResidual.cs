namespace Orbek.Companion.Cockpit.Gauges;

/// <summary>The power that a fully open throttle would give now. It writes no text.</summary>
public sealed class Tool_PowerResidual : Tool_Semicircle
{
    public required float m_MaxPowerResidual { get; init; }

    protected override void SetUnitMeasure()
    {
    }

    protected override void SetMaxValue() => maxValue = m_MaxPowerResidual;

    protected override void UpdateToolValue() => toolValue = (float)(mavrell.GetPower() + mavrell.GetResidualPower());

    protected override void UpdateText()
    {
    }
}
