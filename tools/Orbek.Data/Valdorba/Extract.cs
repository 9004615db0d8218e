using Orbek.Maps.Geo;
using OsmSharp;
using OsmSharp.Streams;
using OsmSharp.Tags;

namespace Orbek.Data.Valdorba;

/// <summary>
/// An OpenStreetMap extract in the making, drawn in metres east and north of its origin. Ways that pass through the
/// very same point share a node there. Tags are written as <c>key=value|key=value</c>.
/// </summary>
public sealed class Extract(GeoPoint origin)
{
    private readonly Dictionary<Vector2, Node> nodes = [];
    private readonly List<Way> ways = [];
    private readonly List<Relation> relations = [];

    public GeoPoint PositionOf(Vector2 point) => origin.Moved(point.X, point.Y);

    /// <summary>Adds a node, or adds tags to the one that is there; a tag that it has keeps its value.</summary>
    public long Node(Vector2 point, string tags = "")
    {
        if (!nodes.TryGetValue(point, out Node? node))
        {
            (double latitude, double longitude) = PositionOf(point);
            node = new Node { Id = nodes.Count + 1, Latitude = latitude, Longitude = longitude, Tags = Parse("") };
            nodes[point] = node;
        }

        foreach (Tag tag in Parse(tags).Where(tag => !node.Tags.ContainsKey(tag.Key)))
            node.Tags.Add(tag);

        return node.Id!.Value;
    }

    public long Way(IEnumerable<Vector2> points, string tags)
    {
        ways.Add(new Way { Id = ways.Count + 1, Nodes = [.. points.Select(point => Node(point))], Tags = Parse(tags) });
        return ways.Count;
    }

    /// <summary>Adds an area from closed rings: its outline, then its holes.</summary>
    public void Area(IReadOnlyList<Vector2[]> rings, string tags)
    {
        if (rings.Count == 1)
        {
            Way(rings[0], tags);
            return;
        }

        Relation($"type=multipolygon|{tags}", [.. rings.Select(Member)]);

        RelationMember Member(Vector2[] ring, int i) => new(Way(ring, ""), i == 0 ? "outer" : "inner", OsmGeoType.Way);
    }

    public void Relation(string tags, params RelationMember[] members) =>
        relations.Add(new Relation { Id = relations.Count + 1, Members = members, Tags = Parse(tags) });

    public byte[] ToBytes()
    {
        // The writer insists on an edit history.
        OsmGeo[] all = [.. nodes.Values, .. ways, .. relations];
        foreach (OsmGeo item in all)
            (item.Version, item.ChangeSetId, item.UserId, item.UserName, item.TimeStamp) =
                (1, 1, 1, "", DateTime.UnixEpoch);

        using var stream = new MemoryStream();
        var target = new PBFOsmStreamTarget(stream, compress: true);
        target.RegisterSource(all);
        target.Pull();
        return stream.ToArray();
    }

    /// <summary>Of two values for a key, the later holds.</summary>
    private static TagsCollection Parse(string tags)
    {
        var parsed = new TagsCollection();
        foreach (string tag in tags.Split('|'))
        {
            if (tag.Split('=', 2) is [var key, var value])
                parsed.AddOrReplace(key, value);
        }

        return parsed;
    }
}
