using SkiaSharp;

namespace Orbek.Engine;

/// <summary>Draws a spline as large as it fits into its object's rectangle.</summary>
public class SplineShape : Graphic
{
    private SKPath? path;

    public Spline? Spline
    {
        get;
        set
        {
            field = value;
            path?.Dispose();
            path = null;
        }
    }

    public float LineWidth { get; init; } = 10;

    /// <summary>Units kept free between the curve and the rectangle's sides.</summary>
    public float Padding { get; init; }

    /// <summary>Canvas units to one of the spline's.</summary>
    protected float Zoom => Spline?.ScaleToFit(Owner.Bounds.Inside(Padding).Size) ?? 0;

    protected SKPath? Path => path ??= Spline?.ToPath();

    /// <summary>Where that fraction of the curve is drawn, in the object's own space.</summary>
    public Vector2 PointAt(float fraction) =>
        Owner.Bounds.Centre + (Spline is { } curve ? (curve.PointAt(fraction) - curve.Bounds.Centre) * Zoom : default);

    protected override void Draw(Painter painter, SKRect bounds) =>
        painter.Stroke(Path, bounds, Zoom, Color, LineWidth);

    protected override void OnTeardown() => Spline = null;
}
