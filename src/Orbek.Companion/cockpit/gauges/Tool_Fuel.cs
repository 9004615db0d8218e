using static Orbek.Companion.App.CockpitFeatures;

namespace Orbek.Companion.Cockpit;

/// <summary>The full scale and the markings of each unit. Those of km/l show until others take their place.</summary>
public sealed record FuelDials(
    float m_MaxKilometersLiter,
    float m_MaxLiters100Kilometers,
    float m_MaxMilesGallon,
    ScreenObject gaugeKilometersLiter,
    ScreenObject gaugeLiters100Kilometers,
    ScreenObject gaugeMilesGallon);

/// <summary>A consumption gauge in the unit that the options hold when it starts.</summary>
public abstract class Tool_Fuel(FuelDials dials) : Tool_Triangle
{
    private (string Text, float Max, ScreenObject? Gauge) actualUnit;

    public FuelDials Dials => dials;

    protected override void StartSupport() => actualUnit = Options_Manager.Instance.GetConsumptionUnit() switch
    {
        FuelUnits.Liters_100Kilometers => ("l/100km", dials.m_MaxLiters100Kilometers, dials.gaugeLiters100Kilometers),
        FuelUnits.Miles_Gallon => ("mpg", dials.m_MaxMilesGallon, dials.gaugeMilesGallon),
        _ => ("km/l", dials.m_MaxKilometersLiter, null),
    };

    protected override void SetUnitMeasure()
    {
        myUnit.Text = actualUnit.Text;
        if (actualUnit.Gauge is { } gauge)
            (dials.gaugeKilometersLiter.Active, gauge.Active) = (false, true);
    }

    protected override void SetMaxValue() => maxValue = actualUnit.Max;

    protected override void UpdateText() => myValue.SetNumber(toolValue, "0.0");
}

/// <summary>The consumption of the moment.</summary>
public sealed class Tool_FuelInstant(FuelDials dials) : Tool_Fuel(dials)
{
    protected override void UpdateToolValue() =>
        toolValue = MeasureUnits.ConvertFuel((float)mavrell.GetFuelConsumption());
}

/// <summary>The average consumption.</summary>
public sealed class Tool_FuelAvg(FuelDials dials) : Tool_Fuel(dials)
{
    protected override void UpdateToolValue() =>
        toolValue = MeasureUnits.ConvertFuel((float)mavrell.GetAvgFuelConsumption());
}
