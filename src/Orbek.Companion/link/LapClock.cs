using Orbek.Companion.Link.Outline;

namespace Orbek.Companion.Link;

/// <summary>
/// Times laps from the fixes themselves. The lap fraction tells that a lap has closed; the two fixes on either side of
/// the line tell when, each at the time it was taken, interpolated by their distances to the line. A lap is timed only
/// when both its crossings rest on fixes that nothing has put in doubt.
/// </summary>
internal sealed class LapClock
{
    /// <summary>km/h. Below it the bike stands, and its fixes only wander about one place.</summary>
    public const float WalkingPace = 5;

    /// <summary>km/h. Below it the bike stands still, and how far its fixes wander is the receiver's.</summary>
    private const float StillPace = 1;

    /// <summary>Metres to either side of the line's middle, before the fixes' own accuracy.</summary>
    private const float LineHalfWidth = 25;

    /// <summary>Seconds between the two fixes that bracket the line; over longer the bike's changes of speed tell.</summary>
    private const double LongestBracket = 3;

    /// <summary>Seconds. A fix stamped with the time of the frame that brought it is as uncertain as the frame.</summary>
    public const double LongestStampingFrame = 0.1;

    /// <summary>Metres ridden, for every metre that the fixes wandered at a standstill, before they are believed.</summary>
    private const float WanderSettling = 20;

    /// <summary>Metres by which a fix may lie off the place that the bike's speed carried the last good one to ...</summary>
    private const float Agreement = 15;

    /// <summary>... and the share of the metres ridden since, for the error of the speedometer.</summary>
    private const float AgreementShare = 0.03f;

    /// <summary>Metres of disagreement after which the fixes are taken as right again, and the bike's count as wrong.</summary>
    private const float LongestDisagreement = 600;

    /// <summary>Metres ridden past the place where the fraction passed the line, after which no fix will show the crossing.</summary>
    private const float LongestWait = 150;

    // Lap fractions: from the first to the line is the end of a lap, from the line to the second its start.
    private const float LapEnd = 0.8f, LapStart = 0.2f;

    private LapLine? line;
    private float lapLength; // metres

    // The last fix that counts for a crossing, and what was ridden since it.
    private Mark? previous;
    private float riddenSincePrevious;

    // The last fix seen, however poor, and what was ridden since it.
    private GeoPosition? lastSeen;
    private float riddenSinceSeen;

    // The last fix that agreed with the bike, and what was ridden since it.
    private float? anchor;
    private float anchorOffOutline; // metres from the anchor to its place on the outline
    private float riddenSinceAnchor;

    // A standstill: where it began, how far the fixes wandered, and where they lay on average.
    private GeoPosition? standing;
    private float wander;
    private double standingAhead;
    private int standingFixes;
    private Mark? lastStanding;
    private float unsettled; // metres still to ride before fixes are believed
    private double stoodUntil = double.NegativeInfinity;

    private bool isLapBroken;
    private bool isAwaiting;
    private double awaitedSince;
    private float riddenSinceAwaited;
    private Crossing? early;
    private Crossing? due;
    private Crossing? lapStart;

    /// <summary>
    /// Seconds on the app's clock at which the lap fraction last passed the line. The fraction runs ahead of the rider,
    /// and a gap read at a fraction is read against the time since then.
    /// </summary>
    public double FractionLapBegan { get; private set; } = double.NaN;

    /// <summary>A race begins, on this outline: no lap has begun.</summary>
    public void Reset(LapLine? lapLine, float length)
    {
        (line, lapLength) = (lapLine, length);
        lapStart = early = due = null;
        isAwaiting = isLapBroken = false;
        FractionLapBegan = double.NaN;
        Forget();
    }

    /// <summary>
    /// A new outline takes the place of the last, as when a recording closes its loop: the lap line is new, the lap
    /// under way goes on.
    /// </summary>
    public void Follow(LapLine? lapLine, float length)
    {
        (line, lapLength) = (lapLine, length);
        early = due = null;
        isAwaiting = false;
        Forget();
    }

    /// <summary>The metres that the bike's speed carried it in a frame, at that speed in km/h, to that time.</summary>
    public void Ride(float metres, float speedKmH, double now)
    {
        if (speedKmH < StillPace)
            stoodUntil = now;

        if (!float.IsFinite(metres) || metres < 0)
            return;

        riddenSincePrevious += metres;
        riddenSinceAnchor += metres;
        riddenSinceSeen += metres;
        riddenSinceAwaited += metres;
        unsettled = MathF.Max(unsettled - metres, 0);
    }

