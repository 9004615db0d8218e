using Orbek.Companion.Link.Outline;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Custom;
using Orbek.Companion.Tracks.Laps;
using Orbek.Engine.Hosting;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.Link;

/// <summary>
/// A race on a custom track: its first lap records the outline from the start line the rider placed, closes the loop
/// where he returns to it and stores it; later laps are tracked along the stored outline against a reference lap.
/// The link feeds it fixes and the metres ridden, and keeps the lap clock itself.
/// </summary>
public sealed class CustomTrackRecording(Func<CustomTracksConfig> tracks)
{
    private static Log Log => World.Current.Log;

    /// <summary>Metres.</summary>
    public const float MaxLength = 23000;

    /// <summary>Metres from which the rider is told that the limit is close.</summary>
    public const float NearMaxLength = 22000;

    /// <summary>Metres from the start within which the loop closes and the recording begins.</summary>
    public const float CloseDistance = 35;

    /// <summary>Metres to be ridden before the loop may close.</summary>
    public const float ShortestLap = 200;

    /// <summary>Seconds between looks for the table that the bike writes some time after a lap.</summary>
    public const float TableLookInterval = 0.25f;

    /// <summary>Seconds between tries to read an outline that the file system refused; each try takes some 0.1 s.</summary>
    public const float OutlineLookInterval = 5;

    /// <summary>Null until the rider has reached the start line, and again once the loop is closed.</summary>
    private OutlineRecorder? recorder;

    // The fix nearest the placed start so far, and its metres from it, while the recording waits to begin.
    private (GeoPosition Fix, float Distance)? nearestStart;

    // An outline that exists but could not be read, and the seconds until the next try.
    private string? unreadOutline;
    private float timeToNextOutlineLook;
    private float timeToNextTableLook;

    /// <summary>The track prepared last, as the list now has it.</summary>
    public CustomTrack? Track { get; private set; }

    /// <summary>The outline along which the rider is followed; null while it is recorded or awaited.</summary>
    public CircuitSplineInfo? Tracker { get; private set; }

    public bool IsRecording => recorder is not null;

    public bool IsTracking => Tracker is not null;

    /// <summary>Whether the race waits for an outline that exists but could not yet be read.</summary>
    public bool IsAwaitingOutline => unreadOutline is not null;

    /// <summary>The reference lap chosen for the next race, <see cref="LapTime.NoTag"/> for none, and its track.</summary>
    public long ReferenceTag { get; private set; } = LapTime.NoTag;

    public int ReferenceTrackID { get; private set; }

    /// <summary>Seconds per sample of the reference lap's table; 0 while there is none.</summary>
    public float SecondsPerSample { get; private set; }

    /// <summary>The bike's speed against the reference lap's at this place: 0.1 is a tenth faster.</summary>
    public float SpeedGap { get; private set; }

    /// <summary>Seconds behind the reference lap at this place.</summary>
    public float TimeGap { get; private set; }

    public static bool IsNearMax(float metres) => metres >= NearMaxLength;

    public static bool IsOverMax(float metres) => metres >= MaxLength;

    public void ChooseReference(long tag, int trackID) => (ReferenceTag, ReferenceTrackID) = (tag, trackID);

    /// <summary>Forgets the gaps and the reference's table, as a race starting over does.</summary>
    public void ResetGaps() => SecondsPerSample = TimeGap = SpeedGap = 0;

    /// <summary>
    /// Prepares a race on the track, from the outline stored at the path: tracked if it can be read, awaited if it
    /// exists but cannot, and recorded anew if there is none.
    /// </summary>
    /// <returns>What became of the reference lap when the track is tracked at once; otherwise null.</returns>
    public Reference? Prepare(CustomTrack track, string path)
    {
        Tracker = null;
        (recorder, nearestStart, unreadOutline) = (null, null, null);
        Track = track;
        Log.Info("SetCustomCircuit reading custom circuit path...");
        if (RecordedData.LoadOutline(path) is { } outline)
            return Follow(track, outline);

        if (File.Exists(path))
            (unreadOutline, timeToNextOutlineLook) = (path, OutlineLookInterval);
        else
            Log.Info("SetCustomCircuit path not found, proceed to recording...");

        return null;
    }

