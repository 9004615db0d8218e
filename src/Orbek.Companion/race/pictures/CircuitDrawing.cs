using Orbek.Companion.Tracks.Circuits;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using SkiaSharp;

namespace Orbek.Companion.Race.Pictures;

/// <summary>A circuit drawn large, with its lap line and, if its picture has one, a stretch picked out.</summary>
public class CircuitDrawing : SplineShape
{
    private SplineStroke? stretch;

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

        base.Draw(painter, bounds);
        if (Picture?.Stretch is var (from, to))
            (stretch ??= new(outline, 1.5f * LineWidth, from, to)).Draw(painter, bounds, Zoom, Theme.Accent);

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

    // A bar across the track, and after it an arrowhead that gives the direction of the lap.
    private void DrawLapLine(Painter painter, Vector2 direction)
    {
        Vector2 line = PointAt(0);
        painter.Canvas.Save();
        painter.Canvas.Translate(line.X, -line.Y);
        painter.Canvas.RotateRadians(-MathF.Atan2(direction.Y, direction.X));
        painter.Canvas.Scale(LineWidth);
        SKPaint pen = painter.Stroke(Theme.Warning, 0.7f);
        painter.Canvas.DrawLine(0, -1.9f, 0, 1.9f, pen);
        painter.Canvas.DrawLine(1.6f, -1.3f, 3, 0, pen);
        painter.Canvas.DrawLine(1.6f, 1.3f, 3, 0, pen);
        painter.Canvas.Restore();
    }
}
