using Orbek.Companion.App;

namespace Orbek.Bench;

/// <summary>The screens whose frames are timed, each with the driver's commands that lead to it from the menu.</summary>
internal static class MeasuredScreens
{
    /// <summary>From a first start to the menu, with the bike under way.</summary>
    public static string[] ToMenu { get; } =
        ["tap KVARA_MY2017", "tap ButtonPositiveSelected", "see Ride safely", "tap ButtonPositiveSelected", "wait 20"];

    public static (string Name, string[] Commands)[] All { get; } =
    [
        ("menu", []),
        .. Enum.GetValues<CockpitFeatures.Names>().SkipLast(1).Select(Cockpit),
    ];

    private static (string, string[]) Cockpit(CockpitFeatures.Names gauge) =>
        ($"cockpit {gauge}", ["tap SelectedCockpitNormal", .. Enumerable.Repeat("tap Next", (int)gauge)]);
}
