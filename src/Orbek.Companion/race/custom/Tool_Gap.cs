/*
 * Supplies the speed gauge's unit, full scale and reading to its base class. StartSupport stores
 * the chosen unit, which the unit text and the full scale both depend on, so it has to run before
 * SetUnitMeasure and SetMaxValue.
 */
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Cockpit.Gauges;
using static Orbek.Companion.App.Vocabulary.CockpitFeatures;

namespace Orbek.Companion.Race.Custom;

/// <summary>The speed as a number, in the unit that the options held when the view opened.</summary>
public sealed class Tool_Gap : Tool_Geometric
{
    private SpeedUnits m_ActualUnit;

    public float m_MaxKilometersHour_125 { get; init; } = 160;

    public float m_MaxMilesHour_125 { get; init; } = 100;

    public float m_MaxKilometersHour_K8 { get; init; } = 300;

    public float m_MaxMilesHour_K8 { get; init; } = 180;

    private bool IsInMiles => m_ActualUnit == SpeedUnits.Miles_Hour;

    protected override void StartSupport() => m_ActualUnit = Options_Manager.Instance.GetSpeedUnit();

    protected override void SetUnitMeasure() => myUnit.Text = IsInMiles ? "mph" : "km/h";

    /// <summary>
    /// The bike's size picks the pair and the unit picks within it: a small bike gets 100 mph or
    /// 160 km/h, another one 180 or 300, unless the initialiser sets other limits.
    /// </summary>
    protected override void SetMaxValue() => maxValue = Options_Manager.Instance.GetBikeModel().IsSmall
        ? IsInMiles ? m_MaxMilesHour_125 : m_MaxKilometersHour_125
        : IsInMiles ? m_MaxMilesHour_K8 : m_MaxKilometersHour_K8;

    protected override void UpdateToolValue() => toolValue = MeasureUnits.ConvertSpeed((float)mavrell.GetSpeed());

    protected override void UpdateText() => myValue.SetNumber(toolValue, "0.0");
}
