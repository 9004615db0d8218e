using Orbek.Companion.App.Records;

namespace Orbek.Companion.Cockpit.GG;

/// <summary>The stored envelope of the g-g diagram: the farthest point reached in each sector, in mesh units.</summary>
public sealed class Tool_GG_Arrays : IStoredRecord
{
    public const string FILE_NAME = "data_cockpit_toolGGArrays.orbek";
    public const float DEFAULT_DISTANCE = 0.3f;

    // x0, y0, x1, y1, ...
    private readonly float[] mainPoints;

    // The squared length of each point.
    private readonly float[] mainDistances;

    // Radians between the points of a default envelope; 0 in a live one.
    private readonly float baseAngle;

    /// <summary>The envelope before any riding: a small circle.</summary>
    public Tool_GG_Arrays(int sectors)
    {
        baseAngle = MathF.Tau / sectors;
        mainPoints = new float[2 * sectors];
        mainDistances = new float[sectors];
        Array.Fill(mainDistances, DEFAULT_DISTANCE * DEFAULT_DISTANCE);
        for (int i = 0; i < sectors; i++)
        {
            mainPoints[2 * i] = DEFAULT_DISTANCE * MathF.Cos(i * baseAngle);
            mainPoints[2 * i + 1] = DEFAULT_DISTANCE * MathF.Sin(i * baseAngle);
        }
    }

    public Tool_GG_Arrays(IEnumerable<Vector3> points, float[] distances)
    {
        mainPoints = [.. points.SelectMany(point => new[] { point.X, point.Y })];
        mainDistances = distances;
    }

    public Vector3[] GetMainPoints() =>
        [.. mainPoints.Chunk(2).Take(mainPoints.Length / 2).Select(pair => new Vector3(pair[0], pair[1], 0))];

    public float[] GetMainDistances() => mainDistances;
}
