using NetTopologySuite.Geometries;
using NetTopologySuite.Simplify;
using Orbek.Engine.Drawing;
using Orbek.Engine.Graphs;
using Orbek.Maps.Geo;
using SkiaSharp;

namespace Orbek.Maps.View;

/// <summary>
/// A line on the map as strips of triangles, which are kept while the zoom stays and only moved by a drag.
/// Stroking a mountain road anew would take several frames' time.
/// </summary>
/// <param name="corners">The points of the line.</param>
/// <param name="width">Canvas units.</param>
internal sealed class LineStrips(Mercator[] corners, float width)
{
    /// <summary>Canvas units by which the drawn line may stray from the true one.</summary>
    private const float Tolerance = 1;

    /// <summary>A strip that lies outside the view costs nothing, so a long line is cut into many.</summary>
    private const int PointsPerStrip = 64;

    private (double WorldSide, float Pixel) builtFor;
    private Ribbon? ribbon;
    private SKVertices[] strips = [];

    public void Draw(Painter painter, Viewport view, Color color)
    {
        if (corners.Length < 2)
            return;

        SKCanvas canvas = painter.Canvas;
        double builtZoom = view.Settled + Math.Round(view.Zoom - view.Settled);
        var wanted = (WorldSide: Viewport.TileSide * Math.Pow(2, builtZoom), 1 / canvas.TotalMatrix.ScaleX);
        if (ribbon is null || builtFor != wanted)
        {
            builtFor = wanted;
            ribbon = Rebuild();
        }

        // On the way to another zoom the strips are stretched, as the tiles under them are.
        float stretch = (float)(view.WorldSide / builtFor.WorldSide);
        SKPoint start = view.ToView(corners[0]);
        canvas.DrawCircle(start, stretch * width / 2, painter.Fill(color));
        canvas.DrawCircle(view.ToView(corners[^1]), stretch * width / 2, painter.Fill(color));
        canvas.Save();
        canvas.Translate(start);
        canvas.Scale(stretch);
        foreach (SKVertices strip in strips)
            ribbon.Draw(painter, strip, color);

        canvas.Restore();
    }

    private Ribbon Rebuild()
    {
        ribbon?.Dispose();
        Array.ForEach(strips, strip => strip.Dispose());

        var (side, start) = (builtFor.WorldSide, corners[0]);
        Coordinate[] fromStart =
            [.. corners.Select(c => new Coordinate((c.X - start.X) * side, (c.Y - start.Y) * side))];
        Vector2[] points = Array.ConvertAll(
            DouglasPeuckerLineSimplifier.Simplify(fromStart, Tolerance), p => new Vector2((float)p.X, (float)p.Y));

        // Each strip takes in the first segment of the next, so that the corner between them is filled.
        var rebuilt = new Ribbon(width, builtFor.Pixel) { HasRoundCorners = true };
        strips =
        [
            .. Enumerable.Range(0, (points.Length - 2) / PointsPerStrip + 1)
                .Select(strip => points.Skip(strip * PointsPerStrip).Take(PointsPerStrip + 2))
                .Select(part => rebuilt.Along([.. part])),
        ];
        return rebuilt;
    }
}
