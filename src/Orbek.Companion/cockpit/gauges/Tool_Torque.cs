/*
 * Turns its object by the torque reading's share of m_MaxTorque; past full scale it stays put,
 * while the text still follows the reading.
 */
namespace Orbek.Companion.Cockpit.Gauges;

/// <summary>The torque that the engine delivers.</summary>
public sealed class Tool_Torque : Tool_Semicircle
{
    public required float m_MaxTorque { get; init; }

    protected override void SetUnitMeasure() => myUnit.Text = "Nm";

    protected override void SetMaxValue() => maxValue = m_MaxTorque;

    protected override void UpdateToolValue() => toolValue = (float)mavrell.GetTorque();

    protected override void UpdateText() => myValue.SetNumber(toolValue, "0.0");
}
