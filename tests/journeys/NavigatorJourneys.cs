/*
 * Drives the navigator screen on the built-in map and on one of Andorra, from searching and
 * planning to guidance, arrival and resuming after a restart. The tests act through journey
 * commands and check three layers: the texts on screen, the figures that NativeToolkitManager
 * reports, and the phone and bike objects behind the bridge. Open reaches the screen, Plan gets a
 * route ready to start, and RideUntil steps the simulation until a condition holds. RideToTheEnd
 * builds on RideUntil and needs guidance to be running already.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Records;
using Orbek.Companion.App.Toolkit;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Navigation.Buttons;
using Orbek.Companion.Navigation.Navigator;
using Orbek.Companion.Navigation.Navigator.Guidance;
using Orbek.Companion.Navigation.Navigator.Options;
using Orbek.Companion.Navigation.Navigator.Route;
using Orbek.Desktop;
using Orbek.Drive;
using Orbek.Engine.Drawing;
using Orbek.Engine.Layout;
using Orbek.Engine.Widgets;
using Orbek.Engine.Worlds;
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;
using Orbek.Maps.Routing;
using Orbek.Maps.View;
using Orbek.Phone.Bike;
using static Orbek.Companion.Navigation.Navigator.Guidance.ManeuverIcon;
using static Orbek.Companion.Navigation.Navigator.NavigatorStateController.NAVIGATOR_STATE;
using PhoneNavigator = Orbek.Phone.Navigator.NativeToolkit;

namespace Orbek.Tests.Journeys;

public sealed class NavigatorJourneys
{
    /// <summary>
    /// Test data must be constants, so a map is named by a string here and On turns it into launch
    /// options.
    /// </summary>
    private const string BuiltIn = "", Andorra = "maps/andorra.osm.pbf";

    private static NativeToolkitManager Toolkit => NativeToolkitManager.Instance;

    private static NavigatorStateController.NAVIGATOR_STATE State =>
        NavigatorStateController.Instance.GetCurrentState();

    /// <summary>
    /// Reaches the phone's side of the navigator through the bridge, so tests can look at the
    /// selected route and the map themselves instead of the figures passed on to the app. The
    /// checks rely on Create giving access to the state in use, not to a fresh navigator.
    /// </summary>
    private static PhoneNavigator Phone =>
        (PhoneNavigator)World.Current.Bridge.Create(PhoneNavigator.ClassName)!.Target;

    private static VexelMavrell Bike => (VexelMavrell)World.Current.Bridge.Create(VexelMavrell.ClassName)!.Target;

    [Fact]
    public void The_rider_is_guided_through_a_waypoint_to_the_end()
    {
        using Journey journey = Journey.AtMenu(MenuFeatures.Bikes.GORVATH_900_NAVI).Play("navigator-ride");
        RideToTheEnd(journey, "Castel Mirano");

        journey.Do("tap StopTurnByTurnNavigation", "tap ButtonPositiveSelected", "tap CancelRoute", "see Where to?");
        // Nothing is typed after this restart, so Rivalba has to be offered by the search itself,
        // from what was kept of the earlier journey.
        journey.Restart().ToMenu().Do("tap SelectedMapNormal", "wait 2", "tap SearchDestination", "see Rivalba");
    }

    [SkippableFact]
    public void In_Andorra_too_where_the_map_has_no_heights()
    {
        using Journey journey = Open(Andorra);
        Plan(journey, "Ordino");
        // The waypoint is added after the destination, so the route is planned a second time
        // before guidance starts. The graph has to say that altitudes are missing instead of
        // drawing a profile.
        journey.Do("tap AddWaypoint", "type Anyos", "tap DestinationSelected", "tap ToggleGraph", "see no altitudes");
        journey.Do("tap StartTurnByTurnNavigation", "wait 1.1");
        RideToTheEnd(journey, "Ordino");
    }

    [SkippableTheory]
    [InlineData(BuiltIn, "Castel Mirano", "Stazione Orba Est")]
    [InlineData(Andorra, "Encamp", "Escaldes")]
    public void A_ride_quit_half_way_resumes_without_the_waypoint_reached(
        string map, string destination, string waypoint)
    {
        using Journey journey = Open(map);
        Plan(journey, destination);
        journey.Do("tap AddWaypoint", $"type {waypoint}", "tap DestinationSelected", "tap StartTurnByTurnNavigation");
        // The route is a flat array with three figures to a stop, the third being 1 once the stop
        // is reached. Index 5 is therefore the flag of the second stop, here the waypoint. This
        // copy is taken before the ride sets any more flags.
        double[] planned = Toolkit.GetCurrentRoute()!;
        RideUntil(journey, () => Toolkit.GetCurrentRoute()![5] == 1);
        journey.Do("wait 1");

        // A restart needs the map option again, as the kept route has to be resumed on the map it
        // was planned on.
        journey.Restart(On(map)).ToMenu().Do("tap SelectedMapNormal", "tap ButtonPositiveSelected", "see Arrival");
        Assert.False(World.Current.Find<ButtonNavigator_UserPosition>()!.Owner.Get<Button>().Interactable);
        // The resumed route has a new first stop and lacks the waypoint. With start, waypoint and
        // destination planned, planned[6..] holds the destination's three figures, which must
        // equal what follows the first stop now. Casting both sides to float keeps differences
        // beyond float precision from counting.
        Assert.Equal(
            planned[6..].Select(figure => (float)figure),
            Toolkit.GetCurrentRoute()![3..].Select(figure => (float)figure));

        // This second restart declines the offer. The saved route must then be marked complete and
        // the navigator be back in its normal state.
        journey.Restart(On(map)).ToMenu().Do("tap SelectedMapNormal", "tap ButtonNegativeSelected", "wait 1");
        Assert.True(SaveLoad.Load<CurrentRoute>(CurrentRoute.FILE_NAME)!.isComplete());
        Assert.Equal(NORMAL, State);
    }

    [SkippableTheory]
    [InlineData(BuiltIn, Avoid.Tolls, "Ponteratto", "Castel Mirano")]
    [InlineData(BuiltIn, Avoid.Motorways, "Ponteratto", "Castel Mirano")]
    [InlineData(BuiltIn, Avoid.Tunnels, "Borgo Valdorba", "Fontechiara")]
    [InlineData(BuiltIn, Avoid.Ferries, "Rivalba", "Portovento")]
    [InlineData(Andorra, Avoid.Tolls, "Soldeu", "Pas de la Casa")]
    [InlineData(Andorra, Avoid.Tunnels, "Encamp", "La Massana")]
    public void Each_avoid_option_changes_the_route_and_is_kept(string map, Avoid avoid, string from, string to)
    {
        (int Row, Predicate<Road> Covers) option = avoid switch
        {
            Avoid.Tolls => (3, road => road.IsToll),
            Avoid.Motorways => (4, road => road.Class == RoadClass.Motorway),
            Avoid.Tunnels => (5, road => road.IsTunnel),
            _ => (6, road => road.IsFerry),
        };
        using Journey journey = Open(map);
        // Starts from no preferences, since an avoid option already set would keep the first route
        // off the kind of road that it must use below.
        Navigator_Options_Manager.Instance.SetRoutePreferences(0);
        journey.Do("tap OpenOptions", "tap CloseOptions");
        Region region = LoadedRegion.Current.Region!;
        // Parks the bike at the first search hit before planning, because the route begins where
        // the bike stands.
        Bike.Park(region.Search(from, region.Home)[0].Position);
        Plan(journey, to);
        Route before = Phone.Selected!;
        // A precondition of the test: unless the first route uses such a road, avoiding it would
        // change nothing and the checks after it would be empty.
        Assert.True(before.Uses(option.Covers));

        journey.Do("tap OpenOptions", $"tap OptionChanged {option.Row}", "tap CloseOptions", "wait 0.5");
        // Avoiding has to cost time. A route of equal or shorter duration would mean that the
        // first one was not the quickest, or that nothing was planned anew.
        Assert.True(Phone.Selected!.Duration > before.Duration);
        Assert.False(Phone.Selected.Uses(option.Covers));
        journey.Do("see No tolls").Restart(On(map));

        var kept = Navigator_Options_Manager.Instance;
        // Drops the first enum value and compares the rest, in enum order, with the four getters.
        // For Tunnels the expected list is false, false, true, false, so an option saved under
        // another's name fails too. A new Avoid value needs its getter at the matching place here.
        Assert.Equal(
            Enum.GetValues<Avoid>()[1..].Select(each => each == avoid),
            [kept.GetAvoidPaytoll(), kept.GetAvoidMotorway(), kept.GetAvoidTunnel(), kept.GetAvoidFerry()]);
    }

    [SkippableTheory]
    [InlineData(BuiltIn)]
    [InlineData(Andorra)]
    public void A_gas_station_is_found_and_ridden_to(string map)
    {
        using Journey journey = Open(map).Play("navigator-fuel");
        // An ETA of -1 is taken as the sign of arrival; the position check that follows makes sure
        // that the bike really is at the station.
        RideUntil(journey, () => Toolkit.GetETA() == -1);

        // Result 0 is the station ridden to. Arrival is allowed up to 80 m away, as the road need
        // not pass through the station's own point.
        var station = new GeoPoint(Toolkit.GetSearchTypeLatitude(0), Toolkit.GetSearchTypeLongitude(0));
        Assert.InRange(Bike.Bike.Motion.Fix.Position.DistanceTo(station), 0, 80);
        journey.Do("see You have arrived", "drag NavigatorMap 200 0", "tap SetCenterToUserPosition");

        // Only cancelling a route, or declining it, puts it away.
        Assert.False(SaveLoad.Load<CurrentRoute>(CurrentRoute.FILE_NAME)!.isComplete());
    }

    [SkippableTheory]
    [InlineData(BuiltIn, "Eremo di Monte Corvo")]
    [InlineData(Andorra, "Pica d'Estats")]
    public void A_place_that_no_road_reaches_is_said_to_be_so(string map, string place)
    {
        using Journey journey = Open(map);
        journey.Do("tap SearchDestination", $"type {place}", "tap DestinationSelected", "see No route found");

        Assert.Equal(NORMAL, State);
        // Uses the map and the search once more, to show that a failed search leaves the screen
        // working.
        journey.Do("drag NavigatorMap 200 0", "tap SearchDestination");
    }

    [SkippableTheory]
    [InlineData(BuiltIn, "San Lume")]
    [InlineData(Andorra, "Canillo")]
    public void Guidance_goes_on_behind_other_screens_and_comes_back_in_the_new_units(string map, string destination)
    {
        using Journey journey = Open(map);
        Plan(journey, destination);
        journey.Do("tap StartTurnByTurnNavigation", "tap GoToMainMenu", "tap SelectedTripComputerNormal");
        // Taken before the wait, as the mark that guidance has to get below while another screen
        // is up.
        long left = Toolkit.GetDestinationDistance();
        Options_Manager.Instance.SetSpeedUnit(CockpitFeatures.SpeedUnits.Miles_Hour);

        journey.Do("wait 20");
        Assert.False(Phone.Map.IsShown);
        Assert.DoesNotContain("Arrival", journey.Driver.Texts());
        // Progress must go on unseen: at least 100 less than before, yet not at the end. With
        // 5,000 left at first, 1 to 4,900 passes.
        Assert.InRange(Bike.Guidance.Progress.DistanceToArrival, 1, left - 100);

        journey.Do("key Up", "tap SelectedMapNormal", "drag NavigatorMap 200 0", "see Arrival");
        Assert.Contains(journey.Driver.Texts(), text => text.EndsWith(" mi"));

        // Another screen may also open without the menu.
        World.Current.Find<Navigator>()!.Post(NotificationsNames.LoadTripComputer);
        journey.Do("wait 1");
        Assert.DoesNotContain("Arrival", journey.Driver.Texts());
    }

    [Theory]
    [InlineData("English", "mile")]
    [InlineData("Italian", "miglia")]
    public void The_loaded_screen_follows_the_units_and_find_my_bike_as_the_options_change(
        string language, string mile)
    {
        using Journey journey = Journey.AtMenu(
            MenuFeatures.Bikes.GORVATH_900_NAVI, configure: launch => launch with { Language = language });
        journey.Play("navigator-options");
        // Takes the smallest distance among the results, so the expected text does not depend on
        // the order of the list. The figure is in metres: 2,300 becomes 2.3 km and then, in miles,
        // 1.4.
        float nearest = Enumerable.Range(0, Toolkit.GetSearchTypeResultCount()).Min(Toolkit.GetSearchTypeDistance);
        string shown = $"{Figures.Format(nearest / 1000 * MeasureUnits.MILES_FACTOR, "0.0")} {mile}";
        Assert.Contains(shown, journey.Driver.Texts());
        // Checked before the option is changed as well as after, so the button's later presence
        // can be put down to that change.
        Assert.False(journey.CanTap("ShowMotorbikeMarker"));

        journey.Do("tap ItemSelected 1", $"see {shown}", "tap ButtonPositiveSelected", "tap CloseMapQueries");
        journey.Do("tap GoToMainMenu", "tap SelectedOptionsNormal", "tap OptionChanged 4");
        journey.Do("key Up", "tap SelectedMapNormal");
        Assert.True(journey.CanTap("ShowMotorbikeMarker"));
    }

    // The list stays open on the loaded screen while the options change, and its places and their details follow.
    [Theory]
    [InlineData("English", "2.3 km", "1.4 mile")]
    [InlineData("Italian", "2,3 km", "1,4 miglia")]
    public void An_open_fuel_list_follows_a_change_of_unit(string language, string before, string after)
    {
        using Journey journey = Journey.AtMenu(
            MenuFeatures.Bikes.GORVATH_900_NAVI, configure: launch => launch with { Language = language });
        journey.Do("tap SelectedMapNormal", "wait 2", "tap SearchGasStation", $"see {before}");
        // The fuel list is deliberately not closed before leaving, so on return its rows have to
        // be rewritten in place.
        journey.Do("tap GoToMainMenu", "tap SelectedOptionsNormal", "tap OptionChanged 1", "key Up");
        journey.Do("tap SelectedMapNormal", $"see {after}", $"shot navigator-fuel-miles-{language}.png");
        // Looks for leftovers: seeing one distance in miles does not show that the other rows have
        // changed too.
        Assert.DoesNotContain(journey.Driver.Texts(), text => text.EndsWith(" km"));

        journey.Do("tap ItemSelected 1", $"see {after}");
    }

    // Framed before the rider opens the graph, the routes keep clear of it; and as close as that room allows: across
    // its width or its height, but for a margin that keeps the markers at their ends clear of the panels.
    [Theory]
    [InlineData(1440, "Castel Mirano")]
    [InlineData(1440, "Sant'Ilario")]
    [InlineData(1920, "Castel Mirano")]
    [InlineData(2520, "Sant'Ilario")]
    [InlineData(2520, "Officina")]
    public void A_planned_route_fills_the_room_that_the_altitude_graph_leaves(int width, string destination)
    {
        using Journey journey = Journey.AtMenu(
                MenuFeatures.Bikes.GORVATH_900_NAVI, configure: launch => launch with { Size = new(width, 1080) })
            .Do("tap SelectedMapNormal", "wait 2");
        Plan(journey, destination);
        journey.Do("tap ToggleGraph", "wait 1", $"shot navigator-graph-{width}.png");

        Rect Seen(string name) => Sight.Of(World.Current).First(sight => sight.Object.Name == name).Area;
        // The free room between the panels, with Y growing upwards: the destination panel's right
        // edge and the graph's top form the lower corner, the search button's left edge and the
        // menu button's bottom the upper one.
        var room = Rect.Between(
            new Vector2(
                World.Current.Find<ShowDestinationModule>()!.Owner.CanvasBounds.Max.X,
                World.Current.Find<ElevationGraph>()!.Owner.CanvasBounds.Max.Y),
            new Vector2(Seen(nameof(Navigator.SearchDestination)).Min.X, Seen(nameof(Navigator.GoToMainMenu)).Min.Y));
        MapView map = Phone.Map.View;
        // Takes the points of all the routes offered, not just the selected one, and turns them
        // into canvas positions so they can be compared with the room.
        Vector2[] shown = [.. Phone.Routes.SelectMany(route => route.Line.Points).Select(map.ToCanvas)];
        Assert.All(shown, point => Assert.True(room.Contains(point), $"{point} lies outside {room}."));

        // Divides the routes' extent by the room's size on either axis and judges the larger
        // share, as a long narrow route can fill one direction alone. An extent of 500 by 540 in a
        // room of 1,000 by 600 gives 0.5 and 0.9, and 0.9 passes.
        Vector2 reach = shown.Aggregate(Vector2.Max) - shown.Aggregate(Vector2.Min), filled = reach / room.Size;
        Assert.InRange(Math.Max(filled.X, filled.Y), 0.8, 1);
    }

    [Fact]
    public void The_map_takes_touches_again_after_every_panel()
    {
        using Journey journey = Open(BuiltIn);
        // Each entry opens a panel and closes it in its own way; the fourth leaves for the menu
        // with the search still open.
        string[][] visits =
        [
            ["tap SearchGasStation", "tap CloseMapQueries"],
            ["tap SearchGasStation", "tap ShowGasStationOnMap", "tap HideGasStationOnMap"],
            ["tap SearchDestination", "tap OpenOptions", "tap CloseOptions"],
            ["tap SearchDestination", "key Up", "tap SelectedMapNormal"],
            ["tap ShowMotorbikeMarker", "tap ButtonPositiveSelected"],
        ];
        foreach (string[] visit in visits)
        {
            // The map follows the rider again after the drag only if the button answers, so a
            // panel that goes on catching touches shows up here.
            journey.Do(visit).Do("drag NavigatorMap 100 0", "tap SetCenterToUserPosition");
            Assert.True(Phone.Map.FollowsRider);
            // A search field that kept the keyboard after its panel closed would be found here.
            Assert.Null(World.Current.Keyboard.Current);
        }
    }

    [Fact]
    public void The_parked_bike_is_shown_brought_back_into_view_and_hidden()
    {
        using Journey journey = Open(BuiltIn);
        // Saved once the screen is already open, so the marker has to pick up a parking spot that
        // was not there at launch.
        SaveLoad.Save(new GpsSerializedData(44.1f, 11.3f), GpsSerializedData.FILE_NAME);

        journey.Do("tap ShowMotorbikeMarker", "drag NavigatorMap 700 0", "drag NavigatorMap 700 0");
        Assert.False(Toolkit.IsMotorbikeMarkerInView());
        // The same button does different things: with the marker out of view it brings it back,
        // and with the marker in view, as at the next tap, it hides it.
        journey.Do("tap ShowMotorbikeMarker");
        Assert.True(Toolkit.IsMotorbikeMarkerInView());
        journey.Do("tap ShowMotorbikeMarker");
        Assert.Null(Phone.Map.ParkedBike);
    }

    /// <summary>
    /// Gives the launch change as a function, so that the first launch and later restarts can be
    /// handed the same map.
    /// </summary>
    private static Func<LaunchOptions, LaunchOptions> On(string map)
    {
        string? file = map == BuiltIn ? null : Repository.ReferenceData(map);
        return options => options with { MapFile = file };
    }

    private static Journey Open(string map) =>
        Journey.AtMenu(MenuFeatures.Bikes.GORVATH_900_NAVI, configure: On(map)).Do("tap SelectedMapNormal", "wait 2");

    /// <summary>
    /// Picks the first search hit and ends when Start is seen, so callers can go straight on to a
    /// planned route.
    /// </summary>
    private static void Plan(Journey journey, string place) =>
        journey.Do("tap SearchDestination", $"type {place}", "tap DestinationSelected", "see Start");

    /// <summary>
    /// Tests the condition before each step, so nothing moves if it already holds. The limit of
    /// 30,000 steps of 0.1 comes to 3,000 of simulated time, after which the test fails instead of
    /// hanging.
    /// </summary>
    private static void RideUntil(Journey journey, Func<bool> condition)
    {
        for (int step = 0; !condition(); step++)
        {
            Assert.True(step < 30_000, "The ride does not end.");
            journey.Driver.Step(0.1);
        }
    }

    // The distance must fall all the way, and where a turn was shown the bike's own track must bend that way.
    private static void RideToTheEnd(Journey journey, string destination)
    {
        // Guidance must have started by now, as the route selected here is held to be the one
        // still in use at the end.
        var panel = World.Current.Find<TurnByTurnModule>()!;
        Route route = Phone.Selected!;
        List<GeoPoint> track = [];
        Dictionary<long, (ManeuverIcon Icon, int Step)> turns = [];
        long left = long.MaxValue;
        RideUntil(journey, () =>
        {
            // The previous reading is the upper limit, so the distance may stand still but not
            // grow; the starting value lets the first reading through. The lower limit admits -1.
            Assert.InRange(Toolkit.GetDestinationDistance(), -1, left);
            left = Toolkit.GetDestinationDistance();
            track.Add(Bike.Bike.Motion.Fix.Position);
            // The distance left minus the distance to the turn stays nearly the same on the way to
            // one corner, so it serves as its key, in steps of 20. Readings of 1,004 and 4, then
            // 1,001 and 1, both give 50, and the later one, closer to the corner, replaces the
            // earlier.
            if (Toolkit.GetDistanceToNextManeuver() is >= 0 and < 5 and var toNext)
                turns[(left - toNext) / 20] = (panel.m_nextManeuverIcon, track.Count - 1);

            return panel.HasArrived;
        });

        var ridden = new Polyline(track);
        var plain = turns.Values
            .Where(turn => turn.Icon is quiteleft or quiteright or heavyleft or heavyright).ToList();
        // Assert.All passes on an empty list, so a ride that showed no plain turn has to fail
        // here.
        Assert.NotEmpty(plain);
        Assert.All(plain, turn =>
        {
            double at = ridden.Distances[turn.Step];
            GeoPoint corner = ridden.PointAt(at);
            // Compares the heading over the 20 m before the corner with that over the 25 m after
            // it, measured along the ridden track. Left turns come out negative and are flipped:
            // -90 becomes 90 and lies within 25 to 180, while a bend to the wrong side stays
            // negative and fails.
            double bend =
                GeoPoint.Turn(ridden.PointAt(at - 20).HeadingTo(corner), corner.HeadingTo(ridden.PointAt(at + 25)));
            Assert.InRange(turn.Icon is quiteleft or heavyleft ? -bend : bend, 25, 180);
        });
        // The very same object must still be selected, so a ride that was rerouted on the way does
        // not pass.
        Assert.Same(route, Phone.Selected);
        Assert.All(Toolkit.GetCurrentRoute()!.Chunk(3), stop => Assert.Equal(1, stop[2]));
        journey.Do("see You have arrived", $"see {destination}");
    }
}
