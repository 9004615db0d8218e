namespace Orbek.Companion.Link;

// What races on circuits and on custom tracks share: status, resets, and following the rider across the lap line.
public abstract partial class MavrellBase
{
    /// <summary>The share of the outline's length that must be ridden for a lap to count.</summary>
    public const float VALID_LAP_PERC_LENGTH = 0.75f;

    /// <summary>The share of the outline's length beyond which a lap has passed the line once unseen.</summary>
    public const float LONGEST_LAP_PERC_LENGTH = 1.75f;

    // Seconds.
    private const float DefaultAnticipationTime = 1;
    private const float AnticipationStep = 0.1f;
    private const float LapTagDelay = 1;

    private readonly FixGate fixGate = new();
    private readonly CrossingWatch crossingWatch = new();
    private bool mVirtualRaceActivated;
    private bool mVirtualRaceCustomTrackActivated;
    private bool mvKorsaActivateFromBike;
    private int mKorsaStatus = RaceStatus.NotEvaluated;
    private float mAnticipationTime = DefaultAnticipationTime;
    private float mCurvilinearCoordinate = -1;
    private float mIntegratedLapLength; // metres

    // The bike names a lap a moment after the crossing that began it.
    private float fNewTagTimer = -1;
    private long mCurrentLapTimeTag = LapTime.NoTag;
    private long mPrevLapTimeTag = LapTime.NoTag;

    /// <summary>By what share a fix's speed may differ from the bike's and still be believed.</summary>
    public float GPS_SPEED_MAX_ERR { get; init; } = 0.4f;

    /// <summary>One of <see cref="RaceStatus"/>.</summary>
    public int GetRaceStatus() => mKorsaStatus;

    /// <summary>The lap fraction, 0 to 1; -1 while none is known.</summary>
    public float GetCurvilinearCoordinate() => mCurvilinearCoordinate;

    /// <summary>Seconds by which the lap fraction is aimed ahead.</summary>
    public float GetAnticipationTime() => mAnticipationTime;

    public void IncreaseAnticipationTime() => mAnticipationTime += AnticipationStep;

    public void DecreaseAnticipationTime()
    {
        if (mAnticipationTime > 0)
            mAnticipationTime -= AnticipationStep;
    }

    private void resetValues()
    {
        resetKorsaValues();
        readings = new Readings();
        mTimeFromLastConnectionTemptative = mfDt = 0;
        currentGear = 0;
    }

    private void resetKorsaValues()
    {
        mKorsaStatus = RaceStatus.NotEvaluated;
        mvKorsaActivateFromBike = mForcedExit = mForcedLinkOnSpline = false;
        mIntegratedLapLength = 0;
        mDtLap = mCurvilinearCoordinate = fNewTagTimer = -1;
        mCurrentLapTimeTag = mPrevLapTimeTag = LapTime.NoTag;
        mAnticipationTime = DefaultAnticipationTime;
        bestTime = null;
        mIdealLapTotalTime = -1;
        m_TimeEntry = timeGapInLap = speedGapInLap = 0;
        fixGate.Reset();
        crossingWatch.Reset();
        mCircuitInfo?.Reset();
        mSwitchKorsaView = ReadSwitchKorsaViews();
        Log.Info("Waiting for starting line crossing...");
    }

    private void InvalidLapConfirmedEvent() => resetValues();

    private void EvaluateRaceStatus()
    {
        if (!mVirtualRaceCustomTrackActivated && mCircuitInfo is null)
            return;

        bool isOnTrack = mVirtualRaceCustomTrackActivated || mCircuitInfo is { IsLinked: true };
        bool mGpsIsConnected = GetLocationStatus() == LocationStatus.Running;
        int status =
            !mIsConnected || !mGpsIsConnected ? RaceStatus.Disconnected
            : !isOnTrack || fixGate.IsReceptionPoor ? RaceStatus.Waiting
            : mvKorsaActivateFromBike ? RaceStatus.Active
            : RaceStatus.Ready;
        if (status == mKorsaStatus)
            return;

        mKorsaStatus = status;
        NotifyRaceStatus(status);
        if (mVirtualRaceCustomTrackActivated && status < RaceStatus.Ready)
            Log.Info($"RaceStatus value is {status}");
    }

    /// <summary>One frame of a race along an outline.</summary>
    /// <returns>The reference lap's speed at the rider's place, as sent to the bike.</returns>
    private float FollowOutline(CircuitSplineInfo tracker, GeoPosition? position)
    {
        if (fNewTagTimer > 0 && (fNewTagTimer -= mfDt) <= 0)
            (mPrevLapTimeTag, mCurrentLapTimeTag) = (mCurrentLapTimeTag, GetLapTimeFileTag());

        float speed = (float)GetSpeed();
        float fraction = fixGate.Pass(position, speed, mfDt) is { } leg && leg.AgreesWithBike(GPS_SPEED_MAX_ERR)
            ? tracker.GetCurvilinearCoordinateOfClosestPoint(
                leg.To.latitude,
                leg.To.longitude,
                mfDt,
                mAnticipationTime,
                speed,
                CircuitSplineInfo.MAX_DIST_FROM_SPLINE,
                applyFilter: true)
            : tracker.MovePointAlongSpline(mfDt, mAnticipationTime, speed);
        IntegrateLapLength();

        if (mKorsaStatus >= RaceStatus.Ready)
        {
            crossingWatch.Follow(tracker);
            WatchLapLine(fraction, tracker.mCircuitLength);
            mCurvilinearCoordinate = fraction;
            NotifyGrivoAndLumboActivity();
            NotifyGearChange();
        }

        bool isPlaced = mCurvilinearCoordinate >= 0;
        float ideal = isPlaced ? tracker.GetIdealSpeed(mCurvilinearCoordinate) : CircuitSplineInfo.IdealSpeedUnknown;
        SetIdealSpeed(ideal);
        if (isPlaced && position is not null)
            SendPosition(position, tracker.GetInterpolatedGPS(mCurvilinearCoordinate));

        return ideal;
    }

    private void IntegrateLapLength() => mIntegratedLapLength += (float)GetSpeed() * mfDt / 3.6f;

    private void WatchLapLine(float fraction, float circuitLength)
    {
        float before = mCurvilinearCoordinate;
        mDtLap = -1;
        if (before <= 0.8f || fraction >= 0.2f)
            return;

        // The fraction ran from before to 1 and on from 0 to fraction; the share up to 1 was ridden before the line.
        float travel = 1 - before + fraction;
        mDtLap = travel > 0 ? mfDt * (1 - before) / travel : 0;
        bool isValid = crossingWatch.Cross()
            && mIntegratedLapLength >= VALID_LAP_PERC_LENGTH * circuitLength
            && mIntegratedLapLength <= LONGEST_LAP_PERC_LENGTH * circuitLength;
        this.Post(isValid ? MavrellLapCompletedNotification : MavrellInvalidLapCompletedNotification);

        // Noted before the bike is told: should that fail, the next frame must not cross the line again.
        mCurvilinearCoordinate = fraction;
        BeginLap();
    }

    private void BeginLap()
    {
        mIntegratedLapLength = 0;
        fNewTagTimer = LapTagDelay;
        SetLapCompleted();
    }

    private void SendPosition(GeoPosition position, GeoPosition onOutline)
    {
        SetGps(position.latitude, position.longitude, onOutline.latitude, onOutline.longitude, mCurvilinearCoordinate);
        setGpsDone = true;
    }
}
