/*
 * Drives the app with scripted gestures while the virtual bike writes logs, then compares what the
 * telemetry screen shows with values worked out from those logs. A test opens its own journey, and
 * where figures matter it wraps that journey in Screen, which looks the scene up again at each
 * access and so stays valid after further gestures. Logged supplies the expected side by
 * interpolating in the log file. The two meet at Screen.Cursor, the distance in the middle of the
 * graph. Data recording has to be switched on before the ride, or there is no log to compare with.
 */
using Orbek.Companion.Cockpit.Dataslots;
using Orbek.Companion.Race.Telemetry;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Custom;
using Orbek.Companion.Tracks.Laps;
using Orbek.Companion.UI.Table;
using Orbek.Desktop;
using Orbek.Engine.Drawing;
using Orbek.Engine.Graphs;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Storage;
using static Orbek.Companion.App.Vocabulary.CockpitFeatures;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Tests.Journeys;

/// <summary>The telemetry screen on logs that the virtual bike has written.</summary>
public sealed class TelemetryJourneys
{
    /// <summary>
    /// Zero-based positions in a row once Rows has split it at the tabs.
    /// </summary>
    private const int SpeedColumn = 2, RpmColumn = 3, RollColumn = 5;
    /// <summary>
    /// The distance stands in a different column depending on the model: the trip test pairs 23
    /// with KVARA_MY2017 and 18 with TESMO_125. It is read as kilometres, whereas the column just
    /// before the large one is read as the share of the lap covered.
    /// </summary>
    private const int LargeDistanceColumn = 23, SmallDistanceColumn = 18;

    private static TracksCoordinator Tracks => TracksCoordinator.DefaultCoordinator;

    // The hint is one line under the graph, and says every gesture in full, at full size, on every shape.
    [Theory]
    [InlineData("English", 1440, "Graph: drag to move, wheel to zoom  ·  Compare: hold to pick laps")]
    [InlineData("Italian", 1440, "Grafico: trascina, zoom con rotella  ·  Confronta: tieni per i giri")]
    [InlineData("Italian", 2520, "Grafico: trascina, zoom con rotella  ·  Confronta: tieni per i giri")]
    public void The_hint_fits_whole_in_either_language_from_4_3_to_21_9(string language, int width, string shown)
    {
        // The height stays at 1080, so a width of 1440 gives 4:3 and 2520 gives 21:9.
        using var journey = Journey.AtMenu(
            configure: launch => launch with { Language = language, Size = new WindowSize(width, 1080) });

        journey.Do("tap SelectedRaceNormal", "tap TelemetryButtonWasPressed", $"see {shown}");

        // EndsWith leaves room for text in front of the hint, and Single fails if a second label
        // ends the same way.
        Label hint = journey.Driver.World.Root.AllBelow<Label>().Single(label => label.Text.EndsWith(shown));
        // Finding the text does not prove that it fits, so its measured width is held against the
        // width of the object that carries the label.
        Assert.InRange(hint.MeasureWidth(), 0, hint.Owner.Size.X);
    }

