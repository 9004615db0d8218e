/*
 * Holds a box of latitudes and longitudes, which can be built around points or around a centre and
 * asked whether it contains a point, edges included.
 */
using NetTopologySuite.Geometries;

namespace Orbek.Maps.Geo;

/// <summary>A box of latitudes and longitudes, in degrees.</summary>
public readonly record struct GeoBounds(double South, double West, double North, double East)
{
    public GeoPoint Centre => new((South + North) / 2, (West + East) / 2);

    internal Envelope Envelope => new(West, East, South, North);

    /// <summary>The smallest box around the points; around none, a box that contains nothing.</summary>
    public static GeoBounds Around(IEnumerable<GeoPoint> points)
    {
        // The box starts inside out, so the first point sets all four sides, and without points
        // Contains cannot succeed.
        var box = new GeoBounds(90, 180, -90, -180);
        foreach ((double latitude, double longitude) in points)
        {
            box = new GeoBounds(
                Math.Min(box.South, latitude),
                Math.Min(box.West, longitude),
                Math.Max(box.North, latitude),
                Math.Max(box.East, longitude));
        }

        return box;
    }

    /// <summary>
    /// The distance is half the side: 100 metres give a box about 200 wide and high.
    /// </summary>
    public static GeoBounds Around(GeoPoint centre, double metres) =>
        Around([centre.Moved(-metres, -metres), centre.Moved(metres, metres)]);

    public bool Contains(GeoPoint point) =>
        point.Latitude >= South && point.Latitude <= North && point.Longitude >= West && point.Longitude <= East;
}
