namespace Orbek.Companion.Cockpit.GG;

/// <summary>
/// The triangles of an envelope: a fan that fills it, a band along each of its segments, and a wedge wherever two
/// bands part. The vertices are its points, then four for each band, then the origin.
/// </summary>
public sealed class EnvelopeMesh
{
    public const float HALF_WIDTH = 0.04f;

    /// <summary>The texture's v at which the fill ends and the band begins.</summary>
    public const float Rim = 0.9375f;

    private readonly int count;

    public EnvelopeMesh(int points)
    {
        count = points;
        meshVertices = new Vector2[5 * count + 1];
        meshUV = new Vector2[meshVertices.Length];
        meshTriangles = new int[12 * count];
        InitializeGraph();
    }

    public Vector2[] meshVertices { get; }

    public Vector2[] meshUV { get; }

    public int[] meshTriangles { get; }

    /// <summary>The polar angle, from 0 to a full turn.</summary>
    public static float AngleOf(Vector2 point)
    {
        float angle = MathF.Atan2(point.Y, point.X);
        return angle < 0 ? angle + MathF.Tau : angle;
    }

    /// <summary>Rewrites the arrays in place for these points.</summary>
    public void PrepareGraph(ReadOnlySpan<Vector3> points)
    {
        for (int j = 0; j < count; j++)
        {
            Vector3 a = points[j], b = points[After(j)];
            Vector3 normal = Vector3.Cross(Vector3.Cross(a, b), b - a);

            // A segment in line with the origin has no side that faces it.
            Vector3 inwards = normal.Length() > 0 ? HALF_WIDTH * Vector3.Normalize(normal) : Vector3.Zero;
            int band = BandOf(j);
            meshVertices[j] = a.AsVector2();
            meshVertices[band] = (a + inwards).AsVector2();
            meshVertices[band + 1] = (a - inwards).AsVector2();
            meshVertices[band + 2] = (b + inwards).AsVector2();
            meshVertices[band + 3] = (b - inwards).AsVector2();
        }

        PrepareSmoothEdges();
    }

    /// <summary>Writes what no redraw changes: the texture coordinates, and the triangles of fill and bands.</summary>
    private void InitializeGraph()
    {
        int origin = meshVertices.Length - 1;
        ReadOnlySpan<Vector2> bandUV = [new(1, 1), new(1, Rim), new(0, 1), new(0, Rim)];
        for (int j = 0; j < count; j++)
        {
            int band = BandOf(j);
            meshUV[j] = new Vector2(0, Rim);
            bandUV.CopyTo(meshUV.AsSpan(band));
            SetTriangle(j, origin, j, After(j));
            SetTriangle(count + 2 * j, band, band + 1, band + 2);
            SetTriangle(count + 2 * j + 1, band + 1, band + 2, band + 3);
        }
    }

    private void PrepareSmoothEdges()
    {
        for (int j = 0; j < count; j++)
        {
            int end = BandOf(j) + 2, start = BandOf(After(j));
            int side = AngleOf(meshVertices[start]) < AngleOf(meshVertices[end]) ? 1 : 0;
            SetTriangle(3 * count + j, After(j), end + side, start + side);
        }
    }

    private int After(int point) => (point + 1) % count;

    private int BandOf(int segment) => count + 4 * segment;

    private void SetTriangle(int triangle, params ReadOnlySpan<int> corners) =>
        corners.CopyTo(meshTriangles.AsSpan(3 * triangle));
}
