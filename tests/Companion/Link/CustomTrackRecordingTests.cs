/*
 * Feeds a recording with computed positions on a circle and checks how it finds the start, closes
 * the loop, stores the outline and then tracks it with a reference. The helpers share one
 * recording, one track list and one ridden length: Prepare adds a track and readies the recording
 * for it, See shows it one fix, and Recorded repeats See until recording has turned into tracking.
 * A track must be prepared before any fix is shown. Tests about a stored outline begin with
 * Recorded and then prepare the same recording again from the file that the first lap left.
 */
using Orbek.Companion.Link;
using Orbek.Companion.Link.Outline;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Custom;
using Orbek.Companion.Tracks.Laps;
using Orbek.Engine.Storage;

namespace Orbek.Tests.Companion.Link;

/// <summary>
/// The custom-track recording fed with fixes alone, 5 m apart, on round tracks whose start is placed due east of
/// their middle.
/// </summary>
public sealed class CustomTrackRecordingTests : IDisposable
{
    private const double Latitude = 45, Longitude = 9, Spacing = 5;
    /// <summary>
    /// The radius is the one that CircuitSplineInfo holds, so the ring lengths here can be held
    /// against the lengths that the recording reports.
    /// </summary>
    private const double MetresPerDegree = CircuitSplineInfo.EarthRadius * Math.PI / 180;

    private readonly TestWorld test = new();
    private readonly CustomTracksConfig list;
    private readonly CustomTrackRecording recording;
    /// <summary>
    /// Metres ridden since recording began. It goes to the recording by reference, which lets
    /// MoveStart set it back to zero.
    /// </summary>
    private float length;

    public CustomTrackRecordingTests()
    {
        list = test.Add(new CustomTracksConfig());
        recording = new CustomTrackRecording(() => list);
    }

    public void Dispose() => test.Dispose();

    // The first fix lies that far short of the start; the nearest is 1 m short of it or 1 m past it.
    [Theory]
    [InlineData(1000, 1)]
    [InlineData(1000, 4)]
    [InlineData(400, 24)]
    [InlineData(400, 59)]
    public void Recording_begins_at_the_fix_nearest_the_start_and_the_loop_closes_there_a_lap_later(
        double ringLength, double firstShort)
    {
        CustomTrack track = Prepare(ringLength);
        // Fixes come in steps of 5 m, so rounding finds the step closest to the start. From 4 m
        // short, one step leads to 1 m past it; from 1 m short, no step is nearer and the result
        // is -1; from 59 m short, twelve steps lead to 1 again.
        double nearest = -firstShort + (Spacing * Math.Round(firstShort / Spacing));
        CustomTrackRecording.Loop? loop = null;
        double metres = -firstShort;
        for (; metres < 3 * ringLength; metres += Spacing)
        {
            if ((loop = See(ringLength, metres)) is not null)
                break;

            // The nearest fix can be told only once the next one lies further off, so IsRecording
            // turns true one step after the fix at which the recording starts.
            Assert.Equal(metres >= nearest + Spacing, recording.IsRecording);
        }

        Assert.True(recording.IsTracking && !recording.IsRecording);
        // The loop may close up to CloseDistance before the bike is back at the fix where it
        // began, but not after it.
        Assert.InRange(metres, ringLength + nearest - CustomTrackRecording.CloseDistance, ringLength + nearest);
        Assert.Equal(ringLength, loop!.Value.Length, 0.02 * ringLength);

        // The track starts where the recording did, and its outline is stored for the races after.
        CustomTrack stored = list.GetTrackWithID(track.trackID)!;
        Assert.Equal((float)At(ringLength, nearest).Y, stored.trackStartLatitude);
        Assert.Equal(loop.Value.Start.latitude, stored.trackStartLatitude);
        Assert.Equal(loop.Value.Length, stored.trackLength);
        Assert.Equal(stored.trackStartLatitude, recording.Track!.trackStartLatitude);
        List<CircuitPointInfo> outline = RecordedData.LoadOutline(TrackFiles.Outline(track.trackName))!;
        // The outline counts its distance in kilometres, and its last point carries the whole lap.
        Assert.Equal(loop.Value.Length, outline[^1].gpsDistance * 1000, 0.01);
    }

