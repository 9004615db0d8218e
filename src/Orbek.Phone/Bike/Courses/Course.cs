using Orbek.Maps.Geo;

namespace Orbek.Phone.Bike.Courses;

/// <summary>
/// A line to ride along, open or closed, held as evenly spaced nodes. Distances are metres from its start.
/// </summary>
public sealed class Course
{
    private const double NominalSpacing = 2.5;

    /// <summary>
    /// Nodes to either side over which a change of direction is spread: a bike needs room to lean in. The
    /// points of a map's roads lie further apart, and would make it wobble.
    /// </summary>
    private const int LeanInNodes = 4, RoadLeanInNodes = 5;

    private const float OpenRoadLimit = 90;

    private readonly GeoPoint origin;
    private readonly Vector2[] nodes;
    private readonly float[] curvatures, speedLimits;

    /// <param name="line">Metres east and north of the origin.</param>
    /// <param name="limitAfter">The speed limit in km/h from a point of the line to the next.</param>
    private Course(GeoPoint origin, List<Vector2> line, bool isLoop, Func<int, float> limitAfter)
    {
        this.origin = origin;
        IsLoop = isLoop;
        line.Add(isLoop ? line[0] : line[^1]);
        double[] distances = new double[line.Count];
        for (int i = 1; i < line.Count; i++)
            distances[i] = distances[i - 1] + Vector2.Distance(line[i - 1], line[i]);

        Length = Math.Max(distances[^1], 0.01);
        Segments = (int)Math.Ceiling(Length / NominalSpacing);
        nodes = new Vector2[Segments + 1];
        speedLimits = new float[Segments + 1];
        for (int node = 0, leg = 0; node <= Segments; node++)
        {
            double distance = node * Spacing;
            while (leg < line.Count - 2 && distances[leg + 1] <= distance)
                leg++;

            double share = (distance - distances[leg]) / Math.Max(distances[leg + 1] - distances[leg], 1e-9);
            nodes[node] = Vector2.Lerp(line[leg], line[leg + 1], (float)Math.Min(share, 1));
            speedLimits[node] = limitAfter(leg) / (float)Units.KmhPerMetreASecond;
        }

        curvatures = Smooth(Smooth([.. Enumerable.Range(0, nodes.Length).Select(RawCurvature)]));
    }

    public bool IsLoop { get; }

    public double Length { get; }

    /// <summary>The number of stretches between nodes; a loop's last node is its first again.</summary>
    public int Segments { get; }

    public double Spacing => Length / Segments;

    /// <summary>A loop of straights and arcs; the start lies on the leg from the last corner to the first.</summary>
    public static Course Loop(GeoPoint start, IReadOnlyList<Corner> corners, float speedLimit = float.MaxValue) =>
        new(start, Corner.Outline(corners), isLoop: true, _ => speedLimit);

    /// <summary>A loop through the points, without a speed limit.</summary>
    public static Course Loop(IReadOnlyList<GeoPoint> points) =>
        new(points[0], [.. points.Select(point => Offset(points[0], point))], isLoop: true, _ => float.MaxValue);

    /// <summary>The way from the first point to the last.</summary>
    public static Course Road(IReadOnlyList<RoadPoint> points) => new(
        points[0].Position,
        [.. points.Select(point => Offset(points[0].Position, point.Position))],
        isLoop: false,
        leg => points[leg].SpeedLimit > 0 ? (float)points[leg].SpeedLimit : OpenRoadLimit);

    /// <summary>The angle from one direction to another in radians, positive to the right.</summary>
    internal static float TurnBetween(Vector2 from, Vector2 to) =>
        MathF.Atan2(from.Y * to.X - from.X * to.Y, Vector2.Dot(from, to));

    public GeoPoint PositionAt(double distance)
    {
        (int node, float share) = Locate(distance);
        return Place(Vector2.Lerp(nodes[node], nodes[node + 1], share));
    }

    /// <summary>One over the radius in metres, positive in a right-hand bend.</summary>
    public double CurvatureAt(double distance) => Sample(curvatures, distance);

    /// <summary>Metres a second.</summary>
    public double SpeedLimitAt(double distance) => speedLimits[Locate(distance).Node];

    /// <summary>Interpolates in a table that has a value for every node.</summary>
    public double Sample(float[] table, double distance)
    {
        (int node, float share) = Locate(distance);
        return float.Lerp(table[node], table[node + 1], share);
    }

    /// <summary>Where the course comes closest to a place, and by how many metres it misses it.</summary>
    /// <param name="within">How many metres from the start to search.</param>
    public (double Distance, double Gap) Nearest(GeoPoint point, double within = double.MaxValue)
    {
        Vector2 place = Offset(origin, point);
        int count = (int)Math.Clamp(within / Spacing, 1, Segments);
        int node = Enumerable.Range(0, count).MinBy(i => Vector2.DistanceSquared(nodes[i], place));
        return (node * Spacing, Vector2.Distance(nodes[node], place));
    }

    /// <summary>The box around the course, wider by so many metres on every side.</summary>
    public GeoBounds Bounds(float margin) => GeoBounds.Around(
    [
        Place(nodes.Aggregate(Vector2.Min) - new Vector2(margin)),
        Place(nodes.Aggregate(Vector2.Max) + new Vector2(margin)),
    ]);

    private static Vector2 Offset(GeoPoint from, GeoPoint to)
    {
        (double east, double north) = from.OffsetTo(to);
        return new Vector2((float)east, (float)north);
    }

    private GeoPoint Place(Vector2 offset) => origin.Moved(offset.X, offset.Y);

    private (int Node, float Share) Locate(double distance)
    {
        double along = IsLoop ? distance - Math.Floor(distance / Length) * Length : distance;
        double position = Math.Clamp(along / Spacing, 0, Segments);
        int node = Math.Min((int)position, Segments - 1);
        return (node, (float)(position - node));
    }

    private int NodeAt(int index) => IsLoop ? (index % Segments + Segments) % Segments : Math.Clamp(index, 0, Segments);

    private float RawCurvature(int node)
    {
        Vector2 before = nodes[node] - nodes[NodeAt(node - 1)], after = nodes[NodeAt(node + 1)] - nodes[node];
        return before == Vector2.Zero || after == Vector2.Zero ? 0 : TurnBetween(before, after) / (float)Spacing;
    }

    private float[] Smooth(float[] values)
    {
        int reach = IsLoop ? LeanInNodes : RoadLeanInNodes;
        float[] smooth = new float[values.Length];
        for (int node = 0; node < values.Length; node++)
        {
            for (int offset = -reach; offset <= reach; offset++)
                smooth[node] += values[NodeAt(node + offset)] / (2 * reach + 1);
        }

        return smooth;
    }
}
