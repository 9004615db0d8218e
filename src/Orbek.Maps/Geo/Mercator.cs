namespace Orbek.Maps.Geo;

/// <summary>A point of the Web Mercator square: x runs east and y south, each from 0 to 1.</summary>
internal readonly record struct Mercator(double X, double Y)
{
    /// <summary>Where the square ends, in degrees.</summary>
    private const double MaxLatitude = 85.05112878;

    public static Mercator Of(GeoPoint point)
    {
        double latitude = double.DegreesToRadians(Math.Clamp(point.Latitude, -MaxLatitude, MaxLatitude));
        return new Mercator(point.Longitude / 360 + 0.5, 0.5 - Math.Atanh(Math.Sin(latitude)) / Math.Tau);
    }

    /// <summary>The metres that the square's side would measure at a latitude's scale.</summary>
    public static double SideAt(double latitude) =>
        360 * GeoPoint.MetresPerDegree * Math.Cos(double.DegreesToRadians(latitude));

    public GeoPoint ToGeo() =>
        new(double.RadiansToDegrees(Math.Atan(Math.Sinh((0.5 - Y) * Math.Tau))), (X - 0.5) * 360);
}
