using Orbek.Engine.Layout;

namespace Orbek.Engine.Drawing;

/// <summary>A smooth closed curve through points, y up, each at a known fraction of the way round.</summary>
public sealed class Spline
{
    // The share of the way, to either side, over which a direction is taken.
    private const float TangentReach = 0.003f;

    private readonly Vector2[] points;
    private readonly float[] fractions;

    /// <param name="points">At least two; the curve returns from the last to the first.</param>
    /// <param name="fractions">One for each point, rising from 0 to at most 1.</param>
    public Spline(IEnumerable<Vector2> points, IEnumerable<float> fractions)
    {
        this.points = [.. points];
        this.fractions = [.. fractions, 1];
        if (this.points.Length < 2 || this.fractions.Length != this.points.Length + 1)
            throw new ArgumentException("A spline needs two points or more, and a fraction for each.");

        Bounds = Rect.Between(this.points.Aggregate(Vector2.Min), this.points.Aggregate(Vector2.Max));
    }

    public Rect Bounds { get; }

    /// <summary>The share of the way from one fraction on to another: across 0 if need be, and 1 if equal.</summary>
    public static float ShareBetween(float from, float to) => to > from ? to - from : to + 1 - from;

    /// <summary>Fractions outside 0 to 1 go on round the curve.</summary>
    public Vector2 PointAt(float fraction)
    {
        fraction -= MathF.Floor(fraction);
        int found = Array.BinarySearch(fractions, fraction);
        int index = Math.Clamp(found >= 0 ? found : ~found - 1, 0, points.Length - 1);
        float span = fractions[index + 1] - fractions[index];
        float t = span > 0 ? (fraction - fractions[index]) / span : 0;

        // A cubic whose tangent at each point is parallel to the line between that point's neighbours.
        Vector2 a = Point(index - 1), b = Point(index), c = Point(index + 1), d = Point(index + 2);
        return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    /// <summary>The unit vector along the curve.</summary>
    public Vector2 DirectionAt(float fraction) =>
        Vector2.Normalize(PointAt(fraction + TangentReach) - PointAt(fraction - TangentReach));

    /// <summary>The factor by which the curve fits a room of that size.</summary>
    public float ScaleToFit(Vector2 room) => Math.Min(room.X / Bounds.Size.X, room.Y / Bounds.Size.Y);

    private Vector2 Point(int index) => points[(index + points.Length) % points.Length];
}
