using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Link.Outline;
using Orbek.Companion.Link.Replay;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Laps;

namespace Orbek.Companion.Link;

// A race on a built-in circuit.
public abstract partial class MavrellBase
{
    private protected CircuitSplineInfo? mCircuitInfo;

    /// <summary>The replayed log; only a link that <see cref="mReadGpsFromFile"/> ever has one.</summary>
    private protected List<GPSPointInfo>? mGPSData;

    private MenuFeatures.Circuits mCurrentCircuit = MenuFeatures.Circuits.NO_CIRCUIT;
    private MenuFeatures.Circuits mSelectedLapTimeCircuit = MenuFeatures.Circuits.NO_CIRCUIT;
    private long mSelectedLapTimeTag = LapTime.NoTag;
    private bool mForcedLinkOnSpline;

    private protected virtual bool mReadGpsFromFile => false;

    /// <summary>The circuit prepared last.</summary>
    public MenuFeatures.Circuits GetCircuit() => mCurrentCircuit;

    /// <summary>Whether the race prepared last was given a reference lap, whether or not its speeds could be read.</summary>
    public bool WasReferenceLapChosen { get; private set; }

    /// <summary>The sector the rider is in, or -1.</summary>
    public int GetSector() => mKorsaStatus >= RaceStatus.Ready ? mCircuitInfo?.mCurrentSector ?? -1 : -1;

    /// <summary>Chooses the reference lap, -1 for none, of the next race on a circuit.</summary>
    public void SetSelectedLapTimeTag(long TimeTag, MenuFeatures.Circuits Circuit) =>
        (mSelectedLapTimeTag, mSelectedLapTimeCircuit) = (TimeTag, Circuit);

    /// <summary>Prepares a race with the sectors of the current setup; "VirtualRaceOn" then starts it.</summary>
    public void SetCircuit(MenuFeatures.Circuits track)
    {
        if (track == MenuFeatures.Circuits.NO_CIRCUIT)
            return;

        LoadCircuit(track);
        WasReferenceLapChosen = mSelectedLapTimeTag != LapTime.NoTag && mSelectedLapTimeCircuit == track;
        bool hasReference = mCircuitInfo?.IsIdealSpeedFileValid() ?? false;
        if (mSelectedLapTimeCircuit != MenuFeatures.Circuits.NO_CIRCUIT && !hasReference)
            this.Post(NotificationsNames.InvokeNoIdealTimePopup);

        mGPSData = mReadGpsFromFile ? CircuitData.LoadReplayLog(track) : null;
        FinishPreparing((int)track);
    }

    /// <summary>Measures the circuit for the telemetry screen, which reads the length from the current setup.</summary>
    public void SetTelemetryCircuit(MenuFeatures.Circuits track)
    {
        if (track == MenuFeatures.Circuits.NO_CIRCUIT)
            return;

        LoadCircuit(track);
        if (mCircuitInfo is { } tracker)
            TracksCoordinator.DefaultCoordinator.CurrentConfig?.CircuitLength = tracker.mCircuitLength;
    }

    /// <summary>The full reset of a replay link: the circuit prepared last, and its log, start over.</summary>
    private protected void ResetReplay()
    {
        resetValues();
        (readings.mSlip, readings.mWaterTemperature) = (300, 20);
        SetCircuit(mCurrentCircuit);
    }

    private void LoadCircuit(MenuFeatures.Circuits track)
    {
        mCurrentCircuit = track;
        string tablePath = TrackFiles.IdealSpeedTable(TrackFiles.TablesFolder(track), mSelectedLapTimeTag);
        List<MaxSpeedData>? table = mSelectedLapTimeTag != LapTime.NoTag && mSelectedLapTimeCircuit == track
            ? RecordedData.LoadIdealSpeeds(tablePath)
            : null;
        IEnumerable<float>? sectorStarts = TracksCoordinator.DefaultCoordinator.CurrentConfig is { } setup
            ? Enumerable.Range(0, setup.SectorsCount).Select(setup.GetUserSectorStart)
            : null;
        mCircuitInfo = CircuitData.LoadOutline(track) is { } outline
            ? new CircuitSplineInfo(outline, table, circuitLength: 0, sectorStarts)
            : null;
    }

    private void VirtualRaceOnEvent()
    {
        mVirtualRaceActivated = true;
        mDoBBoxCheck = false;
        resetKorsaValues();
    }

    private void VirtualRaceOffEvent() => mVirtualRaceActivated = false;

    private void ComputeCurvilinearCoordinate(GeoPosition? position)
    {
        if (mKorsaStatus < RaceStatus.Waiting || mCircuitInfo is not { } tracker)
            return;

        if (mReadGpsFromFile && mGPSData is null && !mForcedLinkOnSpline)
        {
            mForcedLinkOnSpline = true;
            tracker.ForceLink();
        }

        FollowOutline(tracker, position);
    }
}
