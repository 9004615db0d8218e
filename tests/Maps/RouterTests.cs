/*
 * Checks routes on small street plans whose lengths can be worked out by hand, and on two real
 * maps against a table of reference lengths. A test draws ways, nodes and restrictions into a
 * Sketch, whose Route method imports them and returns the one route found. The expected metres
 * tell which way the router went, as the permitted and the forbidden way differ clearly in length.
 * The later tests also cover the reasons for finding no route and what a route knows about its
 * roads.
 */
using Orbek.Maps.Regions;
using Orbek.Maps.Routing;
using OsmSharp;
using static Orbek.Tests.Maps.Sketch;

namespace Orbek.Tests.Maps;

public sealed class RouterTests
{
    private readonly Sketch map = new();

    [Theory]
    [InlineData("", "", 600)]
    [InlineData("oneway=yes", "", 600)]
    [InlineData("oneway=-1", "", 1000)]
    [InlineData("access=private", "", 1000)]
    [InlineData("access=no|motorcycle=yes", "", 600)]
    [InlineData("motor_vehicle=destination", "", 1000)]
    [InlineData("surface=gravel", "", 1000)]
    [InlineData("highway=track", "", 1000)]
    [InlineData("", "barrier=bollard", 1000)]
    [InlineData("", "barrier=gate", 600)]
    [InlineData("", "barrier=gate|access=private", 1000)]
    public void Takes_the_shortcut_only_where_a_motorcycle_may(string wayTags, string nodeTags, double metres)
    {
        // The way round measures 200 + 400 + 200 = 800 m between the ends of the shortcut, which
        // takes 400. With 100 m before and after, a route is 1000 m or 600 m long.
        map.Way(Street, (-200, 0), (0, 0), (0, 200), (400, 200), (400, 0), (600, 0));
        map.Way($"{Street}|{wayTags}", (0, 0), (200, 0), (400, 0));
        // Lies on the middle point of the shortcut, so a barrier there closes the shortcut and
        // leaves the way round open.
        map.Node(nodeTags, 200, 0);

        Route route = map.Route(map.Shortest((-100, 30), (500, -30)));

        Assert.Equal(metres, route.Length, tolerance: 1);
        // Start and destination were given 30 m off the road. The line begins and ends at the
        // nearest points on it.
        Assert.InRange(route.Line.Points[0].DistanceTo(map[-100, 0]), 0, 0.1);
        Assert.InRange(route.Line.Points[^1].DistanceTo(map[500, 0]), 0, 0.1);
    }

    [Theory]
    [InlineData("restriction=no_left_turn", true, 600)]
    [InlineData("restriction=no_left_turn|except=bus;motorcycle", true, 200)]
    [InlineData("restriction=only_left_turn", true, 200)]
    [InlineData("restriction=only_straight_on", false, 600)]
    public void Honours_a_turn_restriction(string tags, bool namesTheLeftTurn, double metres)
    {
        long from = map.Way(Street, (-100, 0), (0, 0));
        long left = map.Way(Street, (0, 0), (0, 100));
        // Turning left at the junction gives 100 + 100 = 200 m. Going straight on and round gives
        // 100 + 200 + 100 + 200 = 600 m.
        long ahead = map.Way(Street, (0, 0), (200, 0), (200, 100), (0, 100));
        // The restriction goes via the junction where the three ways meet. An "only" rule names
        // the road that must be taken, so naming the one ahead rules out the left turn.
        map.Restrict(tags, from, map.Node("", 0, 0), OsmGeoType.Node, namesTheLeftTurn ? left : ahead);

        Assert.Equal(metres, map.Route(map.Shortest((-100, 0), (0, 100))).Length, tolerance: 1);
    }

    [Fact]
    public void A_restriction_via_a_way_binds_only_those_who_come_along_its_first_road()
    {
        long from = map.Way(Street, (-100, 0), (0, 0));
        long via = map.Way(Street, (0, 0), (0, 20));
        long to = map.Way(Street, (0, 20), (-100, 20));
        map.Way(Street, (0, 0), (100, 0), (100, 200), (-100, 200), (-100, 20));
        map.Restrict("restriction=no_u_turn", from, via, OsmGeoType.Way, to);

        // The direct way is 50 + 20 + 50 = 120 m, but it goes from the first road over the via way
        // into the last. The loop takes 50 + 100 + 200 + 200 + 180 + 50 = 780 m.
        Assert.Equal(780, map.Route(map.Shortest((-50, 0), (-50, 20))).Length, tolerance: 1);
        // This start lies on the loop, so the route uses the same via way and last road without
        // having come along the first, and the 120 m stay open.
        Assert.Equal(120, map.Route(map.Shortest((50, 0), (-50, 20))).Length, tolerance: 1);
    }

    [Theory]
    [InlineData("", null, 100)]
    [InlineData("", 270.0, 100)]
    [InlineData("", 90.0, 900)]
    [InlineData("oneway=yes", null, 900)]
    public void Reaches_a_point_behind_the_rider_round_the_block_when_he_cannot_turn(
        string tags, double? heading, double metres)
    {
        // A closed block of 400 by 100 m, 1000 m round, drawn eastwards along its southern side.
        map.Way($"{Street}|{tags}", (0, 0), (400, 0), (400, 100), (0, 100), (0, 0));

        // The destination is 100 m to the west, or 900 m the other way round. A heading of 270
        // faces it and 90 faces away, while null leaves the direction open.
        Assert.Equal(
            metres, map.Route(map.Shortest((300, 0), (200, 0)) with { Heading = heading }).Length, tolerance: 1);
    }

