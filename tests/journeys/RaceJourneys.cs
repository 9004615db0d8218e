/*
 * Plays whole races on a built-in circuit, on tracks of the rider's own and on recorded rides, and
 * checks the lap times they leave behind. RideUntil lets simulated time run until a lap list or
 * the bike link reaches a given state, and returns the journey so that further commands can be
 * chained. RacingRecording and WithoutCircuits prepare the races on the rider's own tracks.
 * Results are read from the lap lists, the screen texts and the files on disk, and several tests
 * restart the app to see what has been kept.
 */
using System.Text.Json.Nodes;
using Orbek.Companion.App.Menu;
using Orbek.Companion.Link;
using Orbek.Companion.Race.Live;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Circuits;
using Orbek.Companion.Tracks.Custom;
using Orbek.Companion.Tracks.Laps;
using Orbek.Phone;
using Orbek.Phone.Bike;
using Orbek.Phone.Bike.Courses;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Tests.Journeys;

/// <summary>From the track list through a race to the lap times, and to the same laps after a restart.</summary>
public sealed class RaceJourneys
{
    private const string NoReference = "No reference lap";

    private static MavrellBase Link => MavrellSelector.GetInstance();

    private static TrackConfig Mugello =>
        TracksCoordinator.DefaultCoordinator.GetTrackConfigAtIndex((int)Circuits.MUGELLO)!;

    /// <summary>
    /// Track 100 is the one added first in these journeys, which start with no track of the rider's
    /// own. The lookup gives null until that track exists, so use this after adding it.
    /// </summary>
    private static LapList OwnLaps => TracksCoordinator.DefaultCoordinator.CustomTracksConfig.LapsOf(100)!;

    [Fact]
    public void Mugello_is_tuned_raced_and_found_again_after_a_restart()
    {
        using var journey = Journey.AtMenu(options: options => options.SetDataRecording(true));
        journey.Play("find-mugello").Do("tap GoButtonWasPressed").Play("tune-a-sector");
        journey.Do("tap StartButtonWasPressed", $"see {NoReference}", "tap ButtonPositiveSelected");

        // Sector 1 alone is not enough: the lap time must also be running, so that the live values
        // belong to a lap under way.
        RideUntil(journey, () => Link.GetSector() == 1 && Link.GetLapTimeValue() > 0).Do("wait 1");
        UITrackingParamsController panel = journey.Driver.World.Find<UILiveViewController>()!.currentParams;
        Assert.Equal(("1", "3"), (panel.Grivo.Value.Text, panel.Lumbo.Value.Text));

        // The first lap ends while the cockpit is up.
        journey.Do("key F5", "see km/h");
        // The second F5 brings the race screen back, which must still be on Mugello with the lap
        // that ended out of its sight.
        RideUntil(journey, () => Mugello.LapTimes.Count == 1).Do("key F5", "see Mugello");
        RideUntil(journey, () => Mugello.LapTimes.Count == 3).Do("wait 1", "shot race-live.png");
        Assert.Contains(journey.Driver.Texts(), IsLapGap);

        journey.Play("stop-the-race").Do("see Start the race", "key Up").Play("find-mugello", "choose-a-reference-lap");
        journey.Do("tap GoButtonWasPressed", "tap StartButtonWasPressed", "wait 1");
        Assert.DoesNotContain(NoReference, journey.Driver.Texts());
        // Decodes the file itself, so the chosen reference lap is shown to be written to disk
        // before the restart and not just marked in memory.
        Assert.Single(LapFile.Decode(File.ReadAllBytes(Mugello.Laps.FilePath)).Laps, lap => lap.IsSelected);
        RideUntil(journey, () => Mugello.LapTimes.Count == 4).Play("stop-the-race");
        // Times and reference tag are copied before the restart, as the properties read the app's
        // present state afterwards.
        string[] times = [.. Mugello.LapTimes.Select(lap => lap.TimeString)];
        long reference = Mugello.Laps.ReferenceTag;

        journey.Restart().ToMenu().Play("find-mugello").Do("tap TimeButtonWasPressed", "wait 0.5");
        // Filters the screen's texts down to the known times while keeping their order, so a
        // missing, repeated or misplaced lap fails the comparison.
        Assert.Equal(times, journey.Driver.Texts().Where(times.Contains));
        Assert.Equal(reference, Mugello.LapTimes.Single(lap => lap.IsSelected).Tag);
        journey.Do("tap CloseButtonWasPressed", "tap GoButtonWasPressed", "see Start the race", "see -2");
    }

