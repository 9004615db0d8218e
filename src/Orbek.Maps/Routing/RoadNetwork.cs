using NetTopologySuite.Index.Strtree;
using Orbek.Maps.Geo;

namespace Orbek.Maps.Routing;

/// <summary>The roads that a motorcycle may use.</summary>
internal sealed class RoadNetwork
{
    /// <summary>Metres.</summary>
    private const double FirstRadius = 60, Tie = 0.05, WidestRadius = 100_000;

    private readonly STRtree<Edge> index = new();

    public RoadNetwork(Edge[] edges)
    {
        Edges = edges;
        foreach (Edge edge in edges)
            index.Insert(GeoBounds.Around(edge.Line.Points).Envelope, edge);

        index.Build();
        MarkMainNetwork();
    }

    public Edge[] Edges { get; }

    /// <summary>At least the edges that come within so many metres.</summary>
    public IList<Edge> Around(GeoPoint position, double radius) =>
        index.Query(GeoBounds.Around(position, radius).Envelope);

    /// <summary>
    /// The nearest point of a road within so many metres: none, one, or at a junction one for each road.
    /// </summary>
    public RoadSpot[] Nearest(GeoPoint position, double reach, Func<Edge, bool>? accept = null)
    {
        if (!double.IsFinite(position.Latitude + position.Longitude))
            return [];

        for (double radius = Math.Min(FirstRadius, reach); ; radius = Math.Min(radius * 4, reach))
        {
            bool everywhere = radius > WidestRadius;
            IList<Edge> around = everywhere ? Edges : Around(position, radius);
            (Edge Edge, Foot Foot)[] feet =
                [.. around.Where(accept ?? (_ => true)).Select(edge => (edge, edge.Line.Locate(position)))];
            double least = feet.Length > 0 ? feet.Min(at => at.Foot.Aside) : double.MaxValue;
            if (least <= (everywhere ? reach : radius))
                return [.. feet.Where(at => at.Foot.Aside <= least + Tie).Select(SpotOf)];
            if (everywhere || radius >= reach)
                return [];
        }

        static RoadSpot SpotOf((Edge Edge, Foot Foot) at) => new(at.Edge, at.Foot.Along);
    }

    /// <summary>
    /// Finds the largest set of junctions that all reach each other, trying from the best roads first.
    /// </summary>
    private void MarkMainNetwork()
    {
        const int attempts = 20;
        ILookup<Junction, Junction> before =
            Edges.SelectMany(edge => edge.Arcs).ToLookup(arc => arc.To, arc => arc.From);
        HashSet<Junction> seen = [], main = [];
        IEnumerable<Junction> seeds = Edges.OrderByDescending(edge => edge.Arcs[0].From.Exits.Count > 2)
            .ThenBy(edge => edge.Road.IsOneWay)
            .ThenBy(edge => edge.Road.Class)
            .Select(edge => edge.Arcs[0].From);
        foreach (Junction seed in seeds.Where(seed => !seen.Contains(seed)).Take(attempts))
        {
            HashSet<Junction> both = Reach(seed, junction => junction.Exits.Select(exit => exit.To));
            both.IntersectWith(Reach(seed, junction => before[junction]));
            seen.UnionWith(both);
            if (both.Count > main.Count)
                main = both;
            if (main.Count * 2 > before.Count)
                break;
        }

        // A network of nothing but one-way stubs has no such set; then every road is as good as another.
        foreach (Edge edge in Edges)
            edge.IsConnected = main.Count < 2 || (main.Contains(edge.Arcs[0].From) && main.Contains(edge.Arcs[0].To));
    }

    private static HashSet<Junction> Reach(Junction seed, Func<Junction, IEnumerable<Junction>> neighbours)
    {
        HashSet<Junction> reached = [seed];
        Stack<Junction> open = new([seed]);
        while (open.TryPop(out Junction? junction))
        {
            foreach (Junction next in neighbours(junction))
            {
                if (reached.Add(next) && !next.IsBarrier)
                    open.Push(next);
            }
        }

        return reached;
    }
}
