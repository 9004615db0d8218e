/*
 * Checks the built-in region's roads and places together with the router that runs on them. Routes
 * are asked for between places found by name, or from the region's home, and judged by what they
 * use, how long they take and where they run. The tests depend on the map data as much as on the
 * code, so a changed road can fail them.
 */
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;
using Orbek.Maps.Routing;

namespace Orbek.Tests.Maps;

public sealed class BuiltInRegionTests
{
    private readonly Region region = Region.BuiltIn;

    [Theory]
    [InlineData(Avoid.Tolls, "Ponteratto", "Castel Mirano")]
    [InlineData(Avoid.Motorways, "Borgo Valdorba", "Le Vigne")]
    [InlineData(Avoid.Tunnels, "Borgo Valdorba", "Fontechiara")]
    [InlineData(Avoid.Ferries, "Rivalba", "Portovento")]
    public void Each_avoid_option_changes_a_route(Avoid avoid, string from, string to)
    {
        // The last arm stands for ferries, so a new case in the data above needs an arm of its own
        // here.
        Predicate<Road> avoided = avoid switch
        {
            Avoid.Tolls => road => road.IsToll,
            Avoid.Motorways => road => road.Class == RoadClass.Motorway,
            Avoid.Tunnels => road => road.IsTunnel,
            _ => road => road.IsFerry,
        };

        // Without the option the best route must use such a road, or the check below would prove
        // nothing.
        Assert.True(region.Router.Find(Request(from, to)).Best!.Uses(avoided));
        // An empty result would pass Assert.All unchecked; DefaultIfEmpty turns it into one null,
        // on which the check fails.
        Assert.All(
            region.Router.Find(Request(from, to) with { Avoid = avoid, Alternatives = 2 }).Routes.DefaultIfEmpty(),
            route => Assert.False(route!.Uses(avoided)));
    }

    [Fact]
    public void Preferences_and_alternatives_give_different_routes()
    {
        RouteRequest request = Request("Ponteratto", "Castel Mirano");
        IReadOnlyList<Route> routes = region.Router.Find(request with { Alternatives = 2 }).Routes;
        Route shortest = region.Router.Find(request with { Preference = RoutePreference.Shortest }).Best!;

        // The two preferences must disagree: the shortest route saves distance but costs time.
        Assert.True(shortest.Length < routes[0].Length && shortest.Duration > routes[0].Duration);
        // The best route comes on top of the two alternatives asked for, and one alternative is
        // enough. None may be quicker than the first or take over 1.6 times as long.
        Assert.InRange(routes.Count, 2, 3);
        Assert.Distinct(routes.Select(route => route.Length));
        Assert.All(routes, route => Assert.InRange(route.Duration, routes[0].Duration, routes[0].Duration * 1.6));
    }

    [Fact]
    public void Every_place_but_the_hermitage_is_reached_with_heights_on_the_way()
    {
        Assert.All(region.Places.Where(place => place.Kind != PlaceKind.Peak), place =>
        {
            RouteResult result = region.Router.Find(new RouteRequest(region.Home, place.Position));
            if (place.Name == "Eremo di Monte Corvo")
                Assert.Equal(RouteOutcome.NoRoadNearDestination, result.Outcome);
            else
                Assert.Equal(8, result.Best!.HeightProfile(8).Count(height => height is > 100 and < 1500));
        });
    }

    [Fact]
    public void The_tour_repeats_and_goes_on_without_a_jump_or_a_turn_in_the_road()
    {
        Route[] tour = [.. region.Router.Tour(region.Home, seed: 7).Take(60)];

        Assert.Equal(60, tour.Length);
        Assert.Equal(tour[5].Line.Points, region.Router.Tour(region.Home, seed: 7).ElementAt(5).Line.Points);
        Assert.NotEqual(tour[5].Length, region.Router.Tour(region.Home, seed: 8).ElementAt(5).Length);
        // Pairs each route with its successor, 59 pairs in all. The end of one must lie within 0.1
        // of the start of the next, and the heading may change by at most a right angle, which
        // rules out turning back.
        Assert.All(tour.Zip(tour[1..], (one, next) => (one.Line, Next: next.Line)), pair =>
        {
            Assert.InRange(pair.Line.Points[^1].DistanceTo(pair.Next.Points[0]), 0, 0.1);
            Assert.InRange(GeoPoint.Turn(pair.Line.HeadingAt(pair.Line.Length), pair.Next.HeadingAt(0)), -90, 90);
        });
    }

    /// <summary>
    /// Takes the first hit of each search, so both names must be found or the index throws.
    /// </summary>
    private RouteRequest Request(string from, string to) =>
        new(region.Search(from, region.Home)[0].Position, region.Search(to, region.Home)[0].Position);
}
