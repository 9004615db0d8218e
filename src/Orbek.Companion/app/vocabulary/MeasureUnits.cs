using Orbek.Companion.App.Options;
using static Orbek.Companion.App.Vocabulary.CockpitFeatures;

namespace Orbek.Companion.App.Vocabulary;

// Within the namespace: above it, a namespace of the same name would be found first.
using Localization = Orbek.Companion.App.Localization.Localization;

/// <summary>Turns the bike's metric values into the units that the options hold at that moment.</summary>
public static class MeasureUnits
{
    public const float MILES_FACTOR = 0.6213712f;
    public const float MILES_GALLON_FACTOR = 2.3521459f;
    public const float LITERS_100KM_FACTOR = 100;
    public const float FAHRENHEIT_FACTOR = 1.8f;
    public const float FAHRENHEIT_ADDEND = 32;

    /// <summary>A standing bike makes 0 km/l, which would be an endless figure in l/100 km.</summary>
    private const float LeastKilometresPerLitre = 2;

    /// <summary>From km/h, or a distance from kilometres.</summary>
    public static float ConvertSpeed(float speed) => ConvertSpeed(speed, Options_Manager.Instance.GetSpeedUnit());

    /// <summary>From km/h, or a distance from kilometres, into the unit of a figure that was taken earlier.</summary>
    public static float ConvertSpeed(float speed, SpeedUnits unit) =>
        unit == SpeedUnits.Miles_Hour ? speed * MILES_FACTOR : speed;

    /// <summary>The word that follows a distance converted into that unit: kilometres, or miles for mph.</summary>
    public static string DistanceWord(SpeedUnits unit) =>
        Localization.Get(unit == SpeedUnits.Miles_Hour ? "unit_mile" : "unit_km");

    /// <summary>From km/l.</summary>
    public static float ConvertFuel(float fuel) => Options_Manager.Instance.GetConsumptionUnit() switch
    {
        FuelUnits.Miles_Gallon => fuel * MILES_GALLON_FACTOR,
        FuelUnits.Liters_100Kilometers => LITERS_100KM_FACTOR / Math.Max(fuel, LeastKilometresPerLitre),
        _ => fuel,
    };

    /// <summary>From degrees Celsius.</summary>
    public static float ConvertTemperature(float temperature) =>
        Options_Manager.Instance.GetTemperatureUnit() == TemperatureUnits.FahrenheitDegree
            ? temperature * FAHRENHEIT_FACTOR + FAHRENHEIT_ADDEND
            : temperature;
}
