using Orbek.Companion.App.Options;
using Orbek.Companion.App.Vocabulary;
using Orbek.Engine.Objects;
using static Orbek.Companion.App.Vocabulary.CockpitFeatures;

namespace Orbek.Companion.Cockpit.Gauges;

/// <summary>The full scale and the markings of each unit. Those of km/h show until miles take their place.</summary>
public sealed record SpeedDials(
    float m_MaxKilometersHour, float m_MaxMilesHour, ScreenObject[] m_KilometersHourGO, ScreenObject[] m_MilesHourGO);

/// <summary>A speed dial in the unit that the options hold when it starts.</summary>
public abstract class Tool_Speed(SpeedDials dials) : Tool_Semicircle
{
    private SpeedUnits actualUnit;

    public SpeedDials Dials => dials;

    protected override void StartSupport() => actualUnit = Options_Manager.Instance.GetSpeedUnit();

    protected override void SetUnitMeasure()
    {
        myUnit.Text = unitsToText(actualUnit);
        if (actualUnit != SpeedUnits.Miles_Hour)
            return;

        Array.ForEach(dials.m_KilometersHourGO, element => element.Active = false);
        Array.ForEach(dials.m_MilesHourGO, element => element.Active = true);
    }

    protected override void SetMaxValue() => maxValue = unitsToMaxValues(actualUnit);

    protected override void UpdateText() => myValue.SetNumber(toolValue, "0.0");

    private static string unitsToText(SpeedUnits unit) => unit == SpeedUnits.Miles_Hour ? "mph" : "km/h";

    private float unitsToMaxValues(SpeedUnits unit) =>
        unit == SpeedUnits.Miles_Hour ? dials.m_MaxMilesHour : dials.m_MaxKilometersHour;
}

/// <summary>The speed of the moment.</summary>
public sealed class Tool_SpeedInstant(SpeedDials dials) : Tool_Speed(dials)
{
    protected override void UpdateToolValue() => toolValue = MeasureUnits.ConvertSpeed((float)mavrell.GetSpeed());
}

/// <summary>The average speed.</summary>
public sealed class Tool_SpeedAvg(SpeedDials dials) : Tool_Speed(dials)
{
    protected override void UpdateToolValue() =>
        toolValue = MeasureUnits.ConvertSpeed((float)mavrell.GetAverageSpeed());
}
