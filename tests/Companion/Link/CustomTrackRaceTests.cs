/*
 * Rides a scripted bike round a ring that the app does not know yet and checks that the outline is
 * recorded, stored, found again and raced on. Recording sets up the track and starts the race; the
 * first lap becomes the outline, and laps are timed from the line at 1 on, so a ride to 4.1 stores
 * three. Later runs open the same data folder with a new rig, after the first has been disposed.
 * Others damage, lock or block the files to see what the race does without them.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Options;
using Orbek.Companion.Link.Outline;
using Orbek.Engine.Storage;

namespace Orbek.Tests.Companion.Link;

public sealed class CustomTrackRaceTests
{
    [Theory]
    [InlineData(1500, 40, 1 / 60.0)]
    [InlineData(1500, 40, 0.5)]
    [InlineData(400, 15, 1 / 60.0)]
    [InlineData(400, 22, 0.5)]
    public void The_first_lap_records_the_track_and_a_later_run_finds_it(double length, double speed, double frame)
    {
        using var folder = new TempFolder();
        using var culture = new CultureScope();
        using (ScriptedRig first = Recording(length, folder.Path))
        {
            first.FrameSeconds = frame;
            first.RideTo(0.5, speed);
            Assert.True(first.Link.IsRecording() && !first.Link.IsTracking());

            first.RideTo(4.1, speed);
            Assert.True(!first.Link.IsRecording() && first.Link.IsTracking());
            Assert.Equal(3, first.Laps.Length);
            Assert.All(first.Laps, lap => Assert.Equal(length / speed, lap, 0.05 + frame / 4));
        }

        // The first row has distance 0 and the numbers use a decimal point, so a file written with
        // decimal commas would not match.
        Assert.Matches(
            @"^latitude;longitude;gpsDistance\n[\d.]+;[\d.]+;0\r\n([\d.]+;[\d.]+;[\d.]+\r\n)+\n$",
            File.ReadAllText(folder["Home.csv"]));

        using var rig = new ScriptedRig(folder.Path) { FrameSeconds = frame };
        rig.PlaceOnRing(length);
        rig.StartCustomRace();
        Assert.True(rig.Link.IsTracking());
        rig.RideTo(1.1, speed);

        Assert.Equal(length, rig.Tracks.GetCustomTrackConfigAtIndex(0)!.trackLength, 0.05 * length);
        // Three laps come from the first run and one from this one, which is timed from its first
        // crossing because the outline is already there.
        Assert.Equal(4, rig.Laps.Length);
        Assert.All(rig.Laps, lap => Assert.Equal(length / speed, lap, frame + 0.15));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged"));
    }

    // A phone's fixes a second apart, on the way back 37 m beside the start and 24 m off, where they had been 8 m off:
    // the fix nearest the start is too poor to be believed, and the next good one a lap later.
    [Theory]
    [InlineData(37, 24, 1.0)]
    [InlineData(0, 8, 1.0)]
    [InlineData(20, 8, 0.1)]
    public void The_loop_closes_where_the_rider_passes_the_start_however_far_off_the_fixes(
        double metresBeside, double accuracy, double fixSeconds)
    {
        const double length = 1000;
        using ScriptedRig rig = Recording(length);
        rig.FixSeconds = fixSeconds;
        rig.Bike.Accuracy = 8;
        Func<double, (double Latitude, double Longitude)> path = rig.Path;
        rig.RideTo(0.9, 30);
        // Shifts the ring outwards by the given metres. They are first turned into degrees; near
        // latitude 45 a degree of longitude is shorter by the cosine, 1/√2, so the longitude shift
        // is multiplied by √2.
        rig.Path = metres =>
        {
            (double latitude, double longitude) = path(metres);
            double outwards = metresBeside / (CircuitSplineInfo.EarthRadius * Math.PI / 180);
            double angle = Math.Tau * metres / length;
            return (latitude + (outwards * Math.Sin(angle)), longitude + (outwards * Math.Cos(angle) * Math.Sqrt(2)));
        };
        // The poorer accuracy and the shift hold from 0.9 to 1.06, that is, over the passage of
        // the start. Both are then undone, and the loop has to be closed by 1.1.
        rig.Bike.Accuracy = accuracy;
        rig.RideTo(1.06, 30);
        rig.Path = path;
        rig.Bike.Accuracy = 8;

        rig.RideTo(1.1, 30);

        Assert.True(rig.Link.IsTracking());
        Assert.Equal(length, rig.Tracks.GetCustomTrackConfigAtIndex(0)!.trackLength, 0.1 * length);
    }

    [Fact]
    public void Walking_past_the_start_does_not_begin_the_recording()
    {
        using ScriptedRig rig = Recording(1000);
        rig.Metres = -30;

        // Ten metres at 1 m/s, from -30 to -20: the race is on, but the rider is too slow for the
        // recording to begin.
        rig.RideTo(-0.02, metresPerSecond: 1);
        Assert.False(rig.Link.IsRecording());

        rig.RideTo(0, metresPerSecond: 6);
        Assert.True(rig.Link.IsRecording());
    }

    [Fact]
    public void A_start_line_request_begins_the_recording_again_from_there()
    {
        using ScriptedRig rig = Recording(1000);
        rig.RideTo(0.5, 30);

        rig.Step(0.1, 30, () => rig.Bike.StartLineRequest = 1);
        // Taken right after the step with the request, where the new start has to lie. The cast to
        // float allows an exact comparison with the stored latitude.
        float latitude = (float)rig.Bike.Position.Latitude;
        rig.Bike.StartLineRequest = 0;
        rig.RideTo(1.4, 30);
        // The new start is at about 0.5, so the loop closes near 1.5. With the old start it would
        // have closed at 1.
        Assert.True(rig.Link.IsRecording());

        rig.RideTo(2.6, 30);
        Assert.Equal(latitude, rig.Tracks.GetCustomTrackConfigAtIndex(0)!.trackStartLatitude);
        // By 2.6 only the lap from about 1.5 to 2.5 has been timed.
        Assert.Equal(1000 / 30.0, Assert.Single(rig.Laps), 0.15);
    }

    [Fact]
    public void Confirming_the_length_limit_waits_for_the_start_again()
    {
        using ScriptedRig rig = Recording(30_000);
        List<string> popups = rig.Hear(NotificationsNames.InvokeCustomTrackMaxLengthPopup);
        rig.FrameSeconds = 0.1;
        // On this ring 0.75 is 22.5 km, near the limit but without a popup, and 0.77 is 23.1 km,
        // past it. Frames of 0.1 s keep so long a ride to some thousands of steps.
        rig.RideTo(0.75);
        Assert.True(rig.Link.IsNearMaxLenght());
        Assert.Empty(popups);

        rig.RideTo(0.77);
        Assert.NotEmpty(popups);
        rig.Post(NotificationsNames.CustomTrackMaxLengthConfirmed);
        popups.Clear();

        // The confirmation ends the recording, and it does not begin again before the rider is
        // back at the start.
        rig.RideTo(0.99);
        Assert.False(rig.Link.IsRecording());
        rig.RideTo(1.01);
        Assert.True(rig.Link.IsRecording() && !rig.Link.IsTracking());
        Assert.Empty(popups);
    }

    [Fact]
    public void The_first_lap_that_counts_becomes_the_reference_once_its_table_is_there()
    {
        using ScriptedRig rig = Recording(1000);
        Options_Manager.Instance.SetDataRecording(true);

        // At this speed the stub between the loop's closing and the line lasts long enough to get a tag.
        rig.RideTo(1.5, 20, () => WriteTable(rig, ScriptedBike.FirstTag + rig.Bike.Crossings - 1));
        rig.RideTo(2.2, 20);
        Assert.Equal(0, rig.Link.GetTimeGapInLap());

        long reference = Assert.Single(rig.LapList.LapTimes).Tag;
        WriteTable(rig, reference);
        rig.RideTo(2.7, 25);
        // The table holds 72 km/h, or 20 m/s, and 25 m/s is a quarter more. The half lap since 2.2
        // took 20 s instead of 25, hence the gap of -5 s.
        Assert.Equal(0.25, rig.Link.GetSpeedGapInLap(), 0.01);
        Assert.Equal(-5, rig.Link.GetTimeGapInLap(), 0.3);

        // The rest of the lap goes at the table's own speed, so the gap is still -5 s when the
        // line closes the lap.
        rig.RideTo(3.1, 20);
        Assert.True(rig.Link.IsTimeGapFromIdealLapValid());
        Assert.Equal(-5, rig.Link.GetTimeGapFromIdealLap(), 0.2);

        // The next race starts clean, and has the reference from its first lap on when that is chosen.
        rig.Post(NotificationsNames.VirtualRaceCustomTrackOff);
        List<string> popups = rig.Hear(NotificationsNames.InvokeNoIdealTimePopup);
        rig.PlaceOnRing(1000);
        rig.StartCustomRace(reference);
        Assert.Equal(0, rig.Link.GetTimeGapInLap());
        rig.RideTo(1.1, 25);
        // A whole lap at 25 m/s takes 40 s against the reference's 50.
        Assert.Equal(-10, rig.Link.GetTimeGapFromIdealLap(), 0.2);
        Assert.Empty(popups);
    }

    [Theory]
    [InlineData("some lines", true)]
    [InlineData("header", true)]
    [InlineData("cut", false)]
    [InlineData("empty", false)]
    [InlineData("noise", false)]
    public void A_damaged_outline_is_used_while_it_is_a_loop_and_recorded_again_otherwise(
        string damage, bool isStillALoop)
    {
        using ScriptedRig rig = Recording(1000);
        rig.RideTo(1.1, 30);
        rig.Post(NotificationsNames.VirtualRaceCustomTrackOff);
        string path = rig.InData("Home.csv");
        string[] lines = File.ReadAllLines(path);
        // With some lines damaged, four rows in twenty are bad: a word for a number, a NaN, a
        // distance of 99 and a longitude one degree off. The rest still make a loop, whereas half
        // a file, an empty one or noise does not.
        string damaged = string.Join('\n', damage switch
        {
            "some lines" => lines.Index().Select(line => (line.Index % 20) switch
            {
                5 => "45.0;oops",
                9 => "NaN;9;0.5",
                13 => line.Item[..(line.Item.LastIndexOf(';') + 1)] + "99",
                17 => line.Item.Replace(";9.", ";8."),
                _ => line.Item,
            }),
            "header" => ["lat\0\0", .. lines[1..]],
            "cut" => lines[..(lines.Length / 2)],
            "empty" => [],
            _ => ["\u0001;\"k", "7;7;7;7", "%"],
        });
        File.WriteAllText(path, damaged);

        rig.PlaceOnRing(1000);
        rig.StartCustomRace();
        Assert.Equal(isStillALoop, rig.Link.IsTracking());
        rig.RideTo(2.1, 30);

        // With a usable outline the laps to 1 and to 2 are both timed. Otherwise the first is
        // spent on recording again. The damaged text is kept in either case.
        Assert.Equal(isStillALoop ? 2 : 1, rig.Laps.Length);
        Assert.All(rig.Laps, lap => Assert.Equal(1000 / 30.0, lap, 0.15));
        Assert.Equal(damaged, File.ReadAllText(path + SafeFile.DamagedSuffix));
    }

    [Fact]
    public void An_outline_that_cannot_be_read_now_is_waited_for_and_not_recorded_anew()
    {
        using var folder = new TempFolder();
        using (ScriptedRig first = Recording(1000, folder.Path))
            first.RideTo(2.1, 30);

        string list = File.ReadAllText(folder["CustomTracksConfig.json"]);
        using var rig = new ScriptedRig(folder.Path);
        rig.PlaceOnRing(1000);
        // Opened with FileShare.None, the file exists but cannot be read by the rig until the
        // block ends.
        using (File.Open(folder["Home.csv"], FileMode.Open, FileAccess.Read, FileShare.None))
        {
            rig.StartCustomRace();
            rig.RideTo(1.5, 30);
            Assert.False(rig.Link.IsRecording() || rig.Link.IsTracking());
        }

        Assert.Equal(list, File.ReadAllText(folder["CustomTracksConfig.json"]));
        rig.RideTo(4.1, 30);

        Assert.True(rig.Link.IsTracking());
        Assert.Equal(list, File.ReadAllText(folder["CustomTracksConfig.json"]));
        // One lap is from the first run. In this one the outline comes back after 1.5, so the
        // crossings at 2, 3 and 4 give two more.
        Assert.Equal(3, rig.Laps.Length);
        Assert.All(rig.Laps, lap => Assert.Equal(1000 / 30.0, lap, 0.15));
    }

    [Fact]
    public void The_race_goes_on_when_nothing_can_be_written()
    {
        using ScriptedRig rig = Recording(1000);

        // A folder in the draft's place fails the write even for a user whom permissions do not stop.
        foreach (string name in (string[])["Home.csv", "Home_ctimes.dat", "CustomTracksConfig.json"])
            Directory.CreateDirectory(rig.InData(name + ".draft"));

        rig.RideTo(3.1, 30);

        // The laps from 1 to 2 and from 2 to 3 are kept in memory, although their file was never
        // made.
        Assert.Equal(2, rig.Laps.Length);
        Assert.False(File.Exists(rig.InData("Home_ctimes.dat")));
    }

    /// <summary>
    /// The outline is not there yet when this returns: the first lap ridden by the caller records
    /// it. The caller also disposes of the rig.
    /// </summary>
    private static ScriptedRig Recording(double length, string? dataFolder = null)
    {
        var rig = new ScriptedRig(dataFolder);
        rig.AddCustomTrack(rig.PlaceOnRing(length));
        rig.StartCustomRace();
        return rig;
    }

    /// <summary>The table of a lap at a steady 72 km/h.</summary>
    private static void WriteTable(ScriptedRig rig, long tag)
    {
        string path = rig.InData($"circuits/custom_100/Ideal_Speed_{tag}.txt");
        // 501 rows reach from 0 to 1 in steps of 0.002. The invariant format keeps the decimal
        // point under other cultures.
        IEnumerable<string> rows = Enumerable.Range(0, 501).Select(i => FormattableString.Invariant($"{i / 500.0};72"));
        // A test calls this in each frame, so a table that is already there is left alone.
        if (!File.Exists(path))
            SafeFile.Write(path, string.Join('\n', rows.Prepend("CurvCoord;MaxSpeed")));
    }
}