    [Fact]
    public void A_custom_track_is_recorded_raced_with_live_gaps_and_removed_with_its_files()
    {
        using Journey journey = WithoutCircuits().Play("start-map-open", "start-map-save");
        journey.Do("tap GoButtonWasPressed", "wait 30", "see Recorded", "shot race-recording.png");

        RideUntil(journey, () => OwnLaps.LapTimes.Count == 1).Do("wait 20", "see 5 s ahead", "shot race-gaps.png");
        // Matches exactly six characters, such as +00:05, the live gap during a lap. The gap at
        // the end of a lap has nine and is matched by IsLapGap.
        Assert.Contains(journey.Driver.Texts(), text => text is ['+' or '-', _, _, ':', _, _]);
        RideUntil(journey, () => OwnLaps.LapTimes.Count == 2).Do("wait 1");
        Assert.Contains(journey.Driver.Texts(), IsLapGap);

        journey.Play("stop-the-race");
        string[] files = ["Hill loop.csv", "Hill loop_ctimes.dat", "circuits/custom_100"];
        // The files must be there before the removal, or their absence afterwards would say
        // nothing. Path.Exists accepts a directory as well as a file.
        Assert.All(files, name => Assert.True(Path.Exists(journey.Folder[name])));
        journey.Do("tap RemoveButtonWasPressed", "see Delete this track?", "tap ButtonPositiveSelected", "wait 0.5");

        Assert.DoesNotContain("Hill loop", journey.Driver.Texts());
        Assert.All(files, name => Assert.False(Path.Exists(journey.Folder[name])));
    }

    [Fact]
    public void A_race_from_the_nearby_circuit_popup_keeps_the_earlier_laps()
    {
        using var journey = Journey.AtMenu();
        // Puts in a lap of 150 seconds by hand, which the lap list shows as 02:30:00. The restart
        // that follows makes the app load it again before the race.
        Mugello.AddLap(new LapTime(TimeSpan.FromSeconds(150), new DateTime(2026, 5, 1), LapTime.NoTag, false));
        journey.Restart().ToMenu();

        ((VexelMavrell)Link.GetNativeObject()!.Target).Park(Circuit.Named("Mugello").Course.PositionAt(0));
        journey.Do("see You are at a circuit", "tap ButtonPositiveSelected", "see Mugello");
        journey.Do("tap StartButtonWasPressed");
        // Two laps means the earlier one plus one new one; a race that began with an emptied list
        // would stand at one here.
        RideUntil(journey, () => Mugello.LapTimes.Count == 2);

        journey.Restart().ToMenu().Play("find-mugello").Do("tap TimeButtonWasPressed", "see 02:30:00", "see 14-06-26");
    }

    [Fact]
    public void A_double_tap_opens_one_screen_and_starts_one_race()
    {
        using Journey journey = Journey.AtMenu().Play("find-mugello");
        List<string> log = [];
        journey.Driver.World.Log.Written += entry => log.Add(entry.Text);

        foreach (string button in (string[])["GoButtonWasPressed", "StartButtonWasPressed"])
        {
            // The place is found once, before the first touch, and both touches go there. Looking
            // it up again could find another button, or none, if the screen has already begun to
            // change.
            Vector2 place = journey.Driver.World.Find(button)!.CanvasBounds.Centre;
            journey.Driver.HoldAt(place);
            journey.Driver.HoldAt(place);
            journey.Do("wait 2");
            Assert.Single(journey.Driver.World.Root.AllBelow<SceneRoot>());
        }

        // The log covers both double taps, so a second handling of either one adds a line and
        // fails, even if the screen looks right in the end.
        Assert.Single(log, line => line.Contains("SetCurrentConfig"));
        Assert.Single(log, line => line.Contains("StartButtonWasPressed"));
    }

