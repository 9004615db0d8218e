namespace Orbek.Engine;

/// <summary>One line of an <see cref="AxisGraph"/>.</summary>
public sealed class GraphSeries
{
    /// <summary>In the axes' units, by rising x. Give a new array to change them.</summary>
    public Vector2[] Points { get; set; } = [];

    public Color LineColor { get; set; } = Color.White;

    /// <summary>Shades the area under the line, unless it is clear.</summary>
    public Color AreaColor { get; set; }

    public float LineWidthScale { get; set; } = 1;

    public bool HidePoints { get; set; }

    public bool HideLines { get; set; }

    /// <summary>The points from one x to another, with the neighbour on each side to which the line runs on.</summary>
    public ReadOnlySpan<Vector2> PointsAcross(float from, float to)
    {
        int first = Math.Max(0, CountBefore(from) - 1);
        int end = Math.Min(Points.Length, CountBefore(MathF.BitIncrement(to)) + 1);
        return Points.AsSpan(first, Math.Max(0, end - first));
    }

    /// <summary>
    /// Adds to <paramref name="outline"/> the lowest and the highest point of each column of that width, in their
    /// order. However long the series, that bounds the work of drawing it and loses no peak. The columns are counted
    /// from x = 0, so that the line does not shimmer while the window moves.
    /// </summary>
    public void Thin(float from, float to, float columnWidth, List<Vector2> outline)
    {
        ReadOnlySpan<Vector2> points = PointsAcross(from - columnWidth, to + columnWidth);
        for (int next = 0; next < points.Length;)
        {
            float columnEnd = (MathF.Floor(points[next].X / columnWidth) + 1) * columnWidth;
            int lowest = next, highest = next;
            for (next++; next < points.Length && points[next].X < columnEnd; next++)
            {
                if (points[next].Y < points[lowest].Y)
                    lowest = next;
                else if (points[next].Y >= points[highest].Y)
                    highest = next;
            }

            outline.Add(points[Math.Min(lowest, highest)]);
            if (lowest != highest)
                outline.Add(points[Math.Max(lowest, highest)]);
        }
    }

    private int CountBefore(float x)
    {
        int low = 0, high = Points.Length;
        while (low < high)
        {
            int middle = (low + high) / 2;
            (low, high) = Points[middle].X < x ? (middle + 1, high) : (low, middle);
        }

        return low;
    }
}
