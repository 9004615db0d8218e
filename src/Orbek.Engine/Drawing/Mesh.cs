using SkiaSharp;

namespace Orbek.Engine.Drawing;

/// <summary>Textured triangles, y up, with edges as smooth as the rest; a <see cref="MeshView"/> shows them.</summary>
/// <param name="texture">The texture, which varies along v only: its colours at rising v from 0 to 1.</param>
/// <remarks>
/// Triangles are filled without smoothing, which leaves stair-steps, pinholes where they meet and ripples where many
/// thin ones converge. So they are drawn apart, with several samples to a pixel, and that picture is kept until the
/// geometry or its scale on the screen changes. A mesh may outlive the views that show it, and keep its picture from
/// one to the next.
/// </remarks>
public sealed class Mesh(params (float V, Color Color)[] texture) : IDisposable
{
    // Samples a pixel where the graphics card can take several; elsewhere, the side of a pixel is split this often.
    private const int Multisamples = 4;
    private const int MostSupersampling = 4;

    // The largest side of the picture, in pixels, and the most samples drawn for it: 64 MB.
    private const int MostPixels = 4096;
    private const long MostSamples = 1 << 24;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint texturePaint = new()
    {
        Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0),
            new SKPoint(0, 1),
            [.. texture.Select(stop => Painter.ToSkia(stop.Color))],
            [.. texture.Select(stop => stop.V)],
            SKShaderTileMode.Clamp),
    };

    // The geometry as it was given, to tell a change from the same again, and as it was handed on.
    private Vector2[] givenVertices = [], givenCoordinates = [];
    private int[] givenTriangles = [];
    private SKPoint[] points = [], coordinates = [];
    private ushort[] indices = [];

    private SKVertices? geometry;
    private SKRect extent;
    private SKImage? picture;
    private (float Scale, SKRect Area, nint Context) pictured;

    public bool IsEmpty => geometry is null;

    /// <summary>How many pictures have been drawn of the geometry so far.</summary>
    internal int Pictures { get; private set; }

    /// <summary>
    /// Copies the geometry; each three of <paramref name="triangles"/> are the vertex indexes of one. The same
    /// geometry again changes nothing, and keeps the picture.
    /// </summary>
    public void Set(
        ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> textureCoordinates, ReadOnlySpan<int> triangles)
    {
        if (geometry is not null
            && vertices.SequenceEqual(givenVertices)
            && textureCoordinates.SequenceEqual(givenCoordinates)
            && triangles.SequenceEqual(givenTriangles))
        {
            return;
        }

        Clear();
        Keep(ref givenVertices, vertices);
        Keep(ref givenCoordinates, textureCoordinates);
        Keep(ref givenTriangles, triangles);
        Resize(ref points, vertices.Length);
        Resize(ref coordinates, textureCoordinates.Length);
        Resize(ref indices, triangles.Length);

        (Vector2 least, Vector2 most) = (new(float.MaxValue), new(float.MinValue));
        for (int i = 0; i < vertices.Length; i++)
        {
            points[i] = new SKPoint(vertices[i].X, -vertices[i].Y);
            (least, most) = (Vector2.Min(least, vertices[i]), Vector2.Max(most, vertices[i]));
        }

        extent = vertices.IsEmpty ? SKRect.Empty : new SKRect(least.X, -most.Y, most.X, -least.Y);

        for (int i = 0; i < textureCoordinates.Length; i++)
            coordinates[i] = new SKPoint(textureCoordinates[i].X, textureCoordinates[i].Y);

        for (int i = 0; i < triangles.Length; i++)
            indices[i] = checked((ushort)triangles[i]);

        geometry = SKVertices.CreateCopy(SKVertexMode.Triangles, points, coordinates, colors: null, indices);
    }

    public void Clear()
    {
        geometry?.Dispose();
        geometry = null;
        Forget();
    }

    public void Dispose()
    {
        Clear();
        texturePaint.Shader.Dispose();
        texturePaint.Dispose();
    }

    /// <summary>Draws it in the canvas's present space, in that colour.</summary>
    internal void Draw(Painter painter, Color color)
    {
        SKCanvas canvas = painter.Canvas;
        SKMatrix matrix = canvas.TotalMatrix;
        float scale = MathF.Sqrt(MathF.Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY));

        SKRect visible = SKRect.Intersect(extent, canvas.LocalClipBounds);
        if (geometry is null || visible.Width <= 0 || visible.Height <= 0 || !(scale > 0))
            return;

        // The whole mesh is pictured, so that the picture outlives moves; only one too large for a picture is cut
        // down to what can be seen, and pictured anew as that changes.
        bool fits = Side(extent.Width, scale) <= MostPixels && Side(extent.Height, scale) <= MostPixels;
        SKRect area = fits ? extent : visible;

        var wanted = (scale, area, canvas.Context?.Handle ?? 0);
        if (picture is null || pictured != wanted)
        {
            Forget();
            picture = Picture(geometry, canvas.Context, area, scale);
            pictured = wanted;
            Pictures++;
        }

        var place = new SKRect(
            area.Left, area.Top, area.Left + (picture.Width / scale), area.Top + (picture.Height / scale));
        canvas.DrawImage(picture, place, Smooth, painter.Fill(color));
    }

    private static void Keep<T>(ref T[] kept, ReadOnlySpan<T> given)
    {
        Resize(ref kept, given.Length);
        given.CopyTo(kept);
    }

    private static void Resize<T>(ref T[] array, int length)
    {
        if (array.Length != length)
            array = new T[length];
    }

    // Pixels across a length in the mesh's units: rounded up, and one more for the smoothed edge.
    private static int Side(float length, float scale) => (int)MathF.Ceiling(length * scale) + 1;

    private static SKSurface Surface(GRRecordingContext? context, SKImageInfo info) =>
        (context is null ? null : SKSurface.Create(context, true, info)) ?? SKSurface.Create(info);

    private SKImage Picture(SKVertices triangles, GRRecordingContext? context, SKRect area, float scale)
    {
        int width = Math.Min(Side(area.Width, scale), MostPixels);
        int height = Math.Min(Side(area.Height, scale), MostPixels);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (SKSurface? multisampled = context is null ? null : SKSurface.Create(context, true, info, Multisamples))
        {
            if (multisampled is not null)
                return Paint(multisampled, triangles, area, scale);
        }

        // Halving with linear filtering averages each square of four pixels exactly.
        int factor = MostSupersampling;
        while (factor > 1 && (long)width * height * factor * factor > MostSamples)
            factor /= 2;

        using SKSurface large = Surface(context, info.WithSize(width * factor, height * factor));
        SKImage image = Paint(large, triangles, area, scale * factor);
        for (factor /= 2; factor >= 1; factor /= 2)
        {
            using SKSurface smaller = Surface(context, info.WithSize(width * factor, height * factor));
            smaller.Canvas.Clear(SKColors.Transparent);
            smaller.Canvas.DrawImage(image, new SKRect(0, 0, width * factor, height * factor), Smooth);
            image.Dispose();
            image = smaller.Snapshot();
        }

        return image;
    }

    private SKImage Paint(SKSurface surface, SKVertices triangles, SKRect area, float scale)
    {
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        canvas.Translate(-area.Left, -area.Top);
        canvas.DrawVertices(triangles, SKBlendMode.Modulate, texturePaint);
        return surface.Snapshot();
    }

    private void Forget()
    {
        picture?.Dispose();
        picture = null;
    }
}
