using Orbek.Companion.App.Bus;
using Orbek.Companion.Link.Outline;

namespace Orbek.Companion.Link;

/// <summary>
/// A race along an outline, frame by frame: where the rider is on the lap, how far he rode in it, which fixes are
/// believed, and the lap clock at the line, which closes each lap valid or not by the length ridden. On a custom track
/// without an outline, the first lap records one, and the race goes on along it. The bike is told of each crossing,
/// and of the ideal speed and the rider's place on the lap in every frame.
/// </summary>
internal sealed class OutlineRace
{
    /// <summary>The share of the outline's length that must be ridden for a lap to count.</summary>
    public const float VALID_LAP_PERC_LENGTH = 0.75f;

    /// <summary>The share of the outline's length beyond which a lap has passed the line once unseen.</summary>
    public const float LONGEST_LAP_PERC_LENGTH = 1.75f;

    /// <summary>Just short of the line, so that the first fraction of an outline recorded meanwhile is a crossing.</summary>
    private const float FractionWhileRecording = 0.99f;

    // Seconds.
    private const float DefaultAnticipationTime = 1;
    private const float AnticipationStep = 0.1f;

    private readonly LapClock lapClock = new();
    private readonly FixArrival arrival = new();

    // The outline that the lap clock takes its line from.
    private CircuitSplineInfo? clockedOutline;
    private float mAnticipationTime = DefaultAnticipationTime;
    private float metres;

    public FixGate Gate { get; } = new();

    public LapTag Tag { get; } = new();

    /// <summary>The lap fraction, 0 to 1; -1 while none is known.</summary>
    public float Fraction { get; private set; } = -1;

    /// <summary>Metres ridden in this lap or recording.</summary>
    public ref float Metres => ref metres;

    /// <summary>Seconds by which the lap fraction is aimed ahead.</summary>
    public float AnticipationTime => mAnticipationTime;

    /// <summary>In the frame of a crossing, the time from the previous frame to the line; otherwise -1.</summary>
    public float DtLap { get; private set; } = -1;

    /// <summary>The lap that closed in this frame, placed between fixes.</summary>
    public LapClock.Closing? ClosedLap { get; private set; }

    /// <summary>Whether the bike was told the rider's place in this frame.</summary>
    public bool HasSentPosition { get; private set; }

    /// <summary>Seconds on the app's clock at which the lap fraction last passed the line.</summary>
    public double FractionLapBegan => lapClock.FractionLapBegan;

    public void IncreaseAnticipationTime() => mAnticipationTime += AnticipationStep;

    public void DecreaseAnticipationTime()
    {
        if (mAnticipationTime > 0)
            mAnticipationTime -= AnticipationStep;
    }

    public void BeginFrame() => (ClosedLap, HasSentPosition) = (null, false);

    /// <summary>A race begins on this outline, or on none yet: no lap has begun, and nothing has been ridden.</summary>
    public void Reset(CircuitSplineInfo? tracker)
    {
        metres = 0;
        DtLap = Fraction = -1;
        Tag.Reset();
        mAnticipationTime = DefaultAnticipationTime;
        Gate.Reset();
        lapClock.Reset(tracker?.Line, tracker?.mCircuitLength ?? 0);
        clockedOutline = tracker;
    }

    /// <summary>One frame of the race along the outline.</summary>
    /// <param name="isTiming">Whether the race status lets laps be timed.</param>
    /// <returns>The reference lap's speed at the rider's place, as sent to the bike.</returns>
    public float Follow(MavrellBase link, CircuitSplineInfo tracker, GeoPosition? position, float mfDt, bool isTiming)
    {
        if (Tag.IsDue(mfDt))
            Tag.Take(link.GetLapTimeFileTag());

        if (clockedOutline != tracker)
            FollowLine(tracker, tracker.mCircuitLength);

        float speed = (float)link.GetSpeed();
        bool wasFollowed = tracker.IsLinked || tracker.IsFresh;
        FixGate.Leg? leg = Gate.Pass(position, speed, mfDt);
        bool isMatched = leg is { } way && way.AgreesWithBike(link.GPS_SPEED_MAX_ERR);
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
        Ride(link, mfDt);
        if (Gate.WasNewFix)
        {
            var place = OnOutline(tracker, position!, leg, isMatched, wasFollowed, link.GPS_SPEED_MAX_ERR);
            See(link, position!, mfDt, place is not null && isTiming, place?.Metres, place?.OffOutline ?? 0);
        }

        if (isTiming)
        {
            // An unlinked tracker holds a fraction that says nothing of where the rider is.
            if (tracker.IsLinked)
            {
                WatchLapLine(link, fraction, tracker.mCircuitLength, mfDt);
                Fraction = fraction;
            }

            link.NotifyGrivoAndLumboActivity();
            link.NotifyGearChange();
        }

        bool isPlaced = Fraction >= 0;
        float ideal = isPlaced ? tracker.GetIdealSpeed(Fraction) : CircuitSplineInfo.IdealSpeedUnknown;
        link.SetIdealSpeed(ideal);
        if (isPlaced && position is not null)
            Send(link, position, tracker.GetInterpolatedGPS(Fraction));

        return ideal;
    }

