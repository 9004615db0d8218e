/*
 * Turns a panel's localization keys into the list of quantities it offers. Quantities lays them
 * out in a fixed order, lets InUnit pick among the keys that differ by unit, and drops those left
 * without a key. A quantity's place in the result matters, since SideBox_Manager.LiveValue chooses
 * the reading by that number.
 */
using Orbek.Companion.App.Options;
using static Orbek.Companion.App.Vocabulary.CockpitFeatures;

namespace Orbek.Companion.Cockpit.Dataslots;

/// <summary>The localization keys of a dataslot panel's quantities. One left empty is not offered.</summary>
public sealed record CockpitMeasureKeys
{
    public string speedKmKeys { get; init; } = "";

    public string speedAvgKmKeys { get; init; } = "";

    public string speedMilesKeys { get; init; } = "";

    public string speedAvgMilesKeys { get; init; } = "";

    public string rollKeys { get; init; } = "";

    public string slipKeys { get; init; } = "";

    public string ggHorizontalKeys { get; init; } = "";

    public string ggVerticalKeys { get; init; } = "";

    public string rpmKeys { get; init; } = "";

    /// <summary>
    /// Its default is a letter and not a number, the same that LiveValue shows for gear 0.
    /// </summary>
    public string gearKeys { get; init; } = "";

    public string throttleKeys { get; init; } = "";

    public string powerKeys { get; init; } = "";

    public string torqueKeys { get; init; } = "";

    public string feulConsKmLtKeys { get; init; } = "";

    public string feulConsAvgKmLtKeys { get; init; } = "";

    public string feulCons100KmsKeys { get; init; } = "";

    public string feulConsAvg100KmsKeys { get; init; } = "";

    public string feulConsMilesGallonKeys { get; init; } = "";

    public string feulConsAvgMilesGallonKeys { get; init; } = "";

    public string batteryKeys { get; init; } = "";

    public string waterCKeys { get; init; } = "";

    public string waterFKeys { get; init; } = "";

    /// <summary>
    /// Comes last, so leaving it empty moves no other quantity.
    /// </summary>
    public string clockKeys { get; init; } = "";

    /// <summary>The quantities on offer, in their order, each with its key in the rider's units.</summary>
    public IReadOnlyList<(string Key, string DefaultValue)> Quantities(Options_Manager options)
    {
        // The unit's number is used as an index into the keys passed to InUnit, so the enum must
        // count in that order: here kilometres 0 and miles 1. With miles chosen and no miles key,
        // the kilometre key is used.
        SpeedUnits speed = options.GetSpeedUnit();
        // Counts 0 for km/lt, 1 for 100 km and 2 for miles per gallon; a number beyond the keys
        // would throw.
        FuelUnits fuel = options.GetConsumptionUnit();
        (string Key, string DefaultValue)[] all =
        [
            (InUnit((int)speed, speedKmKeys, speedMilesKeys), "0.0"),
            (InUnit((int)speed, speedAvgKmKeys, speedAvgMilesKeys), "0.0"),
            (rollKeys, "0.0"),
            (slipKeys, "0.0"),
            (ggHorizontalKeys, "0.00"),
            (ggVerticalKeys, "0.00"),
            (rpmKeys, "0.0"),
            (gearKeys, SideBox.Neutral),
            (throttleKeys, "0.0"),
            (powerKeys, "0.0"),
            (torqueKeys, "0.0"),
            (InUnit((int)fuel, feulConsKmLtKeys, feulCons100KmsKeys, feulConsMilesGallonKeys), "0.0"),
            (InUnit((int)fuel, feulConsAvgKmLtKeys, feulConsAvg100KmsKeys, feulConsAvgMilesGallonKeys), "0.0"),
            (batteryKeys, "0.0"),
            (InUnit((int)options.GetTemperatureUnit(), waterCKeys, waterFKeys), "0"),
            (clockKeys, "0"),
        ];
        // Dropping a quantity moves up those after it: without rollKeys, slip would stand at place
        // 2, where LiveValue reads the roll.
        return Array.FindAll(all, quantity => quantity.Key != "");
    }

    // A quantity that has no key for the chosen unit stays on offer, so that the others keep their places.
    private static string InUnit(int unit, params string[] keys) =>
        keys[unit] != "" ? keys[unit] : Array.Find(keys, key => key != "") ?? "";
}
