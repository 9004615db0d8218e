using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Laps;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.Link;

// The lap time and the closing of a lap. All times are in seconds.
public abstract partial class MavrellBase
{
    private readonly LapScore score = new();

    private float mIdealLapTotalTime
    {
        get => score.Reference;
        set => score.Reference = value;
    }

    /// <summary>In the frame of a crossing, the time from the previous frame to the line; otherwise -1.</summary>
    public float GetLapTime() => race.DtLap;

    /// <summary>The running lap time.</summary>
    public float GetLapTimeValue() => (float)score.Running;

    /// <summary>The time of the last valid lap closed, whose end the running clock never showed.</summary>
    public float GetLastLapTimeValue() => (float)score.Last;

    /// <summary>The last lap against the best one before it; 0 when there was none.</summary>
    public float GetTimeGapFromBestLapTime() => score.GapToBest;

    public float GetTimeGapFromIdealLap() => score.GapToReference;

    public bool IsTimeGapFromIdealLapValid() => score.IsGapToReferenceValid;

    public bool ScoredBestLap() => score.IsBest;

    /// <summary>Whether the last valid crossing only opened the timing.</summary>
    public bool IsFirstLap() => score.IsFirst;

    /// <summary>Whether the last valid crossing closed the race's first timed lap.</summary>
    public bool IsSecondLap() => score.IsSecond;

    public void UpdateLapTimeStatus()
    {
        if (score.Count(mfDt))
            SetLaptime(score.Running);
    }

    /// <summary>Closes the running lap, stores it if it was valid and timed, and restarts the clock.</summary>
    public void LapHasBeenCompleted(bool IsValid)
    {
        if (score.Close(race.ClosedLap, race.DtLap, World.RealTime - mfDt, IsValid) is { } time)
            StoreLap(time);
    }

    private void StoreLap(double seconds)
    {
        var lap = new LapTime(
            LapTime.RoundMilliseconds(seconds * 1000), World.Clock.Now.DateTime, race.Tag.Current, isSelected: false);
        TracksCoordinator tracks = TracksCoordinator.DefaultCoordinator;
        if (!mVirtualRaceCustomTrackActivated && tracks.CurrentConfig is { } setup)
            setup.AddLap(lap);
        else if (m_CurrentCustomTrack is { } track)
            tracks.CustomTracksConfig.AddLap(track.trackID, lap);
    }

    private void FinishPreparing(int track)
    {
        score.Stop();

        // The rider has chosen: no circuit is offered in the moments until the race is on.
        mDoBBoxCheck = false;
        SetCurrentCircuit(track);
    }
}
