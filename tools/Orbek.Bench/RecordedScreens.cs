namespace Orbek.Bench;

/// <summary>
/// The screens that show recordings, each with the driver's commands from the menu to it, for a rider who has data
/// recording on. They are timed while they are dragged.
/// </summary>
internal static class RecordedScreens
{
    private static readonly string[] SixLaps =
    [
        "tap SelectedRaceNormal", "tap GoButtonWasPressed", "tap StartButtonWasPressed", "tap ButtonPositiveSelected",
        "wait 800", "key Up", "tap SelectedStopRaceVirtualRace", "tap ButtonPositiveSelected", "wait 2", "key Up",
    ];

    private static readonly string[] ToLogs =
        ["tap SelectedTripComputerNormal", "tap FilesViewButtonWasPressed", "see _Logfile.txt"];

    private static readonly string[] ToGraph = ["tap TelemetryButtonWasPressed", "see metres", "wait 0.5"];

    public static (string Name, string[] Commands)[] All { get; } =
    [
        ("dragged log list", [.. SixLaps, .. ToLogs]),
        ("dragged telemetry, lap", [.. SixLaps, "tap SelectedRaceNormal", .. ToGraph]),
        ("dragged telemetry, 5 laps",
        [
            .. SixLaps, "tap SelectedRaceNormal", .. ToGraph,
            "tap OnParameterSelected", "tap CloseButtonWasPressed", "wait 1",
        ]),
        ("dragged telemetry, hour", ["wait 3600", .. ToLogs, .. ToGraph]),
    ];
}
