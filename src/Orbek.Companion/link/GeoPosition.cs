using Orbek.Companion.Link.Outline;

namespace Orbek.Companion.Link;

/// <summary>A position in degrees. The field names are also the column names of outline and replay files.</summary>
public class GeoPosition
{
    public float latitude;
    public float longitude;

    /// <summary>Not a time: a counter that rises by one whenever the position changes.</summary>
    public double timestamp;

    /// <summary>Metres.</summary>
    public double accuracy;

    /// <summary>
    /// Degrees as the source gave them, where it gave more than the fields hold: beyond 64° of longitude a float is
    /// nearly a metre coarse, a fiftieth of a second at racing speed.
    /// </summary>
    public (double Latitude, double Longitude)? Precise { get; init; }

    /// <summary>Seconds on the app's clock at which the fix was taken; not a number when its source does not say.</summary>
    public double Taken { get; init; } = double.NaN;

    /// <summary>The raw fix beside a position matched to an outline; only a replay link fills it.</summary>
    public float GpsLatitude;

    public float GpsLongitude;

    public GeoPosition Clone() => (GeoPosition)MemberwiseClone();

    /// <summary>Metres along the great circle.</summary>
    public float DistanceTo(GeoPosition other) =>
        CircuitSplineInfo.GetGPSDistance(latitude, longitude, other.latitude, other.longitude);

    /// <summary>The position that lies the given share, 0 to 1, of the way to another.</summary>
    public GeoPosition Towards(GeoPosition other, float share) => new()
    {
        latitude = latitude + share * (other.latitude - latitude),
        longitude = longitude + share * (other.longitude - longitude),
    };

    internal static bool IsOnEarth(float latitude, float longitude) =>
        MathF.Abs(latitude) <= 90 && MathF.Abs(longitude) <= 180;
}
