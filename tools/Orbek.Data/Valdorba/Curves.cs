/*
 * Builds and measures polylines whose points are vectors in metres, x to the east and y to the
 * north. Guide points go through Smooth, which rounds them, and often on through Meander, which
 * bends the result; both finish in Spaced, which sets the points at even steps and keeps the two
 * ends. The other helpers offset a line, or find directions, distances and nearest points on it.
 * Nothing is stored between calls, and the lines passed in are left unchanged.
 */
namespace Orbek.Data.Valdorba;

/// <summary>Draughtsman's tools for lines that are measured in metres.</summary>
internal static class Curves
{
    /// <summary>Points from pairs of kilometres east and north.</summary>
    public static Vector2[] Km(params double[] pairs) => [.. pairs.Chunk(2).Select(pair => At(pair[0], pair[1]))];

    public static Vector2 At(double eastKm, double northKm) => new Vector2((float)eastKm, (float)northKm) * 1000;

    /// <summary>
    /// A smooth line from the first point to the last, drawn towards the others, with points a step apart.
    /// </summary>
    public static Vector2[] Smooth(IEnumerable<Vector2> guide, float step)
    {
        Vector2[] line = [.. guide];
        // Each round cuts every corner by replacing a side with its points at one and three
        // quarters, while the ends stay put. That doubles the number of points, so five rounds
        // turn 4 guide points into 128.
        for (int round = 0; round < 5; round++)
        {
            line =
            [
                line[0],
                .. line.Zip(line[1..]).SelectMany(side => new[]
                {
                    Vector2.Lerp(side.First, side.Second, 0.25f), Vector2.Lerp(side.First, side.Second, 0.75f),
                }),
                line[^1],
            ];
        }

        return Spaced(line, step);
    }

    /// <summary>Lets a line swing to both sides by up to so many metres, but not near its ends.</summary>
    public static Vector2[] Meander(Vector2[] line, float swing, float bendLength, int seed)
    {
        // The first gap stands for all of them, so the line should be evenly spaced, as Smooth
        // leaves it. Index times step is then the distance along the line.
        float step = Vector2.Distance(line[0], line[1]);
        return Spaced(
            [
                .. line.Select((point, i) =>
                {
                    // Measured from the nearer end, this is 0 there and reaches 1 after one and a
                    // half bend lengths, so the ends stay where other lines can meet them.
                    float calm = Noise.Ramp(0, bendLength * 1.5f, step * Math.Min(i, line.Length - 1 - i));
                    float aside = Noise.At(new Vector2(i * step, 0), bendLength, seed, octaves: 2);
                    return point + Left(DirectionAt(line, i)) * swing * calm * aside;
                }),
            ],
            step);
    }

    /// <summary>Guide points for a climb in hairpins.</summary>
    public static IEnumerable<Vector2> Hairpins(Vector2 from, Vector2 to, int count, float width)
    {
        Vector2 rise = (to - from) / count, side = Left(Vector2.Normalize(rise)) * width / 2;
        for (int i = 0; i < count; i++)
        {
            // Odd and even bends lie on opposite sides, and the noise varies their reach by up to
            // about 45 per cent. The two points yielded per bend lie at 0.2 and 0.8 of its share
            // of the climb.
            float reach = (i % 2 == 0 ? 1 : -1) * (1 + 0.45f * Noise.At(from + rise * i, 90, i));
            Vector2 apex = from + rise * (i + 0.5f) + side * reach;
            yield return apex - rise * 0.3f;
            yield return apex + rise * 0.3f;
        }
    }

    public static Vector2[] Beside(Vector2[] line, float metresLeft) =>
        [.. line.Select((point, i) => point + Left(DirectionAt(line, i)) * metresLeft)];

    /// <summary>
    /// Taken from the neighbours on both sides, or at an end from the single side there. The points
    /// used must differ, or there is no direction to normalise.
    /// </summary>
    public static Vector2 DirectionAt(Vector2[] line, int index) =>
        Vector2.Normalize(line[Math.Min(index + 1, line.Length - 1)] - line[Math.Max(index - 1, 0)]);

    /// <summary>
    /// A quarter turn anticlockwise: east (1, 0) becomes north (0, 1).
    /// </summary>
    public static Vector2 Left(Vector2 direction) => new(-direction.Y, direction.X);

    public static Vector2 Turned(Vector2 direction, float degrees) =>
        Vector2.Transform(direction, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));

    public static int IndexNear(Vector2[] line, Vector2 point) =>
        line.Index().MinBy(entry => Vector2.DistanceSquared(entry.Item, point)).Index;

    public static float DistanceTo(Vector2[] line, Vector2 point)
    {
        float least = float.MaxValue;
        for (int i = 1; i < line.Length; i++)
        {
            Vector2 side = line[i] - line[i - 1];
            // The clamp keeps the foot of the perpendicular within the side, so beyond an end the
            // distance is to the end point itself.
            float along = Math.Clamp(Vector2.Dot(point - line[i - 1], side) / side.LengthSquared(), 0, 1);
            least = Math.Min(least, Vector2.Distance(point, line[i - 1] + side * along));
        }

        return least;
    }

    private static Vector2[] Spaced(Vector2[] line, float step)
    {
        List<Vector2> spaced = [line[0]];
        // Metres from the start of the current side to the next point; what is left over carries
        // into the following side. With a step of 40 and sides of 100 and 60, points fall at 40
        // and 80, then 20 into the second side.
        float due = step;
        foreach ((Vector2 from, Vector2 to) in line.Zip(line[1..]))
        {
            float length = Vector2.Distance(from, to);
            for (; due < length; due += step)
                spaced.Add(Vector2.Lerp(from, to, due / length));

            due -= length;
        }

        // A last point less than half a step from the end gives way to the end itself, which
        // avoids a tiny final side.
        if (spaced.Count > 1 && Vector2.Distance(spaced[^1], line[^1]) < step / 2)
            spaced.RemoveAt(spaced.Count - 1);

        return [.. spaced, line[^1]];
    }
}