    [Fact]
    public void A_circuits_laps_are_studied_one_by_one_and_as_a_set()
    {
        using var journey = Journey.AtMenu(options: options => options.SetDataRecording(true));
        journey.Do("tap SelectedRaceNormal", "tap GoButtonWasPressed", "tap StartButtonWasPressed");
        journey.Do("see No reference lap", "tap ButtonPositiveSelected");
        // The logs come back oldest first, so logs[2] is the newest of the three laps.
        string[] logs = RaceAndStop(journey, Tracks.CurrentConfig!.Laps, laps: 3);
        journey.Do("see Start", "wait 1", "key Up", "tap SelectedRaceNormal").Play("telemetry-lap");
        var screen = new Screen(journey);
        float length = Tracks.CurrentConfig.CircuitLength;
        // Reads the cursor at the moment of the call, so the expected values follow a drag or a
        // zoom. The laps are indexes into logs. The cursor's distance is divided by the circuit's
        // length because the column searched holds a share of the lap: halfway round, the mark is
        // 0.5.
        double[] InLaps(int column, params int[] laps) =>
            [.. laps.Select(lap => Logged(logs[lap], column, LargeDistanceColumn - 1, screen.Cursor / length))];

        // The newest lap, in the middle and then further on. No level of the grid runs beside a stack of limits, where
        // it would read as one of theirs.
        journey.Do("shot telemetry-lap.png");
        // The floor and the top themselves are left out of this check. With a TickCount of 5, the
        // levels looked at are ticks 1 to 3, at 1/4, 1/2 and 3/4 of the plot's height.
        Assert.All(screen.InnerLevels, level => Assert.InRange(level, screen.BottomStackTop, screen.TopStackBottom));
        Assert.Equal(length, screen.Graph.X.Max, tolerance: 10);
        Assert.Equal(InLaps(SpeedColumn, 2)[0], screen.Values[0]!.Value, tolerance: 0.5);
        journey.Do("wheel Graph 5", "drag Graph -600 0", "shot telemetry-zoomed.png");
        // Zooming keeps the middle in place, and the drag to the left then moves the cursor on by
        // 600/1920 of the visible window. With 0.328 of the lap visible that is 0.328 × 0.3125 =
        // 0.1025, so the cursor ends at 0.6025 of the length.
        Assert.Equal(length * (0.5 + 0.328 * 600 / 1920), screen.Cursor, tolerance: 5);
        Assert.Equal(InLaps(SpeedColumn, 2)[0], screen.Values[0]!.Value, tolerance: 0.5);

        // A tap moves a slot on to the first quantity that no other shows.
        journey.Do("tap BoxSelected 2", "see 15000");
        // Gestures count boxes from 1 and Values counts from 0, so the box tapped as 2 is
        // Values[1].
        Assert.Equal(InLaps(RpmColumn, 2)[0], screen.Values[1]!.Value, tolerance: 100);

        // Holding the compare button offers the laps, and does not change the mode.
        journey.Do("hold OnParameterSelected 1.2", "tap SortByDatePressedTrack", "tap TimeCheckboxPressed 2");
        journey.Do("tap CloseButtonWasPressed", "wait 0.6", "see RPM");
        // The second row is the middle one of three laps whichever way the list is sorted by date,
        // hence index 1. That a speed is still shown in the first slot proves that holding the
        // button did not switch to the set.
        Assert.Equal(InLaps(SpeedColumn, 1)[0], screen.Values[0]!.Value, tolerance: 0.5);

        // Three laps fill three of the five sets, and every slot follows the one that is tapped.
        journey.Play("telemetry-set").Do("shot telemetry-set.png", "tap BoxSelected 3", "wait 0.5");
        Assert.All(screen.Names, name => Assert.Equal("Lean angle °", name));
        // Zip ends with its shorter side, so this compares the first three slots with the three
        // laps, in the order in which they were ridden.
        Assert.All(
            InLaps(RollColumn, 0, 1, 2).Zip(screen.Values),
            roll => Assert.Equal(roll.First, roll.Second!.Value, tolerance: 1));
        // Null stands for the dash of a slot without a lap. The comparison also fixes the number
        // of slots at five.
        Assert.Equal([null, null], screen.Values[3..]);

        // The middle lap moves to the third set and leaves the second empty: each lap keeps its set's colour.
        journey.Do("hold OnParameterSelected 1.2", "tap SetSelectionSet 3", "tap TimeCheckboxPressed 2");
        journey.Do("tap CloseButtonWasPressed", "wait 0.6", "see Lean angle", "shot telemetry-set-gap.png");
        Assert.Equal(InLaps(RollColumn, 0)[0], screen.Values[0]!.Value, tolerance: 1);
        Assert.Null(screen.Values[1]);
        Assert.Equal(InLaps(RollColumn, 1)[0], screen.Values[2]!.Value, tolerance: 1);
        // These are the second and the third legend: the emptied set has no limit left to show,
        // and the third has taken one over with its lap.
        Assert.Equal(["", "-60"], screen.Legends.Skip(1).Take(2).Select(legend => legend.myMinTxt.Text));

        // The stacks of limits keep to the ends of the range, however many sets are empty.
        Assert.Equal(screen.PlotFloor, screen.LowestMin, tolerance: 12);
        Assert.Equal(screen.PlotTop, screen.HighestMax, tolerance: 12);

        // A log that cannot be read costs only its own lap, and a line in the lap's colour says which and why.
        File.WriteAllText(logs[2], File.ReadAllText(logs[2]).Replace('.', ','));
        journey.Do("hold OnParameterSelected 1.2", "tap SetSelectionSet 2", "tap TimeCheckboxPressed 3");
        // The 2 in the message is the set that the lap was put in, not its index in logs, which is
        // also 2 here but counted from 0.
        journey.Do("tap CloseButtonWasPressed", "see Lap 2 of the comparison is not shown. The recording is not laid out");
        journey.Do("shot telemetry-set-fault.png");
        Assert.Equal(InLaps(RollColumn, 0)[0], screen.Values[0]!.Value, tolerance: 1);
        Assert.Null(screen.Values[1]);
        Assert.Equal(InLaps(RollColumn, 1)[0], screen.Values[2]!.Value, tolerance: 1);

        // This tap goes back from the set to the single lap, which has kept its own state: the
        // slots show speed and RPM again, although all of them showed the lean angle in the set,
        // and the lap is still the middle one ticked earlier.
        journey.Do("tap OnParameterSelected", "wait 1");
        Assert.Equal(["Speed km/h", "RPM"], screen.Names[..2]);
        Assert.Equal(InLaps(SpeedColumn, 1)[0], screen.Values[0]!.Value, tolerance: 0.5);
        // The choices made in the slots here are stored in the telemetry screen's own file and
        // must not create the other one.
        Assert.False(File.Exists(journey.Folder[SideBox_Indexes.FILE_NAME]));
        Assert.True(File.Exists(journey.Folder[SideBox_Indexes.TELEMETRY_FILE_NAME]));

        journey.Do("tap Exit", "tap GoButtonWasPressed");
    }

