namespace Orbek.Phone.Bike.Courses;

/// <summary>Where two straights meet, in metres from the start, and the radius of the arc that rounds it.</summary>
public readonly record struct Corner(float East, float North, float Radius)
{
    public Vector2 Point => new(East, North);

    /// <summary>The closed line from the start through the rounded corners, with a point every metre of arc.</summary>
    internal static List<Vector2> Outline(IReadOnlyList<Corner> turns)
    {
        Corner[] corners = [default, .. turns];
        int count = corners.Length;
        Vector2 LegAfter(int i) => corners[(i + 1) % count].Point - corners[i % count].Point;
        float Turn(int i) => Course.TurnBetween(LegAfter(i + count - 1), LegAfter(i));
        float Tangent(int i) => corners[i % count].Radius * MathF.Tan(MathF.Abs(Turn(i)) / 2);

        // Measured radii are rounded, so two arcs can claim more of the leg between them than there is.
        float FitAfter(int i) => MathF.Min(1, LegAfter(i).Length() / (Tangent(i) + Tangent(i + 1)));

        List<Vector2> line = [Vector2.Zero];
        for (int i = 1; i < count; i++)
        {
            float fit = MathF.Min(FitAfter(i - 1), FitAfter(i));
            float turn = Turn(i), radius = corners[i].Radius * fit;
            var direction = Vector2.Normalize(LegAfter(i - 1));
            Vector2 entry = corners[i].Point - direction * Tangent(i) * fit;
            Vector2 centre = entry + new Vector2(direction.Y, -direction.X) * MathF.CopySign(radius, turn);
            int steps = 1 + (int)MathF.Abs(turn * radius);
            for (int step = 0; step <= steps; step++)
                line.Add(Vector2.Transform(entry, Matrix3x2.CreateRotation(-turn * step / steps, centre)));
        }

        return line;
    }
}
