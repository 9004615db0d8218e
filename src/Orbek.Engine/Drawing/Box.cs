using SkiaSharp;

namespace Orbek.Engine.Drawing;

/// <summary>Fills its object's rectangle, with round corners and a border if asked.</summary>
public class Box : Graphic
{
    /// <summary>A radius that makes a circle or a pill of any rectangle.</summary>
    public const float Round = float.MaxValue;

    public float Radius { get; set; }

    public Color BorderColor { get; set; }

    public float BorderWidth { get; set; } = 3;

    protected override void Draw(Painter painter, SKRect bounds) => DrawFace(painter, bounds, Color, BorderColor);

    protected void DrawFace(Painter painter, SKRect bounds, Color face, Color border)
    {
        float radius = Math.Min(Radius, Math.Min(bounds.Width, bounds.Height) / 2);
        if (face.A > 0)
            painter.Canvas.DrawRoundRect(bounds, radius, radius, painter.Fill(face));

        if (border.A <= 0)
            return;

        float half = BorderWidth / 2;
        radius = Math.Max(0, radius - half);
        painter.Canvas.DrawRoundRect(
            SKRect.Inflate(bounds, -half, -half), radius, radius, painter.Stroke(border, BorderWidth));
    }
}
