/*
 * Samples a quantity on a square grid once, in the constructor, and then answers for any number of
 * levels from the stored values. Trace links the crossings of neighbouring squares into closed
 * rings, which Rings returns as they come and Areas sorts into outlines and their holes. Both
 * simplify the points at the very end, after the nesting has been worked out on the full rings.
 */
using NetTopologySuite.Algorithm;
using NetTopologySuite.Geometries;
using NetTopologySuite.Simplify;

namespace Orbek.Data.Valdorba;

/// <summary>Traces where a quantity that is known everywhere crosses a level, by marching squares.</summary>
internal sealed class Isolines
{
    private readonly Vector2 corner;
    private readonly float cell;
    private readonly float[,] values;

    public Isolines(Vector2 southWest, Vector2 northEast, float cell, Func<Vector2, float> quantity)
    {
        corner = southWest;
        this.cell = cell;
        Vector2 size = (northEast - southWest) / cell;
        // One more value than cells each way: 4,500 m in cells of 20 m makes 225 cells and 226
        // values. A part of a cell left over at the far edges is cut off.
        values = new float[(int)size.X + 1, (int)size.Y + 1];
        for (int x = 0; x <= (int)size.X; x++)
        {
            for (int y = 0; y <= (int)size.Y; y++)
            {
                // A low rim closes every ring.
                bool isRim = x == 0 || y == 0 || x == (int)size.X || y == (int)size.Y;
                values[x, y] = isRim ? -1e6f : quantity(PointOf((x, y)));
            }
        }
    }

    /// <summary>The areas above a level, each as its outline followed by its holes.</summary>
    public IEnumerable<Vector2[][]> Areas(float level)
    {
        Polygon[] rings = [.. Trace(level)];
        // High ground on the left makes a ring around it run anticlockwise, and a ring around a
        // hollow clockwise. Sorting by area lets the lookup below find the smallest outline that
        // holds a hole, so a hole on an island goes to the island.
        Polygon[] outlines = [.. rings.Where(ring => Orientation.IsCCW(ring.Coordinates)).OrderBy(ring => ring.Area)];
        ILookup<Polygon?, Polygon> holes = rings.Except(outlines).ToLookup(hole =>
            outlines.FirstOrDefault(outline => outline.Area > hole.Area && outline.Contains(hole.Shell.StartPoint)));
        return outlines.Select(outline => holes[outline].Prepend(outline).Select(PointsOf).ToArray());
    }

    public IEnumerable<Vector2[]> Rings(float level) => Trace(level).Select(PointsOf);

    private static Vector2[] PointsOf(Polygon ring) =>
    [
        .. DouglasPeuckerLineSimplifier.Simplify(ring.Coordinates, 1.5)
            .Select(at => new Vector2((float)at.X, (float)at.Y)),
    ];

    /// <summary>Rings with the higher ground on their left; specks are left out.</summary>
    private IEnumerable<Polygon> Trace(float level)
    {
        // Maps the crossing where the line enters a square to the one where it leaves.
        // Neighbouring squares name a shared crossing by the same high and low corners, so one
        // square's exit is the next one's key.
        Dictionary<Crossing, Crossing> next = [];
        for (int x = 0; x < values.GetLength(0) - 1; x++)
        {
            for (int y = 0; y < values.GetLength(1) - 1; y++)
            {
                (int X, int Y)[] square = [(x, y), (x + 1, y), (x + 1, y + 1), (x, y + 1)];
                for (int side = 0; side < 4; side++)
                {
                    if (!IsHigh(side) || IsHigh(side + 1))
                        continue;

                    // Walks on anticlockwise past the low corners to the next high one. If only
                    // the south-west corner is high, the line enters at the bottom side and leaves
                    // at the left. If two opposite corners are high, each low corner is cut off
                    // separately and the high ground stays joined.
                    int other = side + 1;
                    while (!IsHigh(other + 1))
                        other++;

                    next[new Crossing(square[side], square[(side + 1) % 4])] =
                        new Crossing(square[(other + 1) % 4], square[other % 4]);
                }

                bool IsHigh(int index) => ValueOf(square[index % 4]) > level;
            }
        }

        // Following a ring removes its crossings, so later starts on the same ring find nothing
        // and yield none.
        foreach (Crossing start in next.Keys.ToArray())
        {
            List<Coordinate> ring = [];
            for (Crossing at = start; next.Remove(at, out Crossing following); at = following)
            {
                // With 10 at the high corner, 2 at the low one and a level of 6, the point lies
                // halfway. Beside the rim's huge negative value it lies almost on the high corner.
                float fraction = (ValueOf(at.High) - level) / (ValueOf(at.High) - ValueOf(at.Low));
                Vector2 point = Vector2.Lerp(PointOf(at.High), PointOf(at.Low), fraction);
                ring.Add(new Coordinate(point.X, point.Y));
            }

            if (ring.Count > 10)
                yield return new Polygon(new LinearRing([.. ring, ring[0]]));
        }
    }

    private float ValueOf((int X, int Y) index) => values[index.X, index.Y];

    private Vector2 PointOf((int X, int Y) index) => corner + new Vector2(index.X, index.Y) * cell;

    private readonly record struct Crossing((int X, int Y) High, (int X, int Y) Low);
}
