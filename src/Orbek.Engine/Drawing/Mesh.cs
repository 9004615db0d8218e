using SkiaSharp;

namespace Orbek.Engine;

/// <summary>Textured triangles in its object's own space, y up.</summary>
/// <param name="texture">The texture, which varies along v only: its colours at rising v from 0 to 1.</param>
public sealed class Mesh(params (float V, Color Color)[] texture) : Graphic
{
    private readonly SKShader shader = SKShader.CreateLinearGradient(
        new SKPoint(0, 0),
        new SKPoint(0, 1),
        [.. texture.Select(stop => Painter.ToSkia(stop.Color))],
        [.. texture.Select(stop => stop.V)],
        SKShaderTileMode.Clamp);

    private SKVertices? geometry;

    public bool IsEmpty => geometry is null;

    /// <summary>
    /// Copies the geometry; each three of <paramref name="triangles"/> are the vertex indexes of one.
    /// </summary>
    public void Set(Vector2[] vertices, Vector2[] textureCoordinates, int[] triangles)
    {
        Clear();
        geometry = SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            Array.ConvertAll(vertices, vertex => new SKPoint(vertex.X, -vertex.Y)),
            Array.ConvertAll(textureCoordinates, uv => new SKPoint(uv.X, uv.Y)),
            colors: null,
            Array.ConvertAll(triangles, index => checked((ushort)index)));
    }

    public void Clear()
    {
        geometry?.Dispose();
        geometry = null;
    }

    protected override void Draw(Painter painter, SKRect bounds)
    {
        if (geometry is not null)
            painter.Canvas.DrawVertices(geometry, SKBlendMode.Modulate, painter.Fill(Color, shader));
    }

    protected override void OnTeardown()
    {
        Clear();
        shader.Dispose();
    }
}
