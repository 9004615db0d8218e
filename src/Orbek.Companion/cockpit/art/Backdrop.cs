/*
 * Holds five ready-made patterns, each a name, a colour and a drawing delegate. Draw moves the
 * origin to the lower right corner of the bounds and then runs the delegate, so patterns reach up
 * and left with negative coordinates. Its Save and Restore keep a pattern's skew from leaking into
 * later drawing.
 */
using Orbek.Engine.Drawing;
using Orbek.Engine.Hosting;
using SkiaSharp;

namespace Orbek.Companion.Cockpit.Art;

/// <summary>A faint pattern in a model's colour, drawn from the window's lower right corner.</summary>
internal sealed class Backdrop(string name, Color color, Action<Painter, Color> pattern) : Picture(name)
{
    private const float Height = Display.CanvasHeight;

    /// <summary>Racing stripes.</summary>
    public static Backdrop Stripes { get; } = new(nameof(Stripes), Color.FromHex(0x2F7BFF), static (painter, color) =>
    {
        // Skew adds -0.42 * y to x, and y is negative upwards, so the stripes lean to the right as
        // they rise.
        painter.Canvas.Skew(-0.42f, 0);
        Stripe(-320, 150, 0.06f);
        Stripe(-150, 44, 0.11f);
        Stripe(-86, 14, 0.18f);

        void Stripe(float x, float width, float strength) =>
            painter.Canvas.DrawRect(x, -Height, width, Height, Ink(painter, color, strength));
    });

    /// <summary>A halftone that thins out.</summary>
    public static Backdrop Dots { get; } = new(nameof(Dots), Color.FromHex(0x2BD5A8), static (painter, color) =>
    {
        const int Reach = 14;
        SKPaint ink = Ink(painter, color, 0.11f);
        for (int column = 0; column < Reach; column++)
        {
            // The bound cuts the grid to a triangle: the radius falls from 15.4 in the corner to
            // 1.1 on the diagonal, and never reaches 0.
            for (int row = 0; row + column < Reach; row++)
                painter.Canvas.DrawCircle(-24 - 52 * column, -24 - 52 * row, 1.1f * (Reach - row - column), ink);
        }
    });

    /// <summary>The contour lines of a touring map.</summary>
    public static Backdrop Contours { get; } = new(nameof(Contours), Color.FromHex(0xFFA63D), static (painter, color) =>
    {
        for (int line = 0; line < 7; line++)
        {
            SKPaint pen = painter.Stroke(color.WithAlpha(0.15f - 0.018f * line), 3);
            // The radii run 150, 213, 286, 369, so the gaps widen by 10 each time while the centre
            // drifts left and down.
            painter.Canvas.DrawCircle(40 - 14 * line, 40 + 10 * line, 150 + line * (58 + 5 * line), pen);
        }
    });

    /// <summary>A chequered flag that fades away.</summary>
    public static Backdrop Chequers { get; } = new(nameof(Chequers), Color.FromHex(0xB07CFF), static (painter, color) =>
    {
        const int Columns = 14, Rows = 5, Side = 72;
        painter.Canvas.Skew(-0.25f, 0);
        for (int column = 0; column < Columns; column++)
        {
            // Odd columns start one row up, which leaves every other square empty.
            for (int row = column % 2; row < Rows; row += 2)
            {
                // The leading float keeps these divisions from truncating; strength falls from
                // 0.13 at the corner towards the far edges.
                SKPaint ink = Ink(painter, color, 0.13f * (Columns - column) / Columns * (Rows - row) / Rows);
                painter.Canvas.DrawRect(-Side * (column + 1), -Side * (row + 1), Side, Side, ink);
            }
        }
    });

    /// <summary>The chevrons of a tight bend.</summary>
    public static Backdrop Chevrons { get; } = new(nameof(Chevrons), Color.FromHex(0xFF5A5F), static (painter, color) =>
    {
        const float Half = Height / 2;
        for (int half = 0; half < 2; half++)
        {
            painter.Canvas.Save();
            painter.Canvas.Translate(0, -Half);
            // The factor is 1, then -1: the second pass mirrors the lower half about mid-height.
            // The skew must come after it to be mirrored too, so that the halves meet in a tip
            // pointing right.
            painter.Canvas.Scale(1, 1 - 2 * half);
            painter.Canvas.Skew(-0.5f, 0);
            for (int chevron = 0; chevron < 4; chevron++)
            {
                SKPaint ink = Ink(painter, color, 0.08f - 0.018f * chevron);
                painter.Canvas.DrawRect(-70 - 130 * chevron, 0, 64 - 12 * chevron, Half, ink);
            }

            painter.Canvas.Restore();
        }
    });

    /// <summary>
    /// The tint is ignored; the pattern keeps the colour it was built with.
    /// </summary>
    public override void Draw(Painter painter, SKRect bounds, Color tint)
    {
        painter.Canvas.Save();
        painter.Canvas.Translate(bounds.Right, bounds.Bottom);
        pattern(painter, color);
        painter.Canvas.Restore();
    }

    private static SKPaint Ink(Painter painter, Color color, float strength) => painter.Fill(color.WithAlpha(strength));
}