    // Recording the track anew would move its start; so the race waits until its outline can be read.
    /// <returns>What became of the reference lap, in the frame in which the outline was read; otherwise null.</returns>
    public Reference? LookForOutline(float seconds)
    {
        if (unreadOutline is null || Track is not { } track || (timeToNextOutlineLook -= seconds) > 0)
            return null;

        timeToNextOutlineLook = OutlineLookInterval;
        List<CircuitPointInfo>? outline = RecordedData.LoadOutline(unreadOutline);
        Reference? reference = outline is not null ? Follow(track, outline) : null;

        // Gone, as a damaged outline is once it has been copied: the track is recorded.
        if (outline is not null || !File.Exists(unreadOutline))
            unreadOutline = null;

        return reference;
    }

    /// <summary>
    /// Sees a fix of the rider riding, and records it: the recording begins at the fix nearest the placed start, where
    /// the rider put the line, once the fixes within reach of it come no nearer.
    /// </summary>
    /// <param name="fix">A believed fix, taken at more than walking speed.</param>
    /// <param name="length">Metres ridden since the start, which the beginning of the recording sets.</param>
    /// <returns>The loop, stored and followed from then on, when this fix closed it; otherwise null.</returns>
    public Loop? See(GeoPosition fix, ref float length)
    {
        if (recorder is null)
        {
            WatchForStart(fix, ref length);
            return null;
        }

        if (length > ShortestLap && recorder.Start.DistanceTo(fix) < CloseDistance)
            return Close(recorder.Close());

        recorder.Add(fix, length);
        return null;
    }

    /// <summary>
    /// Sees the way to a new fix of the rider riding, however poor: a way that crosses the line across the start
    /// closes the loop where no fix came near enough to it, and a poor fix is recorded once the rider has ridden as
    /// far as it may be off.
    /// </summary>
    /// <param name="way">From the fix before to this one, moving.</param>
    /// <param name="isAccurate">Whether the fix was believed, and so seen already.</param>
    /// <param name="length">Metres ridden since the start.</param>
    /// <returns>The loop, stored and followed from then on, when this way closed it; otherwise null.</returns>
    internal Loop? Pass(FixGate.Leg way, bool isAccurate, float length)
    {
        if (recorder is null)
            return null;

        if (length > ShortestLap && recorder.HasComeRound(way, CloseDistance))
            return Close(recorder.Close(CloseDistance));

        if (!isAccurate)
            recorder.Add(way.To, length, isAccurate: false);

        return null;
    }

    /// <summary>Moves the start line to where the rider is and records from there.</summary>
    public void MoveStart(GeoPosition here, ref float length)
    {
        if (Track is not { } track)
            return;

        Update(track, here, length: 0);
        LogStartLine(here);
        recorder = new OutlineRecorder(here);
        length = 0;
    }

    /// <summary>Gives up a recording over the length limit; the next pass of the start begins it again.</summary>
    public void Abandon() => recorder = null;

    /// <summary>A race without a reference lap takes the lap just completed as one, once the bike has written its table.</summary>
    /// <param name="lap">The tag of the lap completed last.</param>
    /// <param name="hasReferenceTime">Whether the race knows the time of the reference lap it compares with.</param>
    /// <returns>The reference in the frame in which it was taken; otherwise null.</returns>
    public Reference? TakeLapAsReference(long lap, bool hasReferenceTime, bool isDataRecording, float seconds)
    {
        if (Tracker is not { } tracker || Track is not { } track)
            return null;

        // The table of a lap that did not count has no time to compare with, so it serves only until the next.
        bool isServed = tracker.IsIdealSpeedFileValid() && (hasReferenceTime || ReferenceTag == lap);
        if (isServed || !isDataRecording || lap == LapTime.NoTag || (timeToNextTableLook -= seconds) > 0)
            return null;

        timeToNextTableLook = TableLookInterval;
        if (LoadReference(tracker, track, lap) is not { } loaded)
            return null;

        ChooseReference(lap, track.trackID);
        Log.Info($"Reading ideal speed {TablePath(track, lap)} and use as reference");
        return new Reference(WasChosen: true, IsMissing: false, loaded.Seconds);
    }

    /// <summary>Measures the gaps to the reference lap at the rider's place.</summary>
    /// <param name="ideal">The reference lap's speed there, km/h; 0 or less when it has none.</param>
    /// <param name="speed">The bike's, km/h.</param>
    /// <param name="sinceLine">Seconds since the lap that the rider's place belongs to began.</param>
    public void Measure(float ideal, float speed, double sinceLine)
    {
        SpeedGap = ideal > 0 ? (speed - ideal) / ideal : 0;
        if (SecondsPerSample > 0 && double.IsFinite(sinceLine) && Tracker is { } tracker)
            TimeGap = (float)sinceLine - SecondsPerSample * tracker.mLastIdealSpeedIndex;
    }

