using static Orbek.Data.Valdorba.Curves;

namespace Orbek.Data.Valdorba;

internal enum Side
{
    East,
    North,
    West,
    South,
}

/// <summary>Where a road leaves a settlement, and a guide point that makes it leave straight.</summary>
internal readonly record struct Gate(Vector2 Point, Vector2 Ahead);

/// <summary>
/// A town or a village: a crooked grid of streets around two main streets, whose four ends are its gates.
/// </summary>
/// <param name="blocksEast">Blocks from the middle to the east and west gates.</param>
/// <param name="blocksNorth">Blocks from the middle to the north and south gates.</param>
/// <param name="tilt">Degrees by which the grid is turned anticlockwise.</param>
internal sealed class Settlement(string name, string kind, Vector2 centre, int blocksEast, int blocksNorth, float tilt)
{
    /// <summary>Metres.</summary>
    private const float Block = 115, RoundaboutRadius = 24;

    private const int StepsPerBlock = 4;
    private const string Residential = "highway=residential|maxspeed=30";

    private readonly Dictionary<Side, string> mainStreets = [];
    private readonly List<Vector2[]> streets = [];

    public string Name => name;

    public Vector2 Centre => centre;

    private bool IsTown => kind == "town";

    /// <summary>Roughly the metres from the edge of the built-up area; negative outside.</summary>
    public float DepthAt(Vector2 point)
    {
        Vector2 local = Turned(point - centre, -tilt) / Block / new Vector2(blocksEast + 0.5f, blocksNorth + 0.5f);
        return (1 - local.Length()) * Block * (Math.Min(blocksEast, blocksNorth) + 0.5f);
    }

    /// <summary>A point of the grid, in blocks from the middle.</summary>
    public Vector2 Corner(float east, float north)
    {
        Vector2 point = centre + Turned(new Vector2(east, north) * Block, tilt);
        return point + new Vector2(Noise.At(point, 520, 7, octaves: 2), Noise.At(point, 520, 8, octaves: 2)) * 52;
    }

    /// <summary>Opens a gate to a road, whose class the main street behind it takes on.</summary>
    public Gate Open(Side side, string roadTags)
    {
        mainStreets[side] = $"{roadTags}|maxspeed=50";
        Vector2[] street = MainStreet(side);
        Vector2 outwards = DirectionAt(street, street.Length - 1);
        Vector2 point = IsTown ? Roundabout(street)[8] : street[^1];
        return new Gate(point, point + outwards * 220);
    }

    public void Draw(Survey survey)
    {
        survey.Extract.Node(Corner(0.3f, 0.3f), $"place={kind}|name={name}");
        string[] pool = [.. Names.Streets];
        survey.Random.Shuffle(pool);
        Queue<string> names = new(pool);
        DrawMainStreets(survey, names);
        foreach (bool isRow in new[] { true, false })
        {
            (int along, int across) = isRow ? (blocksEast, blocksNorth) : (blocksNorth, blocksEast);
            foreach (int line in Enumerable.Range(1 - across, 2 * across - 1).Where(line => line != 0))
            {
                float reach = along * MathF.Sqrt(1 - (float)line * line / (across * across));
                DrawStreet(survey, names, isRow, line, -End(reach), End(reach));
            }
        }

        // A street ends at a corner, or half a block beyond one.
        float End(float reach) => Math.Max(1, MathF.Round(2 * reach * survey.Between(0.68f, 1)) / 2);
    }

    public void DrawHouses(Survey survey)
    {
        Vector2 garden = Corner(-0.5f, 0.5f);
        survey.Extract.Way(
            [Corner(-0.88f, 0.12f), Corner(-0.12f, 0.12f), Corner(-0.12f, 0.88f), Corner(-0.88f, 0.88f),
                Corner(-0.88f, 0.12f)],
            "leisure=park");
        foreach (Vector2[] street in streets)
        {
            for (int i = 0; i < street.Length * 2; i++)
            {
                Vector2 front = DirectionAt(street, i / 2);
                Vector2 plot = street[i / 2] + Left(front) * (i % 2 == 0 ? 1 : -1) * survey.Between(19, 24);
                float density = 0.5f + DepthAt(plot) / 350;
                if (survey.Random.NextSingle() < density && Vector2.Distance(plot, garden) > Block * 0.55f)
                    survey.House(plot, front, survey.Between(13, 23), survey.Between(11, 18));
            }
        }
    }