    [Fact]
    public void A_custom_tracks_laps_are_laid_out_along_its_own_length()
    {
        using var journey = Journey.AtMenu(Bikes.GORVATH_900, options => options.SetDataRecording(true));
        CustomTracksConfig custom = Tracks.CustomTracksConfig;
        custom.SetCustomTrackName("Home");
        custom.SetCustomTrackCoords(new Vector2(9.2f, 45.5f));
        custom.AddCustomTrack();
        journey.Do("tap SelectedRaceNormal", "tap GoButtonWasPressed");
        string[] logs = RaceAndStop(journey, custom.LapsOf(custom.GetTrackAt(0)!.trackID)!, laps: 2);
        // Fetched again so that trackLength is read as it stands after the race, since the graph's
        // range and the marks in the log are both measured against it.
        CustomTrack track = custom.GetTrackAt(0)!;

        journey.Play("telemetry-lap", "telemetry-set").Do("see Home", "drag Graph 300 0");

        var screen = new Screen(journey);
        // The drag has moved both ends of the window, so the length is their difference and not
        // Max alone.
        Assert.Equal(track.trackLength, screen.Graph.X.Max - screen.Graph.X.Min, tolerance: 10);
        // Each lap is expected in the slot with its own index, the oldest first. The tolerance is
        // 1, which leaves room for rounding in the slot's text.
        Assert.All(logs.Index(), log => Assert.Equal(
            Logged(log.Item, SpeedColumn, LargeDistanceColumn - 1, screen.Cursor / track.trackLength),
            screen.Values[log.Index]!.Value,
            tolerance: 1));
    }

    [Theory]
    [InlineData(Bikes.KVARA_MY2017, LargeDistanceColumn, SpeedUnits.Kilometers_Hour, 1, "300")]
    [InlineData(Bikes.TESMO_125, SmallDistanceColumn, SpeedUnits.Kilometers_Hour, 1, "120")]
    [InlineData(Bikes.KVARA_MY2017, LargeDistanceColumn, SpeedUnits.Miles_Hour, 0.6213712, "186")]
    public void A_trip_is_opened_from_its_log_and_left_for_the_list(
        Bikes model, int distanceColumn, SpeedUnits unit, double perKilometre, string topSpeed)
    {
        using var journey = Journey.AtMenu(model, options =>
        {
            options.SetDataRecording(true);
            options.SetSpeedUnit(unit);
        });
        journey.Do("wait 60").Play("trip-logs").Do("tap TelemetryButtonWasPressed", $"see {topSpeed}");
        journey.Do("drag Graph -400 0", $"shot telemetry-trip-{model}-{unit}.png");

        var screen = new Screen(journey);
        Assert.Equal(topSpeed, screen.Legends[0].myMaxTxt.Text);
        string log = Assert.Single(Directory.GetFiles(journey.Folder["Logs"]));
        // The axis starts at zero and runs in thousandths of the chosen unit, while the log counts
        // kilometres from whatever its first row holds. In miles, a cursor at 621.3712 divided by
        // 0.6213712 and by 1000 is 1, so the place is one kilometre beyond the first row.
        double kilometres = Rows(log)[0][distanceColumn] + screen.Cursor / perKilometre / 1000;
        // The log keeps its speed in km/h, so it takes the same factor as the distance; the last
        // argument is the tolerance.
        Assert.Equal(perKilometre * Logged(log, SpeedColumn, distanceColumn, kilometres), screen.Values[0]!.Value, 1.0);

        // A trip has no laps to compare.
        journey.Do("hold OnParameterSelected 1.2", "hold OnParameterSelected 0.1", "wait 1");
        Assert.DoesNotContain("Lap time", journey.Driver.Texts());

        journey.Do("tap Exit", "see Recorded rides and laps", "tap FileManagerBackButtonWasPressed", "see Top speed");
        Assert.True(Tracks.IsCircuit);
    }