    [Fact]
    public void Says_why_there_is_no_route_and_looks_past_a_cut_off_yard()
    {
        map.Way(Street, (0, 0), (500, 0), (1000, 0));
        map.Way(Street, (500, 0), (500, -100));
        // A yard with no link to the streets. It is 10 m from the destination used first below,
        // while the street is 60 m away.
        map.Way("highway=service", (900, 50), (950, 50));
        map.Way(Street, (0, 9000), (100, 9000));
        Router router = map.Import().Router;

        // Ends on the street at 920 m and not in the nearer yard, which cannot be reached.
        Assert.Equal(920, router.Find(map.Shortest((0, 0), (920, 60))).Best!.Length, tolerance: 1);
        Assert.Equal(0, router.Find(map.Shortest((10, 0), (10, 0))).Best!.Length, tolerance: 0.01f);
        // Here the only road near the destination is the cut-off one, so the outcome is a missing
        // connection. In the next line no road is nearer than 4000 m.
        Assert.Equal(RouteOutcome.NoConnection, router.Find(map.Shortest((0, 0), (0, 9000))).Outcome);
        Assert.Equal(RouteOutcome.NoRoadNearDestination, router.Find(map.Shortest((0, 0), (0, 4000))).Outcome);
        Assert.Equal(RouteOutcome.NoRoadNearStart, router.Find(new(default, map[0, 0])).Outcome);
    }

    [Fact]
    public void A_route_knows_its_roads_limits_times_heights_and_waypoints()
    {
        map.Way("highway=primary|name=High Road|maxspeed=36", (0, 0), (500, 0), (1000, 0));
        map.Way("highway=primary|ref=B 7|maxspeed=30 mph|toll=yes", (1000, 0), (2000, 0));
        foreach ((int east, int height) in new[] { (0, 100), (500, 300), (1000, 200), (2000, 0) })
            map.Node($"ele={height}", east, 0);

        map.Node("highway=speed_camera", 700, 8);

        // The waypoint lies beyond the destination, so the route runs 1600 m out and 400 m back,
        // 2000 m in all.
        Route route = map.Route(map.Shortest((0, 0), (1200, 0)) with { Via = [map[1600, 0]] });

        Assert.Equal(2000, route.Length, tolerance: 1);
        Assert.Equal(("High Road", 36), (route.RoadAt(999).Name, route.RoadAt(999).SpeedLimit));
        Assert.Equal(("B 7", 48), (route.RoadAt(1001).Name, route.RoadAt(1001).SpeedLimit));
        // The first 1000 m at 36 km/h take 100 s. The 600 + 400 m on the second road at 30 mph,
        // about 48 km/h, take 75 s.
        Assert.Equal(175, route.Duration, tolerance: 0.5);
        Assert.Equal(125, route.SecondsLeftAt(500), tolerance: 0.5);
        Assert.True(route.HasToll);
        // Five samples, 500 m apart along the route. The fourth is halfway down from 200 to 0, and
        // the last is on the way back at 1200 m east, where the height is 160.
        Assert.Equal([100, 300, 200, 100, 160], route.HeightProfile(5).Select(height => (int)MathF.Round(height)));
        Assert.Equal(
            "Start 0, SpeedCamera 700, Waypoint 1600, UTurnLeft 1600, Arrive 2000",
            string.Join(", ", route.Maneuvers.Select(maneuver => $"{maneuver.Kind} {maneuver.Along:0}")));
        // The route passes this spot twice, at 1400 m going out and at 1800 m coming back. The
        // bounds of the search decide which of the two is found.
        Assert.Equal(1400, route.Line.Locate(map[1400, 5], to: 1500).Along, tolerance: 1);
        Assert.Equal(1800, route.Line.Locate(map[1400, 5], from: 1700).Along, tolerance: 1);
    }

    [SkippableTheory]
    [InlineData("andorra")]
    [InlineData("monaco")]
    public void Shortest_routes_match_the_reference(string name)
    {
        var region = Region.Import(Repository.ReferenceData($"maps/{name}.osm.pbf"));
        string[] rows = File.ReadAllLines(Repository.ReferenceData($"maps/{name}-routes.csv"))[1..];

        Assert.All(rows, row =>
        {
            // Columns 1 and 2 hold the start, 4 and 5 the destination, and 6 the length in metres.
            var request = new RouteRequest(new(Cell(1), Cell(2)), new(Cell(4), Cell(5)));
            Route route = region.Router.Find(request with { Preference = RoutePreference.Shortest }).Best!;
            // Allows 0.5 percent but at least 15 m, so the fixed amount holds up to 3000 m.
            Assert.Equal(Cell(6), route.Length, tolerance: Math.Max(15, Cell(6) * 0.005));
            Assert.Empty(route.HeightProfile(10));

            double Cell(int column) => double.Parse(row.Split(',')[column], CultureInfo.InvariantCulture);
        });
        Assert.Equal(20, region.Router.Tour(default, seed: 1).Take(20).Count());
    }
}