    /// <summary>
    /// One frame of the first lap on a custom track, which records its outline: from the start line on, the fixes are
    /// recorded until the loop closes, and the race then goes on along the new outline.
    /// </summary>
    /// <param name="isTiming">Whether the race status lets laps be timed.</param>
    public void Record(
        MavrellBase link, CustomTrackRecording track, GeoPosition? position, float mfDt, bool isTiming)
    {
        if (track.IsRecording)
        {
            Ride(link, mfDt);
            if (CustomTrackRecording.IsOverMax(metres))
            {
                link.Post(NotificationsNames.InvokeCustomTrackMaxLengthPopup);
                return;
            }
        }

        FixGate.Leg? leg = Gate.Pass(position, (float)link.GetSpeed(), mfDt);
        if (leg is { MeanSpeed: > (float)MavrellBase.SPEED_THRESHOLD } near
            && track.See(near.To, ref metres) is { } loop)
        {
            BeginBefore(link, track.Tracker!, loop, near.To, mfDt, isTiming);
            return;
        }

        // However poor the fixes, the way between them tells where the rider passed the start.
        if (Gate.WasNewFix && Gate.Way is { MeanSpeed: > (float)MavrellBase.SPEED_THRESHOLD } way
            && track.Pass(way, isAccurate: leg is not null, metres) is { } across)
        {
            BeginBehind(link, track.Tracker!, across, way, mfDt, isTiming);
            return;
        }

        Fraction = FractionWhileRecording;
        if (position is not null)
        {
            if (link.ReadSetStartLine() > 0)
                link.SetNewStartLineAndResetRecording(position);

            Send(link, position, onOutline: position);
        }

        if (isTiming)
            link.NotifyGearChange();
    }

    /// <summary>Adds the metres that the bike's speed carried it in a frame to the lap, and to the lap clock.</summary>
    private void Ride(MavrellBase link, float seconds)
    {
        float ridden = (float)link.GetSpeed() * seconds / 3.6f;
        metres += ridden;
        lapClock.Ride(ridden, (float)link.GetSpeed(), link.World.RealTime);
    }

    /// <summary>
    /// Starts the clock of the first lap on an outline just recorded, which the rider rides on: he is short of the
    /// start, on the closing stretch, so the crossing there can be placed and times a lap. His fix is the first of the
    /// new outline, ahead of the tracker's first match.
    /// </summary>
    private void BeginBefore(
        MavrellBase link, CircuitSplineInfo tracker, CustomTrackRecording.Loop loop, GeoPosition rider, float mfDt,
        bool isTiming)
    {
        float along = loop.Length - rider.DistanceTo(loop.Start);
        Fraction = tracker.FirstFraction(along, mfDt, mAnticipationTime, (float)link.GetSpeed());
        FollowLine(tracker, loop.Length);
        See(link, rider, mfDt, isTiming, along);
        BeginLap(link);
    }

    /// <summary>
    /// Starts the clock of the first lap on an outline just recorded, which the rider has just begun: the fixes on
    /// either side of the line place the crossing, which the fraction, held short of the line, closes once the tracker
    /// has found him past it.
    /// </summary>
    private void BeginBehind(
        MavrellBase link, CircuitSplineInfo tracker, CustomTrackRecording.Loop loop, FixGate.Leg way, float mfDt,
        bool isTiming)
    {
        Fraction = FractionWhileRecording;
        FollowLine(tracker, loop.Length);

        // A fix without its own time would be stamped with this frame's, as if taken with the one after it.
        if (double.IsFinite(way.From.Taken) && tracker.Line?.Place(way.From).Ahead is { } behind)
        {
            See(link, way.From, mfDt, isTiming, loop.Length + behind);
            lapClock.Ride(way.MeanSpeed / 3.6f * way.Seconds, way.MeanSpeed, link.World.RealTime);
        }

        if (tracker.Line?.Place(way.To).Ahead is { } past)
        {
            See(link, way.To, mfDt, isTiming, past);
            tracker.LinkAt(past);
        }

        BeginLap(link);
    }

