using SkiaSharp;

namespace Orbek.Engine;

/// <summary>The shapes of one series, kept until its points or the graph's window change.</summary>
internal sealed class SeriesDrawing(GraphSeries series) : IDisposable
{
    private const float LineWidth = 2;

    private readonly List<Vector2> outline = [];
    private (Vector2[] Points, Rect Window, SKRect Plot) shaped;
    private SKPath? line;
    private SKPath? area;

    public float Width => LineWidth * series.LineWidthScale;

    public void Draw(Painter painter, Rect window, SKRect plot)
    {
        if (series is { HideLines: true, HidePoints: true })
            return;

        if (shaped != (series.Points, window, plot))
        {
            shaped = (series.Points, window, plot);
            Project(window, plot);
        }

        if (!series.HideLines && outline.Count > 1)
        {
            if (series.AreaColor.A > 0)
                painter.Canvas.DrawPath(area ??= Trace(plot.Bottom), painter.Fill(series.AreaColor));

            painter.Canvas.DrawPath(line ??= Trace(floor: null), painter.Stroke(series.LineColor, Width));
        }

        if (series.HidePoints)
            return;

        foreach (Vector2 point in outline)
            painter.Canvas.DrawCircle(point.X, point.Y, 1.5f * Width, painter.Fill(series.LineColor));
    }

    public void Dispose()
    {
        line?.Dispose();
        area?.Dispose();
        line = area = null;
    }

    private void Project(Rect window, SKRect plot)
    {
        Dispose();
        outline.Clear();
        Vector2 scale = new Vector2(plot.Width, -plot.Height) / window.Size;
        series.Thin(window.Min.X, window.Max.X, Width / scale.X, outline);
        for (int i = 0; i < outline.Count; i++)
            outline[i] = new Vector2(plot.Left, plot.Bottom) + (outline[i] - window.Min) * scale;
    }

    private SKPath Trace(float? floor)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(outline[0].X, floor ?? outline[0].Y);
        foreach (Vector2 point in outline)
            path.LineTo(point.X, point.Y);

        if (floor is { } y)
            path.LineTo(outline[^1].X, y);

        return path.Detach();
    }
}
