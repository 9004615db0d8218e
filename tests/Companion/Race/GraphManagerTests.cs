/*
 * Exercises GraphManager on an AxisGraph: reading values at the cursor, scaling, dragging, zooming
 * and writing limits. The constructor prepares a 1000 m axis with three speed samples, and most
 * tests start from its cursor at 500. They either move the cursor directly with MoveCursorTo or
 * send real input through Touches, then read the window back from the graph. The limits test
 * builds a second manager, because the shared one has no legend.
 */
using MavrellLibrary;
using Orbek.Companion.App.Localization;
using Orbek.Companion.App.Options;
using Orbek.Companion.Race.Telemetry;
using Orbek.Engine.Graphs;
using Orbek.Engine.Input;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using static Orbek.Companion.App.Vocabulary.CockpitFeatures;

namespace Orbek.Tests.Companion.Race;

public sealed class GraphManagerTests : IDisposable
{
    private readonly TestWorld test = new TestWorld().WithServices();
    private readonly AxisGraph graph = new() { X = { Max = 1000, TickCount = 10 }, Y = { Max = 100 } };
    private readonly GraphManager manager;

    public GraphManagerTests()
    {
        manager = test.Add(new GraphManager(graph) { seriesColor = [Theme.Accent], legends = [], legendNames = [] });
        // A width of 1920 fixes the scale of the gestures: a swipe of 192 is a tenth of the
        // window.
        test.World.Display.Resize(1920, 1080);
        test.Step();
        // In all three samples the speed is half the distance, so a correct reading between them
        // is simply half the cursor's position.
        manager.FillSeries(0, [Sample(100, speed: 50), Sample(400, speed: 200), Sample(800, speed: 400)], "SPEED", "");
    }

    [Theory]
    [InlineData(99, null)]
    [InlineData(100, 50f)]
    [InlineData(250, 125f)]
    [InlineData(700, 350f)]
    [InlineData(800, 400f)]
    [InlineData(801, null)]
    public void The_cursor_reads_true_values_between_the_samples_from_either_side(int cursor, float? expected)
    {
        // Coming from 0 and then from 1000 makes the search for the neighbouring samples run in
        // both directions; the result must not depend on where the cursor came from. Outside 100
        // to 800 there is no value.
        foreach (int end in new[] { 0, 1000 })
        {
            MoveCursorTo(end);
            MoveCursorTo(cursor);
            Assert.Equal(expected, manager.GetActualSeriesValue(0));
        }
    }

    /// <summary>
    /// The scale runs from 0 to 100: a roll of 30 lies 90 above -60 in a range of 120, which is 75.
    /// A range of zero width gives 0 instead of a division by zero.
    /// </summary>
    [Fact]
    public void A_value_outside_its_range_lies_on_the_edge_and_an_empty_range_on_the_floor()
    {
        Assert.Equal([0, 75, 100], new[] { -90f, 30, 90 }.Select(roll => manager.NormalizeValue(roll, -60, 60)));
        Assert.Equal(0, manager.NormalizeValue(0, 0, 0));
    }

    [Fact]
    public void A_swipe_moves_the_window_by_its_share_of_the_screen_and_stops_at_the_ends()
    {
        List<float> cursors = [];
        manager.GraphOnDrag += () => cursors.Add(manager.CurrentX());

        Touches(input => input.TouchDown(0, new Vector2(-900, 0)));
        // Movement is measured from where the finger went down, not from the last clamped
        // position. 480 of 1920 is a quarter, so 500 falls to 250; 1800 would pass the start and
        // stops at 0; back at 192 the cursor is at 500 - 100 = 400.
        foreach (float by in new[] { 480, 1800, 192 })
            Touches(input => input.TouchMove(0, new Vector2(-900 + by, 0)));

        Assert.Equal([250, 0, 400], cursors);
    }

    [Fact]
    public void The_wheel_zooms_about_the_cursor_between_ten_metres_and_the_whole_axis()
    {
        MoveCursorTo(300);

        // A hundred notches in stop at a window 10 m wide, one notch out widens it to 14, and
        // thirty stop at the full 1000. The cursor at 300 stays in the middle, so the widest
        // window begins at -200, before the axis does.
        Touches(input => input.TurnWheel(Vector2.Zero, 100));
        Assert.Equal((295, 305), (graph.X.Min, graph.X.Max));
        Touches(input => input.TurnWheel(Vector2.Zero, -1));
        Assert.Equal((293, 307), (graph.X.Min, graph.X.Max));
        Touches(input => input.TurnWheel(Vector2.Zero, -30));
        Assert.Equal((-200, 800), (graph.X.Min, graph.X.Max));
        // Eleven ticks from -200 to 800 lie 100 apart, so tick 5, counted from zero, marks the
        // cursor at 300.
        Assert.Equal((11, 5), (graph.X.TickCount, graph.X.MarkedLine?.Tick));
    }