    /// <summary>
    /// Where along the outline a new fix lies, for the lap clock, and how far off it; null where the race does not
    /// follow the rider. A fix that is accurate, but whose way from the last one disagrees with the bike's speed, is not
    /// matched; when it disagrees by no more than it may be off, it is placed all the same, and the lap clock judges it
    /// by where the bike's speed carried the last good one.
    /// </summary>
    private static (float Metres, float OffOutline)? OnOutline(
        CircuitSplineInfo tracker, GeoPosition fix, FixGate.Leg? leg, bool isMatched, bool wasFollowed, float tolerance)
    {
        if (!wasFollowed || tracker.mLastConsecutiveFarGpsPosition != 0)
            return null;

        if (isMatched)
            return (tracker.MatchedMetres, tracker.MatchedDistance);

        float accuracy = (float)fix.accuracy;
        return leg is { } way && way.AgreesWithBike(tolerance, accuracy)
            && tracker.Locate(fix.latitude, fix.longitude, accuracy) is { } place
            && place.Distance <= CircuitSplineInfo.MAX_DIST_FROM_SPLINE
                ? place
                : null;
    }

    /// <summary>Tells the bike the rider's place, and where that lies on the outline.</summary>
    private void Send(MavrellBase link, GeoPosition position, GeoPosition onOutline)
    {
        link.SetGps(position.latitude, position.longitude, onOutline.latitude, onOutline.longitude, Fraction);
        HasSentPosition = true;
    }

    /// <summary>Whether a lap closed at the line counts: followed at both ends, and as long as the outline allows.</summary>
    public static bool IsValid(LapClock.Closing closing, float ridden, float circuitLength) =>
        closing.IsFollowed
        && ridden >= VALID_LAP_PERC_LENGTH * circuitLength
        && ridden <= LONGEST_LAP_PERC_LENGTH * circuitLength;

    private void FollowLine(CircuitSplineInfo tracker, float length)
    {
        lapClock.Follow(tracker.Line, length);
        clockedOutline = tracker;
    }

    /// <summary>Shows the lap clock a new fix, with what the race makes of it.</summary>
    /// <param name="isSound">Matched close to the outline, not the first match after the rider was lost, while timing.</param>
    /// <param name="along">Metres along the outline from the line to where it was matched; null when it was not.</param>
    /// <param name="offOutline">Metres from the fix to where it was matched.</param>
    private void See(MavrellBase link, GeoPosition fix, float mfDt, bool isSound, float? along, float offOutline = 0)
    {
        (double time, bool isStamped, bool isOwnTime) = arrival.Stamp(fix, link.World.RealTime, mfDt);
        lapClock.See(
            new LapClock.Sighting(time, fix, (float)link.GetSpeed(), along, isSound, isStamped, isOwnTime, offOutline));
    }

    private void WatchLapLine(MavrellBase link, float fraction, float circuitLength, float mfDt)
    {
        float before = Fraction;
        DtLap = -1;

        // Where the fraction puts the line in this frame, for a crossing that no fixes bracket.
        double frameStart = link.World.RealTime - mfDt;
        float travel = 1 - before + fraction;
        double estimate = frameStart + (travel > 0 && before <= 1 ? mfDt * Math.Clamp((1 - before) / travel, 0, 1) : 0);
        if (lapClock.Watch(before, fraction, estimate) is not { } closing)
            return;

        ClosedLap = closing;
        DtLap = (float)Math.Max(closing.Time - frameStart, 0);
        link.Post(IsValid(closing, metres, circuitLength)
            ? MavrellBase.MavrellLapCompletedNotification
            : MavrellBase.MavrellInvalidLapCompletedNotification);

        // Noted before the bike is told: should that fail, the next frame must not cross the line again.
        Fraction = fraction;
        BeginLap(link);
    }

    private void BeginLap(MavrellBase link)
    {
        metres = 0;
        Tag.Begin();
        link.SetLapCompleted();
    }
}
