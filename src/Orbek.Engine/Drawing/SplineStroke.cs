using Orbek.Engine.Graphs;
using SkiaSharp;

namespace Orbek.Engine.Drawing;

/// <summary>
/// A line along a spline from one fraction on to another, all the way round if they are equal. It is a strip of
/// triangles that is kept until the zoom changes: a stroked path would fill the whole box around it in every frame.
/// </summary>
/// <param name="spline">The curve.</param>
/// <param name="width">Canvas units, whatever the zoom.</param>
/// <param name="from">Where it starts.</param>
/// <param name="to">Where it ends, which may lie across 0.</param>
public sealed class SplineStroke(Spline spline, float width, float from = 0, float to = 0) : IDisposable
{
    // Straight pieces to a whole round; more could not be told apart on a full screen.
    private const int Pieces = 900;

    private (float Zoom, float Pixel, Ribbon Ribbon, SKVertices Strip)? kept;

    /// <summary>Draws it with the spline's middle on that of the rectangle.</summary>
    public void Draw(Painter painter, SKRect bounds, float zoom, Color color)
    {
        float pixel = 1 / Math.Abs(painter.Canvas.TotalMatrix.ScaleX);
        if (kept is not { } line || (line.Zoom, line.Pixel) != (zoom, pixel))
        {
            Dispose();
            var ribbon = new Ribbon(width, pixel);
            kept = line = (zoom, pixel, ribbon, ribbon.Along(Points(zoom)));
        }

        painter.Canvas.Save();
        painter.Canvas.Translate(bounds.MidX, bounds.MidY);
        line.Ribbon.Draw(painter, line.Strip, color);
        painter.Canvas.Restore();
    }

    public void Dispose()
    {
        kept?.Ribbon.Dispose();
        kept?.Strip.Dispose();
        kept = null;
    }

    private Vector2[] Points(float zoom)
    {
        float share = Spline.ShareBetween(from, to);
        int pieces = Math.Max(1, (int)(share * Pieces));
        return
        [
            .. Enumerable.Range(0, pieces + 1)
                .Select(piece => spline.PointAt(from + share * piece / pieces))
                .Select(point => (point - spline.Bounds.Centre) * new Vector2(zoom, -zoom)),
        ];
    }
}
