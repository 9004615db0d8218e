/*
 * Converts between degrees and flat metres around a fixed origin on a spherical Earth, with the
 * origin's east-west scale used throughout.
 */
namespace Orbek.Phone;

/// <summary>A place, in degrees.</summary>
public readonly record struct GeoPoint(double Latitude, double Longitude);

/// <summary>Metres east (x) and north (y) of an origin.</summary>
public readonly struct LocalPlane(GeoPoint origin)
{
    private const double MetresPerDegree = 6371000 * Math.PI / 180;
    /// <summary>
    /// Meridians converge with the cosine of latitude: a degree east is 111.2 km at the equator,
    /// 55.6 km at 60 degrees.
    /// </summary>
    private readonly double metresPerDegreeEast = MetresPerDegree * Math.Cos(double.DegreesToRadians(origin.Latitude));

    /// <summary>
    /// Subtracts before narrowing, since float degrees near 44 step by about 0.4 m.
    /// </summary>
    public Vector2 ToMetres(GeoPoint point) => new(
        (float)((point.Longitude - origin.Longitude) * metresPerDegreeEast),
        (float)((point.Latitude - origin.Latitude) * MetresPerDegree));

    public GeoPoint ToGeo(Vector2 metres) =>
        new(origin.Latitude + metres.Y / MetresPerDegree, origin.Longitude + metres.X / metresPerDegreeEast);
}
