/*
 * Paints the figure from back to front, so the order of the calls decides what hides what:
 * bodywork, limbs, wheel, helmet, torso, then tail and light. The paths are in canvas coordinates,
 * where up is negative, while Limb takes positive distances outwards and upwards and converts
 * them. Nothing is saved between calls, and placing or leaning the figure is left to the caller's
 * canvas.
 */
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using SkiaSharp;

namespace Orbek.Companion.Cockpit.Art;

/// <summary>A bike and its rider from behind, 350 units high, standing on the origin.</summary>
internal static class RiderArt
{
    private static readonly Color Rubber = Color.FromHex(0x39424F);
    private static readonly Color Fairing = Color.FromHex(0x566174);
    private static readonly Color Leathers = Color.FromHex(0xB4BDCB);

    private static readonly SKPath Bodywork =
        SKPath.ParseSvgPathData("M-60-226 L60-226 Q68-170 34-62 L-34-62 Q-68-170-60-226Z");

    private static readonly SKPath Back =
        SKPath.ParseSvgPathData("M-52-276 Q-46-298 0-300 Q46-298 52-276 L33-196 Q0-186-33-196Z");

    private static readonly SKPath Tail =
        SKPath.ParseSvgPathData("M-36-186 Q0-202 36-186 L30-160 L12-138 L-12-138 L-30-160Z");

    private static readonly SKPath TailLight = SKPath.ParseSvgPathData("M-25-177 L25-177 L9-157 L-9-157Z");

    public static void Draw(Painter painter)
    {
        SKCanvas canvas = painter.Canvas;
        canvas.DrawPath(Bodywork, painter.Fill(Fairing));
        // Side is -1, then 1, so each limb is written once and mirrored about the middle.
        for (int side = -1; side <= 1; side += 2)
        {
            // Handlebar, swing arm and footrest; then the arm, the leg and the boot.
            Limb(side, Fairing, 9, (40, 218), (104, 212));
            Limb(side, Theme.Muted, 9, (31, 58), (31, 112));
            Limb(side, Fairing, 7, (30, 74), (76, 74));
            Limb(side, Leathers, 23, (44, 276), (82, 250), (84, 218));
            Limb(side, Leathers, 29, (26, 198), (70, 164));
            Limb(side, Leathers, 23, (73, 162), (58, 108));
            Limb(side, Theme.Accent, 21, (58, 106), (58, 86));
        }

        // Two units larger than the tyre at the sides and top, this leaves a thin rim that parts
        // the tyre from the bodywork.
        canvas.DrawRoundRect(-25, -132, 50, 132, 25, 28, painter.Fill(Theme.Ground));
        canvas.DrawRoundRect(-23, -130, 46, 130, 23, 26, painter.Fill(Rubber));
        canvas.DrawLine(0, -14, 0, -116, painter.Stroke(Theme.Panel, 3));
        canvas.DrawCircle(0, -318, 31, painter.Fill(Theme.Accent));
        canvas.DrawLine(0, -344, 0, -300, painter.Stroke(Theme.Text, 10));
        // Drawn after the limbs and the helmet, it covers the shoulder and hip ends and the
        // helmet's lower edge.
        canvas.DrawPath(Back, painter.Fill(Theme.Text));
        canvas.DrawRoundRect(-12, -288, 24, 62, 12, 20, painter.Fill(Leathers));
        canvas.DrawPath(Tail, painter.Fill(Theme.Line));
        canvas.DrawPath(TailLight, painter.Fill(Theme.Bad));

        void Limb(int side, Color color, float width, params ReadOnlySpan<(float Out, float Up)> joints)
        {
            // One pen serves the whole chain, and n joints give n - 1 lines. With side -1, the
            // joint (40, 218) lands at (-40, -218).
            SKPaint pen = painter.Stroke(color, width);
            for (int i = 1; i < joints.Length; i++)
                canvas.DrawLine(side * joints[i - 1].Out, -joints[i - 1].Up, side * joints[i].Out, -joints[i].Up, pen);
        }
    }
}
