using NetTopologySuite.Geometries;
using Orbek.Maps.Geo;
using SkiaSharp;

namespace Orbek.Maps.Drawing;

/// <summary>One of the 2^zoom by 2^zoom squares of the world, counted from the north-west.</summary>
internal readonly record struct TileKey(int Zoom, int X, int Y)
{
    /// <summary>A tile's side in the units in which the map's style is given.</summary>
    public const int Side = 256;

    public TileKey Parent => new(Zoom - 1, X >> 1, Y >> 1);

    /// <summary>The world's side in tile units.</summary>
    public double WorldSide => WorldSideAt(Zoom);

    public static double WorldSideAt(int zoom) => (double)Side * (1 << zoom);

    public TileKey Child(int quarter) => new(Zoom + 1, X * 2 + quarter % 2, Y * 2 + quarter / 2);

    /// <summary>Its part of the Mercator square, and so many tile units around.</summary>
    public Envelope Extent(double margin) => new(
        ((double)X * Side - margin) / WorldSide,
        ((X + 1.0) * Side + margin) / WorldSide,
        ((double)Y * Side - margin) / WorldSide,
        ((Y + 1.0) * Side + margin) / WorldSide);

    public SKPoint ToTile(Mercator point) =>
        new((float)(point.X * WorldSide - (double)X * Side), (float)(point.Y * WorldSide - (double)Y * Side));
}
