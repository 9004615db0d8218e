/*
 * Tests place search, route planning and turn guidance without the facade that normally joins
 * them. The constructor parks a bike at the region's home and builds a planner on it; search and
 * guidance are made in the tests that need them. All of them report by adding message names to one
 * shared list, and the tests compare it in exact order. Searches and successful plans finish only
 * as the world runs, so a test starts one, runs 0.2 s and then looks.
 */
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;
using Orbek.Maps.Routing;
using Orbek.Phone.Bike;
using Orbek.Phone.Navigator;
using Orbek.Phone.Toolkit;

namespace Orbek.Tests.Phone.Navigator;

/// <summary>The parts behind the navigator's facade, each on its own, on a parked bike in the built-in region.</summary>
public sealed class NavigatorPartsTests : IDisposable
{
    private readonly TestWorld test = new();
    /// <summary>
    /// Collects the names in the order they were told. Tests clear it before a step whose messages
    /// they want to see alone.
    /// </summary>
    private readonly List<string> told = [];
    private readonly Rider rider;
    private readonly RoutePlan plan = new();
    private readonly RoutePlanner planner;
    private readonly VexelMavrell bike;
    /// <summary>
    /// The planner gets a function that reads this field, so a test can change it after the planner
    /// has been made.
    /// </summary>
    private bool isRidden;

    public NavigatorPartsTests()
    {
        bike = VexelMavrell.Install(test.World);
        bike.Park(Region.BuiltIn.Home);
        rider = new Rider(bike);
        planner = new RoutePlanner(test.World, rider, plan, new NavigatorMap(), () => isRidden, told.Add);
    }

    private static GeoPoint Station => Region.BuiltIn.Search("Stazione Orba Est", default)[0].Position;

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_search_by_type_names_nameless_stations_and_measures_from_where_it_began()
    {
        var search = new PlaceSearch(test.World, () => Region.BuiltIn.Home, () => "Distributore", told.Add);
        // Before the first search there is no list to hand out, which is null and not an empty
        // list.
        Assert.Null(search.HandOut());

        search.ByType(PlaceSearch.GasStationType);
        test.Run(0.2);
        // Copied, because the next search replaces the list.
        Place[] stations = [.. search.OfType];
        search.ByType("restaurant");
        test.Run(0.2);

        Assert.NotEmpty(stations);
        Assert.Contains(stations, station => station.Name == "Distributore");
        Assert.DoesNotContain(stations, station => station.Name == Place.NamelessFuelStation);
        // The search for restaurants finds nothing and still reports completion. An index outside
        // the empty list then gives null and a distance of 0.
        Assert.Equal(["SearchByTypeCompleted", "SearchByTypeCompleted"], told);
        Assert.Empty(search.OfType);
        Assert.Equal((null, 0), (search.OfTypeAt(0), search.DistanceOfType(0)));
    }

    [Fact]
    public void A_plan_without_stops_ahead_fails_and_one_with_a_stop_selects_its_best_route()
    {
        List<Route> chosen = [];
        planner.Chose += chosen.Add;
        planner.Calculate();
        // The failure is told within the call itself, before the world has run at all.
        Assert.Equal(["OnSelectedRouteChanged", "OnCalculateRouteFailed"], told);

        told.Clear();
        plan.Append(new Stop(Station, "Stazione"));
        planner.Calculate();
        test.Run(0.2);

        Assert.Equal(["OnSelectedRouteChanged", "OnSelectedRouteReady", "OnElevationArrayReady"], told);
        Assert.Equal([planner.Selected!], chosen);
        Assert.Contains(planner.Selected, planner.Routes);
        double[] stops = planner.Stops!;
        // Three numbers for each stop: latitude, longitude and 1 if reached. The start comes first
        // and counts as reached, so index 2 is 1, while index 5, for the station, is 0.
        Assert.Equal((6, 1, 0), (stops.Length, stops[2], stops[5]));
        Assert.InRange(new GeoPoint(stops[3], stops[4]).DistanceTo(Station), 0, 1);
    }

    [Fact]
    public void New_options_plan_a_selected_route_anew_and_a_ridden_one_keeps_only_the_best()
    {
        planner.SetOptions(RoutePreference.Fastest, Avoid.Nothing);
        plan.Append(new Stop(Station));
        planner.Calculate();
        test.Run(0.2);
        told.Clear();

        // Setting the same options again must not plan anew.
        planner.SetOptions(RoutePreference.Fastest, Avoid.Nothing);
        Assert.Empty(told);

        isRidden = true;
        planner.SetOptions(RoutePreference.Shortest, Avoid.Motorways);
        test.Run(0.2);

        // A changed preference plans again, but with no OnSelectedRouteChanged this time, and
        // since the route is being ridden no alternatives are kept beside it.
        Assert.Equal(["OnSelectedRouteReady", "OnElevationArrayReady"], told);
        Assert.Equal([planner.Selected!], planner.Routes);
    }

    [Fact]
    public void Guidance_tells_of_the_way_only_from_its_start_to_its_stop()
    {
        using var folder = new TempFolder();
        var guidance = new Guidance(
            test.World, rider, plan, planner, bike, new NavigatorMap(), new SystemPrograms(folder.Path), told.Add);
        plan.Append(new Stop(Station, "Stazione"));
        planner.Calculate();
        test.Run(0.2);
        // A route is planned and selected, but until Start these stand for "nothing to tell":
        // null, -1 and an empty name.
        Assert.Equal((null, -1, -1, ""), (guidance.Next, guidance.MetresLeft, guidance.Arrival, guidance.NextRoadName));

        told.Clear();
        guidance.Start();

        Assert.Equal(["OnNextManeuverReady"], told);
        Assert.NotNull(guidance.Next);
        Assert.InRange(guidance.MetresLeft, 1, planner.Selected!.Length + 1);
        // Arrival is in Unix milliseconds: now plus the route's remaining seconds at its start, to
        // within a minute.
        Assert.Equal(
            test.World.Clock.Now.AddSeconds(planner.Selected.SecondsLeftAt(0)).ToUnixTimeMilliseconds(),
            guidance.Arrival,
            tolerance: 60_000);

        guidance.Stop();
        Assert.Equal((false, null, -1), (guidance.IsGuiding, guidance.Next, guidance.MetresToNext));
    }
}
