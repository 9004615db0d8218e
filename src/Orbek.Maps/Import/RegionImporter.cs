/*
 * Turns a stream of OpenStreetMap data into a Region. Import has Read walk the elements and pass
 * each to AddNode, AddWay or AddRelation, then builds roads, places and shapes from what they
 * gathered. Ways find their points through the positions that earlier nodes left behind, and
 * relations find their rings through earlier ways, so the order of elements matters. The fields
 * pile up the state of one import, so an instance serves a single call.
 */
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;
using Orbek.Maps.Routing;
using OsmSharp;
using OsmSharp.Streams;

namespace Orbek.Maps.Import;

/// <summary>Reads an extract in one pass; as in every extract, nodes come first, then ways, then relations.</summary>
internal sealed class RegionImporter(Action<float>? progress)
{
    /// <summary>The share of the work that is done when the file has been read.</summary>
    private const float ReadingShare = 0.85f;

    /// <summary>
    /// Holds untagged nodes too, since a way may take its shape from nodes that carry no tags.
    /// </summary>
    private readonly Dictionary<long, GeoPoint> positions = [];
    /// <summary>
    /// Holds untagged ways too: a multipolygon may carry the tags while its member ways have none.
    /// </summary>
    private readonly Dictionary<long, long[]> ways = [];
    private readonly NetworkBuilder network = new();
    private readonly Gazetteer gazetteer = new();
    private readonly List<GeoPoint> speedCameras = [];
    private readonly List<Shape> shapes = [];
    private readonly List<GeoPoint[]> coast = [];
    private string attribution = "© OpenStreetMap contributors";

    public Region Import(Stream stream)
    {
        MapFile.Check(stream);
        Read(stream);
        RoadNetwork roads = network.Build(positions, speedCameras);
        // Region takes the nearest connected road as its home, so it cannot be built without an
        // edge.
        if (roads.Edges.Length == 0)
            throw new MapFileException(MapFileFault.NoRoads);

        shapes.AddRange(Sea.Beside(coast));
        var region = new Region(roads, gazetteer.Build(roads), [.. speedCameras], shapes, attribution);
        progress?.Invoke(1);
        return region;
    }

    private void Read(Stream stream)
    {
        var source = new PBFOsmStreamSource(stream);
        long length = stream.Length;
        for (int count = 0; Next(source) is { } item; count++)
        {
            var tags = new OsmTags(item.Tags);
            switch (item)
            {
                // A node without an id, or with a missing or impossible coordinate, matches no
                // case. Ways that name it then simply skip it in PointsOf.
                case Node { Id: { } id, Latitude: >= -90 and <= 90, Longitude: >= -180 and <= 180 } node:
                    AddNode(id, new GeoPoint(node.Latitude.Value, node.Longitude.Value), tags);
                    break;
                case Way { Id: { } id, Nodes: { } nodes }:
                    AddWay(id, nodes, tags);
                    break;
                case Relation { Members: { } members }:
                    AddRelation(item.Id ?? 0, members, tags);
                    break;
            }

            // Progress follows the bytes read, so halfway through the stream it reports 0.425. The
            // callback may throw to stop the import, as LoadedRegion does on quitting; being
            // outside Next, that is not mistaken for a damaged file.
            if (count % 4096 == 0)
                progress?.Invoke(ReadingShare * stream.Position / length);
        }
    }

    private static OsmGeo? Next(PBFOsmStreamSource source)
    {
        try
        {
            return source.MoveNext() ? source.Current() : null;
        }
        catch (Exception failure)
        {
            // The decoder has no exception of its own: a bad block fails wherever it first hurts.
            throw new MapFileException(MapFileFault.Damaged, failure);
        }
    }

    private void AddNode(long id, GeoPoint position, OsmTags tags)
    {
        positions[id] = position;
        if (tags.IsEmpty)
            return;

        network.AddNode(id, tags);
        if (tags.IsSpeedCamera)
            speedCameras.Add(position);

        gazetteer.Add('n', id, tags, [position]);
    }

    private void AddWay(long id, long[] nodes, OsmTags tags)
    {
        ways[id] = nodes;
        if (tags.IsEmpty)
            return;

        // Nodes without a known position drop out here, so there may be fewer points than nodes.
        // Two points left also prove that nodes is not empty, which the test of its ends below
        // relies on.
        GeoPoint[] points = PointsOf(nodes);
        if (points.Length < 2)
            return;

        gazetteer.Add('w', id, tags, points);
        if (tags.AsRoad() is { } road)
        {
            // Puts the nodes in the order of travel, so that 1, 2, 3 becomes 3, 2, 1 for both the
            // shape and the network.
            long[] driven = tags.IsReversed ? [.. Enumerable.Reverse(nodes)] : nodes;
            shapes.Add(new Shape(ShapeKind.Road, [tags.IsReversed ? PointsOf(driven) : points], road));
            // A closed road is still drawn, but no route can use it.
            if (road.IsOpen)
                network.AddRoad(id, road, driven);
        }
        else if (tags["natural"] == "coastline")
        {
            // The points keep their order, because Sea tells the water's side from it.
            coast.Add(points);
        }
        else if (tags.AsScenery() is { } kind && (!Shape.IsArea(kind) || nodes[0] == nodes[^1]))
        {
            shapes.Add(new Shape(kind, [points]));
        }
    }

    private void AddRelation(long id, RelationMember[] members, OsmTags tags)
    {
        switch (tags["type"])
        {
            case "restriction" or "restriction:motorcycle":
                network.AddRestriction(members, tags);
                break;
            case "multipolygon":
                // A closed ring repeats its first node, so even a triangle has four points;
                // anything shorter encloses nothing.
                GeoPoint[][] rings = [.. RingsOf(members).Select(PointsOf).Where(ring => ring.Length > 3)];
                if (rings.Length == 0)
                    break;

                gazetteer.Add('r', id, tags, rings[0]);
                if (tags.AsScenery() is { } kind && Shape.IsArea(kind))
                    shapes.Add(new Shape(kind, rings));
                break;
            case "attribution":
                // Only data that does not come from OpenStreetMap has this.
                attribution = tags["attribution"];
                break;
        }
    }

    /// <summary>Joins the member ways end to end; a ring that the extract's border has cut is left out.</summary>
    private IEnumerable<List<long>> RingsOf(RelationMember[] members)
    {
        // A member way that was not read counts as empty and is dropped with the single-node ones.
        List<long[]> loose =
        [
            .. members.Where(member => member.Type == OsmGeoType.Way)
                .Select(member => ways.GetValueOrDefault(member.Id, []))
                .Where(nodes => nodes.Length > 1),
        ];
        while (loose.Count > 0)
        {
            List<long> ring = [.. loose[0]];
            loose.RemoveAt(0);
            // Ways 1-2-3, 5-4-3 and 5-1 join like this: the second fits at 3 by its last node, so
            // it is reversed and its shared 3 skipped, giving 1-2-3-4-5; the third then closes the
            // ring at 1. If nothing fits, the ring stays open.
            while (ring[0] != ring[^1] && loose.Find(way => way[0] == ring[^1] || way[^1] == ring[^1]) is { } next)
            {
                loose.Remove(next);
                ring.AddRange((next[0] == ring[^1] ? next : Enumerable.Reverse(next)).Skip(1));
            }

            if (ring[0] == ring[^1])
                yield return ring;
        }
    }

    private GeoPoint[] PointsOf(IEnumerable<long> nodes) =>
        [.. nodes.Where(positions.ContainsKey).Select(node => positions[node])];
}
