using Orbek.Engine.Kit;
using SkiaSharp;

namespace Orbek.Engine.Drawing;

/// <summary>Draws a spline as large as it fits into its object's rectangle.</summary>
public class SplineShape : Graphic
{
    private SplineStroke? line;
    private SplineStroke? casing;

    public Spline? Spline
    {
        get;
        set
        {
            field = value;
            line?.Dispose();
            casing?.Dispose();
            line = casing = null;
        }
    }

    public float LineWidth { get; init; } = 10;

    /// <summary>Units kept free between the curve and the rectangle's sides.</summary>
    public float Padding { get; init; }

    /// <summary>Canvas units to one of the spline's.</summary>
    protected float Zoom => Spline?.ScaleToFit(Owner.Bounds.Inside(Padding).Size) ?? 0;

    /// <summary>Where that fraction of the curve is drawn, in the object's own space.</summary>
    public Vector2 PointAt(float fraction) =>
        Owner.Bounds.Centre + (Spline is { } curve ? (curve.PointAt(fraction) - curve.Bounds.Centre) * Zoom : default);

    protected override void Draw(Painter painter, SKRect bounds)
    {
        if (Spline is not { } curve)
            return;

        // A wider line under the curve sets it off from any ground.
        (casing ??= new SplineStroke(curve, 2.4f * LineWidth)).Draw(painter, bounds, Zoom, Theme.Ground);
        (line ??= new SplineStroke(curve, LineWidth)).Draw(painter, bounds, Zoom, Color);
    }

    protected override void OnTeardown() => Spline = null;
}