    [Fact]
    public void A_pinch_keeps_the_cursor_and_the_finger_that_stays_goes_on_without_a_jump()
    {
        Touches(input => input.TouchDown(0, new Vector2(-100, 0)));
        Touches(input => input.TouchDown(1, new Vector2(100, 0)));
        Touches(input => input.TouchMove(0, new Vector2(-100, 20)));
        // The fingers go from 200 apart to about 600, which narrows the window to 600 m around the
        // cursor at 500.
        Touches(input => input.TouchMove(1, new Vector2(500, 0)));
        Assert.Equal((200, 800), (graph.X.Min, graph.X.Max));

        Touches(input => input.TouchUp(1));
        // The remaining finger moves a tenth of the screen, so the window shifts by a tenth of its
        // 600 m. Measuring from an older position would make it jump.
        Touches(input => input.TouchMove(0, new Vector2(-100 + 192, 20)));
        Assert.Equal((140, 740), (graph.X.Min, graph.X.Max));
    }

    // A limit reads as the rider's own units are written, not as the raw product of a conversion.
    [Theory]
    [InlineData("SPEED", SpeedUnits.Miles_Hour, FuelUnits.Kilometers_Liter, "English", "0", "186")]
    [InlineData("SPEED", SpeedUnits.Kilometers_Hour, FuelUnits.Kilometers_Liter, "English", "0", "300")]
    [InlineData("FUEL_INST", SpeedUnits.Kilometers_Hour, FuelUnits.Miles_Gallon, "English", "0.0", "70.6")]
    [InlineData("FUEL_INST", SpeedUnits.Kilometers_Hour, FuelUnits.Miles_Gallon, "Italian", "0,0", "70,6")]
    [InlineData("ACCLAT", SpeedUnits.Kilometers_Hour, FuelUnits.Kilometers_Liter, "Italian", "-1,1", "1,1")]
    [InlineData("ROLL", SpeedUnits.Kilometers_Hour, FuelUnits.Kilometers_Liter, "English", "-60", "60")]
    public void Limits_are_written_to_the_precision_of_their_unit(
        string parameter, SpeedUnits speed, FuelUnits fuel, string language, string min, string max)
    {
        // Language and units are set before the manager is created and filled, so the limits are
        // written with them. Italian brings the decimal comma, and the unit decides the number of
        // decimals.
        Localization.language = language;
        Options_Manager.Instance.SetSpeedUnit(speed);
        Options_Manager.Instance.SetConsumptionUnit(fuel);
        var legend = new GraphLegend
        {
            objectMax = test.World.Add(Kit.Text("", Theme.Hint)),
            objectMin = test.World.Add(Kit.Text("", Theme.Hint)),
            objectUnit = test.World.Add(Kit.Text("", Theme.Hint).With(new UILocalize())),
            EnabledTextColor = Theme.Text,
            DisabledTextColor = Theme.Muted,
        };
        test.World.Add(new ScreenObject()).Add(legend);
        var converted = test.Add(new GraphManager(new AxisGraph { X = { Max = 1000 } })
        {
            seriesColor = [Theme.Accent],
            legends = [legend],
            legendNames = [],
        });
        test.Step();

        converted.FillSeries(0, [Sample(100, speed: 50)], parameter, "");

        Assert.Equal((min, max), (legend.myMinTxt.Text, legend.myMaxTxt.Text));
    }

    public void Dispose() => test.Dispose();

    private static TelemetryData Sample(float distance, float speed) =>
        new() { TOTAL_DISTANCE = distance, SPEED = speed };

    /// <summary>
    /// GraphDrag lowers the cursor by the amount given, so the argument is the present position
    /// minus the target. The cast drops fractions, which is exact only while the cursor stands on a
    /// whole metre. The index check must follow, as the value is read from the samples it settles
    /// on.
    /// </summary>
    private void MoveCursorTo(int x)
    {
        manager.GraphDrag((int)manager.CurrentX() - x);
        manager.CheckIndexesPointAandB();
    }

    /// <summary>
    /// The step after each gesture lets the world handle it before the next one arrives, so
    /// successive moves are not merged.
    /// </summary>
    private void Touches(Action<Input> gesture)
    {
        gesture(test.World.Input);
        test.Step();
    }
}
