using SkiaSharp;

namespace Orbek.Companion.Cockpit;

/// <summary>An arc about its object's pivot. Angles are degrees counter-clockwise from the right.</summary>
internal readonly record struct Dial(float Radius, float From, float To)
{
    public const float Thickness = 44;

    public float InnerRadius => Radius - Thickness / 2;

    /// <summary>The point at a share of the arc and a distance inwards from where its ticks begin.</summary>
    public Vector2 Place(float share, float depth)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(float.Lerp(From, To, share)));
        return (InnerRadius - 14 - depth) * new Vector2(cos, sin);
    }

    public void Draw(Painter painter, SKPaint pen) =>
        painter.Canvas.DrawArc(new SKRect(-Radius, -Radius, Radius, Radius), -From, From - To, useCenter: false, pen);

    /// <summary>The same arc, ending at that angle if it lies on it.</summary>
    public Dial UpTo(float angle) => this with { To = Math.Clamp(angle, Math.Min(From, To), Math.Max(From, To)) };
}
