using Orbek.Companion.App;

namespace Orbek.Bench;

/// <summary>The screens whose frames are timed, each with the driver's commands from the menu to it.</summary>
internal static class MeasuredScreens
{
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
        ("navigator guidance",
        [
            "tap SelectedMapNormal", "tap SearchDestination", "type Fontechiara", "tap DestinationSelected",
            "tap StartTurnByTurnNavigation",
        ]),
    ];

    private static (string, string[]) Cockpit(CockpitFeatures.Names gauge) =>
        ($"cockpit {gauge}", ["tap SelectedCockpitNormal", .. Enumerable.Repeat("tap Next", (int)gauge)]);
}
