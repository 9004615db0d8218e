namespace Orbek.Maps.Geo;

/// <summary>The point of a line that is nearest to a position.</summary>
/// <param name="Along">Metres from the line's beginning.</param>
/// <param name="Aside">Metres between the position and the line.</param>
public readonly record struct Foot(double Along, double Aside);

/// <summary>A line on the ground, of one point or more, measured in metres from its beginning.</summary>
public sealed class Polyline
{
    private readonly GeoPoint[] points;
    private readonly double[] distances;

    public Polyline(IEnumerable<GeoPoint> points)
    {
        this.points = [.. points];
        distances = new double[this.points.Length];
        for (int i = 1; i < distances.Length; i++)
            distances[i] = distances[i - 1] + this.points[i - 1].DistanceTo(this.points[i]);
    }

    public IReadOnlyList<GeoPoint> Points => points;

    /// <summary>How far along each point lies.</summary>
    public IReadOnlyList<double> Distances => distances;

    public double Length => distances[^1];

    public GeoPoint PointAt(double along)
    {
        (int index, int next, double fraction) = SegmentAt(along);
        return points[index].Towards(points[next], fraction);
    }

    /// <summary>Degrees clockwise from north.</summary>
    public double HeadingAt(double along)
    {
        (int index, int next, _) = SegmentAt(along);
        return points[index].HeadingTo(points[next]);
    }

    /// <summary>
    /// Drops a position onto the line. Limiting the stretch keeps a rider on the right pass of a line that meets
    /// itself.
    /// </summary>
    public Foot Locate(GeoPoint position, double from = 0, double to = double.PositiveInfinity)
    {
        int first = SegmentAt(from).Index, last = SegmentAt(to).Next;
        var nearest = new Foot(distances[first], position.DistanceTo(points[first]));
        for (int i = first; i < last; i++)
        {
            double fraction = position.FractionAlong(points[i], points[i + 1]);
            double aside = position.DistanceTo(points[i].Towards(points[i + 1], fraction));
            if (aside < nearest.Aside)
                nearest = new Foot(double.Lerp(distances[i], distances[i + 1], fraction), aside);
        }

        return nearest;
    }

    /// <summary>Reads between values that are given point by point.</summary>
    internal double Interpolate(double[] values, double along)
    {
        (int index, int next, double fraction) = SegmentAt(along);
        return double.Lerp(values[index], values[next], fraction);
    }

    internal (int Index, int Next, double Fraction) SegmentAt(double along)
    {
        if (points.Length == 1)
            return (0, 0, 0);

        int found = Array.BinarySearch(distances, along);
        int index = Math.Clamp(found < 0 ? ~found - 1 : found, 0, points.Length - 2);
        double length = distances[index + 1] - distances[index];
        return (index, index + 1, length > 0 ? Math.Clamp((along - distances[index]) / length, 0, 1) : 0);
    }
}
