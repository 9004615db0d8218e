/*
 * Feeds the link's power reading, in kW, to the semicircle, which turns by its share of m_MaxPower
 * and stops at full scale.
 */
namespace Orbek.Companion.Cockpit.Gauges;

/// <summary>The power that the engine delivers.</summary>
public sealed class Tool_Power : Tool_Semicircle
{
    public required float m_MaxPower { get; init; }

    protected override void SetUnitMeasure() => myUnit.Text = "kW";

    protected override void SetMaxValue() => maxValue = m_MaxPower;

    protected override void UpdateToolValue() => toolValue = (float)mavrell.GetPower();

    protected override void UpdateText() => myValue.SetNumber(toolValue, "0.0");
}
