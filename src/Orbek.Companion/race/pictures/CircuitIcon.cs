/*
 * Scales a circuit's outline to the given bounds and strokes it, making the curve and its stroke
 * once and keeping both for later draws.
 */
using Orbek.Companion.Tracks.Circuits;
using Orbek.Engine.Drawing;
using SkiaSharp;

namespace Orbek.Companion.Race.Pictures;

/// <summary>A circuit's bare outline, which is read when it is first drawn.</summary>
internal sealed class CircuitIcon(TrackConfig circuit) : Picture(NameOf(circuit))
{
    private const float LineWidth = 5;

    private Spline? spline;
    private SplineStroke? line;

    public static string NameOf(TrackConfig circuit) => $"icon_track_{circuit.ConfigName}";

    public override void Draw(Painter painter, SKRect bounds, Color tint)
    {
        // Without a track image the field stays null, so nothing is drawn and the next draw tries
        // again.
        if ((spline ??= circuit.TrackImage?.ToSpline()) is not { } outline)
            return;

        float zoom = outline.ScaleToFit(new Vector2(bounds.Width, bounds.Height));
        (line ??= new SplineStroke(outline, LineWidth)).Draw(painter, bounds, zoom, tint);
    }
}
