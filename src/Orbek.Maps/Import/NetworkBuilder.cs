/*
 * Gathers roads, nodes and turn restrictions, then turns them into a road network. Build cuts the
 * roads into edges first, then applies the restrictions to those edges, and finally marks the
 * cameras on the network. All Add calls must precede it, since the cuts depend on how often all
 * roads together use a node. Edges pile up in the builder, so it serves for one Build.
 */
using System.Runtime.InteropServices;
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;
using Orbek.Maps.Routing;
using OsmSharp;

namespace Orbek.Maps.Import;

/// <summary>Cuts the open roads of an extract into edges that meet only at their ends.</summary>
internal sealed class NetworkBuilder
{
    /// <summary>Metres from a road within which a camera watches it.</summary>
    private const double CameraReach = 25;

    private readonly List<(long Id, Road Road, long[] Nodes)> roads = [];
    private readonly List<(RelationMember[] Members, bool IsOnly)> restrictions = [];
    /// <summary>
    /// How often roads name a node. More than once means a crossing, and a closed way A B C A
    /// counts A twice.
    /// </summary>
    private readonly Dictionary<long, int> uses = [];
    private readonly Dictionary<long, double> heights = [];
    private readonly HashSet<long> barriers = [];
    private readonly Dictionary<long, Junction> junctions = [];
    private readonly List<Edge> edges = [];

    public void AddNode(long id, OsmTags tags)
    {
        if (tags.Height is { } height)
            heights[id] = height;
        if (tags.IsBarrier)
            barriers.Add(id);
    }

    public void AddRoad(long id, Road road, long[] nodes)
    {
        roads.Add((id, road, nodes));
        foreach (long node in nodes)
            CollectionsMarshal.GetValueRefOrAddDefault(uses, node, out _)++;
    }

    public void AddRestriction(RelationMember[] members, OsmTags tags)
    {
        // A rule for motorcycles wins over the general one; one that exempts them in its except
        // tag is not kept.
        string rule = tags.First("restriction:motorcycle", "restriction");
        bool isOnly = rule.StartsWith("only_", StringComparison.Ordinal);
        if ((isOnly || rule.StartsWith("no_", StringComparison.Ordinal)) && !tags["except"].Contains("motorcycle"))
            restrictions.Add((members, isOnly));
    }

    public RoadNetwork Build(Dictionary<long, GeoPoint> positions, List<GeoPoint> speedCameras)
    {
        foreach ((long id, Road road, long[] nodes) in roads)
            Cut(id, road, nodes, positions);

        ILookup<long, Edge> byWay = edges.ToLookup(edge => edge.Way);
        foreach ((RelationMember[] members, bool isOnly) in restrictions)
            Restrict(members, isOnly, byWay);

        var network = new RoadNetwork([.. edges]);
        foreach (GeoPoint camera in speedCameras)
        {
            foreach (RoadSpot spot in network.Nearest(camera, CameraReach))
                spot.Edge.Cameras = [.. spot.Edge.Cameras, spot.Along];
        }

        return network;
    }

    /// <summary>
    /// With C shared by another road, the way A B C D becomes the edges A-B-C and C-D: a run ends
    /// at a shared node, a barrier or the last known node, and the next begins on that same node.
    /// </summary>
    private void Cut(long way, Road road, long[] nodes, Dictionary<long, GeoPoint> positions)
    {
        for (int start = 0, i = 0; i < nodes.Length; i++)
        {
            // A way that leaves the extract names nodes that are not in it.
            if (!positions.ContainsKey(nodes[i]))
            {
                start = i + 1;
                continue;
            }

            bool isLast = i == nodes.Length - 1 || !positions.ContainsKey(nodes[i + 1]);
            if (i == start || !(isLast || uses[nodes[i]] > 1 || barriers.Contains(nodes[i])))
                continue;

            long[] run = nodes[start..(i + 1)];
            edges.Add(new Edge(edges.Count, way, road, new Polyline(run.Select(node => positions[node])),
                JunctionAt(run[0]), JunctionAt(run[^1]))
            {
                // Heights go with the points one to one, so a single unknown height leaves the
                // edge without any.
                Heights = run.All(heights.ContainsKey) ? [.. run.Select(node => heights[node])] : null,
            });
            start = i;
        }

        // Edges that end at the same node receive the same Junction, which is what connects them.
        Junction JunctionAt(long node) =>
            CollectionsMarshal.GetValueRefOrAddDefault(junctions, node, out _) ??=
                new Junction(positions[node], barriers.Contains(node));
    }

    private void Restrict(RelationMember[] members, bool isOnly, ILookup<long, Edge> byWay)
    {
        long[] from = Ids("from", OsmGeoType.Way), via = Ids("via", OsmGeoType.Way), to = Ids("to", OsmGeoType.Way);
        // Unless exactly one via node is named, the pivot stays null and only via ways can lead
        // on.
        Junction? pivot = Ids("via", OsmGeoType.Node) is [var node] ? junctions.GetValueOrDefault(node) : null;
        foreach (Arc first in from.SelectMany(way => byWay[way]).SelectMany(edge => edge.Arcs))
        {
            if (via.Length > 0 || first.To == pivot)
                Follow([first]);
        }

        long[] Ids(string role, OsmGeoType type) =>
            [.. members.Where(member => member.Role == role && member.Type == type).Select(member => member.Id)];

        // Extends a path over the via ways until all are passed and the target way can be reached,
        // then notes it at the exits that it bars: for a no_ rule those that lead to the target,
        // for an only_ rule the others. With no via ways the first arc passes at once.
        void Follow(Arc[] path)
        {
            List<Arc> exits = path[^1].To.Exits;
            bool passedVia = via.All(way => path.Any(arc => arc.Edge.Way == way));
            if (passedVia && exits.Exists(exit => to.Contains(exit.Edge.Way)))
            {
                foreach (Arc exit in exits.Where(exit => Leads(exit) != isOnly))
                    exit.BarredAfter = [.. exit.BarredAfter, path];

                return;
            }

            foreach (Arc exit in exits.Where(exit => via.Contains(exit.Edge.Way)))
            {
                // No edge is used twice in a path, which ends the recursion on via ways that form
                // a loop.
                if (path.All(arc => arc.Edge != exit.Edge))
                    Follow([.. path, exit]);
            }

            // From a way to itself means turning back on it, not going on along it.
            bool Leads(Arc exit) =>
                to.Contains(exit.Edge.Way)
                    && (isOnly || exit.Edge.Way != path[^1].Edge.Way || exit.Edge == path[^1].Edge);
        }
    }
}
