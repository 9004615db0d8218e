/*
 * Makes water shapes out of the coastline ways that RegionImporter collects. Beside merges the
 * coast with the outline of its bounding box, lets the polygonizer cut the result into faces, and
 * keeps the faces that contain a point just right of some coastline.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Polygonize;
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;

namespace Orbek.Maps.Import;

/// <summary>An extract holds no sea, only a coastline that has the water on its right.</summary>
internal static class Sea
{
    /// <summary>Degrees; some 5 cm.</summary>
    private const double Hair = 5e-7;

    /// <summary>The water within the box around the coast.</summary>
    public static IEnumerable<Shape> Beside(List<GeoPoint[]> coast)
    {
        if (coast.Count == 0)
            return [];

        GeometryFactory factory = GeometryFactory.Floating;
        LineString[] lines = [.. coast.Select(way => factory.CreateLineString([.. way.Select(ToCoordinate)]))];
        Geometry shore = factory.CreateMultiLineString(lines);
        // The envelope is a polygon only if the coast has both width and height; a coast running
        // due east gives a mere line.
        if (shore.Envelope is not Polygon box)
            return [];

        var polygonizer = new Polygonizer();
        try
        {
            // The union also splits the lines where they cross, which the polygonizer needs to
            // find faces.
            polygonizer.Add(shore.Union(box.ExteriorRing));
        }
        catch (TopologyException)
        {
            // Scenery is not worth refusing a map for.
            return [];
        }

        Point[] wet = [.. lines.Select(line => factory.CreatePoint(JustRightOf(line)))];
        return polygonizer.GetPolygons().Cast<Polygon>()
            .Where(face => wet.Any(face.Contains))
            .Select(face => new Shape(
                ShapeKind.Water,
                face.Holes.Prepend(face.Shell)
                    .Select(ring => ring.Coordinates.Select(at => new GeoPoint(at.Y, at.X)))));
    }

    private static Coordinate ToCoordinate(GeoPoint point) => new(point.Longitude, point.Latitude);

    private static Coordinate JustRightOf(LineString line)
    {
        // Takes the middle segment: of five points, the one from index 2 to 3. A segment without
        // length has no right side, hence the fallback.
        var segment = new LineSegment(line[(line.Count - 1) / 2], line[(line.Count - 1) / 2 + 1]);
        return segment.Length > 0 ? segment.PointAlongOffset(0.5, -Hair) : segment.P0;
    }
}