    /// <summary>A fix that the race has not seen before.</summary>
    public void See(Sighting fix)
    {
        if (line is null || !double.IsFinite(fix.Time))
            return;

        if (fix.Along is { } along && !float.IsFinite(along))
            fix = fix with { Along = null, IsSound = false };

        // A leap that the bike's way cannot account for, as when the source skipped a stretch, makes the lap no lap.
        // The fixes are where the source now is, and the bike is reckoned on from there; the fix that leapt is in doubt.
        if (lastSeen is { } last && IsLeap(last, fix.Position, riddenSinceSeen))
        {
            isLapBroken = true;
            fix = fix with { IsSound = false };
            if (fix.Along is { } there)
                AnchorAt(there, fix.OffOutline);
        }

        (lastSeen, riddenSinceSeen) = (fix.Position, 0);
        bool isMoving = fix.SpeedKmH >= WalkingPace;
        if (isMoving && lastStanding is not null)
            Leave();

        (float ahead, float aside) = line.Place(fix.Position);
        var mark = new Mark(fix.Time, ahead, aside, (float)fix.Position.accuracy, IsBelieved(fix), fix.IsOwnTime);
        if (!isMoving)
        {
            Stand(fix, mark);
            return;
        }

        if (previous is { } from)
            LookAcross(from, mark, riddenSincePrevious);

        (previous, riddenSincePrevious) = (mark, 0);
    }

    /// <summary>
    /// The lap fraction's step in this frame, while the rider is followed along the outline; a completed crossing
    /// when a lap has closed.
    /// </summary>
    /// <param name="before">The fraction of the frame before.</param>
    /// <param name="after">This frame's.</param>
    /// <param name="estimate">Where the fraction puts the line in time, for a crossing that no fixes bracket.</param>
    public Closing? Watch(float before, float after, double estimate)
    {
        if (before > LapEnd && after < LapStart)
        {
            FractionLapBegan = estimate;
            if (early is { } crossing)
                (due, early) = (crossing, null);
            else
                (isAwaiting, awaitedSince, riddenSinceAwaited) = (true, estimate, 0);
        }
        else if (after is >= LapStart and <= LapEnd)
        {
            early = null;
        }

        // The rider is well past the line and no fixes showed him crossing it.
        if (isAwaiting && (after is >= LapStart and <= LapEnd || riddenSinceAwaited > LongestWait))
            (due, isAwaiting) = (new Crossing(awaitedSince, IsBelieved: false), false);

        return due is { } closed ? Close(closed) : null;
    }

    private Closing Close(Crossing crossing)
    {
        due = null;
        double? seconds = crossing.Time - lapStart?.Time;
        bool isFollowed = crossing.IsBelieved && (lapStart is null || (lapStart.Value.IsBelieved && !isLapBroken));
        (lapStart, isLapBroken) = (crossing, false);
        return new Closing(crossing.Time, seconds, isFollowed);
    }

    private bool IsBelieved(Sighting fix)
    {
        // Only the source's own clock can step back; a time that the link had to guess may overlap the next.
        bool isInTime = previous is not { } last || fix.Time > last.Time;
        if (!isInTime && fix.IsOwnTime && previous is { IsOwnTime: true })
            isLapBroken = true;

        bool agrees = Agrees(fix);
        return fix.IsSound && fix.IsStamped && isInTime && agrees && unsettled <= 0;
    }

    /// <summary>Whether the fix lies where the bike's speed has carried the last one that agreed.</summary>
    private bool Agrees(Sighting fix)
    {
        if (fix.Along is not { } along || lapLength <= 0)
            return false;

        if (anchor is not { } from)
        {
            AnchorAt(along, fix.OffOutline);
            return true;
        }

        // Where the outline was drawn from poor fixes, a good one lies off it, and its place along it is as uncertain.
        float off = along - from - riddenSinceAnchor;
        off -= lapLength * MathF.Round(off / lapLength);
        float own = Agreement + (2 * (float)fix.Position.accuracy);
        float tolerance = own + (AgreementShare * riddenSinceAnchor) + MathF.Min(fix.OffOutline + anchorOffOutline, own);
        if (MathF.Abs(off) <= tolerance)
        {
            AnchorAt(along, fix.OffOutline);
            return true;
        }

        // So long a disagreement is the bike's count's, not the fixes': they are believed from here. A leap of the
        // fixes would have broken the lap.
        if (riddenSinceAnchor > LongestDisagreement)
            AnchorAt(along, fix.OffOutline);

        return false;
    }

    /// <summary>The reckoning goes on from a fix so many metres along the outline, lying so far off it.</summary>
    private void AnchorAt(float along, float offOutline) =>
        (anchor, anchorOffOutline, riddenSinceAnchor) = (along, offOutline, 0);