    // Labels that would crowd are left out, but never those of the ends of the window.
    [Theory]
    [InlineData(1440)]
    [InlineData(1920)]
    [InlineData(2520)]
    public void The_distance_axis_names_both_ends_on_every_shape(int width)
    {
        using var journey = Journey.AtMenu(
            options: options => options.SetDataRecording(true),
            configure: launch => launch with { Size = new WindowSize(width, 1080) });
        journey.Do("wait 30").Play("trip-logs").Do("tap TelemetryButtonWasPressed", "see metres", "wait 0.5");
        journey.Do($"shot telemetry-axis-{width}.png");

        AxisGraph graph = new Screen(journey).Graph;
        // The ends must be formatted with the pattern that the axis uses for its labels, or the
        // texts would differ even where the numbers agree.
        string[] ends = [.. new[] { graph.X.Min, graph.X.Max }.Select(end => Figures.Format(end, "0.0"))];
        // Subset takes the larger set first, so this asks for both ends among the labels drawn.
        Assert.Subset(graph.DrawnXLabels.ToHashSet(), ends.ToHashSet());
        // Both limits are included: fewer than 5 labels would say too little, more than 11 would
        // crowd.
        Assert.InRange(graph.DrawnXLabels.Count(), 5, 11);
    }

    [Fact]
    public void The_log_list_and_the_race_list_are_where_they_were_left_back_from_telemetry()
    {
        using var journey = Journey.AtMenu(options: options => options.SetDataRecording(true));
        journey.Do("wait 30");
        string log = Assert.Single(Directory.GetFiles(journey.Folder["Logs"]));
        // Starting at 10 gives two-digit minutes without padding. The loop makes 20 copies, 0910
        // to 0929, which with the ride's own log are 21 rows, enough for the list to scroll.
        for (int minute = 10; minute < 30; minute++)
            File.Copy(log, journey.Folder[$"Logs/20260613_09{minute}00_Logfile.txt"]);

        journey.Play("trip-logs").Do("wait 1", "drag LogList 0 700");
        float left = List().scrollY;
        journey.Do("tap TelemetryButtonWasPressed", "see metres", "tap Exit", "see _Logfile.txt", "wait 1");
        Assert.Equal(left, List().scrollY);
        // Equality alone would also hold for a list that had not moved at all, so the range proves
        // that the drag did scroll it.
        Assert.InRange(left, 300, 800);

        journey.Do("key Up", "tap SelectedRaceNormal", "drag TrackList 0 1000", "wait 1");
        left = List().scrollY;
        journey.Do("tap TelemetryButtonWasPressed", "see Nothing recorded", "tap Exit", "see Choose a track", "wait 1");
        Assert.Equal(left, List().scrollY);
        Assert.InRange(left, 500, 1100);

        // Looked up at each call, because the list on screen after a return need not be the object
        // that was there before.
        UITableView List() => journey.Driver.World.Find<UITableView>()!;
    }

    [Fact]
    public void A_held_slot_hides_its_line_and_brings_it_back()
    {
        using var journey = Journey.AtMenu(options: options => options.SetDataRecording(true));
        journey.Do("wait 30").Play("trip-logs").Do("tap TelemetryButtonWasPressed", "see metres");
        // Index 1 is the line of the slot that the gestures below address as 2. The legend is kept
        // in a variable, so the same object is looked at before and after.
        GraphLegend legend = journey.Driver.World.Find<GraphManager>()!.legends[1];

        journey.Do("hold BoxSelected 1.2 2", "shot telemetry-hidden.png");
        Assert.Equal(legend.DisabledTextColor, legend.myMaxTxt.Color);

        journey.Do("hold BoxSelected 1.2 2", "wait 1");
        Assert.Equal(legend.EnabledTextColor, legend.myMaxTxt.Color);
        // A tap would have moved the slot on to another quantity, so the unchanged name shows that
        // letting go after a hold is not taken for a tap.
        Assert.Equal("Lean angle °", new Screen(journey).Names[1]);
    }

