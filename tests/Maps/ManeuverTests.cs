/*
 * Checks the driving instructions derived from a route. Each test draws a few roads with Sketch,
 * in coordinates east and north of an origin, and Between returns the maneuvers along the shortest
 * route between two of their points. The trips start in the south heading north, so east is on the
 * right.
 */
using Orbek.Maps.Routing;
using static Orbek.Tests.Maps.Sketch;

namespace Orbek.Tests.Maps;

public sealed class ManeuverTests
{
    private readonly Sketch map = new();

    [Theory]
    [InlineData(0, 200, null)]
    [InlineData(200, 0, ManeuverKind.Right)]
    [InlineData(-200, 0, ManeuverKind.Left)]
    [InlineData(120, 160, ManeuverKind.KeepRight)]
    [InlineData(-120, -160, ManeuverKind.SharpLeft)]
    public void Names_the_turn_and_is_silent_along_the_main_road(float east, float north, ManeuverKind? kind)
    {
        map.Way("highway=primary|name=Main", (0, -200), (0, 0), (0, 200));
        map.Way($"{Street}|name=Side", (-200, 0), (0, 0), (200, 0));
        map.Way($"{Street}|name=Side", (-120, -160), (0, 0), (120, 160));

        // Fails on more than one maneuver; none gives null, which the first case expects for going
        // straight on.
        Maneuver? turn = Between((0, -200), (east, north)).SingleOrDefault();

        // The bend towards (120, 160) is about 37 degrees and only a keep right, while (-120,
        // -160) lies about 143 degrees to the left and is sharp.
        Assert.Equal(kind, turn?.Kind);
        Assert.Equal(kind is null ? null : "Side", turn?.RoadName);
    }

    [Theory]
    [InlineData(false, 200, 0, 1, "East")]
    [InlineData(false, -200, 0, 2, "West")]
    [InlineData(true, -200, 0, 1, "West")]
    [InlineData(true, 200, 0, 2, "East")]
    public void Counts_only_the_roads_that_leave_a_roundabout(
        bool clockwise, float east, float north, int exit, string name)
    {
        (float, float)[] ring =
            [(0, -20), (14, -14), (20, 0), (14, 14), (0, 20), (-14, 14), (-20, 0), (-14, -14), (0, -20)];
        // The ring is listed counter-clockwise from the south, and reversing it gives a clockwise
        // one. Counter-clockwise the east arm comes first and the west arm second; clockwise it is
        // the other way round.
        map.Way($"{Street}|junction=roundabout", clockwise ? [.. Enumerable.Reverse(ring)] : ring);
        map.Way(Street, (0, -200), (0, -20));
        map.Way($"{Street}|name=East", (20, 0), (200, 0));
        // This arm leads only into the ring. Counting it would make the far exit the third.
        map.Way($"{Street}|oneway=yes", (0, 200), (0, 20));
        map.Way($"{Street}|name=West", (-20, 0), (-200, 0));

        Maneuver turn = Assert.Single(Between((0, -200), (east, north)));

        Assert.Equal(
            (ManeuverKind.Roundabout, exit, name, clockwise), (turn.Kind, turn.Exit, turn.RoadName, turn.IsClockwise));
        // The instruction stands where the ring is entered, 180 from the start, and its angle
        // compares the roads before and after the ring, not the path around it.
        Assert.Equal(180, turn.Along, tolerance: 1);
        Assert.Equal(Math.Sign(east) * 90, turn.Angle, tolerance: 1);
    }

    [Theory]
    [InlineData(1, ManeuverKind.EnterMotorwayRight, ManeuverKind.LeaveMotorwayRight)]
    [InlineData(-1, ManeuverKind.EnterMotorwayLeft, ManeuverKind.LeaveMotorwayLeft)]
    public void Tells_on_which_side_a_slip_road_lies(int side, ManeuverKind entering, ManeuverKind leaving)
    {
        // The side of 1 or -1 mirrors the slip roads and the lane from east to west, while the
        // motorway stays put.
        map.Way("highway=motorway|ref=A 1", (0, -500), (0, 0), (0, 1000), (0, 1500));
        map.Way("highway=motorway_link|oneway=yes", (side * 60, -300), (0, 0));
        map.Way("highway=motorway_link|oneway=yes", (0, 1000), (side * 60, 1300));
        map.Way($"{Street}|name=Lane", (side * 60, 1300), (side * 120, 1600));

        // The slip road out has no name, so the instruction takes that of the road it leads to.
        // Reaching the lane must not add a third one.
        Assert.Equal(
            [(entering, "A 1"), (leaving, "Lane")],
            Between((side * 60, -300), (side * 120, 1600)).Select(turn => (turn.Kind, turn.RoadName)));
    }

    /// <summary>
    /// Drops the first and last maneuver, which belong to the ends of the trip, so the tests see
    /// just what happens on the way.
    /// </summary>
    private IEnumerable<Maneuver> Between((float, float) from, (float, float) to) =>
        map.Route(map.Shortest(from, to)).Maneuvers.Skip(1).SkipLast(1);
}
