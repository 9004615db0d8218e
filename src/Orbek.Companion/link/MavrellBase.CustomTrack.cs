namespace Orbek.Companion.Link;

// A race on a custom track, and the gaps to its reference lap.
public abstract partial class MavrellBase
{
    /// <summary>Seconds between looks for the table that the bike writes some time after a lap.</summary>
    private const float TableLookInterval = 0.25f;

    /// <summary>Seconds between tries to read an outline that the file system refused; each try takes some 0.1 s.</summary>
    private const float OutlineLookInterval = 5;

    private CustomTrack? m_CurrentCustomTrack;
    private CircuitSplineInfo? mCustomCircuitInfo;
    private long mSelectedLapTimeTagCustomTrack = LapTime.NoTag;
    private int m_SelectedLapTimeCustomTrackID;
    private float m_TimeEntry; // seconds per sample of the reference lap's table
    private float timeToNextTableLook;

    // An outline that exists but could not be read, and the seconds until the next try.
    private string? unreadOutline;
    private float timeToNextOutlineLook;
    private float speedGapInLap;
    private float timeGapInLap;

    public bool isTracking => mCustomCircuitInfo is not null;

    private static CustomTracksConfig CustomTracks => TracksCoordinator.DefaultCoordinator.CustomTracksConfig;

    /// <summary>Whether the custom track has an outline along which the rider is followed.</summary>
    public bool IsTracking() => isTracking;

    /// <summary>The bike's speed against the reference lap's at this place: 0.1 is a tenth faster.</summary>
    public float GetSpeedGapInLap() => speedGapInLap;

    /// <summary>Seconds behind the reference lap at this place.</summary>
    public float GetTimeGapInLap() => timeGapInLap;

    /// <summary>Chooses the reference lap, -1 for none, of the next race on a custom track.</summary>
    public void SetSelectedLapTimeCustomTagTrack(long TimeTag, int customTrackID) =>
        (mSelectedLapTimeTagCustomTrack, m_SelectedLapTimeCustomTrackID) = (TimeTag, customTrackID);

    /// <summary>
    /// Prepares a race on the track chosen in the list, which begins with recording it if it has no outline;
    /// "VirtualRaceCustomTrackOn" then starts it.
    /// </summary>
    public void SetCustomCircuit(string? customCircuitName)
    {
        if (string.IsNullOrEmpty(customCircuitName) || CustomTracks.SelectedTrack is not { } track)
            return;

        if (mReadGpsFromFile)
        {
            Log.Info("SetCustomCircuit reading MISANO from file");
            mCurrentCircuit = MenuFeatures.Circuits.MISANO;
            mGPSData = CircuitData.LoadReplayLog(mCurrentCircuit);
        }

        mCircuitInfo = mCustomCircuitInfo = null;
        (recorder, nearestStart) = (null, null);
        resetKorsaValues();
        m_CurrentCustomTrack = track;
        Log.Info("SetCustomCircuit reading custom circuit path...");
        string path = TrackFiles.Outline(customCircuitName);
        unreadOutline = null;
        if (RecordedData.LoadOutline(path) is { } outline)
            PrepareTracking(track, outline);
        else if (File.Exists(path))
            (unreadOutline, timeToNextOutlineLook) = (path, OutlineLookInterval);
        else
            Log.Info("SetCustomCircuit path not found, proceed to recording...");

        FinishPreparing(track.trackID);
    }

    private void PrepareTracking(CustomTrack track, List<CircuitPointInfo> outline)
    {
        Log.Info("SetCustomCircuit path found");

        // A stored length that is not this outline's would put the lap line out of reach; it is measured then.
        bool isLengthSound = MathF.Abs(track.trackLength / (outline[^1].gpsDistance * 1000) - 1) < 0.05f;
        mCustomCircuitInfo = new CircuitSplineInfo(outline, speedData: null, isLengthSound ? track.trackLength : 0);
        bool isChosenTrack = m_SelectedLapTimeCustomTrackID == track.trackID;
        WasReferenceLapChosen = isChosenTrack && mSelectedLapTimeTagCustomTrack != LapTime.NoTag;
        bool hasReference = isChosenTrack && LoadReference(mCustomCircuitInfo, track, mSelectedLapTimeTagCustomTrack);
        if (m_SelectedLapTimeCustomTrackID != 0 && !hasReference)
            this.Post(NotificationsNames.InvokeNoIdealTimePopup);

        Log.Info(FormattableString.Invariant($"Track {track.trackName} loaded. \nLenght: {track.trackLength}"));
    }

