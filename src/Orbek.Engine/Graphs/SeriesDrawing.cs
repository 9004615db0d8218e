/*
 * Draws one series by thinning its points, cutting the result into stretches and painting those
 * that overlap the window. Draw compares the values the shapes depend on with those of the last
 * build, and on a difference disposes of the ribbon and all stretches and replaces them together.
 * Each stretch builds its vertices relative to its own first point, so horizontal panning changes
 * only a translation.
 */
using Orbek.Engine.Drawing;
using Orbek.Engine.Layout;
using SkiaSharp;

namespace Orbek.Engine.Graphs;

/// <summary>
/// The shapes of one series. They are cut into stretches, each made when it first comes into view and kept for as long
/// as the scale stays, so that moving the window costs nothing but drawing those in it.
/// </summary>
internal sealed class SeriesDrawing(GraphSeries series) : IDisposable
{
    private const float LineWidth = 2;
    private const int SegmentsPerStretch = 64;

    /// <summary>
    /// The array is compared by reference, so points edited in place go unnoticed. The floor is
    /// included because it is worked into the shapes; the window's left edge is not.
    /// </summary>
    private (Vector2[] Points, Vector2 Scale, float Floor, float Width, float Pixel) shaped;
    private Stretch[] stretches = [];
    private Ribbon? ribbon;

    public float Width => LineWidth * series.LineWidthScale;

    public void Draw(Painter painter, Rect window, SKRect plot)
    {
        if (series is { HideLines: true, HidePoints: true })
            return;

        // Canvas units per axis unit: a plot of 600 by 300 over a window of 60 by 10 gives 10 and
        // -30, negative because canvas y grows downwards.
        Vector2 scale = new Vector2(plot.Width, -plot.Height) / window.Size;
        float pixel = 1 / Math.Abs(painter.Canvas.TotalMatrix.ScaleX);
        var wanted = (series.Points, scale, window.Min.Y, Width, pixel);
        if (shaped != wanted || ribbon is null)
        {
            Dispose();
            shaped = wanted;
            ribbon = new Ribbon(Width, pixel);
            // The column is one line width in axis units: at a width of 2 and a scale of 10, it is
            // 0.2.
            stretches = [.. Cut(series.Thin(Width / scale.X), scale, window.Min.Y)];
        }

        foreach (Stretch stretch in stretches)
        {
            if (stretch.End < window.Min.X || stretch.Start > window.Max.X)
                continue;

            painter.Canvas.Save();
            painter.Canvas.Translate(plot.Left + (stretch.Start - window.Min.X) * scale.X, plot.Bottom);
            stretch.Draw(painter, series, ribbon);
            painter.Canvas.Restore();
        }
    }

    public void Dispose()
    {
        ribbon?.Dispose();
        foreach (Stretch stretch in stretches)
            stretch.Dispose();
    }

    // Neighbours share a point.
    private static IEnumerable<Stretch> Cut(Vector2[] outline, Vector2 scale, float floor)
    {
        // 150 points give stretches of 65, 65 and 22, starting at 0, 64 and 128. With 129 points
        // the last holds a single point, which has no line to draw.
        for (int first = 0; first < outline.Length; first += SegmentsPerStretch)
        {
            int count = Math.Min(SegmentsPerStretch + 1, outline.Length - first);
            yield return new Stretch(new ArraySegment<Vector2>(outline, first, count), scale, floor);
        }
    }

    private sealed class Stretch(ArraySegment<Vector2> points, Vector2 scale, float floor) : IDisposable
    {
        /// <summary>
        /// Depends on the ribbon's width and pixel, and stays valid because a new ribbon always
        /// comes with new stretches.
        /// </summary>
        private SKVertices? line;
        private SKVertices? area;

        public float Start => points[0].X;

        public float End => points[^1].X;

        /// <summary>Canvas units from the foot of the first point: far from zero, floats are too coarse.</summary>
        private Vector2[] Placed => field ??= [.. points.Select(point => (point - new Vector2(Start, floor)) * scale)];

        public void Draw(Painter painter, GraphSeries series, Ribbon ribbon)
        {
            if (!series.HideLines && points.Count > 1)
            {
                if (series.AreaColor.A > 0)
                    painter.Canvas.DrawVertices(area ??= Area(), SKBlendMode.Modulate, painter.Fill(series.AreaColor));

                ribbon.Draw(painter, line ??= ribbon.Along(Placed), series.LineColor);
            }

            if (series.HidePoints)
                return;

            foreach (Vector2 point in Placed)
                painter.Canvas.DrawCircle(point.X, point.Y, 1.5f * ribbon.Width, painter.Fill(series.LineColor));
        }

        public void Dispose()
        {
            line?.Dispose();
            area?.Dispose();
        }

        /// <summary>
        /// Pairs each point with its foot at y 0, which is the window's floor since Placed has
        /// subtracted it.
        /// </summary>
        private SKVertices Area() => SKVertices.CreateCopy(
            SKVertexMode.TriangleStrip,
            [.. Placed.SelectMany(point => new SKPoint[] { new(point.X, point.Y), new(point.X, 0) })],
            colors: null);
    }
}
