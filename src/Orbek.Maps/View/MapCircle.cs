/*
 * Fills a disc at a fifth of the colour's opacity and strokes its rim in the full colour; drawing
 * and hit testing both take the radius from RadiusIn, so they agree at any zoom.
 */
using Orbek.Engine.Drawing;
using Orbek.Maps.Geo;
using SkiaSharp;

namespace Orbek.Maps.View;

/// <summary>A circle on the ground, which grows with the zoom.</summary>
public sealed class MapCircle : MapOverlay
{
    public GeoPoint Centre { get; set; }

    /// <summary>Metres.</summary>
    public required double Radius { get; set; }

    internal override int Layer => 0;

    internal override void Draw(Painter painter, Viewport view)
    {
        painter.Canvas.DrawCircle(view.ToView(Centre), RadiusIn(view), painter.Fill(Color.WithAlpha(0.2f * Color.A)));
        painter.Canvas.DrawCircle(view.ToView(Centre), RadiusIn(view), painter.Stroke(Color, 4));
    }

    /// <summary>
    /// Zero everywhere inside, so a touch within the disc counts as a direct hit.
    /// </summary>
    internal override float DistanceTo(Viewport view, SKPoint point) =>
        Math.Max(0, SKPoint.Distance(point, view.ToView(Centre)) - RadiusIn(view));

    private float RadiusIn(Viewport view) => (float)(Radius * view.UnitsPerMetreAt(Centre));
}
