using Orbek.Engine.Graphs;

namespace Orbek.Companion.Race.Telemetry;

/// <summary>A series, the values behind its points, and the two points between which the cursor stands.</summary>
internal sealed class GraphTrace(GraphSeries series)
{
    private const int NoPoint = -1;

    // A is the last point left of the cursor, B the first at or right of it.
    private int indexesPointA = NoPoint;
    private int indexesPointB = NoPoint;

    public GraphSeries Series => series;

    /// <summary>The value that a point stands for, by its index; null while the series shows no parameter.</summary>
    public Func<int, float>? ValueAt { get; set; }

    public void SetPoints(Vector2[] points, float cursor)
    {
        series.Points = points;
        (indexesPointA, indexesPointB) = (NoPoint, After(NoPoint));
        Follow(cursor);
    }

    public void Follow(float cursor)
    {
        while (indexesPointA != NoPoint && X(indexesPointA).Reaches(cursor))
            (indexesPointA, indexesPointB) = (indexesPointA - 1, indexesPointA);

        while (indexesPointB != NoPoint && !X(indexesPointB).Reaches(cursor))
            (indexesPointA, indexesPointB) = (indexesPointB, After(indexesPointB));
    }

    public float? Read(float cursor)
    {
        var (a, b) = (indexesPointA, indexesPointB);
        if (ValueAt is null || b == NoPoint)
            return null;
        if (X(b).IsAbout(cursor))
            return ValueAt(b);

        return a == NoPoint ? null : ValueAt(a) + (ValueAt(b) - ValueAt(a)) * (cursor - X(a)) / (X(b) - X(a));
    }

    private float X(int point) => series.Points[point].X;

    private int After(int point) => point + 1 < series.Points.Length ? point + 1 : NoPoint;
}
