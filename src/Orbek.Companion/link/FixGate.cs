namespace Orbek.Companion.Link;

/// <summary>Judges each new fix by its accuracy and by whether the bike can have come there since the last.</summary>
internal sealed class FixGate
{
    /// <summary>More poor fixes in a row than this suspend the race.</summary>
    public const int LOW_ACCURACY_MAX_EVENT = 15;

    /// <summary>After more poor fixes in a row than this, their accuracy is taken as the best to be had.</summary>
    public const int LOW_ACCURACY_RESET_THRESHOLD = 35;

    /// <summary>Metres.</summary>
    public const int LOW_ACCURACY_RESET_TOLLERANCE = 4;

    // Metres.
    private const float UnknownThreshold = 1000;
    private const float LowestThreshold = 6;
    private const float AccuracyWithoutPosition = 5;

    private float mAccuracyThreshold = UnknownThreshold;
    private int mConsecutiveLowAccuracy;
    private GeoPosition? mLastGeoPosition;

    // The frames since the last new fix, that fix's own included.
    private int mGpsCounter = 1;
    private float mSpeedSum;
    private float mCumulatedTime;

    public bool IsReceptionPoor => mConsecutiveLowAccuracy > LOW_ACCURACY_MAX_EVENT;

    /// <summary>Whether the last frame passed brought a fix not seen before.</summary>
    public bool WasNewFix { get; private set; }

    /// <summary>The way to the last new fix from the one before, however accurate either was.</summary>
    public Leg? Way { get; private set; }

    public void Reset()
    {
        mAccuracyThreshold = UnknownThreshold;
        mConsecutiveLowAccuracy = 0;
        mCumulatedTime = 0;
    }

    /// <summary>Takes one frame; answers only when it brings a new, accurate fix that has one before it.</summary>
    public Leg? Pass(GeoPosition? position, float speedKmH, float deltaTime)
    {
        WasNewFix = position is not null && position.timestamp != mLastGeoPosition?.timestamp;
        if (position is not null && !WasNewFix)
        {
            mGpsCounter++;
            mSpeedSum += speedKmH;
            mCumulatedTime += deltaTime;
            return null;
        }

        bool isAccurate = IsAccurate((float?)position?.accuracy ?? AccuracyWithoutPosition);
        // The time between two fixes is the time between their taking, where both tell it; a frame that brings a fix
        // may come any share of the fixes' spacing after it was taken.
        Way = position is not null && mLastGeoPosition is { } from
            ? new Leg(from, position, mSpeedSum / mGpsCounter, Between(from, position) ?? mCumulatedTime)
            : null;
        mLastGeoPosition = position ?? mLastGeoPosition;
        (mGpsCounter, mSpeedSum, mCumulatedTime) = (1, speedKmH, deltaTime);
        return isAccurate ? Way : null;
    }

    private static float? Between(GeoPosition from, GeoPosition to) =>
        double.IsFinite(from.Taken) && double.IsFinite(to.Taken) ? (float)(to.Taken - from.Taken) : null;

    private bool IsAccurate(float accuracy)
    {
        mAccuracyThreshold = MathF.Max(MathF.Min(mAccuracyThreshold, accuracy), LowestThreshold);
        if (accuracy <= mAccuracyThreshold + LOW_ACCURACY_RESET_TOLLERANCE)
        {
            mConsecutiveLowAccuracy = 0;
            return true;
        }

        if (++mConsecutiveLowAccuracy > LOW_ACCURACY_RESET_THRESHOLD)
            (mAccuracyThreshold, mConsecutiveLowAccuracy) = (accuracy, 0);

        return false;
    }

    /// <summary>The way from one fix to the next, with the bike's mean speed over it in km/h.</summary>
    public readonly record struct Leg(GeoPosition From, GeoPosition To, float MeanSpeed, float Seconds)
    {
        /// <summary>
        /// Whether the fixes' speed is within a share of the bike's, give or take the speed of so many metres over the
        /// leg: as far as a fix may be off, which over a second of poor fixes outweighs any share. At a crawl there is
        /// no telling.
        /// </summary>
        public bool AgreesWithBike(float tolerance, float metres = 0) =>
            (MeanSpeed < MavrellBase.SPEED_THRESHOLD && Seconds >= 0)
            || MathF.Abs((From.DistanceTo(To) * 3.6f / Seconds) - MeanSpeed)
                <= (MeanSpeed * tolerance) + (Seconds > 0 ? metres * 3.6f / Seconds : 0);
    }
}
