/*
 * Shows the slip reading as a percentage with one decimal; the semicircle stops turning at 10,
 * while the text goes on.
 */
namespace Orbek.Companion.Cockpit.Gauges;

/// <summary>The rear wheel's slip.</summary>
public sealed class Tool_Slip : Tool_Semicircle
{
    public const float MAX_SLIP = 10;

    protected override void SetUnitMeasure() => myUnit.Text = "%";

    protected override void SetMaxValue() => maxValue = MAX_SLIP;

    protected override void UpdateToolValue() => toolValue = (float)mavrell.GetSlip();

    protected override void UpdateText() => myValue.SetNumber(toolValue, "0.0");
}
