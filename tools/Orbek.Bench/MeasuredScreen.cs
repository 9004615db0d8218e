using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Cockpit.Carousel;
using Orbek.Companion.Cockpit.GG;
using Orbek.Drive;
using Orbek.Engine.Input;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Bench;

/// <summary>A screen whose frames are timed, with the driver's commands from the menu to it.</summary>
internal sealed record MeasuredScreen(string Name, params string[] Commands)
{
    private static readonly string[] SixLaps =
    [
        .. Ride.ToRace, "wait 800",
        "key Up", "tap SelectedStopRaceVirtualRace", "tap ButtonPositiveSelected", "wait 2", "key Up",
    ];

    private static readonly string[] ToLogs =
        ["tap SelectedTripComputerNormal", "tap FilesViewButtonWasPressed", "see _Logfile.txt"];

    private static readonly string[] ToGraph = ["tap TelemetryButtonWasPressed", "see metres", "wait 0.5"];

    private static readonly string[] ToDirections =
        ["tap SelectedMapNormal", "tap SearchGasStations", "tap ItemSelected", "tap DirectionsSelected"];

    private static readonly string[] ToGuidance =
    [
        "tap SelectedMapNormal", "tap SearchDestination", "type Fontechiara", "tap DestinationSelected",
        "tap StartTurnByTurnNavigation",
    ];

    // A route with alternatives, framed above the open altitude graph.
    private static readonly string[] ToOverview =
    [
        "tap SelectedMapNormal", "tap SearchDestination", "type Castel Mirano", "tap DestinationSelected",
        "see Start", "tap ToggleGraph",
    ];

    public static MeasuredScreen[] All { get; } =
    [
        new("menu"),
        new("options", "tap SelectedOptionsNormal"),
        .. Enum.GetValues<CockpitFeatures.Names>().SkipLast(1).Select(Cockpit),
        Cockpit(CockpitFeatures.Names.GG) with { Finger = Slides(wide: false), Gesture = "slid to and fro" },
        Cockpit(CockpitFeatures.Names.GG) with { Finger = Slides(wide: true), Gesture = "2 g wide, slid" },
        new("track selection", "tap SelectedRaceNormal") { Finger = Sweep },
        new("circuit setup", "tap SelectedRaceNormal", "tap GoButtonWasPressed", "wait 1"),
        new("race on a circuit", [.. Ride.ToRace, "wait 20"]),
        new("race on a custom track", "tap SelectedRaceNormal", "tap GoButtonWasPressed", "wait 200")
        {
            Model = Bikes.MALVESSA_900,
        },
        new("trip computer", "tap SelectedTripComputerNormal"),
        new("log list", [.. SixLaps, .. ToLogs]) { Finger = Sweep },
        new("telemetry of a lap", [.. SixLaps, "tap SelectedRaceNormal", .. ToGraph]) { Finger = Sweep },
        new(
            "telemetry of 5 laps",
            [.. SixLaps, "tap SelectedRaceNormal", .. ToGraph, "tap OnParameterSelected", "tap CloseButtonWasPressed"])
        {
            Finger = Sweep,
        },
        new("telemetry of an hour", ["wait 3600", .. ToLogs, .. ToGraph]) { Finger = Sweep },
        new("map", "tap SelectedMapNormal"),
        new("map with a route", ToDirections) { Finger = Strokes },
        new("navigator guidance", ToGuidance) { Model = Bikes.GORVATH_900_NAVI },
        new("navigator overview", ToOverview) { Model = Bikes.GORVATH_900_NAVI },
        new("navigator overview", ToOverview) { Model = Bikes.GORVATH_900_NAVI, Finger = Sweep },
    ];

    public Bikes Model { get; init; } = Bikes.KVARA_MY2017;

    /// <summary>
    /// What a finger does in the frame of that number, on a screen that is timed while it is worked.
    /// </summary>
    public Action<World, int>? Finger { get; init; }

    /// <summary>What the finger does, in the screen's row.</summary>
    public string Gesture { get; init; } = "dragged";

    private static MeasuredScreen Cockpit(CockpitFeatures.Names gauge) =>
        new($"cockpit {gauge}", ["tap SelectedCockpitNormal", .. Enumerable.Repeat("tap Next", (int)gauge)]);

    // To and fro over the middle of the screen, some 15 units a frame.
    private static void Sweep(World world, int frame)
    {
        Input input = world.Input;
        if (frame == 0)
            input.TouchDown(0, Vector2.Zero);

        input.TouchMove(0, new Vector2(300, 200) * MathF.Sin(frame / 20f));
    }

    // The carousel to the following gauge and back, three slides a second, each over in 0.3 s; with wide, over an
    // envelope of 2 g all round, which reaches past the gauge's box.
    private static Action<World, int> Slides(bool wide)
    {
        const int slideFrames = 20;
        Vector2[] arrows = [];
        return (world, frame) =>
        {
            // The arrows are found once, in the first frame, while the carousel is at rest.
            if (frame == 0)
            {
                if (wide)
                    Widen(world.Find<Tool_GG_Graph>()!);

                Sight[] seen = [.. Sight.Of(world)];
                arrows = [.. new[] { nameof(Next), nameof(Previous) }.Select(
                    arrow => seen.First(sight => sight.Object.Name == arrow).Area.Centre)];
            }

            (int slide, int within) = Math.DivRem(frame, slideFrames);
            if (within == 0)
                world.Input.TouchDown(0, arrows[slide % 2]);
            else if (within == 1)
                world.Input.TouchUp(0);
        };

        static void Widen(Tool_GG_Graph graph)
        {
            const float Acceleration = 2;
            for (int ray = 0; ray < Tool_GG_Graph.RAYS_NUMBER; ray++)
            {
                (float y, float x) = MathF.SinCos(ray * Tool_GG_Graph.BASE_ANGLE);
                graph.NewPointCheck(new Vector3(x, y, 0) * Acceleration * Tool_GG_Graph.CONVERSION);
            }
        }
    }

    // Half-second strokes across the window, each turned a little to bring in new ground.
    private static void Strokes(World world, int frame)
    {
        Input input = world.Input;
        const int strokeFrames = 30;
        const float strokeLength = 800, turn = 0.5f;
        (int stroke, int within) = Math.DivRem(frame, strokeFrames);
        (float y, float x) = MathF.SinCos(stroke * turn);
        Vector2 finger = new Vector2(x, y) * strokeLength * ((float)within / strokeFrames - 0.5f);
        if (within == 0)
        {
            input.TouchUp(0);
            input.TouchDown(0, finger);
        }

        input.TouchMove(0, finger);
    }
}
