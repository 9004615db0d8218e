using SkiaSharp;

namespace Orbek.Companion.Cockpit;

/// <summary>The lit part of a dial, up to its needle: it brightens along the way and glows towards the middle.</summary>
/// <param name="dial">The whole arc.</param>
/// <param name="needle">The object that the gauge turns.</param>
/// <param name="zeroAngle">Where the needle points while its rotation is 0.</param>
internal sealed class DialSweep(Dial dial, ScreenObject needle, float zeroAngle = 0) : Graphic
{
    private const float GlowDepth = 130;

    private readonly SKShader brightening = Brightening(dial);

    private readonly SKShader glow = SKShader.CreateRadialGradient(
        default,
        dial.InnerRadius,
        [Painter.ToSkia(Instrument.Deep.WithAlpha(0)), Painter.ToSkia(Instrument.Deep.WithAlpha(0.34f))],
        [1 - GlowDepth / dial.InnerRadius, 1],
        SKShaderTileMode.Clamp);

    protected override void Draw(Painter painter, SKRect bounds)
    {
        Dial lit = dial.UpTo(zeroAngle + needle.Rotation);
        Dial inside = lit with { Radius = dial.InnerRadius - GlowDepth / 2 };
        inside.Draw(painter, painter.Stroke(Color, GlowDepth, SKStrokeCap.Butt, glow));
        lit.Draw(painter, painter.Stroke(Color, Dial.Thickness, SKStrokeCap.Butt, brightening));
    }

    protected override void OnTeardown()
    {
        brightening.Dispose();
        glow.Dispose();
    }

    private static SKShader Brightening(Dial dial) => SKShader.CreateLinearGradient(
        new SKPoint(dial.Place(0, 0).X, 0),
        new SKPoint(dial.Place(0.7f, 0).X, 0),
        [Painter.ToSkia(Instrument.Deep), Painter.ToSkia(Theme.Accent)],
        SKShaderTileMode.Clamp);
}
