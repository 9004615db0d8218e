using Orbek.Engine.Drawing;
using Orbek.Engine.Layout;
using SkiaSharp;

namespace Orbek.Companion.Cockpit.Art;

/// <summary>An arc about its object's pivot. Angles are degrees counter-clockwise from the right.</summary>
internal readonly record struct Dial(float Radius, float From, float To)
{
    public const float Thickness = 44;

    /// <summary>The point, y up, at a share of the arc and a distance inwards from its middle line.</summary>
    public Vector2 PointAt(float share, float depth)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(float.Lerp(From, To, share)));
        return (Radius - depth) * new Vector2(cos, sin);
    }

    /// <summary>The same, measured from where the ticks begin.</summary>
    public Vector2 Place(float share, float depth) => PointAt(share, Thickness / 2 + 14 + depth);

    /// <summary>The same arc, ending at that angle if it lies on it.</summary>
    public Dial UpTo(float angle) => this with { To = Math.Clamp(angle, Math.Min(From, To), Math.Max(From, To)) };

    public void Draw(Painter painter, Color color, SKShader? shader = null)
    {
        if (From == To)
            return;

        // Without the clip, every pixel of the whole ring is shaded, however short the arc.
        painter.Canvas.Save();
        painter.Canvas.ClipRect(Bounds());
        SKPaint pen = painter.Stroke(color, Thickness, SKStrokeCap.Butt, shader);
        painter.Canvas.DrawArc(new SKRect(-Radius, -Radius, Radius, Radius), -From, From - To, useCenter: false, pen);
        painter.Canvas.Restore();
    }

    private SKRect Bounds()
    {
        // Between so many samples the arc bulges by less than half its thickness.
        const int Samples = 8;
        Vector2 min = PointAt(0, 0), max = min;
        for (float i = 1; i <= Samples; i++)
        {
            Vector2 point = PointAt(i / Samples, 0);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return SKRect.Inflate(Painter.ToSkia(Rect.Between(min, max)), Thickness, Thickness);
    }
}
