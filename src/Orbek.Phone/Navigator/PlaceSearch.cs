using Orbek.Engine.Worlds;
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;

namespace Orbek.Phone.Navigator;

/// <summary>
/// Places by name and places by type near the rider. Indexes count in the list handed out last, which the rider sees,
/// even if a newer one is in.
/// </summary>
/// <param name="near">Where the rider is when a search begins.</param>
/// <param name="gasStation">What a fuel station without a name is called, in the navigator's language.</param>
/// <param name="tell">Tells the app that a list is in, by the name of its message.</param>
internal sealed class PlaceSearch(World world, Func<GeoPoint> near, Func<string> gasStation, Action<string> tell)
{
    public const string GasStationType = "gas_station";

    private const int MostPlaces = 20;

    /// <summary>Metres as the crow flies.</summary>
    private const double GasStationReach = 30_000;

    private readonly LatestQuestion nameSearch = new(world), typeSearch = new(world);
    private Place[]? found;
    private Place[] listed = [], placesOfType = [];
    private GeoPoint typeSearchCentre;

    /// <summary>The places of the type searched for last.</summary>
    public IReadOnlyList<Place> OfType => placesOfType;

    /// <summary>Answers with "OnDestinationsFoundMessage"; places of one title are given once.</summary>
    public void ByName(string query)
    {
        GeoPoint centre = near();
        nameSearch.Ask(
            region => region.Search(query, centre, MostPlaces),
            places =>
            {
                found = [.. places.Select(Translated).DistinctBy(place => place.Title)];
                tell("OnDestinationsFoundMessage");
            });
    }

    /// <summary>The titles of the places found last, in which indexes count from now on; null before any answer.</summary>
    public string[]? HandOut()
    {
        listed = found ?? [];
        return found?.Select(place => place.Title).ToArray();
    }

    public Place? Listed(int index) => listed.ElementAtOrDefault(index);

    /// <summary>Answers with "SearchByTypeCompleted". Gas stations are the one type it knows.</summary>
    public void ByType(string type)
    {
        GeoPoint centre = near();
        typeSearch.Ask(
            region => type == GasStationType ? region.FuelStationsNear(centre, GasStationReach) : [],
            places =>
            {
                (placesOfType, typeSearchCentre) = ([.. places.Take(MostPlaces).Select(Translated)], centre);
                tell("SearchByTypeCompleted");
            });
    }

    public Place? OfTypeAt(int index) => placesOfType.ElementAtOrDefault(index);

    /// <summary>Metres as the crow flies from where the search began; 0 where there is no such place.</summary>
    public double DistanceOfType(int index) => OfTypeAt(index)?.Position.DistanceTo(typeSearchCentre) ?? 0;

    private Place Translated(Place place) =>
        place.Name == Place.NamelessFuelStation ? place with { Name = gasStation() } : place;
}
