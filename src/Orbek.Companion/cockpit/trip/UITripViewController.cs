/*
 * Reads the trip counters and the chosen units in every frame and rewrites the labels, so a reset
 * or a change of units shows without any notification. The link's values are treated as
 * kilometres, km/h and km/l, and are converted only for display. Write puts number and unit
 * together in a stack buffer before handing them to the label.
 */
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Link;
using Orbek.Engine.Drawing;
using static Orbek.Companion.App.Vocabulary.CockpitFeatures;

namespace Orbek.Companion.Cockpit.Trip;

/// <summary>The bike's trip counters in the rider's units.</summary>
public sealed class UITripViewController : TripView
{
    private const double MilesPerKilometre = 0.62137;
    private const double GallonsPerLitre = 0.26417;

    private readonly MavrellBase mavrellInstance = MavrellSelector.GetInstance();
    private readonly Options_Manager optionManagerInstance = Options_Manager.Instance;

    public required Label distanceValue { get; init; }

    public required Label maxVelocityValue { get; init; }

    public required Label avgVelocityValue { get; init; }

    public required Label consumptionValue { get; init; }

    public required Label rollValue { get; init; }

    /// <summary>A trip that has used no fuel yet shows 0 in every unit.</summary>
    internal static (double Value, string Unit) Consumption(double kilometresPerLitre, FuelUnits unit) => unit switch
    {
        FuelUnits.Liters_100Kilometers => (kilometresPerLitre == 0 ? 0 : 100 / kilometresPerLitre, "l/100km"),
        FuelUnits.Miles_Gallon => (kilometresPerLitre * MilesPerKilometre / GallonsPerLitre, "mpg"),
        _ => (kilometresPerLitre, "km/l"),
    };

    protected override void OnFrame()
    {
        SpeedUnits unit = optionManagerInstance.GetSpeedUnit();
        // The speed unit decides the distance too: with mph chosen, 100 km shows as 62.1. Any
        // other speed unit leaves the values as they are.
        var (factor, speedUnit) = unit == SpeedUnits.Miles_Hour ? (MilesPerKilometre, "mph") : (1, "km/h");
        // For 20 km/l this gives 100 / 20 = 5 l/100km, or 20 * 0.62137 / 0.26417, about 47.0 mpg.
        // Only l/100km divides by the value, so only there is 0 caught, which would otherwise give
        // infinity.
        var (consumption, consumptionUnit) =
            Consumption(mavrellInstance.GetTripAverageCons(), optionManagerInstance.GetConsumptionUnit());

        Write(distanceValue, mavrellInstance.GetTripDistance() * factor, MeasureUnits.DistanceWord(unit));
        Write(maxVelocityValue, mavrellInstance.GetTripMaxSpeed() * factor, speedUnit);
        Write(avgVelocityValue, mavrellInstance.GetTripAverageSpeed() * factor, speedUnit);
        Write(consumptionValue, consumption, consumptionUnit);
        Write(rollValue, mavrellInstance.GetTripMaxRoll(), "°");
    }

    private static void Write(Label counter, double value, string unit)
    {
        Span<char> text = stackalloc char[32];
        // The unit is written right behind the number's characters. If either part does not fit
        // into the 32 characters, the label keeps its former text rather than showing a cut one.
        if (Figures.TryFormat(value, text, out int length, "0.0") && text[length..].TryWrite($" {unit}", out int more))
            counter.SetText(text[..(length + more)]);
    }
}
