namespace Orbek.Companion.Link;

/// <summary>Numbers a stream of positions, so that the race can tell a new fix from the last one read again.</summary>
internal sealed class FixCounter(double mStartLocationTimestamp = 0)
{
    private GeoPosition? last;

    private float mPreviousGpsLatitude => last?.latitude ?? 0;

    private float mPreviousGpsLongitude => last?.longitude ?? 0;

    private double mPreviousTimeStamp => last?.timestamp ?? mStartLocationTimestamp;

    /// <summary>
    /// The record of a reading; the same record while nothing changes. A reading that is not a place on earth counts
    /// as no news, and gives null only when there never was a good one.
    /// </summary>
    public GeoPosition? Take(float latitude, float longitude, float accuracy)
    {
        if (!GeoPosition.IsOnEarth(latitude, longitude) || !float.IsFinite(accuracy))
            return last;

        bool hasMoved = latitude != mPreviousGpsLatitude || longitude != mPreviousGpsLongitude;
        if (!hasMoved && last?.accuracy == accuracy)
            return last;

        return last = new GeoPosition
        {
            latitude = latitude,
            longitude = longitude,
            accuracy = accuracy,
            timestamp = mPreviousTimeStamp + (hasMoved ? 1 : 0),
        };
    }
}
