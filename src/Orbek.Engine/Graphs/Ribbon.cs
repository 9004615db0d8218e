using Orbek.Engine.Drawing;
using SkiaSharp;

namespace Orbek.Engine.Graphs;

/// <summary>
/// Draws a line as a strip of triangles whose edges fade over one pixel. Stroking a path looks the same, but one with
/// hundreds of sharp turns takes longer than a frame.
/// </summary>
/// <param name="width">Of the line, in canvas units.</param>
/// <param name="pixel">The size of a pixel, in canvas units.</param>
public sealed class Ribbon(float width, float pixel) : IDisposable
{
    /// <summary>The cosine of the sharpest turn that gets a pointed corner; a sharper one is bevelled.</summary>
    private const float SharpestMitre = 0.3f;

    /// <summary>Radians: the largest step by which a round corner turns.</summary>
    private const float RoundStep = 0.8f;

    private (Color Color, SKShader Shader)? ink;

    public float Width => width;

    /// <summary>For a wide line, on whose hairpins pointed and bevelled corners look ragged.</summary>
    public bool HasRoundCorners { get; init; }

    public SKVertices Along(ReadOnlySpan<Vector2> points)
    {
        List<SKPoint> edges = new(4 * points.Length);
        float sharpest = HasRoundCorners ? MathF.Cos(RoundStep) : SharpestMitre;
        Vector2? before = null;
        for (int i = 0; i < points.Length; i++)
        {
            Vector2? after = i + 1 < points.Length ? Normal(points[i + 1] - points[i]) ?? before : null;
            if (before is { } a && after is { } b && Vector2.Dot(a, b) is var cosine && cosine > sharpest)
            {
                Across(points[i], (a + b) / (1 + cosine));
            }
            else
            {
                Across(points[i], before);
                if (HasRoundCorners && before is { } from && after is { } to)
                    Sweep(points[i], from, to);

                Across(points[i], after);
            }

            before = after;
        }

        SKPoint[] sides = [.. Enumerable.Range(0, edges.Count).Select(static i => new SKPoint(i / 2, i % 2))];
        return SKVertices.CreateCopy(SKVertexMode.TriangleStrip, [.. edges], sides, colors: null);

        void Sweep(Vector2 point, Vector2 from, Vector2 to)
        {
            float turn = MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to));
            int steps = (int)MathF.Ceiling(Math.Abs(turn) / RoundStep);
            for (int step = 1; step < steps; step++)
                Across(point, Vector2.Transform(from, Matrix3x2.CreateRotation(turn * step / steps)));
        }

        void Across(Vector2 point, Vector2? normal)
        {
            if (normal * ((width + pixel) / 2) is not { } reach)
                return;

            edges.Add(point + reach);
            edges.Add(point - reach);
        }
    }

    public void Draw(Painter painter, SKVertices strip, Color color)
    {
        if (ink is not { } kept || kept.Color != color)
        {
            Dispose();
            ink = kept = (color, SoftEdged(Painter.ToSkia(color)));
        }

        painter.Canvas.DrawVertices(strip, SKBlendMode.Modulate, painter.Fill(Color.White, kept.Shader));
    }

    public void Dispose() => ink?.Shader.Dispose();

    private static Vector2? Normal(Vector2 step) =>
        step == Vector2.Zero ? null : Vector2.Normalize(new Vector2(-step.Y, step.X));

    private SKShader SoftEdged(SKColor color)
    {
        float edge = Math.Min(0.5f, pixel / (width + pixel));
        return SKShader.CreateLinearGradient(
            new SKPoint(0, 0),
            new SKPoint(0, 1),
            [color.WithAlpha(0), color, color, color.WithAlpha(0)],
            [0, edge, 1 - edge, 1],
            SKShaderTileMode.Clamp);
    }
}
