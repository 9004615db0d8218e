using NetTopologySuite.Geometries;
using Orbek.Maps.Geo;

namespace Orbek.Maps.Regions;

/// <summary>What a shape shows, in the order of painting.</summary>
internal enum ShapeKind
{
    Meadow,
    Wood,
    BuiltUp,
    Park,
    Contour,
    Stream,
    River,
    Water,
    Building,
    Railway,
    Road,
}

/// <summary>Something drawn on the map: a line, or an area whose rings cut holes into each other.</summary>
internal sealed class Shape
{
    public Shape(ShapeKind kind, IEnumerable<IEnumerable<GeoPoint>> parts, Road? road = null)
    {
        Kind = kind;
        Road = road;
        Parts = [.. parts.Select(part => part.Select(Mercator.Of).ToArray())];
        foreach (Mercator point in Parts.SelectMany(part => part))
            Extent.ExpandToInclude(point.X, point.Y);
    }

    public ShapeKind Kind { get; }

    public Road? Road { get; }

    public Mercator[][] Parts { get; }

    public Envelope Extent { get; } = new();

    public static bool IsArea(ShapeKind kind) => kind is <= ShapeKind.Park or ShapeKind.Water or ShapeKind.Building;
}
