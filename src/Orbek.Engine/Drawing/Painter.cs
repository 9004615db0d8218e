using Orbek.Engine.Hosting;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using SkiaSharp;

namespace Orbek.Engine.Drawing;

/// <summary>
/// Draws a world's screen objects, and is what a graphic draws with. On its canvas the origin is the pivot of the
/// object being drawn and, unlike in layout, y points down. Its paints are reused: take one, draw, take the next.
/// </summary>
public sealed class Painter : IDisposable
{
    private readonly SKPaint fill = new() { IsAntialias = true };
    private readonly SKPaint stroke = new() { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly Dictionary<(string Text, SKFont Font), (SKTextBlob? Blob, float Width)> captions = [];
    private SKCanvas? canvas;

    public SKCanvas Canvas => canvas ?? throw new InvalidOperationException("Nothing is being drawn.");

    /// <summary>The opacity of the group being drawn. A graphic may lower it for the rest of its object.</summary>
    public float Alpha { get; set; } = 1;

    public static SKColor ToSkia(Color color)
    {
        Vector4 bytes = Vector4.Clamp(new(color.R, color.G, color.B, color.A), Vector4.Zero, Vector4.One) * 255;
        bytes = Vector4.Round(bytes);
        return new SKColor((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
    }

    /// <summary>The same rectangle with y pointing down.</summary>
    public static SKRect ToSkia(Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);

    /// <summary>The screen as it stands, as a PNG file's content.</summary>
    public static byte[] Screenshot(World world)
    {
        using var surface = SKSurface.Create(new SKImageInfo(world.Display.PixelWidth, world.Display.PixelHeight));
        using var painter = new Painter();
        painter.Draw(world, surface.Canvas);
        using SKImage image = surface.Snapshot();
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>Draws the whole screen onto a canvas of the display's size in pixels.</summary>
    public void Draw(World world, SKCanvas target)
    {
        world.MakeCurrent();
        canvas = target;
        Alpha = 1;
        target.Clear(ToSkia(Theme.Ground));
        target.Save();
        target.Translate(world.Display.PixelWidth / 2f, world.Display.PixelHeight / 2f);
        target.Scale(world.Display.PixelsPerUnit);
        target.ClipRect(ToSkia(world.Root.Bounds));
        Draw(world.Root, world.Log);
        target.Restore();
    }

    /// <param name="color">With a shader, only its opacity counts.</param>
    /// <param name="shader">A gradient or texture that the caller keeps.</param>
    public SKPaint Fill(Color color, SKShader? shader = null)
    {
        fill.Color = Faded(color);
        fill.Shader = shader;
        return fill;
    }

    public SKPaint Stroke(Color color, float width, SKStrokeCap cap = SKStrokeCap.Round, SKShader? shader = null)
    {
        stroke.Color = Faded(color);
        stroke.Shader = shader;
        stroke.StrokeWidth = width;
        stroke.StrokeCap = cap;
        return stroke;
    }

    /// <summary>
    /// One line centred vertically on <paramref name="y"/>. Its glyphs are kept, so this is for the few texts that
    /// recur, such as the numerals of a scale; a text that keeps changing belongs in a <see cref="Label"/>.
    /// </summary>
    public void Text(string text, float x, float y, TextStyle style, Align align = Align.Centre)
    {
        const int MostCaptions = 2000;
        SKFont font = style.Font;
        if (!captions.TryGetValue((text, font), out var caption))
        {
            if (captions.Count >= MostCaptions)
                ForgetCaptions();

            captions[(text, font)] = caption = (SKTextBlob.Create(text, font), font.MeasureText(text));
        }

        if (caption.Blob is not null)
            Canvas.DrawText(
                caption.Blob, x - caption.Width * (int)align / 2, y + style.CapHeight / 2, Fill(style.Color));
    }

    public void Dispose()
    {
        ForgetCaptions();
        fill.Dispose();
        stroke.Dispose();
    }

    private void Draw(ScreenObject o, Log log)
    {
        if (!o.IsShown)
            return;

        float outerAlpha = Alpha;
        int outerState = Canvas.Save();
        Alpha *= Math.Min(1, o.Alpha);
        Canvas.Translate(o.Origin.X, -o.Origin.Y);
        if (o.Rotation != 0)
            Canvas.RotateDegrees(-o.Rotation);
        if (o.Scale != Vector2.One)
            Canvas.Scale(o.Scale.X, o.Scale.Y);
        if (o.Clips)
            Canvas.ClipRect(ToSkia(o.Bounds));

        for (int i = 0; i < o.Components.Count; i++)
        {
            if (o.Components[i] is Graphic { IsRunning: true } graphic)
                log.Guard((graphic, painter: this), static s => s.graphic.Paint(s.painter));
        }

        for (int i = 0; i < o.Children.Count; i++)
            Draw(o.Children[i], log);

        Canvas.RestoreToCount(outerState);
        Alpha = outerAlpha;
    }

    private SKColor Faded(Color color) => ToSkia(color.WithAlpha(Math.Min(1, color.A) * Alpha));

    private void ForgetCaptions()
    {
        foreach (var (blob, _) in captions.Values)
            blob?.Dispose();

        captions.Clear();
    }
}
