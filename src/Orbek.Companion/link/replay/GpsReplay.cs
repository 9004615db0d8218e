/*
 * Steps through a log sample by sample and answers from the place reached. Advance adds each
 * frame's time to mGPSDataTime and moves the index on; speed, revs, slip and lap fraction are
 * blended between the current sample and the next, while the position is the current sample's own,
 * passed through the fix counter. Restart rewinds but keeps the log.
 */
namespace Orbek.Companion.Link.Replay;

/// <summary>Plays a packed circuit log over and over, as position and as a few of the bike's values.</summary>
internal sealed class GpsReplay
{
    /// <summary>km/h.</summary>
    public const double SpeedThreshold = 1000;

    private IReadOnlyList<GPSPointInfo>? samples;
    private int mGPSDataCurrentIndex;
    private float mGPSDataTime; // seconds into the current sample
    private FixCounter fixes = new();

    public double? Speed => Blend(static sample => sample.speed, InTenths);

    public double? Rpm => Blend(static sample => sample.rpm, InTenths);

    public double? Slip => Blend(static sample => sample.acc_slip, InTenths);

    public double LapFraction => Blend(static sample => sample.t_coordinate, mGPSDataTime) ?? 0;

    /// <summary>
    /// Whole tenths of a second: 0.37 counts as 0.3, so these values move in steps, while
    /// LapFraction uses the exact time.
    /// </summary>
    private float InTenths => MathF.Floor(10 * mGPSDataTime) / 10;

    public GeoPosition? Position => samples switch
    {
        null => null,
        [] => new GeoPosition(),
        _ => Fix(samples[mGPSDataCurrentIndex]),
    };

    public void Restart(DateTimeOffset now)
    {
        (mGPSDataCurrentIndex, mGPSDataTime) = (0, 0);
        fixes = new FixCounter(now.ToUnixTimeSeconds());
    }

    /// <summary>Moves on by one frame, and by one sample at most. Another log starts from its beginning.</summary>
    public void Advance(IReadOnlyList<GPSPointInfo>? log, float deltaTime, bool dropsLagAtEnd)
    {
        // Compared by reference, so an equal log in a new list also starts over.
        if (!ReferenceEquals(log, samples))
            (samples, mGPSDataCurrentIndex, mGPSDataTime) = (log, 0, 0);

        if (samples is null or [])
            return;

        mGPSDataTime += deltaTime;
        // The last sample has no successor to give it a duration, so it lasts one frame.
        if (mGPSDataCurrentIndex == samples.Count - 1)
        {
            (mGPSDataCurrentIndex, mGPSDataTime) = (0, dropsLagAtEnd ? deltaTime : mGPSDataTime);
            return;
        }

        float duration = samples[mGPSDataCurrentIndex + 1].time - samples[mGPSDataCurrentIndex].time;
        // The rest is carried over: 0.25 s into a sample of 0.1 s leaves 0.15 s for the next.
        if (mGPSDataTime >= duration)
            (mGPSDataCurrentIndex, mGPSDataTime) = (mGPSDataCurrentIndex + 1, mGPSDataTime - duration);
    }

    private GeoPosition? Fix(GPSPointInfo sample) =>
        fixes.Take(sample.latitude, sample.longitude, (float)sample.accuracy);

    private double? Blend(Func<GPSPointInfo, float> column, float seconds)
    {
        if (samples is null or [])
            return null;

        GPSPointInfo from = samples[mGPSDataCurrentIndex];
        GPSPointInfo to = samples[Math.Min(mGPSDataCurrentIndex + 1, samples.Count - 1)];
        // Without a later sample the share is 0, which avoids dividing by zero and gives the
        // current value.
        return float.Lerp(column(from), column(to), to.time > from.time ? seconds / (to.time - from.time) : 0);
    }
}