    [SkippableFact]
    public void The_Portland_recording_is_timed_like_its_transponder()
    {
        using Journey journey = RacingRecording("portland-car-10hz.gpx", "Portland", out JsonNode facts);
        // The first transponder lap is left out, so the app's first lap is compared with the
        // second one listed.
        double[] transponder = [.. facts["transponder_laps_s"]!.AsArray().Skip(1).Select(lap => (double)lap!)];
        // Waits for as many laps as there are transponder times. Zip below pairs by position and
        // silently drops what is left over, so unequal lists would hide missing laps.
        RideUntil(journey, () => OwnLaps.LapTimes.Count == transponder.Length, seconds: 1300).Play("stop-the-race");
        journey.Do("tap TimeButtonWasPressed", "wait 0.5", $"see {OwnLaps.LapTimes[0].TimeString}");

        double[] errors =
            [.. OwnLaps.LapTimes.Zip(transponder, (lap, truth) => Math.Abs(lap.Time.TotalSeconds - truth))];
        // The mean and the largest error are limited separately, in seconds: one lap may be 0.06
        // off, but not all of them.
        Assert.InRange(errors.Average(), 0, 0.03);
        Assert.InRange(errors.Max(), 0, 0.06);
    }

    // A phone at 1 Hz in poor reception, whose speed fails with its fixes: two of its three laps are kept, and none is
    // wrong. The app's frames fall otherwise than a test rig's between the fixes, and its tracker loses the rider
    // elsewhere on an outline drawn from fixes 100 m off.
    [SkippableFact]
    public void The_Spreewaldring_phone_keeps_two_laps_and_none_wrong()
    {
        using Journey journey = RacingRecording("spreewaldring-phone-1hz.gpx", "Spreewald", out JsonNode facts);
        double[] reference = [.. facts["reference_laps_s"]!.AsArray().Select(lap => (double)lap!)];
        RideUntil(journey, () => OwnLaps.LapTimes.Count == 2, seconds: 500).Play("stop-the-race");
        journey.Do("tap TimeButtonWasPressed", "wait 0.5", $"see {OwnLaps.LapTimes[1].TimeString}");

        // Looks for any reference lap within half a second instead of pairing by position, since
        // one of the three is missing from the app's list and the places need not agree.
        Assert.All(OwnLaps.LapTimes, lap =>
            Assert.Contains(reference, truth => Math.Abs(lap.Time.TotalSeconds - truth) <= 0.5));
    }

    /// <summary>
    /// Matches a signed gap of less than one unit in its first field, such as +00:01:25. The fixed
    /// length keeps out the shorter live gaps, and the sign keeps out plain lap times.
    /// </summary>
    private static bool IsLapGap(string text) => text is ['+' or '-', '0', '0', ':', _, _, ':', _, _];

    /// <summary>
    /// Fails the test if the time runs out first; slow recordings need a longer limit than the
    /// default of 400 seconds.
    /// </summary>
    private static Journey RideUntil(Journey journey, Func<bool> condition, double seconds = 400)
    {
        Assert.True(journey.Driver.WaitUntil(condition, seconds), "The ride does not get there.");
        return journey;
    }

    /// <summary>
    /// A race on a recording, raced as a new track of the rider's own from the recording's listed line; gives what
    /// the reference data tells of the recording.
    /// </summary>
    private static Journey RacingRecording(string file, string name, out JsonNode facts)
    {
        // Single throws when the index lists the file not at all or more than once, so the facts
        // cannot belong to another ride.
        facts = JsonNode.Parse(File.ReadAllText(Repository.ReferenceData("rides/index.json")))!
            .AsArray()
            .Single(ride => (string?)ride!["file"] == file)!;
        Journey journey = WithoutCircuits(Repository.ReferenceData($"rides/{file}"));
        // The caller gets the journey to dispose of only if this method returns. If a step in
        // between throws, it is disposed of here, and the bare throw passes on the exception with
        // its stack trace.
        try
        {
            CustomTracksConfig tracks = TracksCoordinator.DefaultCoordinator.CustomTracksConfig;
            // Name and start line have to be set before AddCustomTrack, which takes no arguments
            // and works from what has been set. The coordinates go in with longitude first.
            tracks.SetCustomTrackName(name);
            tracks.SetCustomTrackCoords(
                new((float)facts["start_line"]!["lon"]!, (float)facts["start_line"]!["lat"]!));
            tracks.AddCustomTrack();
            // The list holds just the track added above, so the Go button needs no row number.
            journey.Do("tap SelectedRaceNormal", "tap GoButtonWasPressed");
            return journey;
        }
        catch
        {
            journey.Dispose();
            throw;
        }
    }

    /// <summary>At the menu with data recording on, on a bike whose track list holds only the rider's own.</summary>
    private static Journey WithoutCircuits(string? rideFile = null) => Journey.AtMenu(
        Bikes.MALVESSA_900,
        options => options.SetDataRecording(true),
        launch => launch with { Phone = new PhoneOptions { RideFile = rideFile } });
}