    /// <summary>
    /// Whether two fixes lie further apart, beyond what either may be off, than twice the way that the bike rode between
    /// them and a margin: a way that no bike rides, but a source that skips a stretch gives.
    /// </summary>
    private static bool IsLeap(GeoPosition from, GeoPosition to, float ridden) =>
        from.DistanceTo(to) - from.accuracy - to.accuracy > (2 * ridden) + Agreement;

    private void LookAcross(Mark from, Mark to, float ridden)
    {
        if (from.Ahead >= 0 || to.Ahead < 0)
            return;

        if (from.Aside > LineHalfWidth + from.Accuracy || to.Aside > LineHalfWidth + to.Accuracy)
            return;

        // A fix far behind the line with the next one past it is a leap, not a crossing.
        float across = to.Ahead - from.Ahead;
        if (across > (2 * ridden) + from.Accuracy + to.Accuracy + Agreement)
            return;

        double share = -from.Ahead / across;
        bool isBelieved = from.IsBelieved && to.IsBelieved && to.Time - from.Time <= LongestBracket;
        var crossing = new Crossing(from.Time + ((to.Time - from.Time) * share), isBelieved);
        if (isAwaiting)
            (due, isAwaiting) = (crossing, false);
        else
            early = crossing;
    }

    private void Stand(Sighting fix, Mark mark)
    {
        // A fix far off is trouble of its own, and one of a bike that creeps is no wandering of the receiver.
        if (fix.IsSound && fix.SpeedKmH < StillPace)
        {
            standing ??= fix.Position;
            wander = MathF.Max(wander, standing.DistanceTo(fix.Position));
            standingAhead += mark.Ahead;
            standingFixes++;
        }

        lastStanding = mark;
    }

    /// <summary>
    /// The bike moves off. Its fixes counted nothing while it stood; the place where they lay on average, at the time
    /// it left, takes the place of the fix before. A rider who stood on the line crosses it as he leaves.
    /// </summary>
    private void Leave()
    {
        Mark last = lastStanding ?? default;
        float ahead = standingFixes > 0 ? (float)(standingAhead / standingFixes) : last.Ahead;
        if (ahead >= 0 && ahead <= wander && previous is not { Ahead: >= 0 })
            ahead = -float.Epsilon;

        // The rider stood there until the bike moved off.
        unsettled = MathF.Max(unsettled, WanderSettling * wander);
        double left = Math.Max(last.Time, Math.Min(stoodUntil, last.Time + LongestBracket));
        previous = last with { Time = left, Ahead = ahead, IsBelieved = last.IsBelieved && wander <= 0 };
        riddenSincePrevious = 0;
        (standing, wander, standingAhead, standingFixes, lastStanding) = (null, 0, 0, 0, null);
    }

    private void Forget()
    {
        (previous, riddenSincePrevious, anchor, riddenSinceAnchor) = (null, 0, null, 0);
        (lastSeen, riddenSinceSeen) = (null, 0);
        (standing, wander, standingAhead, standingFixes, lastStanding, unsettled) = (null, 0, 0, 0, null, 0);
        stoodUntil = double.NegativeInfinity;
    }

    /// <summary>A new fix as the race saw it.</summary>
    /// <param name="Time">Seconds on the app's clock at which it was taken.</param>
    /// <param name="Position">Where.</param>
    /// <param name="SpeedKmH">The bike's speed when it came.</param>
    /// <param name="Along">Metres along the outline from the line to where it was matched; null when it was not.</param>
    /// <param name="IsSound">Accurate, near the outline, followed there without a break, and not out of the blue.</param>
    /// <param name="IsStamped">Its time is known to a small share of a second.</param>
    /// <param name="IsOwnTime">Its time is the one its source gave it.</param>
    /// <param name="OffOutline">Metres from the fix to its place on the outline.</param>
    public readonly record struct Sighting(
        double Time,
        GeoPosition Position,
        float SpeedKmH,
        float? Along,
        bool IsSound,
        bool IsStamped,
        bool IsOwnTime = true,
        float OffOutline = 0);

    /// <summary>A lap closed at a time; its seconds, null for the race's first crossing; whether both ends were followed.</summary>
    public readonly record struct Closing(double Time, double? Seconds, bool IsFollowed);

    private readonly record struct Crossing(double Time, bool IsBelieved);

    /// <summary>
    /// A fix's time, its metres ahead of the line and beside the middle, its accuracy, whether it is believed, and
    /// whether its time is the source's own.
    /// </summary>
    private readonly record struct Mark(
        double Time, float Ahead, float Aside, float Accuracy, bool IsBelieved, bool IsOwnTime);
}
