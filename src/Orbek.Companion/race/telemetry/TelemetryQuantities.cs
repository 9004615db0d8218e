using MavrellLibrary;
using Orbek.Companion.App.Options;
using Orbek.Companion.Cockpit.Dataslots;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;

namespace Orbek.Companion.Race.Telemetry;

/// <summary>
/// What the telemetry dataslots offer. After its first underscore each key holds the name of a sample's field, which is
/// how a slot finds its series and its unit; so the keys of one quantity in several units differ in their first part.
/// </summary>
internal static class TelemetryQuantities
{
    public static CockpitMeasureKeys Keys { get; } = new()
    {
        speedKmKeys = "telemetryKmh_speed",
        speedMilesKeys = "telemetryMph_speed",
        rollKeys = "telemetry_roll",
        slipKeys = "telemetry_wheelslip",
        ggHorizontalKeys = "telemetry_acclat",
        ggVerticalKeys = "telemetry_acclon",
        rpmKeys = "telemetry_rpm",
        gearKeys = "telemetry_gear",
        throttleKeys = "telemetry_gas",
        powerKeys = "telemetry_power",
        torqueKeys = "telemetry_torque",
        feulConsKmLtKeys = "telemetryKml_fuel_inst",
        feulCons100KmsKeys = "telemetryL100_fuel_inst",
        feulConsMilesGallonKeys = "telemetryMpg_fuel_inst",
        waterCKeys = "telemetryC_water_temp",
        waterFKeys = "telemetryF_water_temp",
        clockKeys = "telemetry_clock",
    };

    /// <summary>In the order of the keys.</summary>
    public static IReadOnlyList<Picture> Pictures { get; } =
    [
        Icons.Speedometer,
        Icons.AngleAcute,
        Icons.CarTractionControl,
        Icons.ArrowLeftRight,
        Icons.ArrowUpDown,
        Icons.Engine,
        Icons.CarShiftPattern,
        Icons.Gauge,
        Icons.Flash,
        Icons.RotateRight,
        Icons.GasStation,
        Icons.CoolantTemperature,
        Icons.TimerOutline,
    ];

    /// <summary>
    /// The format of a limit of the graph in the unit of that field: tenths of a g and of the consumption units, whole
    /// numbers of all the others.
    /// </summary>
    public static string Places(string field) =>
        field is nameof(TelemetryData.ACCLAT) or nameof(TelemetryData.ACCLON) or nameof(TelemetryData.FUEL_INST)
            ? "0.0"
            : "0";

    /// <summary>The keys of the rider's units: each quantity's own, behind "unit_".</summary>
    public static string[] UnitKeys() =>
        [.. Keys.Quantities(Options_Manager.Instance).Select(quantity => $"unit_{quantity.Key}")];
}
