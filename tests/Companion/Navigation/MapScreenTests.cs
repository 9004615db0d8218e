/*
 * Drives the map screen as a rider would, for fuel station searches, the way to the parked bike,
 * the drawing of routes and the shortening of long names. OnMap opens the screen in a Journey,
 * whose Do method plays written steps such as tap, see and wait. Searches go through
 * MapLookup.Current.Web, which tests point at a LoopbackService to choose the answers, and they
 * finish later, so a test has to wait before it checks. Park saves the bike's place, and has to
 * run before the search that looks for it.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Records;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Navigation.Buttons;
using Orbek.Companion.Navigation.Map;
using Orbek.Companion.Navigation.Places;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;
using Orbek.Maps.Services;
using Orbek.Maps.View;
using Orbek.Tests.Maps;

namespace Orbek.Tests.Companion.Navigation;

public sealed class MapScreenTests
{
    [Fact]
    public void A_search_lists_each_station_within_reach_once_nearest_first_in_the_riders_unit()
    {
        using Journey journey = OnMap(options => options.SetSpeedUnit(CockpitFeatures.SpeedUnits.Miles_Hour));
        GeoPoint here = journey.Rider.Position;
        (string, GeoPoint) twice = ("Oil &amp; Co", here.Moved(4000, 0));
        // The text between the first equals sign and the next ampersand is the search term, still
        // percent-encoded. Each term gets other places, with one station in two of the answers to
        // show that it is listed once.
        using var service = new LoopbackService(target => target.Split('=', '&')[1] switch
        {
            "gas%20station" => LoopbackService.Places(("Edge", here.Moved(0, 29_990)), twice),
            "gas%20stations" => LoopbackService.Places(twice, ("Beyond", here.Moved(0, -30_100))),
            _ => LoopbackService.Places(("Near", here.Moved(0, 800))),
        });
        MapLookup.Current.Web = service.Client();

        Screen(journey).SearchGasStations();
        journey.Do("see 2.5 mile", "wait 0.3");

        // In miles, 800 m is 0.5, 4000 m is 2.5 and 29,990 m is 18.6. The station at 30,100 m is
        // left out, so the reach ends between those last two, and the escaped ampersand in the
        // name is turned back into a plain one.
        Assert.Equal(
            ["Near 0.5", "Oil & Co 2.5", "Edge 18.6"],
            Screen(journey).GetQueryResult().Select(place => $"{place.GetName()} {place.GetDistance()}"));

        journey.Do("tap PlaceResultsMarkers");
        Assert.Equal(3, journey.Pins.Count(pin => journey.Map.Shows(pin.Position)));
    }

    [Fact]
    public void Closing_the_list_gives_the_map_back()
    {
        using Journey journey = OnMap();
        var button = journey.Driver.World.Find<Button_GasStations>()!;
        journey.Do("tap SearchGasStations", "see Fuel stations nearby");
        Assert.Equal((false, true), (journey.Map.AllowsPanAndZoom, button.IsLit));

        journey.Do("tap CloseMapQueries", "drag MapView 400 0");

        // The map starts centred on the rider, so a distance of hundreds of metres proves that the
        // drag took hold and panning is allowed again.
        Assert.InRange(journey.Map.Position.DistanceTo(journey.Rider.Position), 500, 900);
        Assert.False(button.IsLit);
    }

    [Fact]
    public void Only_the_latest_search_counts_and_it_ends_in_the_popup_when_it_finds_nothing()
    {
        using Journey journey = OnMap();
        using var service = new LoopbackService(_ => LoopbackService.Places());

        Screen(journey).SearchGasStations();
        // The client is changed between the searches: the first would find stations, the second
        // finds none. If the first still counted, its stations would show up in the list.
        MapLookup.Current.Web = service.Client();
        Screen(journey).SearchGasStations();
        // The wait after the popup gives a late answer to the first search time to arrive and do
        // harm.
        journey.Do("see No fuel stations", "tap ButtonPositiveSelected", "wait 1");

        Assert.Empty(Screen(journey).GetQueryResult());
        Assert.DoesNotContain("Fuel stations nearby", journey.Driver.Texts());
    }

    [Fact]
    public void Answers_that_come_after_the_screen_has_gone_are_dropped()
    {
        using Journey journey = OnMap();
        using var service = new LoopbackService(_ => LoopbackService.Places());
        MapLookup.Current.Web = service.Client();
        Park(Region.BuiltIn.Home);

        Screen(journey).SearchGasStations();
        Screen(journey).SearchMotorbike();
        // Both searches are still under way when the screen is told to go. The fuel search will
        // find nothing, which would normally open the popup, and the parked bike gives the other
        // search a goal.
        Screen(journey).Post(NotificationsNames.ReadyToDestroy);
        journey.Do("wait 1");

        Assert.Empty(journey.Map.Overlays);
        Assert.DoesNotContain("No fuel stations", journey.Driver.Texts());
    }

    [Fact]
    public void A_bike_that_no_road_reaches_leaves_the_map_as_it_was_and_the_rider_is_told()
    {
        using Journey journey = OnMap();
        Park(new GeoPoint(50, 8));

        journey.Do("tap SearchMotorbike", "see No route was found.", "wait 5");

        // The rider's own mark is the single overlay left, so neither a route nor a pin for the
        // bike stays behind. By now the message has gone by itself as well.
        Assert.Equal([journey.Rider], journey.Map.Overlays);
        Assert.Equal(journey.Rider.Position, journey.Map.Position);
        Assert.False(journey.Driver.World.Find<Button_Motorbike>()!.IsLit);
        Assert.DoesNotContain("No route was found.", journey.Driver.Texts());
    }

    [Fact]
    public void With_find_my_bike_off_nothing_makes_its_button_usable()
    {
        using Journey journey = OnMap(options => options.SetFindMyBike(false));

        // This notification is posted to try to bring the button back, which must not work while
        // the option is off.
        Screen(journey).Post(NotificationsNames.MapButtonBikeRelease);

        Assert.False(journey.CanTap("SearchMotorbike"));
    }

    [Theory]
    [InlineData(100, 14, 100)]
    [InlineData(100, 13, 51)]
    [InlineData(100, 11, 26)]
    [InlineData(100, 8, 14)]
    [InlineData(100, 7, 8)]
    [InlineData(3, 9, 2)]
    public void A_route_is_thinned_by_zoom_and_each_levels_line_is_built_once(int points, int zoom, int drawn)
    {
        using TestWorld test = new TestWorld().WithServices();
        MapView map = test.Add(new MapView { Zoom = zoom });
        var route = new Route_Manager(map);
        route.SetRoutePoints([.. Enumerable.Range(0, points).Select(i => new GeoPoint(44, 11 + i / 1000.0))]);

        route.DrawRoute();
        var line = (MapLine)Assert.Single(map.Overlays);
        // DrawRoute was called once; from then on a change of zoom alone swaps the line. Coming
        // back to the first level must give the same object, so lines are kept for each level and
        // not built anew.
        map.Zoom++;
        Assert.NotSame(line, Assert.Single(map.Overlays));
        map.Zoom--;

        Assert.Same(line, Assert.Single(map.Overlays));
        // Every 2nd, 4th, 8th or 16th point is kept, and the last one as well so that the route
        // reaches its goal. At zoom 13 that is 50 points plus the last, 51; at zoom 7 it is 7 plus
        // the last, 8.
        Assert.Equal(drawn, line.PointCount);

        route.RemoveRoute();
        // A zoom after the removal must not bring a kept line back.
        map.Zoom++;
        Assert.Empty(map.Overlays);
    }

    [Theory]
    [InlineData("Stazione Orba", "Stazione Orba", "Stazione Orba")]
    [InlineData("Stazione Orba Est", "Stazione Or...", "Stazione Or...")]
    [InlineData("Stazione", ".", "...")]
    public void A_text_too_wide_for_its_row_ends_in_dots(string text, string room, string shown)
    {
        using var test = new TestWorld();
        // The label is made just as wide as the room text measures in its own font, so the second
        // case fits eleven letters and the dots. In the third not even the dots fit, and they are
        // shown all the same.
        test.World.Add(Kit.Text("", Theme.Body).Wide(Theme.Body.Font.MeasureText(room)).Out(out Label label));
        test.Step();

        Assert.Equal(shown, UIMapQueriesTableViewItem.FixTextOverflow(label, text));
    }

    /// <summary>
    /// The options are handed to AtMenu, so they are in force before the map is opened.
    /// </summary>
    private static Journey OnMap(Action<Options_Manager>? options = null) =>
        Journey.AtMenu(options: options).Do("tap SelectedMapNormal", "see My bike", "wait 0.5");

    private static MapServices Screen(Journey journey) => journey.Driver.World.Find<MapServices>()!;

    /// <summary>
    /// Overwrites the saved place of the bike, narrowed to floats, under the name from which the
    /// bike search reads it.
    /// </summary>
    private static void Park(GeoPoint at) =>
        SaveLoad.Save(new GpsSerializedData((float)at.Latitude, (float)at.Longitude), GpsSerializedData.FILE_NAME);
}