    [Theory]
    [InlineData(false, "Switch on data recording in the options", "Switch on data recording")]
    [InlineData(true, "Data recording is on: complete a lap", "Data recording is on: race a lap")]
    public void Without_a_recorded_lap_the_graph_and_the_lap_list_say_what_to_do(
        bool isRecording, string onGraph, string inLapList)
    {
        // Nothing is raced in either case, so the lists are equally empty and the advice depends
        // on the option alone.
        using var journey = Journey.AtMenu(options: options => options.SetDataRecording(isRecording));
        journey.Do("tap SelectedRaceNormal", "tap TelemetryButtonWasPressed", "see Nothing recorded", $"see {onGraph}");
        journey.Do("tap OnParameterSelected", $"see {inLapList}");
    }

    [Fact]
    public void A_trip_in_another_layout_is_not_taken_for_an_empty_one()
    {
        using var journey = Journey.AtMenu();
        string log = journey.Folder["Logs/20260101_120000_Logfile.txt"];
        // Two heading lines, then one row of 26 fields from 0,5 to 25,5. The row has enough
        // columns to be a log, but its decimal commas make it unreadable, and the screen has to
        // say that rather than report an empty trip.
        SafeFile.Write(log, "Title\nTime\tSpeed\n" + string.Join('\t', Enumerable.Range(0, 26).Select(i => $"{i},5")));
        journey.Play("trip-logs").Do("tap TelemetryButtonWasPressed");
        journey.Do("see This recording cannot be shown", "see decimal commas", "shot telemetry-foreign.png");
    }

    [Fact]
    public void With_nothing_recorded_the_screen_says_so_and_can_be_left_at_any_moment()
    {
        using var journey = Journey.AtMenu();
        journey.Do("tap SelectedRaceNormal", "tap TelemetryButtonWasPressed", "see Nothing recorded");
        journey.Do("see data recording", "tap BoxSelected", "tap OnParameterSelected", "see Only recorded laps");
        journey.Do("tap CloseButtonWasPressed", "see 100 %", "see Nothing recorded", "tap Exit");

        // Before the load, and in the middle of it.
        journey.Do("tap TelemetryButtonWasPressed", "see 0 %", "tap Exit");
        journey.Do("tap TelemetryButtonWasPressed", "see 100 %", "tap Exit", "wait 1", "tap GoButtonWasPressed");
    }

    [Fact]
    public void The_load_that_closing_the_lap_list_starts_keeps_the_controls_locked()
    {
        using var journey = Journey.AtMenu();
        journey.Do("tap SelectedRaceNormal", "tap TelemetryButtonWasPressed", "see Nothing recorded");
        ScreenObject controls = journey.Driver.World.Find<UITelemetryViewCoordinator>()!.Owner;

        journey.Do("hold OnParameterSelected 1.2", "tap CloseButtonWasPressed");
        // No waiting step may come between closing the list and this check. The lock is over
        // within the 0.4 waited for below, so a pause here could let it end unseen.
        Assert.False(controls.TakesTouches);
        journey.Do("wait 0.4");
        Assert.True(controls.TakesTouches);
    }

    /// <returns>The logs of the laps, oldest first.</returns>
    private static string[] RaceAndStop(Journey journey, LapList list, int laps)
    {
        // Counts every lap on the list, so laps that were there beforehand would shorten the race.
        while (list.LapTimes.Count < laps)
        {
            // Ends the test instead of looping for ever when the bike is stuck. The limit is read
            // on the driver's clock, which does not start with this call: for three laps it is
            // 1200 seconds, with whatever the journey did earlier included.
            Assert.True(journey.Driver.Clock.Seconds < 400 * laps, "The bike does not get round.");
            journey.Driver.Step(0.05);
        }

        journey.Do("wait 2", "key Up", "tap SelectedStopRaceVirtualRace", "tap ButtonPositiveSelected");
        // Sorted by date because the tests address the laps by index from the oldest.
        return [.. list.LapTimes.OrderBy(lap => lap.Date).Select(lap => journey.Folder[$"Logs/{lap.LogFileName}"])];
    }