    private bool LoadReference(CircuitSplineInfo tracker, CustomTrack track, long tag)
    {
        if (tag == LapTime.NoTag || RecordedData.LoadIdealSpeeds(TablePath(track, tag)) is not { Count: > 0 } table)
            return false;

        tracker.mSpeedData = table;
        if (CustomTracks.GetLapTimes(track.trackID).FirstOrDefault(lap => lap.Tag == tag) is { } reference)
        {
            mIdealLapTotalTime = (float)reference.Time.TotalSeconds;
            int m_SpeedDataCount = table.Count - 1;
            m_TimeEntry = m_SpeedDataCount > 0 ? mIdealLapTotalTime / m_SpeedDataCount : 0;
        }

        return true;
    }

    private static string TablePath(CustomTrack track, long tag) =>
        TrackFiles.IdealSpeedTable(TrackFiles.TablesFolder(track), tag);

    private void VirtualRaceCustomTrackOnEvent()
    {
        mVirtualRaceCustomTrackActivated = true;
        mDoBBoxCheck = false;
    }

    private void VirtualRaceCustomTrackOffEvent()
    {
        mVirtualRaceCustomTrackActivated = false;
        Log.Info("Exit from VirtualRaceCustomTrackOffEvent");
    }

    private void StepCustomTrack(GeoPosition? position)
    {
        if (mKorsaStatus < RaceStatus.Waiting || m_CurrentCustomTrack is not { } track)
            return;

        if (mCustomCircuitInfo is not { } tracker)
        {
            if (unreadOutline is null)
                CustomLapRecording(track, position);
            else
                LookForOutline(track);

            return;
        }

        SetPrevLapTagAsIdeal(tracker, track);
        float ideal = FollowOutline(tracker, position);
        if (mCurvilinearCoordinate < 0)
            return;

        speedGapInLap = ideal > 0 ? ((float)GetSpeed() - ideal) / ideal : 0;
        // The fraction runs ahead of the rider, and so does the clock of the lap that it began.
        double sinceLine = World.RealTime - lapClock.FractionLapBegan;
        if (m_TimeEntry > 0 && double.IsFinite(sinceLine))
            timeGapInLap = (float)sinceLine - m_TimeEntry * tracker.mLastIdealSpeedIndex;
    }

    // Recording the track anew would move its start; so the race waits until its outline can be read.
    private void LookForOutline(CustomTrack track)
    {
        if ((timeToNextOutlineLook -= mfDt) > 0)
            return;

        timeToNextOutlineLook = OutlineLookInterval;
        List<CircuitPointInfo>? outline = RecordedData.LoadOutline(unreadOutline!);
        if (outline is not null)
            PrepareTracking(track, outline);

        // Gone, as a damaged outline is once it has been copied: the track is recorded.
        if (outline is not null || !File.Exists(unreadOutline))
            unreadOutline = null;
    }

    /// <summary>A race without a reference lap takes the lap just completed as one.</summary>
    private void SetPrevLapTagAsIdeal(CircuitSplineInfo tracker, CustomTrack track)
    {
        // The table of a lap that did not count has no time to compare with, so it serves only until the next.
        bool isServed = tracker.IsIdealSpeedFileValid()
            && (mIdealLapTotalTime > 0 || mSelectedLapTimeTagCustomTrack == mPrevLapTimeTag);
        if (isServed || !mDataRecording || mPrevLapTimeTag == LapTime.NoTag || (timeToNextTableLook -= mfDt) > 0)
            return;

        timeToNextTableLook = TableLookInterval;
        if (!LoadReference(tracker, track, mPrevLapTimeTag))
            return;

        SetSelectedLapTimeCustomTagTrack(mPrevLapTimeTag, track.trackID);
        Log.Info($"Reading ideal speed {TablePath(track, mPrevLapTimeTag)} and use as reference");
    }
}
