/*
 * Writes roads, lines and houses into an extract and records the ground they use, so that later
 * features can keep clear. Road adds heights and hands over to Line, which writes the way and
 * takes points along it without testing for room; House asks IsFree first and then takes its
 * centre. Callers share one seeded Random, so the sequence of their calls decides what each one
 * draws.
 */
namespace Orbek.Data.Valdorba;

/// <summary>Puts roads, houses and waters into an extract, and remembers which ground they have taken.</summary>
internal sealed class Survey(Extract extract)
{
    /// <summary>Metres.</summary>
    private const float Cell = 50;

    /// <summary>
    /// Filed by 50 m square, so that IsFree reads only the squares its radius can touch: for 21 m,
    /// four at most.
    /// </summary>
    private readonly Dictionary<(int X, int Y), List<Vector2>> taken = [];

    public Extract Extract => extract;

    public Random Random { get; } = new(1921);

    public float Between(float least, float most) => float.Lerp(least, most, Random.NextSingle());

    /// <summary>Adds a road with the height of each point; a tunnel keeps an even slope under the hill.</summary>
    public Vector2[] Road(Vector2[] line, string tags)
    {
        bool isTunnel = tags.Contains("tunnel=yes", StringComparison.Ordinal);
        float first = Terrain.HeightAt(line[0]), last = Terrain.HeightAt(line[^1]);
        foreach ((int i, Vector2 point) in line.Index())
        {
            // With ends at 300 and 340 m, five tunnel points get 300, 310, 320, 330 and 340.
            float height = isTunnel ? float.Lerp(first, last, i / (line.Length - 1f)) : Terrain.HeightAt(point);
            extract.Node(point, FormattableString.Invariant($"ele={height:0}"));
        }

        return Line(line, tags);
    }

    public Vector2[] Line(Vector2[] line, string tags)
    {
        extract.Way(line, tags);
        foreach ((Vector2 from, Vector2 to) in line.Zip(line[1..]))
        {
            float length = Vector2.Distance(from, to);
            // A 14 m stretch takes points at 0, 6 and 12 m.
            for (float along = 0; along <= length; along += 6)
                Take(Vector2.Lerp(from, to, along / length));
        }

        return line;
    }

    /// <summary>Adds a building unless something is in its way.</summary>
    public void House(Vector2 centre, Vector2 front, float width, float depth)
    {
        // A house of 28 by 13 needs 28 / 2 + 7 = 21 m around its centre, or it is dropped
        // silently.
        if (!IsFree(centre, Math.Max(width, depth) / 2 + 7))
            return;

        Vector2 x = front * width / 2, y = Curves.Left(front) * depth / 2;
        extract.Way([centre - x - y, centre + x - y, centre + x + y, centre - x + y, centre - x - y], "building=yes");
        Take(centre);
    }

    public bool IsFree(Vector2 point, float metres)
    {
        (int west, int south) = CellOf(point - new Vector2(metres));
        (int east, int north) = CellOf(point + new Vector2(metres));
        for (int x = west; x <= east; x++)
        {
            for (int y = south; y <= north; y++)
            {
                if (taken.GetValueOrDefault((x, y))?.Exists(other => Vector2.Distance(point, other) < metres) == true)
                    return false;
            }
        }

        // Depth is negative on land: for 21 m, -30 passes and -10 does not.
        return Terrain.DepthInLake(point) < -metres;
    }

    /// <summary>
    /// Floor keeps squares even across zero: -10 m falls in square -1, where a plain cast would
    /// give 0.
    /// </summary>
    private static (int X, int Y) CellOf(Vector2 point) =>
        ((int)MathF.Floor(point.X / Cell), (int)MathF.Floor(point.Y / Cell));

    private void Take(Vector2 point)
    {
        taken.TryAdd(CellOf(point), []);
        taken[CellOf(point)].Add(point);
    }
}
