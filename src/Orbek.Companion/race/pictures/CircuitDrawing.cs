using SkiaSharp;

namespace Orbek.Companion.Race;

/// <summary>A circuit drawn large, with its lap line and, if its picture has one, a stretch picked out.</summary>
public class CircuitDrawing : SplineShape
{
    private SKPath? stretch;

    public CircuitPicture? Picture
    {
        get;
        set
        {
            if (value == field)
                return;

            if (value?.Points != field?.Points)
                Spline = value?.ToSpline();

            field = value;
            stretch?.Dispose();
            stretch = null;
        }
    }

    protected override void Draw(Painter painter, SKRect bounds)
    {
        if (Spline is not { } outline)
            return;

        painter.Stroke(Path, bounds, Zoom, Color.White.WithAlpha(0.1f), 2.8f * LineWidth);
        base.Draw(painter, bounds);
        if (Picture?.Stretch is var (from, to))
            painter.Stroke(stretch ??= outline.ToPath(from, to), bounds, Zoom, Theme.Accent, 1.5f * LineWidth);

        DrawSectors(painter);
        DrawLapLine(painter, outline.DirectionAt(0));
    }

    /// <summary>What lies between the track and its lap line.</summary>
    protected virtual void DrawSectors(Painter painter)
    {
    }

    protected override void OnTeardown()
    {
        Picture = null;
        base.OnTeardown();
    }

    // A chequered band, with an arrowhead behind it that gives the direction of the lap.
    private void DrawLapLine(Painter painter, Vector2 direction)
    {
        Vector2 line = PointAt(0);
        float side = 0.8f * LineWidth;
        painter.Canvas.Save();
        painter.Canvas.Translate(line.X, -line.Y);
        painter.Canvas.RotateRadians(-MathF.Atan2(direction.Y, direction.X));
        painter.Canvas.DrawRect(-side, -3 * side, 2 * side, 6 * side, painter.Fill(Theme.Ground));
        for (int square = 0; square < 6; square++)
            painter.Canvas.DrawRect(-side * (square % 2), side * (square - 3), side, side, painter.Fill(Theme.Text));

        SKPaint pen = painter.Stroke(Color, LineWidth / 2);
        painter.Canvas.DrawLine(4 * side, -2 * side, 6 * side, 0, pen);
        painter.Canvas.DrawLine(4 * side, 2 * side, 6 * side, 0, pen);
        painter.Canvas.Restore();
    }
}
