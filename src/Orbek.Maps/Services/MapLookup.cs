using Orbek.Engine.Worlds;
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;
using Orbek.Maps.Routing;

namespace Orbek.Maps.Services;

/// <summary>
/// Finds directions and places for a world's map screens: on the web where that is set up and answers, and otherwise
/// in the <see cref="LoadedRegion"/>. Every question gets exactly one answer, in a later frame.
/// </summary>
public sealed class MapLookup
{
    private static readonly WorldLocal<MapLookup> Instance = new(() => new MapLookup());

    private readonly World world = World.Current;

    private MapLookup()
    {
    }

    public static MapLookup Current => Instance.Value;

    public WebMapServices? Web { get; set; }

    /// <param name="answer">Gets the route's points; none where there is no route.</param>
    public void FindDirections(GeoPoint from, GeoPoint to, Action<IReadOnlyList<GeoPoint>> answer) => Ask(
        "directions",
        (web, cancel) => web.FindDirectionsAsync(from, to, cancel),
        region => region.Router.Find(new RouteRequest(from, to)).Best?.Line.Points ?? [],
        answer);

    /// <summary>
    /// The web and the region know one station by different identifiers, so only one of them answers: the region when
    /// a query was refused and the others found nothing.
    /// </summary>
    /// <param name="queries">The wordings for the web; a station comes once for each that finds it.</param>
    /// <param name="radius">Metres; some stations may lie farther.</param>
    public void FindFuelStations(string[] queries, GeoPoint near, int radius, Action<IReadOnlyList<Place>> answer) =>
        Ask(
            "place search",
            async (web, cancel) =>
                Together(await Task.WhenAll(queries.Select(query => web.FindPlacesAsync(query, near, radius, cancel)))),
            region => region.FuelStationsNear(near, radius),
            answer);

    private static Place[]? Together(IReadOnlyList<Place>?[] answers)
    {
        Place[] places = [.. answers.SelectMany(found => found ?? [])];
        return places.Length == 0 && answers.Contains(null) ? null : places;
    }

    private void Ask<T>(
        string service,
        Func<WebMapServices, CancellationToken, Task<IReadOnlyList<T>?>> onWeb,
        Func<Region, IReadOnlyList<T>> inRegion,
        Action<IReadOnlyList<T>> answer)
    {
        if (Web is { } web)
            world.Background.RunAsync(() => onWeb(web, world.Background.Quitting), WebAnswered, Failed);
        else
            AskRegion();

        void WebAnswered(IReadOnlyList<T>? found)
        {
            if (found is not null)
            {
                answer(found);
                return;
            }

            world.Log.Warning($"The {service} service gave no usable answer; the region answers instead.");
            AskRegion();
        }

        void AskRegion() =>
            LoadedRegion.Current.WhenReady(region => world.Background.Run(() => inRegion(region), answer, Failed));

        void Failed(Exception failure)
        {
            world.Log.Exception(failure);
            answer([]);
        }
    }
}
