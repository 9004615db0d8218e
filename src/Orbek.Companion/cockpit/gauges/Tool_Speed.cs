using static Orbek.Companion.App.CockpitFeatures;

namespace Orbek.Companion.Cockpit;

/// <summary>The full scale and the markings of each unit. Those of km/h show until miles take their place.</summary>
public sealed record SpeedDials(
    float m_MaxKilometersHour, float m_MaxMilesHour, ScreenObject[] m_KilometersHourGO, ScreenObject[] m_MilesHourGO);

/// <summary>A speed dial in the unit that the options hold when it starts.</summary>
public abstract class Tool_Speed(SpeedDials dials) : Tool_Semicircle
{
    private SpeedUnits actualUnit;

    public SpeedDials Dials => dials;

    private bool IsInMiles => actualUnit == SpeedUnits.Miles_Hour;

    protected override void StartSupport() => actualUnit = Options_Manager.Instance.GetSpeedUnit();

    protected override void SetUnitMeasure()
    {
        myUnit.Text = IsInMiles ? "mph" : "km/h";
        if (!IsInMiles)
            return;

        Array.ForEach(dials.m_KilometersHourGO, element => element.Active = false);
        Array.ForEach(dials.m_MilesHourGO, element => element.Active = true);
    }

    protected override void SetMaxValue() => maxValue = IsInMiles ? dials.m_MaxMilesHour : dials.m_MaxKilometersHour;

    protected override void UpdateText() => myValue.SetNumber(toolValue, "0.0");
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
