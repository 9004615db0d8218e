namespace Orbek.Maps.Geo;

/// <summary>
/// A position in degrees. Its measures treat the ground as flat, which holds for some hundred kilometres.
/// </summary>
public readonly record struct GeoPoint(double Latitude, double Longitude)
{
    /// <summary>Along a meridian of a sphere of the mean radius of the earth.</summary>
    public const double MetresPerDegree = 6_371_008.8 * Math.PI / 180;

    /// <summary>Metres.</summary>
    public double DistanceTo(GeoPoint other)
    {
        (double east, double north) = OffsetTo(other);
        return Math.Sqrt(east * east + north * north);
    }

    /// <summary>Degrees clockwise from north, 0 to 360.</summary>
    public double HeadingTo(GeoPoint other)
    {
        (double east, double north) = OffsetTo(other);
        return (double.RadiansToDegrees(Math.Atan2(east, north)) + 360) % 360;
    }

    /// <summary>Metres.</summary>
    public (double East, double North) OffsetTo(GeoPoint other) => (
        (other.Longitude - Longitude) * MetresPerDegreeEast((Latitude + other.Latitude) / 2),
        (other.Latitude - Latitude) * MetresPerDegree);

    /// <summary>The position so many metres further east and north.</summary>
    public GeoPoint Moved(double east, double north) => new(
        Latitude + north / MetresPerDegree,
        Longitude + east / MetresPerDegreeEast(Latitude + north / MetresPerDegree / 2));

    public GeoPoint Towards(GeoPoint other, double fraction) => new(
        double.Lerp(Latitude, other.Latitude, fraction),
        double.Lerp(Longitude, other.Longitude, fraction));

    /// <summary>How far along a segment, 0 to 1, its point nearest to this one lies.</summary>
    public double FractionAlong(GeoPoint from, GeoPoint to)
    {
        (double east, double north) = from.OffsetTo(to);
        (double x, double y) = from.OffsetTo(this);
        double square = east * east + north * north;
        return square > 0 ? Math.Clamp((x * east + y * north) / square, 0, 1) : 0;
    }

    /// <summary>Degrees from one heading to another, -180 to 180; positive to the right.</summary>
    public static double Turn(double fromHeading, double toHeading) => Math.IEEERemainder(toHeading - fromHeading, 360);

    private static double MetresPerDegreeEast(double latitude) =>
        MetresPerDegree * Math.Cos(double.DegreesToRadians(latitude));
}
