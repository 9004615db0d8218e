namespace Orbek.Companion.Link;

/// <summary>
/// When a fix was taken, as the race counts it: at the time that its source gave it, or, for a fix without one, at its
/// frame's time less the time that fixes usually take to arrive, as uncertain as the frame is long.
/// </summary>
internal sealed class FixArrival
{
    /// <summary>Seconds; a fix that took longer was held up, and says nothing of the next.</summary>
    private const double LongestArrival = 1;

    /// <summary>Seconds from the taking of a fix to the frame that reads it, as the fixes with a time told it.</summary>
    public double Delay { get; private set; }

    /// <param name="fix">A fix that the race has not seen before.</param>
    /// <param name="now">Seconds on the app's clock.</param>
    /// <param name="frame">Seconds that the frame bringing it lasted.</param>
    /// <returns>When it was taken, whether that is known to a small share of a second, and whether it is its own time.</returns>
    public (double Time, bool IsStamped, bool IsOwnTime) Stamp(GeoPosition fix, double now, float frame)
    {
        if (!double.IsFinite(fix.Taken))
            return (now - Delay, frame <= LapClock.LongestStampingFrame, false);

        Delay = double.Lerp(Delay, Math.Clamp(now - fix.Taken, 0, LongestArrival), 0.1);
        return (fix.Taken, true, true);
    }
}
