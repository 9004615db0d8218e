using Orbek.Companion.App;
using Orbek.Companion.Tracks;

namespace Orbek.Bench;

/// <summary>The screens whose frames are timed, each with the driver's commands from the menu to it.</summary>
internal static class MeasuredScreens
{
    /// <summary>The one screen on which a finger is at work while it is timed.</summary>
    public const string DraggedMap = "map, dragged";

    /// <summary>From a first start to the menu, with a bike that has that screen under way.</summary>
    public static string[] ToMenu(string screen) =>
    [
        screen.StartsWith("navigator") ? "tap GORVATH_900_NAVI" : "tap KVARA_MY2017",
        "tap ButtonPositiveSelected", "see Ride safely", "tap ButtonPositiveSelected", "wait 20",
    ];

    public static (string Name, string[] Commands)[] All { get; } =
    [
        ("menu", []),
        ("options", ["tap SelectedOptionsNormal"]),
        ("trip computer", ["tap SelectedTripComputerNormal"]),
        ("track selection", ["tap SelectedRaceNormal"]),
        .. Enum.GetValues<CockpitFeatures.Names>().SkipLast(1).Select(Cockpit),
        ("map", ["tap SelectedMapNormal"]),
        (DraggedMap, ["tap SelectedMapNormal", "tap SearchGasStations", "tap ItemSelected", "tap DirectionsSelected"]),
        ("navigator guidance",
        [
            "tap SelectedMapNormal", "tap SearchDestination", "type Fontechiara", "tap DestinationSelected",
            "tap StartTurnByTurnNavigation",
        ]),
        ("circuit setup", ["tap SelectedRaceNormal", "tap GoButtonWasPressed", "wait 1"]),
        (
            "race on a circuit",
            [
                "tap SelectedRaceNormal", "tap GoButtonWasPressed", "tap StartButtonWasPressed",
                "tap ButtonPositiveSelected", "wait 20",
            ]),
        (
            "race on a custom track",
            ["tap SelectedRaceNormal", "drag TrackList 0 4000", "tap GoButtonWasPressed 5", "wait 120"]),
    ];

    /// <summary>Puts a track that has yet to be recorded at the end of the current world's list.</summary>
    public static void AddCustomTrack()
    {
        CustomTracksConfig tracks = TracksCoordinator.DefaultCoordinator.CustomTracksConfig;
        tracks.SetCustomTrackName("Home");
        tracks.SetCustomTrackCoords(new Vector2(9.2f, 45.5f));
        tracks.AddCustomTrack();
    }

    private static (string, string[]) Cockpit(CockpitFeatures.Names gauge) =>
        ($"cockpit {gauge}", ["tap SelectedCockpitNormal", .. Enumerable.Repeat("tap Next", (int)gauge)]);
}
