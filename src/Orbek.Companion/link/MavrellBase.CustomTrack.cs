using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Link.Outline;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Custom;
using Orbek.Engine.Hosting;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.Link;

// A race on a custom track, and the gaps to its reference lap.
public abstract partial class MavrellBase
{
    private readonly CustomTrackRecording customTrack = new(() => CustomTracks);

    public bool isTracking => customTrack.IsTracking;

    private static CustomTracksConfig CustomTracks => TracksCoordinator.DefaultCoordinator.CustomTracksConfig;

    private CustomTrack? m_CurrentCustomTrack => customTrack.Track;

    /// <summary>Whether the custom track has an outline along which the rider is followed.</summary>
    public bool IsTracking() => isTracking;

    /// <summary>The bike's speed against the reference lap's at this place: 0.1 is a tenth faster.</summary>
    public float GetSpeedGapInLap() => customTrack.SpeedGap;

    /// <summary>Seconds behind the reference lap at this place.</summary>
    public float GetTimeGapInLap() => customTrack.TimeGap;

    /// <summary>Chooses the reference lap, -1 for none, of the next race on a custom track.</summary>
    public void SetSelectedLapTimeCustomTagTrack(long TimeTag, int customTrackID) =>
        customTrack.ChooseReference(TimeTag, customTrackID);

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
            circuit.Circuit = MenuFeatures.Circuits.MISANO;
            mGPSData = CircuitData.LoadReplayLog(MenuFeatures.Circuits.MISANO);
        }

        circuit.Drop();
        resetKorsaValues();
        Follow(customTrack.Prepare(track, TrackFiles.Outline(customCircuitName)));
        FinishPreparing(track.trackID);
    }

    /// <summary>Takes on what became of the reference lap as the track came to be followed.</summary>
    private void Follow(CustomTrackRecording.Reference? reference)
    {
        if (reference is not { } followed)
            return;

        WasReferenceLapChosen = followed.WasChosen;
        if (followed.Seconds is { } seconds)
            mIdealLapTotalTime = seconds;

        if (followed.IsMissing)
            this.Post(NotificationsNames.InvokeNoIdealTimePopup);
    }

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
        if (readiness.Status < RaceStatus.Waiting || m_CurrentCustomTrack is null)
            return;

        if (customTrack.Tracker is not { } tracker)
        {
            if (customTrack.IsAwaitingOutline)
                Follow(customTrack.LookForOutline(mfDt));
            else
                CustomLapRecording(position);

            return;
        }

        // A race without a reference lap takes the lap just completed as one.
        if (customTrack.TakeLapAsReference(race.Tag.Previous, mIdealLapTotalTime > 0, mDataRecording, mfDt) is { } taken)
            mIdealLapTotalTime = taken.Seconds ?? mIdealLapTotalTime;

        float ideal = race.Follow(this, tracker, position, mfDt, readiness.IsTiming);
        if (race.Fraction < 0)
            return;

        // The fraction runs ahead of the rider, and so does the clock of the lap that it began.
        customTrack.Measure(ideal, (float)GetSpeed(), World.RealTime - race.FractionLapBegan);
    }
}
