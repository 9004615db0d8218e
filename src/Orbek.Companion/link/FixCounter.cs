namespace Orbek.Companion.Link;

/// <summary>Numbers a stream of positions, so that the race can tell a new fix from the last one read again.</summary>
internal sealed class FixCounter(double mStartLocationTimestamp = 0)
{
    /// <summary>Seconds within which two times of fixes are one.</summary>
    private const double SameTime = 1e-4;

    private GeoPosition? last;

    private float mPreviousGpsLatitude => last?.latitude ?? 0;

    private float mPreviousGpsLongitude => last?.longitude ?? 0;

    private double mPreviousTimeStamp => last?.timestamp ?? mStartLocationTimestamp;

    /// <summary>
    /// The record of a reading; the same record while nothing changes, neither the place nor the time of the fix. A reading that is not a place on earth counts
    /// as no news, and gives null only when there never was a good one.
    /// </summary>
    /// <param name="taken">Seconds on the app's clock at which the fix was taken, or not a number.</param>
    public GeoPosition? Take(double latitude, double longitude, float accuracy, double taken = double.NaN)
    {
        (float north, float east) = ((float)latitude, (float)longitude);
        if (!GeoPosition.IsOnEarth(north, east) || !float.IsFinite(accuracy))
            return last;

        // A source that tells when each fix was taken gives a new one at a standstill too; a time read where it failed
        // before is no new fix.
        bool hasMoved = north != mPreviousGpsLatitude || east != mPreviousGpsLongitude
            || (last?.Precise is var (wasNorth, wasEast) && (latitude != wasNorth || longitude != wasEast))
            || (double.IsFinite(taken) && Math.Abs(taken - (last?.Taken ?? double.NaN)) >= SameTime);
        if (!hasMoved && last?.accuracy == accuracy)
            return last;

        return last = new GeoPosition
        {
            latitude = north,
            longitude = east,
            accuracy = accuracy,
            timestamp = mPreviousTimeStamp + (hasMoved ? 1 : 0),
            Precise = (latitude, longitude),
            Taken = taken,
        };
    }
}