    private void DrawMainStreets(Survey survey, Queue<string> names)
    {
        string[] titles = [IsTown ? "Corso Italia" : "Via Roma", names.Dequeue()];
        foreach (Side side in Enum.GetValues<Side>())
        {
            Vector2[] street = MainStreet(side);
            string tags = mainStreets.GetValueOrDefault(side, Residential);
            streets.Add(survey.Road(street, $"{tags}|name={titles[(int)side % 2]}"));
            if (IsTown)
                survey.Road(Roundabout(street), $"{tags}|junction=roundabout|name=|maxspeed=30");
        }

        if (!IsTown)
            return;

        // The ring road joins each roundabout to the next.
        foreach (Side side in Enum.GetValues<Side>())
        {
            Vector2[] from = Roundabout(MainStreet(side)), to = Roundabout(MainStreet((Side)(((int)side + 1) % 4)));
            Vector2 bend = centre + (from[8] - centre + (to[8] - centre)) * 0.84f;
            Vector2[] guide =
                [from[12], from[12] + (from[12] - from[4]) * 5, bend, to[4] + (to[4] - to[12]) * 5, to[4]];
            survey.Road(Smooth(guide, 25), $"highway=secondary|maxspeed=70|name={Names.RingRoads[(int)side]}");
        }
    }

    private void DrawStreet(Survey survey, Queue<string> names, bool isRow, int line, float from, float to)
    {
        const int oldTown = 3;
        string tags = $"{Residential}|name={names.Dequeue()}";
        if (IsTown && Math.Abs(line) < oldTown)
        {
            Add(from, -oldTown, tags);
            Add(-oldTown, oldTown, $"{tags}|oneway={(line % 2 == 0 == line > 0 ? "yes" : "-1")}");
            Add(oldTown, to, tags);
        }
        else if (IsTown && Math.Abs(line) > oldTown && from <= -4 && to >= 4)
        {
            // Outside the old town a street is broken somewhere, which makes blocks of all sizes.
            int gap = survey.Random.Next(-3, 3);
            Add(from, gap, tags);
            Add(gap + 1, to, $"{Residential}|name={names.Dequeue()}");
        }
        else
        {
            Add(from, to, tags);
        }

        void Add(float start, float end, string streetTags) =>
            streets.Add(survey.Road(Street(Along(start), Along(end)), streetTags));

        Vector2 Along(float blocks) => isRow ? new(blocks, line) : new(line, blocks);
    }

    private Vector2[] MainStreet(Side side) => Street(Vector2.Zero, side switch
    {
        Side.East => new Vector2(blocksEast + 0.5f, 0),
        Side.North => new Vector2(0, blocksNorth + 0.5f),
        Side.West => new Vector2(-blocksEast - 0.5f, 0),
        _ => new Vector2(0, -blocksNorth - 0.5f),
    });

    /// <summary>Quarter blocks are exact in binary, so two streets meet in the very same point.</summary>
    private Vector2[] Street(Vector2 from, Vector2 to)
    {
        Vector2 step = new Vector2(Math.Sign(to.X - from.X), Math.Sign(to.Y - from.Y)) / StepsPerBlock;
        int steps = (int)(Vector2.Distance(from, to) * StepsPerBlock);
        return [.. Enumerable.Range(0, steps + 1).Select(i => from + step * i).Select(at => Corner(at.X, at.Y))];
    }

    /// <summary>Sixteen sides anticlockwise, beginning and ending at the street's end.</summary>
    private static Vector2[] Roundabout(Vector2[] street)
    {
        Vector2 radius = DirectionAt(street, street.Length - 1) * RoundaboutRadius;
        Vector2 end = street[^1];
        return [end, .. Enumerable.Range(1, 15).Select(i => end + radius - Turned(radius, i * 22.5f)), end];
    }
}
