using Orbek.Companion.Cockpit.Gear;
using Orbek.Companion.Cockpit.GG;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using SkiaSharp;

namespace Orbek.Companion.Cockpit.Art;

/// <summary>The fixed drawings of the gauges, each about the origin with y down.</summary>
internal static class GaugeArt
{
    public const float DrumRadius = 262;

    // In g; a road tyre gives out a little beyond 1.
    private const float OutermostRing = 1.2f;

    private static readonly SKPath Tooth = SKPath.ParseSvgPathData("M-34-254 L-22-292 Q0-295 22-292 L34-254Z");
    private static readonly SKPath Pointer = SKPath.ParseSvgPathData("M0 3 L13 26 L-13 26Z");
    private static readonly (float G, string Text)[] Rings = [(0.5f, "0.5"), (1, "1.0")];

    /// <summary>A ring of light, in the colour it is given.</summary>
    public static Picture Halo { get; } = new VectorPicture(nameof(Halo), new Vector2(440), static (painter, tint) =>
    {
        painter.Canvas.DrawCircle(220, 220, 196, painter.Stroke(tint.WithAlpha(0.22f * Math.Min(1, tint.A)), 48));
        painter.Canvas.DrawCircle(220, 220, 211, painter.Stroke(tint, 18));
    });

    public static void SliderPointer(Painter painter) => painter.Canvas.DrawPath(Pointer, painter.Fill(Theme.Text));

    /// <summary>A cog that looks the same after each notch, as the drum starts from one pose in any gear.</summary>
    public static void Drum(Painter painter)
    {
        const int TeethToANotch = 2;
        const float Pitch = Tool_Gear_MainElement.DEFAULT_ANGLE / TeethToANotch;
        SKCanvas canvas = painter.Canvas;
        canvas.DrawCircle(0, 0, DrumRadius - 21, painter.Stroke(Theme.Line, 42));
        for (int tooth = 0; tooth < 360 / Pitch; tooth++)
        {
            canvas.DrawPath(Tooth, painter.Fill(Theme.Line));
            if (tooth % TeethToANotch == 0)
                canvas.DrawCircle(0, -DrumRadius + 14, 8, painter.Fill(Theme.Accent));

            canvas.RotateDegrees(Pitch);
        }
    }

    /// <summary>The rings and axes of the g-g diagram, to the scale of its cursor.</summary>
    public static void GGGrid(Painter painter)
    {
        const float OneG = Tool_GG_Cursor.CONVERSION, Edge = OutermostRing * OneG;
        SKCanvas canvas = painter.Canvas;
        canvas.DrawCircle(0, 0, Edge, painter.Fill(Theme.Panel.WithAlpha(0.7f)));
        canvas.DrawCircle(0, 0, Edge, painter.Stroke(Theme.Line, 6));
        for (int quarters = 1; quarters <= 4; quarters++)
        {
            Color color = quarters % 2 == 0 ? Theme.Muted.WithAlpha(0.55f) : Theme.Line;
            canvas.DrawCircle(0, 0, quarters * OneG / 4, painter.Stroke(color, 2.5f));
        }

        canvas.DrawLine(-Edge, 0, Edge, 0, painter.Stroke(Theme.Muted.WithAlpha(0.4f), 2.5f, SKStrokeCap.Butt));
        canvas.DrawLine(0, -Edge, 0, Edge, painter.Stroke(Theme.Muted.WithAlpha(0.4f), 2.5f, SKStrokeCap.Butt));
    }

    /// <summary>Each on its ring, on a plate of its own: the envelope's outline may pass anywhere.</summary>
    public static void GGNumerals(Painter painter)
    {
        const float Width = 72, Height = 42;
        foreach (var (g, text) in Rings)
        {
            float y = -g * Tool_GG_Cursor.CONVERSION;
            SKRect plate = SKRect.Create(-Width / 2, y - Height / 2, Width, Height);
            painter.Canvas.DrawRoundRect(plate, Height / 2, Height / 2, painter.Fill(Theme.Panel));
            painter.Text(text, 0, y, Instrument.Numeral.Sized(34));
        }
    }
}