    private Reference Follow(CustomTrack track, List<CircuitPointInfo> outline)
    {
        Log.Info("SetCustomCircuit path found");

        // A stored length that is not this outline's would put the lap line out of reach; it is measured then.
        bool isLengthSound = MathF.Abs(track.trackLength / (outline[^1].gpsDistance * 1000) - 1) < 0.05f;
        CircuitSplineInfo tracker = Tracker =
            new CircuitSplineInfo(outline, speedData: null, isLengthSound ? track.trackLength : 0);
        bool isChosenTrack = ReferenceTrackID == track.trackID;
        ReferenceLoad? loaded = isChosenTrack ? LoadReference(tracker, track, ReferenceTag) : null;
        var reference = new Reference(
            WasChosen: isChosenTrack && ReferenceTag != LapTime.NoTag,
            IsMissing: ReferenceTrackID != 0 && loaded is null,
            loaded?.Seconds);
        Log.Info(FormattableString.Invariant($"Track {track.trackName} loaded. \nLenght: {track.trackLength}"));
        return reference;
    }

    private ReferenceLoad? LoadReference(CircuitSplineInfo tracker, CustomTrack track, long tag)
    {
        if (tag == LapTime.NoTag || RecordedData.LoadIdealSpeeds(TablePath(track, tag)) is not { Count: > 0 } table)
            return null;

        tracker.mSpeedData = table;
        if (tracks().GetLapTimes(track.trackID).FirstOrDefault(lap => lap.Tag == tag) is not { } lap)
            return new ReferenceLoad(null);

        float seconds = (float)lap.Time.TotalSeconds;
        int samples = table.Count - 1;
        SecondsPerSample = samples > 0 ? seconds / samples : 0;
        return new ReferenceLoad(seconds);
    }

    private void WatchForStart(GeoPosition fix, ref float length)
    {
        if (Track is not { } track)
            return;

        float distance = CircuitSplineInfo.GetGPSDistance(
            track.trackStartLatitude, track.trackStartLongitude, fix.latitude, fix.longitude);
        bool isNearer = distance < CloseDistance && distance < (nearestStart?.Distance ?? float.MaxValue);
        if (isNearer)
            nearestStart = (fix, distance);

        if (isNearer || nearestStart is not var (start, _))
            return;

        LogStartLine(start);
        recorder = new OutlineRecorder(start);
        nearestStart = null;

        // The way from there to here was ridden already.
        length = start.DistanceTo(fix);
        recorder.Add(fix, length);
    }

    private Loop Close(List<CircuitPointInfo> outline)
    {
        float length = outline[^1].gpsDistance * 1000;
        string path = TrackFiles.Outline(Update(Track!, outline[0], length).trackName);
        RecordedData.SaveOutline(path, outline);

        // The stored outline is the one that later races run on; this race goes on even if it could not be stored.
        Tracker = new CircuitSplineInfo(RecordedData.LoadOutline(path) ?? outline, speedData: null, length);
        Log.Info(FormattableString.Invariant($"Circuit created with length {length}"));
        recorder = null;
        return new Loop(outline[0], length);
    }

    private CustomTrack Update(CustomTrack track, GeoPosition start, float length) =>
        Track = tracks().UpdateCustomTrack(track, track.trackName, start.latitude, start.longitude, length, length);

    private static string TablePath(CustomTrack track, long tag) =>
        TrackFiles.IdealSpeedTable(TrackFiles.TablesFolder(track), tag);

    private static void LogStartLine(GeoPosition start) => Log.Info(
        FormattableString.Invariant($"Starting line detected at (lat, lon): {start.latitude}, {start.longitude}"));

    /// <summary>A closed loop: the first point of its outline, and its length in metres.</summary>
    public readonly record struct Loop(GeoPosition Start, float Length);

    /// <summary>What became of the reference lap as a track was followed.</summary>
    /// <param name="WasChosen">Whether one was chosen for this track, whether or not its table could be read.</param>
    /// <param name="IsMissing">Whether one was chosen for a custom track and no table of it could be read.</param>
    /// <param name="Seconds">Its time, when its table was read and the lap is listed.</param>
    public readonly record struct Reference(bool WasChosen, bool IsMissing, float? Seconds);

    private readonly record struct ReferenceLoad(float? Seconds);
}
