using static Orbek.Companion.App.CockpitFeatures;

namespace Orbek.Companion.Cockpit;

/// <summary>A consumption gauge in the unit that the options hold when it starts; each unit has its own scale.</summary>
public abstract class Tool_Fuel : Tool_Triangle
{
    private (string Text, float Max, ScreenObject? Gauge) actualUnit;

    public required float m_MaxKilometersLiter { get; init; }

    public required float m_MaxMilesGallon { get; init; }

    public required float m_MaxLiters100Kilometers { get; init; }

    /// <summary>Shown until the scale of another unit takes its place.</summary>
    public required ScreenObject gaugeKilometersLiter { get; init; }

    public required ScreenObject gaugeMilesGallon { get; init; }

    public required ScreenObject gaugeLiters100Kilometers { get; init; }

    protected override void StartSupport() => actualUnit = Options_Manager.Instance.GetConsumptionUnit() switch
    {
        FuelUnits.Liters_100Kilometers => ("l/100km", m_MaxLiters100Kilometers, gaugeLiters100Kilometers),
        FuelUnits.Miles_Gallon => ("mpg", m_MaxMilesGallon, gaugeMilesGallon),
        _ => ("km/l", m_MaxKilometersLiter, null),
    };

    protected override void SetUnitMeasure()
    {
        myUnit.Text = actualUnit.Text;
        if (actualUnit.Gauge is { } gauge)
            (gaugeKilometersLiter.Active, gauge.Active) = (false, true);
    }

    protected override void SetMaxValue() => maxValue = actualUnit.Max;

    protected override void UpdateText() => myValue.SetNumber(toolValue, "0.0");
}

/// <summary>The consumption of the moment.</summary>
public sealed class Tool_FuelInstant : Tool_Fuel
{
    protected override void UpdateToolValue() =>
        toolValue = MeasureUnits.ConvertFuel((float)mavrell.GetFuelConsumption());
}

/// <summary>The average consumption.</summary>
public sealed class Tool_FuelAvg : Tool_Fuel
{
    protected override void UpdateToolValue() =>
        toolValue = MeasureUnits.ConvertFuel((float)mavrell.GetAvgFuelConsumption());
}
