using NetTopologySuite.Geometries;
using NetTopologySuite.Simplify;
using SkiaSharp;

namespace Orbek.Maps;

/// <summary>
/// A line through positions, such as a route, in an opaque colour. Only what can be seen of it is drawn.
/// </summary>
public sealed class MapLine(IEnumerable<GeoPoint> points) : MapOverlay
{
    /// <summary>Canvas units by which the drawn line may stray from the true one.</summary>
    private const float Tolerance = 0.6f;

    private const float Casing = 3;

    private readonly Mercator[] corners = [.. points.Select(Mercator.Of)];
    private Mercator[] thinned = [];
    private double thinnedFor = -1;

    /// <summary>Canvas units.</summary>
    public float Width { get; set; } = 12;

    public int PointCount => corners.Length;

    internal override int Layer => 1;

    internal override void Draw(Painter painter, Viewport view)
    {
        Stroke(painter.Canvas, view, painter.Stroke(Theme.Ground, Width + 2 * Casing));
        Stroke(painter.Canvas, view, painter.Stroke(Color, Width));
    }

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

    // Segment by segment, which the graphics card does cheaply; one stroked path would be rasterised anew each frame.
    private void Stroke(SKCanvas canvas, Viewport view, SKPaint paint)
    {
        Mercator[] line = ThinnedFor(Math.Ceiling(view.Zoom));
        SKRect seen = SKRect.Inflate(view.Bounds, paint.StrokeWidth, paint.StrokeWidth);
        for (int i = 1; i < line.Length; i++)
        {
            SKPoint from = view.ToView(line[i - 1]), to = view.ToView(line[i]);
            if (seen.IntersectsWithInclusive(new SKRect(from.X, from.Y, to.X, to.Y).Standardized))
                canvas.DrawLine(from, to, paint);
        }
    }

    private Mercator[] ThinnedFor(double zoom)
    {
        if (thinnedFor != zoom && corners.Length > 1)
        {
            Coordinate[] kept = DouglasPeuckerLineSimplifier.Simplify(
                [.. corners.Select(corner => new Coordinate(corner.X, corner.Y))],
                Tolerance / (Viewport.TileSide * Math.Pow(2, zoom)));
            (thinned, thinnedFor) = ([.. kept.Select(corner => new Mercator(corner.X, corner.Y))], zoom);
        }

        return thinned;
    }
}