    // A round shorter than the shortest lap passes the start once more before the loop may close.
    [Fact]
    public void A_loop_closes_only_once_the_shortest_lap_is_ridden()
    {
        Prepare(120);
        // NaN stands for a loop that has not closed. It compares below every number, so a loop
        // that stays open fails the range check below.
        double closedAt = double.NaN;
        for (double metres = -10; double.IsNaN(closedAt) && metres < 1000; metres += Spacing)
        {
            if (See(120, metres) is not null)
                closedAt = metres;
        }

        Assert.InRange(closedAt, CustomTrackRecording.ShortestLap, 240);
        Assert.True(length > CustomTrackRecording.ShortestLap);
    }

    [Fact]
    public void A_moved_start_records_from_there_and_is_where_the_loop_closes()
    {
        CustomTrack track = Prepare(1000);
        for (double metres = -10; metres < 300; metres += Spacing)
            See(1000, metres);

        GeoPosition here = Fix(1000, 300);
        recording.MoveStart(here, ref length);
        // The 300 m ridden so far belong to the old start. Counting begins again at the new one,
        // so the loop closes near 1300 m and not near 1000.
        Assert.Equal(0, length);
        Assert.Equal(here.latitude, list.GetTrackWithID(track.trackID)!.trackStartLatitude);

        CustomTrackRecording.Loop? loop = null;
        double closedAt = double.NaN;
        for (double metres = 305; loop is null && metres < 3000; metres += Spacing)
        {
            loop = See(1000, metres);
            closedAt = metres;
        }

        Assert.InRange(closedAt, 1300 - CustomTrackRecording.CloseDistance, 1300);
        Assert.Equal(here.latitude, loop!.Value.Start.latitude);
    }

    [Fact]
    public void An_abandoned_recording_waits_for_the_start_again()
    {
        Prepare(1000);
        for (double metres = -10; metres < 500; metres += Spacing)
            See(1000, metres);

        recording.Abandon();
        Assert.False(recording.IsRecording);
        // These fixes end at 995 m, still drawing nearer to the start, so nothing may begin yet.
        // The fix at 1010 m is the first to lie further away, and it sets the recording off.
        for (double metres = 500; metres < 1000; metres += Spacing)
            See(1000, metres);

        Assert.False(recording.IsRecording);
        See(1000, 1010);
        Assert.True(recording.IsRecording);
    }

    // A stored outline is tracked at once, with the reference chosen for it: its table read, and its time if listed.
    [Theory]
    [InlineData(false, false, false, false, null)]
    [InlineData(true, true, true, false, 50f)]
    [InlineData(true, true, false, false, null)]
    [InlineData(true, false, true, true, null)]
    public void A_stored_outline_is_tracked_with_the_chosen_reference(
        bool isChosen, bool hasTable, bool isListed, bool isMissing, float? seconds)
    {
        CustomTrack track = Recorded(1000);
        const long Tag = 20260102_103000;
        if (hasTable)
            WriteTable(track, Tag, samples: 500);

        if (isListed)
            list.AddLap(track.trackID, new LapTime(TimeSpan.FromSeconds(50), DateTime.UnixEpoch, Tag, isSelected: false));

        if (isChosen)
            recording.ChooseReference(Tag, track.trackID);

        // Prepare reads the reference, so the table, the listed lap and the choice must all be in
        // place before it. In the last case the lap is listed with 50 s, but without its table it
        // is reported missing and its time is left out.
        CustomTrackRecording.Reference? reference = recording.Prepare(track, TrackFiles.Outline(track.trackName));

        Assert.True(recording.IsTracking);
        Assert.Equal(new CustomTrackRecording.Reference(isChosen, isMissing, seconds), reference);
        // The 50 s spread over the 500 samples give 0.1 s each. Without a time the division yields
        // null and the expected value is 0.
        Assert.Equal(seconds / 500 ?? 0, recording.SecondsPerSample);
        Assert.Equal(hasTable, recording.Tracker!.IsIdealSpeedFileValid());
    }

