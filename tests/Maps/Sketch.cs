/*
 * Collects ways, nodes and turn restrictions given in metres east and north of a fixed point, then
 * turns them into a region, a request or a route. Way and Node return the ids that Restrict needs,
 * so the roads have to be drawn first. Import writes the drawing out as bytes and reads it back
 * through Region, so a test covers the reading of the file as well.
 */
using Orbek.Data.Valdorba;
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;
using Orbek.Maps.Routing;
using OsmSharp;

namespace Orbek.Tests.Maps;

/// <summary>A tiny map for one test, drawn in metres.</summary>
internal sealed class Sketch
{
    public const string Street = "highway=residential";

    public Extract Extract { get; } = new(new GeoPoint(45, 9));

    public GeoPoint this[float east, float north] => Extract.PositionOf(new Vector2(east, north));

    public long Way(string tags, params (float East, float North)[] points) =>
        Extract.Way(points.Select(point => new Vector2(point.East, point.North)), tags);

    public long Node(string tags, float east, float north) => Extract.Node(new Vector2(east, north), tags);

    public void Restrict(string tags, long from, long via, OsmGeoType viaType, long to) => Extract.Relation(
        $"type=restriction|{tags}",
        new(from, "from", OsmGeoType.Way),
        new(via, "via", viaType),
        new(to, "to", OsmGeoType.Way));

    public Region Import() => Region.Import(new MemoryStream(Extract.ToBytes()));

    public RouteRequest Shortest((float East, float North) from, (float East, float North) to) =>
        new(this[from.East, from.North], this[to.East, to.North]) { Preference = RoutePreference.Shortest };

    /// <summary>
    /// Builds a new region on each call, and fails the test unless exactly one route is found.
    /// </summary>
    public Route Route(RouteRequest request) => Assert.Single(Import().Router.Find(request).Routes);
}
