using Orbek.Companion.App.Bus;
using Orbek.Companion.Link.Outline;
using Orbek.Engine.Hosting;
using Orbek.Engine.Worlds;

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
    private const double LongestArrival = 1;

    private readonly FixGate fixGate = new();
    private readonly LapClock lapClock = new();
    private readonly LapTag lapTag = new();

    // The outline that the lap clock takes its line from, and the lap that closed in this frame.
    private CircuitSplineInfo? clockedOutline;
    private LapClock.Closing? closedLap;
    private double fixArrival; // seconds from the taking of a fix to the frame that reads it
    private bool mVirtualRaceActivated;
    private bool mVirtualRaceCustomTrackActivated;
    private bool mvKorsaActivateFromBike;
    private int mKorsaStatus = RaceStatus.NotEvaluated;
    private float mAnticipationTime = DefaultAnticipationTime;
    private float mCurvilinearCoordinate = -1;
    private float mIntegratedLapLength; // metres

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
        mDtLap = mCurvilinearCoordinate = -1;
        lapTag.Reset();
        mAnticipationTime = DefaultAnticipationTime;
        score.Reset();
        customTrack.ResetGaps();
        fixGate.Reset();
        lapClock.Reset(mCircuitInfo?.Line, mCircuitInfo?.mCircuitLength ?? 0);
        clockedOutline = mCircuitInfo;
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
        if (lapTag.IsDue(mfDt))
            lapTag.Take(GetLapTimeFileTag());

        if (clockedOutline != tracker)
        {
            lapClock.Follow(tracker.Line, tracker.mCircuitLength);
            clockedOutline = tracker;
        }

        float speed = (float)GetSpeed();
        bool wasFollowed = tracker.IsLinked || tracker.IsFresh;
        bool isMatched = fixGate.Pass(position, speed, mfDt) is { } leg && leg.AgreesWithBike(GPS_SPEED_MAX_ERR);
        float fraction = isMatched
            ? tracker.GetCurvilinearCoordinateOfClosestPoint(
                position!.latitude,
                position.longitude,
                mfDt,
                mAnticipationTime,
                speed,
                CircuitSplineInfo.MAX_DIST_FROM_SPLINE,
                applyFilter: true,
                (float)position.accuracy)
            : tracker.MovePointAlongSpline(mfDt, mAnticipationTime, speed);
        IntegrateLapLength();
        if (fixGate.WasNewFix)
            SeeFix(tracker, position!, isMatched && wasFollowed && tracker.mLastConsecutiveFarGpsPosition == 0);

        if (mKorsaStatus >= RaceStatus.Ready)
        {
            // An unlinked tracker holds a fraction that says nothing of where the rider is.
            if (tracker.IsLinked)
            {
                WatchLapLine(fraction, tracker.mCircuitLength);
                mCurvilinearCoordinate = fraction;
            }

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

    /// <summary>Shows the lap clock a new fix, with what the race makes of it.</summary>
    /// <param name="isOnOutline">Matched close to the outline, and not the first match after the rider was lost.</param>
    private void SeeFix(CircuitSplineInfo? tracker, GeoPosition fix, bool isOnOutline, float? along = null)
    {
        // A fix without its time is stamped with its frame's, as uncertain as the frame is long; from a source that
        // tells the time of its fixes, less the time they usually take to arrive.
        bool hasTime = double.IsFinite(fix.Taken);
        if (hasTime)
            fixArrival = double.Lerp(fixArrival, Math.Clamp(World.RealTime - fix.Taken, 0, LongestArrival), 0.1);

        lapClock.See(new LapClock.Sighting(
            hasTime ? fix.Taken : World.RealTime - fixArrival,
            fix,
            (float)GetSpeed(),
            along ?? (isOnOutline ? tracker?.MatchedMetres : null),
            isOnOutline && mKorsaStatus >= RaceStatus.Ready,
            hasTime || mfDt <= LapClock.LongestStampingFrame,
            hasTime,
            isOnOutline && along is null ? tracker?.MatchedDistance ?? 0 : 0));
    }

    private void IntegrateLapLength()
    {
        float metres = (float)GetSpeed() * mfDt / 3.6f;
        mIntegratedLapLength += metres;
        lapClock.Ride(metres, (float)GetSpeed(), World.RealTime);
    }

    private void WatchLapLine(float fraction, float circuitLength)
    {
        float before = mCurvilinearCoordinate;
        mDtLap = -1;

        // Where the fraction puts the line in this frame, for a crossing that no fixes bracket.
        double frameStart = World.RealTime - mfDt;
        float travel = 1 - before + fraction;
        double estimate = frameStart + (travel > 0 && before <= 1 ? mfDt * Math.Clamp((1 - before) / travel, 0, 1) : 0);
        if (lapClock.Watch(before, fraction, estimate) is not { } closing)
            return;

        closedLap = closing;
        mDtLap = (float)Math.Max(closing.Time - frameStart, 0);
        bool isValid = closing.IsFollowed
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
        lapTag.Begin();
        SetLapCompleted();
    }

    private void SendPosition(GeoPosition position, GeoPosition onOutline)
    {
        SetGps(position.latitude, position.longitude, onOutline.latitude, onOutline.longitude, mCurvilinearCoordinate);
        setGpsDone = true;
    }
}
