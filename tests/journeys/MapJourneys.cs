/*
 * Runs scripted journeys through the map screen and the screen that places the start of a rider's
 * own track. A test opens a Journey at the menu, drives it with named scripts (Play) and literal
 * commands (Do), and then reads the app's objects: the map's overlays, its position and zoom, and
 * the custom track configuration. Commands run in the order given, so a value needed for a later
 * comparison is read before the command that may change it. Journeys that are restarted check what
 * the app has kept.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Link;
using Orbek.Companion.Navigation.Buttons;
using Orbek.Companion.Navigation.Map;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Custom;
using Orbek.Drive;
using Orbek.Engine.Kit;
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;
using Orbek.Maps.View;

namespace Orbek.Tests.Journeys;

public sealed class MapJourneys
{
    /// <summary>
    /// Looked up at each use instead of being held, so the assertions read the coordinator's
    /// present configuration and not one fetched earlier in the test.
    /// </summary>
    private static CustomTracksConfig Tracks => TracksCoordinator.DefaultCoordinator.CustomTracksConfig;

    [SkippableTheory]
    [InlineData(null)]
    [InlineData("maps/andorra.osm.pbf")]
    public void Gas_stations_details_directions_and_reset(string? region)
    {
        // A null region leaves MapFile null, and the screenshot is then named for the built-in
        // map. The other case runs the same steps on a map file from the reference data.
        string? file = region is null ? null : Repository.ReferenceData(region);
        using var journey = Journey.AtMenu(configure: options => options with { MapFile = file });
        journey.Play("map-gas-station").Do($"shot map-directions-{(region is null ? "built-in" : "andorra")}.png");

        MapView map = journey.Map;
        // The expected station comes from the region data, not from the screen, so the pin is
        // checked against an independent answer. The list is taken as sorted nearest first, and an
        // empty one makes the index throw.
        Place nearest = LoadedRegion.Current.Region!.FuelStationsNear(journey.Rider.Position, 30_000)[0];
        Assert.InRange(Assert.Single(journey.Pins).Position.DistanceTo(nearest.Position), 0, 1);
        Assert.Equal(Theme.Bad, Assert.Single(map.Overlays.OfType<MapLine>()).Color);
        Assert.True(map.Shows(nearest.Position) && map.Shows(journey.Rider.Position));
        Assert.DoesNotContain("Fuel stations nearby", journey.Driver.Texts());

        // Moves and zooms the map until the two ends are no longer both in view. Without this step
        // the check after ShowDirections would pass even if the button did nothing.
        journey.Do("drag MapView 600 0", "wheel MapView 3");
        Assert.False(map.Shows(nearest.Position) && map.Shows(journey.Rider.Position));
        journey.Do("tap ShowDirections");
        Assert.True(map.Shows(nearest.Position) && map.Shows(journey.Rider.Position));

        (GeoPoint, int) fitted = (map.Position, map.Zoom);
        // The view was noted just before this tap: reset must take away the pin and the line,
        // leave the rider as the sole overlay, and neither move nor zoom the map.
        journey.Do("tap ResetMapLeaveUserMarker", "wait 2");
        Assert.Equal([journey.Rider], map.Overlays);
        Assert.Equal(fitted, (map.Position, map.Zoom));
        Assert.False(journey.CanTap("ResetMapLeaveUserMarker") || journey.CanTap("ShowDirections"));

        journey.Do("tap SearchUserPosition", "wait 2");
        Assert.Equal(journey.Rider.Position, map.Position);
        Assert.False(journey.CanTap("SearchUserPosition"));
    }

    [Theory]
    [InlineData(MenuFeatures.Bikes.KVARA_MY2017, "MapView")]
    [InlineData(MenuFeatures.Bikes.GORVATH_900_NAVI, "NavigatorMap")]
    public void A_fuel_station_without_a_name_is_called_so_in_the_riders_language(
        MenuFeatures.Bikes model, string map)
    {
        using var journey = Journey.AtMenu(model, configure: launch => launch with { Language = "Italian" });
        journey.Do("tap SelectedMapNormal", "wait 2", $"drag {map} 200 0");
        // First throws when the region has no nameless station, so the test cannot pass without a
        // real case to look at.
        Place nameless = LoadedRegion.Current.Region!.Places
            .First(place => place is { Kind: PlaceKind.FuelStation, Name: Place.NamelessFuelStation });
        (journey.Map.Position, journey.Map.Zoom) = (nameless.Position, 18);
        journey.Do("wait 1", "shot map-nameless-fuel-station.png");

        // Both checks are needed: the Italian word must be drawn, and the internal marker that
        // stands for a missing name must not reach the map beside it.
        Assert.Contains("Distributore", journey.Map.NamesNear(nameless.Position, 20));
        Assert.DoesNotContain(Place.NamelessFuelStation, journey.Map.NamesNear(nameless.Position, 20));
    }

    [Fact]
    public void Park_restart_and_find_my_bike()
    {
        using var journey = Journey.AtMenu();
        journey.Play("map-find-my-bike").Do("see No parking spot yet", "tap ButtonPositiveSelected", "wait 60");
        journey.Do("key F9", "wait 3");
        // Read while the app still runs, because this is the value that the pin is compared with
        // after the restart.
        GeoPosition parked = MavrellSelector.GetInstance().GetLocationInfo()!;
        Assert.True(journey.Driver.WaitUntil(() => journey.Driver.HasQuit, seconds: 20));

        journey.Restart().ToMenu().Play("map-find-my-bike").Do("shot map-find-my-bike.png");

        GeoPoint pin = Assert.Single(journey.Pins).Position;
        Assert.InRange(pin.DistanceTo(new GeoPoint(parked.latitude, parked.longitude)), 0, 40);
        // The rider must be well away from the parked spot after the restart; otherwise a pin
        // drawn at the rider's own position would also pass the check above.
        Assert.InRange(pin.DistanceTo(journey.Rider.Position), 300, 2000);
        Assert.Single(journey.Map.Overlays.OfType<MapLine>());
        Assert.False(journey.Driver.World.Find<Button_Motorbike>()!.IsLit);
    }

    [Fact]
    public void Name_a_track_place_its_start_record_it_and_time_laps()
    {
        using var journey = Journey.AtMenu();
        journey.Play("start-map-open").Do("drag MapView 300 -200", "wait 1", "shot start-map.png");
        GeoPoint start = journey.Map.Position;
        MapCircle circle = Assert.Single(journey.Map.Overlays.OfType<MapCircle>());
        // Pin and circle must both sit exactly at the map's centre, since the start is chosen by
        // moving the map beneath them.
        Assert.Equal((start, start, 35), (Assert.Single(journey.Pins).Position, circle.Centre, (float)circle.Radius));
        Assert.InRange(start.DistanceTo(journey.Rider.Position), 100, 300);

        journey.Play("start-map-save");
        CustomTrack track = Tracks.GetTrackAt(0)!;
        Assert.Equal((1, "Hill loop"), (Tracks.GetCustomTracksNumber(), track.trackName));
        // The vector holds longitude in X and latitude in Y, the reverse of the order in which
        // GeoPoint takes them.
        Assert.Equal(start.ToLongLat(), new Vector2(track.trackStartLongitude, track.trackStartLatitude));

        // Rows are numbered from one, so the number of visible Go buttons is also the number of
        // the last row: with three in sight, row 3 is tapped.
        int lastRow = Sight.Of(journey.Driver.World).Count(sight => sight.Object.Name == "GoButtonWasPressed");
        journey.Do($"tap GoButtonWasPressed {lastRow}", "see Recorded");
        Assert.True(journey.Driver.WaitUntil(() => Tracks.GetLapTimes(track.trackID).Count >= 2, seconds: 600));
        // Fetches the track again by its ID, so that the length is read after recording and not
        // from the object obtained before it.
        Assert.InRange(Tracks.GetTrackWithID(track.trackID)!.trackLength, 1000, 23_000);
    }

    [Fact]
    public void The_start_goes_with_the_rider_until_it_is_held_and_leaving_adds_no_track()
    {
        using var journey = Journey.AtMenu();
        journey.Play("start-map-open");
        Assert.Equal(journey.Rider.Position.ToLongLat(), Tracks.GetStartCustomTrackCoords());

        journey.Do("tap SearchStartOnMap");
        Vector2 held = Tracks.GetStartCustomTrackCoords();
        journey.Do("wait 5");
        Assert.Equal(held, Tracks.GetStartCustomTrackCoords());
        // Shows that the rider did move during the wait. Had the two stayed equal, the unchanged
        // start above would prove nothing about its being held.
        Assert.NotEqual(held, journey.Rider.Position.ToLongLat());
        Assert.False(journey.CanTap("SearchStartOnMap"));

        journey.Do("drag MapView 8 0", "wait 0.1");
        // A small drag must shift the held start by a little: at least 1 m, so that the drag
        // counts, and at most 10 m, so that the start has not jumped back to the rider.
        Assert.InRange(Tracks.GetStartCustomTrackCoords().ToGeoPoint().DistanceTo(held.ToGeoPoint()), 1, 10);

        journey.Do("tap SearchUserPosition", "wait 1");
        Assert.Equal(journey.Rider.Position.ToLongLat(), Tracks.GetStartCustomTrackCoords());

        journey.Do("tap SaveCustomTrack", "tap ButtonNegativeSelected", "tap ButtonSelected", "tap SelectedMapNormal");
        // Posts the save confirmation once the rider has declined and gone to another screen. No
        // track may come of it, so a handler left listening after the start map closes would fail
        // here.
        journey.Do("see My bike").Map.Post(NotificationsNames.SaveCustomTrackDataConfirmed);
        Assert.Equal(0, Tracks.GetCustomTracksNumber());
    }
}
