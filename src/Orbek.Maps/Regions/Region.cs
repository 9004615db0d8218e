using NetTopologySuite.Index.Strtree;
using Orbek.Engine.Storage;
using Orbek.Maps.Geo;
using Orbek.Maps.Import;
using Orbek.Maps.Routing;

namespace Orbek.Maps.Regions;

/// <summary>A piece of the world: its roads, places and scenery. It never changes, so any thread may use it.</summary>
public sealed class Region
{
    private static readonly Lazy<Region> Packed = new(() =>
    {
        using Stream stream = new PackedResources(typeof(Region).Assembly).Open("Valdorba.osm.pbf")!;
        return Import(stream);
    });

    private readonly PlaceIndex index;

    internal Region(RoadNetwork network, Place[] places, GeoPoint[] speedCameras, List<Shape> shapes, string credit)
    {
        Network = network;
        Places = places;
        SpeedCameras = speedCameras;
        Attribution = credit;
        Router = new Router(network);
        index = new PlaceIndex(places);
        foreach (Shape shape in shapes)
            Shapes.Insert(shape.Extent, shape);

        Shapes.Build();
        Bounds = GeoBounds.Around(network.Edges.SelectMany(edge => edge.Line.Points));
        GeoPoint heart = places.Where(place => place.IsSettlement)
            .OrderBy(place => place.Kind)
            .ThenByDescending(place => network.Around(place.Position, 1000).Count)
            .FirstOrDefault()?.Position ?? Bounds.Centre;
        Home = network.Nearest(heart, double.PositiveInfinity, edge => edge.IsConnected)[0].Position;
    }

    /// <summary>The made-up hill country that is packed with the app; imported by whoever asks first.</summary>
    public static Region BuiltIn => Packed.Value;

    /// <summary>The box around its roads.</summary>
    public GeoBounds Bounds { get; }

    /// <summary>A point on a road in the middle of its chief settlement.</summary>
    public GeoPoint Home { get; }

    /// <summary>Whose data it is; shown on the map.</summary>
    public string Attribution { get; }

    public Router Router { get; }

    public IReadOnlyList<Place> Places { get; }

    public IReadOnlyList<GeoPoint> SpeedCameras { get; }

    internal RoadNetwork Network { get; }

    internal STRtree<Shape> Shapes { get; } = new();

    /// <summary>Reads an OpenStreetMap extract (<c>.osm.pbf</c>), reporting how far it is from 0 to 1.</summary>
    /// <exception cref="MapFileException">The file is of no use.</exception>
    public static Region Import(string path, Action<float>? progress = null)
    {
        using Stream stream = MapFile.Open(path);
        return Import(stream, progress);
    }

    /// <inheritdoc cref="Import(string, Action{float})"/>
    public static Region Import(Stream stream, Action<float>? progress = null) =>
        new RegionImporter(progress).Import(stream);

    /// <summary>
    /// Places by name, whatever its case and accents: the best match first and, among equals, the nearest.
    /// </summary>
    public IReadOnlyList<Place> Search(string query, GeoPoint near, int limit = 20) => index.Search(query, near, limit);

    /// <summary>The fuel stations within so many metres as the crow flies, nearest first.</summary>
    public IReadOnlyList<Place> FuelStationsNear(GeoPoint position, double radius) =>
    [
        .. Places.Where(place => place.Kind == PlaceKind.FuelStation && position.DistanceTo(place.Position) <= radius)
            .OrderBy(place => position.DistanceTo(place.Position)),
    ];

    /// <summary>The nearest road within so many metres.</summary>
    public Road? RoadAt(GeoPoint position, double reach = 30) =>
        Network.Nearest(position, reach) is [var spot, ..] ? spot.Edge.Road : null;
}