    /// <summary>
    /// Skips the two heading lines. After them each field of each line has to be a number, and an
    /// empty line or a stray text throws.
    /// </summary>
    private static double[][] Rows(string log) =>
    [
        .. File.ReadLines(log).Skip(2).Select(line => Array.ConvertAll(line.Split('\t'), Number)),
    ];

    /// <summary>
    /// Reads the logs as well as the slots' texts, independently of the culture of the machine that
    /// runs the tests.
    /// </summary>
    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>A column's value where another column passes that mark, between the two rows around it.</summary>
    private static double Logged(string log, int column, int distanceColumn, double mark)
    {
        // The distance column has to rise along the log. If the first row already reaches the
        // mark, or no row does, the index taken below is negative and the method throws.
        double[][] rows = Rows(log);
        int next = Array.FindIndex(rows, row => row[distanceColumn] >= mark);
        (double[] a, double[] b) = (rows[next - 1], rows[next]);
        // The row before lies under the mark and the next one at or above it, so the divisor is
        // greater than zero. With speeds of 100 at 0.4 and 120 at 0.6, a mark of 0.5 gives 110.
        return double.Lerp(a[column], b[column], (mark - a[distanceColumn]) / (b[distanceColumn] - a[distanceColumn]));
    }

    /// <summary>
    /// Heights are in canvas units that grow upwards, so Min.Y is a lower edge and Max.Y an upper
    /// one.
    /// </summary>
    private sealed class Screen(Journey journey)
    {
        public AxisGraph Graph => journey.Driver.World.Find<AxisGraph>()!;

        /// <summary>
        /// The slots are expected to show the values at this point, so zooming about the middle
        /// leaves it alone and dragging moves it.
        /// </summary>
        public double Cursor => (Graph.X.Min + Graph.X.Max) / 2;

        public string[] Names => [.. Slots.Select(slot => slot.objectName.Owner.Get<Label>().Text)];

        /// <summary>
        /// A dash becomes null, which keeps an empty slot in its place and lets indexes match the
        /// sets.
        /// </summary>
        public double?[] Values =>
        [
            .. Slots.Select(slot => slot.objectValue.Text)
                .Select(text => text == "-" ? (double?)null : Number(text)),
        ];

        public IReadOnlyList<GraphLegend> Legends => journey.Driver.World.Find<GraphManager>()!.legends;

        /// <summary>Where the series' lowest values are drawn, in canvas units.</summary>
        public float PlotFloor => Graph.Owner.CanvasBounds.Min.Y + Theme.Hint.LineHeight + 14;

        public float PlotTop => Graph.Owner.CanvasBounds.Max.Y;

        /// <summary>
        /// Together with BottomStackTop this bounds the free band between the two stacks of limits.
        /// </summary>
        public float TopStackBottom => Shown(legend => legend.myMaxTxt).Min(bounds => bounds.Min.Y);

        public float BottomStackTop => Shown(legend => legend.myMinTxt).Max(bounds => bounds.Max.Y);

        /// <summary>The heights of the grid's levels between the floor and the top.</summary>
        public IEnumerable<float> InnerLevels => Enumerable.Range(1, Graph.Y.TickCount - 2)
            .Select(tick => float.Lerp(PlotFloor, PlotTop, (float)tick / (Graph.Y.TickCount - 1)));

        /// <summary>The lower edge of the lowest limit on screen.</summary>
        public float LowestMin => Shown(legend => legend.myMinTxt).Min(bounds => bounds.Min.Y);

        /// <summary>The upper edge of the highest limit on screen.</summary>
        public float HighestMax => Shown(legend => legend.myMaxTxt).Max(bounds => bounds.Max.Y);

        /// <summary>
        /// Hidden and empty labels are left out because they still have bounds that would distort
        /// the extremes. If no label is left, Min and Max throw.
        /// </summary>
        private IEnumerable<Rect> Shown(Func<GraphLegend, Label> text) => Legends.Select(text)
            .Where(label => label.Owner.IsActiveInWorld && label.Text != "")
            .Select(label => label.Owner.CanvasBounds);

        private SideBox[] Slots => journey.Driver.World.Find<SideBox_Manager>()!.boxs;
    }
}
