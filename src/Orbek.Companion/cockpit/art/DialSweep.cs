using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using SkiaSharp;

namespace Orbek.Companion.Cockpit.Art;

/// <summary>The lit part of a dial, up to its needle: it brightens along the way and glows inwards.</summary>
/// <param name="dial">The whole arc.</param>
/// <param name="needle">The object that the gauge turns.</param>
/// <param name="zeroAngle">Where the needle points while its rotation is 0.</param>
internal sealed class DialSweep(Dial dial, ScreenObject needle, float zeroAngle = 0) : Graphic
{
    private const float GlowDepth = 150;
    private const int GlowSegments = 32;

    // The glow is a strip of triangles, whose corners lie by turns under the band and inside the dial.
    private static readonly SKColor[] GlowColors =
    [
        .. Enumerable.Range(0, 2 * (GlowSegments + 1))
            .Select(corner => Painter.ToSkia(Instrument.Deep.WithAlpha(corner % 2 == 0 ? 0.36f : 0))),
    ];

    private readonly SKPoint[] corners = new SKPoint[GlowColors.Length];

    private readonly SKShader brightening = SKShader.CreateLinearGradient(
        new SKPoint(dial.PointAt(0, 0).X, 0),
        new SKPoint(dial.PointAt(0.7f, 0).X, 0),
        [Painter.ToSkia(Instrument.Deep), Painter.ToSkia(Theme.Accent)],
        SKShaderTileMode.Clamp);

    private SKVertices? glow;
    private Dial glowing;

    protected override void Draw(Painter painter, SKRect bounds)
    {
        Dial lit = dial.UpTo(zeroAngle + needle.Rotation);
        painter.Canvas.DrawVertices(GlowOf(lit), SKBlendMode.Modulate, painter.Fill(Color));
        lit.Draw(painter, Color, brightening);
    }

    protected override void OnTeardown()
    {
        brightening.Dispose();
        glow?.Dispose();
    }

    private SKVertices GlowOf(Dial lit)
    {
        if (glow is not null && lit == glowing)
            return glow;

        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 corner = lit.PointAt((float)(i / 2) / GlowSegments, i % 2 == 0 ? Dial.Thickness / 3 : GlowDepth);
            corners[i] = new SKPoint(corner.X, -corner.Y);
        }

        glow?.Dispose();
        glowing = lit;
        return glow = SKVertices.CreateCopy(SKVertexMode.TriangleStrip, corners, GlowColors);
    }
}
