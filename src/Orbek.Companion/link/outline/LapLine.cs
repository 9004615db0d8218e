namespace Orbek.Companion.Link.Outline;

/// <summary>The lap line: across the outline at its first point, square to the way the outline runs there.</summary>
public sealed class LapLine
{
    /// <summary>Metres behind and ahead of the line over which the outline's way is taken, so that one stray point
    /// of a recorded outline does not turn the line.</summary>
    private const float Reach = 10;

    private readonly GeoPosition middle;
    private readonly Vector2 ahead;

    private LapLine(GeoPosition middle, Vector2 ahead) => (this.middle, this.ahead) = (middle, ahead);

    /// <summary>Null for an outline too short to tell a way.</summary>
    public static LapLine? Across(IReadOnlyList<CircuitPointInfo> outline)
    {
        if (outline.Count < 2)
            return null;

        CircuitPointInfo first = outline[0];
        Vector2 way = Beyond(outline, first, 1) - Beyond(outline, first, -1);
        return way.LengthSquared() > 0 ? new LapLine(first, Vector2.Normalize(way)) : null;
    }

    /// <summary>
    /// The line across a path at its first point, square to the way the path leaves it; null until the path has gone
    /// <see cref="Reach"/> from there.
    /// </summary>
    public static LapLine? Leaving(IReadOnlyList<GeoPosition> path)
    {
        for (int i = 1; i < path.Count; i++)
        {
            Vector2 way = CircuitSplineInfo.Flat(path[0], path[i]);
            if (way.Length() >= Reach)
                return new LapLine(path[0], Vector2.Normalize(way));
        }

        return null;
    }

    /// <summary>Metres from the line to a position, ahead of it and to the side of the outline.</summary>
    public (float Ahead, float Aside) Place(GeoPosition position)
    {
        (double latitude, double longitude) = position.Precise ?? (position.latitude, position.longitude);
        const double metresPerDegree = CircuitSplineInfo.EarthRadius * Math.PI / 180;
        var offset = new Vector2(
            (float)((longitude - middle.longitude) * metresPerDegree * Math.Cos(double.DegreesToRadians(middle.latitude))),
            (float)((latitude - middle.latitude) * metresPerDegree));
        return (Vector2.Dot(offset, ahead), MathF.Abs((offset.X * ahead.Y) - (offset.Y * ahead.X)));
    }

    /// <summary>The place so many metres behind the line's middle, on the way the outline runs there.</summary>
    public GeoPosition Behind(float metres)
    {
        const double metresPerDegree = CircuitSplineInfo.EarthRadius * Math.PI / 180;
        double latitude = middle.latitude - (metres * ahead.Y / metresPerDegree);
        double longitude = middle.longitude
            - (metres * ahead.X / (metresPerDegree * Math.Cos(double.DegreesToRadians(middle.latitude))));
        return new GeoPosition { latitude = (float)latitude, longitude = (float)longitude };
    }

    /// <summary>The first point at least <see cref="Reach"/> from the line's middle, one way round the outline.</summary>
    private static Vector2 Beyond(IReadOnlyList<CircuitPointInfo> outline, CircuitPointInfo first, int step)
    {
        int count = outline.Count;
        Vector2 flat = Vector2.Zero;
        for (int i = 1; i < count / 2 + 1; i++)
        {
            flat = CircuitSplineInfo.Flat(first, outline[((step * i) % count + count) % count]);
            if (flat.Length() >= Reach)
                break;
        }

        return flat;
    }
}
