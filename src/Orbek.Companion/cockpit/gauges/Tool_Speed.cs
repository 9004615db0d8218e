using static Orbek.Companion.App.CockpitFeatures;

namespace Orbek.Companion.Cockpit;

/// <summary>A speed dial in the unit that the options hold when it starts.</summary>
public abstract class Tool_Speed : Tool_Semicircle
{
    private SpeedUnits actualUnit;

    public required float m_MaxKilometersHour { get; init; }

    public required float m_MaxMilesHour { get; init; }

    /// <summary>What belongs to km/h; shown until miles take its place.</summary>
    public required ScreenObject[] m_KilometersHourGO { get; init; }

    public required ScreenObject[] m_MilesHourGO { get; init; }

    private bool IsInMiles => actualUnit == SpeedUnits.Miles_Hour;

    protected override void StartSupport() => actualUnit = Options_Manager.Instance.GetSpeedUnit();

    protected override void SetUnitMeasure()
    {
        myUnit.Text = IsInMiles ? "mph" : "km/h";
        if (!IsInMiles)
            return;

        Array.ForEach(m_KilometersHourGO, element => element.Active = false);
        Array.ForEach(m_MilesHourGO, element => element.Active = true);
    }

    protected override void SetMaxValue() => maxValue = IsInMiles ? m_MaxMilesHour : m_MaxKilometersHour;

    protected override void UpdateText() => myValue.SetNumber(toolValue, "0.0");
}

/// <summary>The speed of the moment.</summary>
public sealed class Tool_SpeedInstant : Tool_Speed
{
    protected override void UpdateToolValue() => toolValue = MeasureUnits.ConvertSpeed((float)mavrell.GetSpeed());
}

/// <summary>The average speed.</summary>
public sealed class Tool_SpeedAvg : Tool_Speed
{
    protected override void UpdateToolValue() =>
        toolValue = MeasureUnits.ConvertSpeed((float)mavrell.GetAverageSpeed());
}
