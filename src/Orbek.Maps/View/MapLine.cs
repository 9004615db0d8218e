/*
 * Projects the points once into an array that drawing, hit testing and the covered names share.
 * Draw lays down a casing, 18 units wide for a Width of 12, and then the core over it. Both strip
 * sets are made at the first draw and kept.
 */
using NetTopologySuite.Geometries;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Maps.Geo;
using SkiaSharp;

namespace Orbek.Maps.View;

/// <summary>A line through positions, such as a route, in an opaque colour.</summary>
public sealed class MapLine(IEnumerable<GeoPoint> points) : MapOverlay
{
    private const float Casing = 3;

    private readonly Mercator[] corners = [.. points.Select(Mercator.Of)];
    private LineStrips? casing, core;

    /// <summary>Canvas units.</summary>
    public float Width { get; init; } = 12;

    public int PointCount => corners.Length;

    internal CoveredNames Names => field ??= new CoveredNames(corners, Width + 2 * Casing, Color);

    internal override int Layer => 1;

    internal override void Draw(Painter painter, Viewport view)
    {
        (casing ??= new LineStrips(corners, Width + 2 * Casing)).Draw(painter, view, Theme.Ground);
        (core ??= new LineStrips(corners, Width)).Draw(painter, view, Color);
    }

    /// <summary>
    /// Measures to the line's middle in map units and scales the least to canvas units at the end.
    /// Fewer than two points leave it infinite, so such a line is never hit.
    /// </summary>
    internal override float DistanceTo(Viewport view, SKPoint point)
    {
        Mercator target = view.ToMap(point);
        double least = double.PositiveInfinity;
        for (int i = 1; i < corners.Length; i++)
        {
            var segment = new LineSegment(corners[i - 1].X, corners[i - 1].Y, corners[i].X, corners[i].Y);
            least = Math.Min(least, segment.Distance(new Coordinate(target.X, target.Y)));
        }

        return (float)(least * view.WorldSide);
    }
}
