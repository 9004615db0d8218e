using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Laps;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.Link;

// The lap clock and the closing of a lap. All times are in seconds.
public abstract partial class MavrellBase
{
    private bool mesureLapTime;

    // Double: adding thousands of frames in single precision drifts by milliseconds.
    private double lapTime;
    private double? bestTime;
    private double lastLapTime;
    private float mDtLap = -1;
    private float mIdealLapTotalTime = -1;
    private float timeGapFromBestLapTime;
    private float timeGapFromIdealLap;
    private bool timeGapFromIdealValid;
    private bool scoredBestLap;
    private bool isFirstLap;
    private bool isSecondLap;

    /// <summary>In the frame of a crossing, the time from the previous frame to the line; otherwise -1.</summary>
    public float GetLapTime() => mDtLap;

    /// <summary>The running lap time.</summary>
    public float GetLapTimeValue() => (float)lapTime;

    /// <summary>The time of the last valid lap closed, whose end the running clock never showed.</summary>
    public float GetLastLapTimeValue() => (float)lastLapTime;

    /// <summary>The last lap against the best one before it; 0 when there was none.</summary>
    public float GetTimeGapFromBestLapTime() => timeGapFromBestLapTime;

    public float GetTimeGapFromIdealLap() => timeGapFromIdealLap;

    public bool IsTimeGapFromIdealLapValid() => timeGapFromIdealValid;

    public bool ScoredBestLap() => scoredBestLap;

    /// <summary>Whether the last valid crossing only opened the timing.</summary>
    public bool IsFirstLap() => isFirstLap;

    /// <summary>Whether the last valid crossing closed the race's first timed lap.</summary>
    public bool IsSecondLap() => isSecondLap;

    public void UpdateLapTimeStatus()
    {
        if (!mesureLapTime)
            return;

        lapTime += mfDt;
        SetLaptime(lapTime);
    }

    /// <summary>Closes the running lap, stores it if it was valid and timed, and restarts the clock.</summary>
    public void LapHasBeenCompleted(bool IsValid)
    {
        double time;
        bool wasTimed;
        if (closedLap is { } closing)
        {
            // The lap ran from crossing to crossing, each placed between the fixes on either side of the line. The
            // clock, which counts this frame next, has run since the crossing before this frame began.
            (time, wasTimed) = (closing.Seconds ?? 0, closing.Seconds is not null);
            (mesureLapTime, lapTime) = (true, World.RealTime - mfDt - closing.Time);
        }
        else
        {
            // The clock has counted up to the previous frame. The crossing's share of this frame closes the lap, and
            // the rest of the frame, which the clock adds next, begins the new one.
            float beforeLine = MathF.Max(mDtLap, 0);
            (time, wasTimed) = (lapTime + beforeLine, lapTime > 0);
            (mesureLapTime, lapTime) = (true, -beforeLine);
        }

        if (!IsValid)
            return;

        lastLapTime = time;
        isFirstLap = !wasTimed && bestTime is null;
        isSecondLap = wasTimed && bestTime is null;
        scoredBestLap = wasTimed && (bestTime is null || time < bestTime);
        timeGapFromBestLapTime = (float)(time - bestTime ?? 0);
        timeGapFromIdealValid = wasTimed && mIdealLapTotalTime > 0;
        if (timeGapFromIdealValid)
            timeGapFromIdealLap = (float)(time - mIdealLapTotalTime);

        if (scoredBestLap)
            bestTime = time;

        if (wasTimed)
            StoreLap(time);
    }

    private void StoreLap(double seconds)
    {
        var lap = new LapTime(
            LapTime.RoundMilliseconds(seconds * 1000), World.Clock.Now.DateTime, mCurrentLapTimeTag, isSelected: false);
        TracksCoordinator tracks = TracksCoordinator.DefaultCoordinator;
        if (!mVirtualRaceCustomTrackActivated && tracks.CurrentConfig is { } setup)
            setup.AddLap(lap);
        else if (m_CurrentCustomTrack is { } track)
            tracks.CustomTracksConfig.AddLap(track.trackID, lap);
    }

    private void FinishPreparing(int track)
    {
        (mesureLapTime, lapTime) = (false, 0);

        // The rider has chosen: no circuit is offered in the moments until the race is on.
        mDoBBoxCheck = false;
        SetCurrentCircuit(track);
    }
}
