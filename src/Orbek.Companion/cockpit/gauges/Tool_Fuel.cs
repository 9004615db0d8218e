using Orbek.Companion.App.Options;
using Orbek.Companion.App.Vocabulary;
using Orbek.Engine.Objects;
using static Orbek.Companion.App.Vocabulary.CockpitFeatures;

namespace Orbek.Companion.Cockpit.Gauges;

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
    private FuelUnits actualUnit;

    public FuelDials Dials => dials;

    protected override void StartSupport() => actualUnit = Options_Manager.Instance.GetConsumptionUnit();

    protected override void SetUnitMeasure()
    {
        myUnit.Text = unitsToText(actualUnit);
        dials.gaugeKilometersLiter.Active = actualUnit == FuelUnits.Kilometers_Liter;
        dials.gaugeLiters100Kilometers.Active = actualUnit == FuelUnits.Liters_100Kilometers;
        dials.gaugeMilesGallon.Active = actualUnit == FuelUnits.Miles_Gallon;
    }

    protected override void SetMaxValue() => maxValue = unitsToMaxValues(actualUnit);

    protected override void UpdateText() => myValue.SetNumber(toolValue, "0.0");

    private static string unitsToText(FuelUnits unit) => unit switch
    {
        FuelUnits.Liters_100Kilometers => "l/100km",
        FuelUnits.Miles_Gallon => "mpg",
        _ => "km/l",
    };

    private float unitsToMaxValues(FuelUnits unit) => unit switch
    {
        FuelUnits.Liters_100Kilometers => dials.m_MaxLiters100Kilometers,
        FuelUnits.Miles_Gallon => dials.m_MaxMilesGallon,
        _ => dials.m_MaxKilometersLiter,
    };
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
