namespace Orbek.Companion.Link;

// The first lap on a custom track, which records its outline.
public abstract partial class MavrellBase
{
    /// <summary>Metres.</summary>
    public const float MAXCUSTOMTRACKLENGTH = 23000;

    // Metres.
    private const float NearMaxLength = 22000;
    private const float m_finishLineDetectionThreshold = 35;
    private const float m_minCustomLapLenght = 200;

    // Just short of the line, so that the first fraction of the finished outline is a crossing and starts the clock.
    private const float FractionWhileRecording = 0.99f;

    /// <summary>Null until the rider has reached the start line, and again once the loop is closed.</summary>
    private OutlineRecorder? recorder;

    // The fix nearest the placed start so far, and its metres from it, while the recording waits to begin.
    private (GeoPosition Fix, float Distance)? nearestStart;

    private bool isRecording => recorder is not null;

    public bool IsRecording() => isRecording;

    public bool IsNearMaxLenght() => mIntegratedLapLength >= NearMaxLength;

    private void CustomTrackMaxLengthConfirmedEvent()
    {
        recorder = null;
        resetValues();
    }

    private void CustomLapRecording(CustomTrack track, GeoPosition? position)
    {
        if (isRecording)
        {
            IntegrateLapLength();
            if (mIntegratedLapLength >= MAXCUSTOMTRACKLENGTH)
            {
                this.Post(NotificationsNames.InvokeCustomTrackMaxLengthPopup);
                return;
            }
        }

        if (fixGate.Pass(position, (float)GetSpeed(), mfDt) is { } leg && leg.MeanSpeed > SPEED_THRESHOLD)
        {
            if (recorder is null)
            {
                WatchForStart(track, leg);
            }
            else if (mIntegratedLapLength > m_minCustomLapLenght
                && recorder.Start.DistanceTo(leg.To) < m_finishLineDetectionThreshold)
            {
                CloseLoop(track, recorder.Close(), leg.To);
                return;
            }
            else
            {
                recorder.Add(leg.To, mIntegratedLapLength);
            }
        }

        mCurvilinearCoordinate = FractionWhileRecording;
        if (position is not null)
        {
            if (ReadSetStartLine() > 0)
                SetNewStartLineAndResetRecording(track, position);

            SendPosition(position, onOutline: position);
        }

        if (mKorsaStatus >= RaceStatus.Ready)
            NotifyGearChange();
    }

    /// <summary>
    /// The recording begins at the fix nearest the placed start, where the rider put the line, once the fixes within
    /// reach of it come no nearer.
    /// </summary>
    private void WatchForStart(CustomTrack track, FixGate.Leg leg)
    {
        float distance = CircuitSplineInfo.GetGPSDistance(
            track.trackStartLatitude, track.trackStartLongitude, leg.To.latitude, leg.To.longitude);
        bool isNearer = distance < m_finishLineDetectionThreshold && distance < (nearestStart?.Distance ?? float.MaxValue);
        if (isNearer)
            nearestStart = (leg.To, distance);

        if (isNearer || nearestStart is not var (start, _))
            return;

        LogStartLine(start);
        recorder = new OutlineRecorder(start);
        nearestStart = null;

        // The way from there to here was ridden already.
        mIntegratedLapLength = start.DistanceTo(leg.To);
        recorder.Add(leg.To, mIntegratedLapLength);
    }

    private void SetNewStartLineAndResetRecording(CustomTrack track, GeoPosition currentPosition)
    {
        UpdateTrack(track, currentPosition, length: 0);
        LogStartLine(currentPosition);
        recorder = new OutlineRecorder(currentPosition);
        mIntegratedLapLength = 0;
    }

    private void CloseLoop(CustomTrack track, List<CircuitPointInfo> outline, GeoPosition rider)
    {
        float length = outline[^1].gpsDistance * 1000;
        string path = TrackFiles.Outline(UpdateTrack(track, outline[0], length).trackName);
        RecordedData.SaveOutline(path, outline);

        // The stored outline is the one that later races run on; this race goes on even if it could not be stored.
        mCustomCircuitInfo = new CircuitSplineInfo(RecordedData.LoadOutline(path) ?? outline, speedData: null, length);
        Log.Info(FormattableString.Invariant($"Circuit created with length {length}"));
        recorder = null;

        // The rider is short of the start, on the closing stretch: the crossing there can be placed and times a lap.
        // His fix is the first of the new outline, ahead of the tracker's first match.
        float metres = length - rider.DistanceTo(outline[0]);
        mCurvilinearCoordinate = mCustomCircuitInfo.FirstFraction(metres, mfDt, mAnticipationTime, (float)GetSpeed());
        lapClock.Follow(mCustomCircuitInfo.Line, length);
        clockedOutline = mCustomCircuitInfo;
        SeeFix(tracker: null, rider, isOnOutline: true, along: metres);
        BeginLap();
    }

    private CustomTrack UpdateTrack(CustomTrack track, GeoPosition start, float length) =>
        m_CurrentCustomTrack =
            CustomTracks.UpdateCustomTrack(track, track.trackName, start.latitude, start.longitude, length, length);

    private void LogStartLine(GeoPosition start) => Log.Info(
        FormattableString.Invariant($"Starting line detected at (lat, lon): {start.latitude}, {start.longitude}"));
}