    [Fact]
    public void An_outline_that_cannot_be_read_is_tried_again_every_5_s()
    {
        CustomTrack track = Recorded(1000);
        string path = TrackFiles.Outline(track.trackName);
        // Holding the file open without sharing makes reading it fail. Prepare also returns null
        // for a track without an outline, so IsAwaitingOutline is what tells the two apart.
        using (File.Open(path, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            Assert.Null(recording.Prepare(track, path));
            Assert.True(recording.IsAwaitingOutline && !recording.IsRecording && !recording.IsTracking);
            // This look is due but meets the locked file. Failing, it starts the wait anew, which
            // is why one second less than the interval is too early below and the last second
            // brings the outline.
            Assert.Null(recording.LookForOutline(CustomTrackRecording.OutlineLookInterval));
        }

        Assert.Null(recording.LookForOutline(CustomTrackRecording.OutlineLookInterval - 1));
        Assert.NotNull(recording.LookForOutline(1));
        Assert.True(recording.IsTracking && !recording.IsAwaitingOutline);
    }

    [Fact]
    public void The_lap_just_completed_becomes_the_reference_once_its_table_is_there()
    {
        CustomTrack track = Recorded(1000);
        recording.Prepare(track, TrackFiles.Outline(track.trackName));
        const long Lap = 20260102_104000;

        Assert.Null(recording.TakeLapAsReference(Lap, hasReferenceTime: false, isDataRecording: true, 1));
        WriteTable(track, Lap, samples: 100);
        Assert.Null(recording.TakeLapAsReference(Lap, hasReferenceTime: false, isDataRecording: false, 1));
        // With the table there and data being recorded, a step of 0.1 after the last look is still
        // too soon; a further 0.2 is enough.
        Assert.Null(recording.TakeLapAsReference(Lap, hasReferenceTime: false, isDataRecording: true, 0.1f));

        Assert.Equal(
            new CustomTrackRecording.Reference(true, false, null),
            recording.TakeLapAsReference(Lap, hasReferenceTime: false, isDataRecording: true, 0.2f));
        Assert.Equal((Lap, track.trackID), (recording.ReferenceTag, recording.ReferenceTrackID));

        // Taken, it serves until a later lap's table is there.
        Assert.Null(recording.TakeLapAsReference(Lap, hasReferenceTime: false, isDataRecording: true, 1));
    }

    private static Vector2 At(double ringLength, double metres)
    {
        // Angle 0 points east and grows towards north: on a ring of 1000 m, 250 m is a quarter
        // turn and lies due north of the middle. A degree of longitude is shorter than one of
        // latitude by the cosine of the latitude, hence the extra division. Single precision
        // rounds latitudes here to steps of about 0.4 m.
        double radius = ringLength / (2 * Math.PI), angle = metres / radius;
        double north = radius * Math.Sin(angle), east = radius * Math.Cos(angle);
        return new Vector2(
            (float)(Longitude + east / (MetresPerDegree * Math.Cos(Latitude * Math.PI / 180))),
            (float)(Latitude + north / MetresPerDegree));
    }

    private static GeoPosition Fix(double ringLength, double metres)
    {
        Vector2 at = At(ringLength, metres);
        return new GeoPosition { latitude = at.Y, longitude = at.X };
    }

    private static void WriteTable(CustomTrack track, long tag, int samples)
    {
        // One row more than there are samples, so that the first column runs from 0 to 1 with both
        // ends included. Invariant formatting keeps the decimal point under any system culture.
        IEnumerable<string> rows = Enumerable.Range(0, samples + 1)
            .Select(i => FormattableString.Invariant($"{i / (double)samples};72"));
        SafeFile.Write(
            TrackFiles.IdealSpeedTable(TrackFiles.TablesFolder(track), tag),
            string.Join('\n', rows.Prepend("CurvCoord;MaxSpeed")));
    }

    private CustomTrackRecording.Loop? See(double ringLength, double metres)
    {
        // The length grows before the fix is shown, so that the recording judges the fix by the
        // distance ridden up to it.
        if (recording.IsRecording)
            length += (float)Spacing;

        return recording.See(Fix(ringLength, metres), ref length);
    }

    /// <summary>A track newly added with its start placed, and prepared for a race that records it.</summary>
    private CustomTrack Prepare(double ringLength)
    {
        // Name and place are set on the list first, because AddCustomTrack takes no arguments and
        // makes the track from them.
        list.SetCustomTrackName("Home");
        list.SetCustomTrackCoords(At(ringLength, 0));
        CustomTrack track = list.AddCustomTrack();
        Assert.Null(recording.Prepare(track, TrackFiles.Outline(track.trackName)));
        length = 0;
        return track;
    }

    /// <summary>A track whose first lap has been recorded.</summary>
    private CustomTrack Recorded(double ringLength)
    {
        Prepare(ringLength);
        for (double metres = -10; !recording.IsTracking; metres += Spacing)
            See(ringLength, metres);

        // Taken from the recording, whose track carries the start as moved to the first recorded
        // fix.
        return recording.Track!;
    }
}
