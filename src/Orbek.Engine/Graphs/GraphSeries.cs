using Orbek.Engine.Drawing;

namespace Orbek.Engine.Graphs;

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

    /// <summary>
    /// The two ends, and between them the lowest and the highest point of each column of that width, in their order.
    /// However long the series, that bounds the work of drawing it and loses no peak.
    /// </summary>
    public Vector2[] Thin(float columnWidth)
    {
        Vector2[] points = Points;
        if (points.Length <= 2)
            return points;

        List<Vector2> outline = [points[0]];
        for (int next = 1, last = points.Length - 1; next < last;)
        {
            float columnEnd = points[next].X + columnWidth;
            int lowest = next, highest = next;
            for (next++; next < last && points[next].X < columnEnd; next++)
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

        return [.. outline, points[^1]];
    }
}
