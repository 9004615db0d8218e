using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Maps.Geo;
using SkiaSharp;

namespace Orbek.Maps.View;

/// <summary>A symbol at a position, of one size at every zoom: on a pin, or on a disc for what moves.</summary>
public sealed class MapMarker(Picture symbol) : MapOverlay
{
    /// <summary>Canvas units: the head's radius, and the height of its middle above the pin's tip.</summary>
    private const float Radius = 36, Lift = 60;

    private static readonly SKPath Pin = SKPath.ParseSvgPathData("M0 0L-28.8 -38.4A36 36 0 1 1 28.8 -38.4Z");

    public GeoPoint Position { get; set; }

    public Picture Symbol { get; set; } = symbol;

    /// <summary>A disc lies centred on its position, under any pin; a pin points at it from above.</summary>
    public bool IsDisc { get; init; }

    /// <summary>Degrees clockwise by which the symbol is turned.</summary>
    public double Heading { get; set; }

    internal override int Layer => IsDisc ? 2 : 3;

    private float HeadY => IsDisc ? 0 : -Lift;

    /// <summary>The rider: an arrow on a disc.</summary>
    public static MapMarker Rider() => new(Icons.Navigation) { IsDisc = true };

    public static MapMarker GasStation() => new(Icons.GasStation) { Color = Theme.Warning };

    public static MapMarker ParkedBike() => new(Icons.Motorbike) { Color = Theme.Good };

    internal override void Draw(Painter painter, Viewport view)
    {
        SKPoint at = view.ToView(Position);
        if (!SKRect.Inflate(view.Bounds, Lift + Radius, Lift + Radius).Contains(at))
            return;

        SKCanvas canvas = painter.Canvas;
        canvas.Save();
        canvas.Translate(at);
        if (IsDisc)
        {
            canvas.DrawCircle(0, 0, Radius * 1.6f, painter.Fill(Color.WithAlpha(0.18f * Color.A)));
            canvas.DrawCircle(0, 0, Radius + 3, painter.Fill(Theme.Text));
            canvas.DrawCircle(0, 0, Radius - 2, painter.Fill(Color));
        }
        else
        {
            canvas.DrawPath(Pin, painter.Stroke(Theme.Ground, 7));
            canvas.DrawPath(Pin, painter.Fill(Color));
        }

        canvas.Translate(0, HeadY);
        canvas.RotateDegrees((float)Heading);
        Symbol.Draw(painter, new SKRect(-23, -23, 23, 23), Theme.Ground);
        canvas.Restore();
    }

    internal override float DistanceTo(Viewport view, SKPoint point) =>
        SKPoint.Distance(point, view.ToView(Position) + new SKPoint(0, HeadY));
}
