namespace Orbek.Phone.Navigator;

// Places by name, and places by type.
public sealed partial class NativeToolkit
{
    /// <summary>Outside every valid latitude and longitude.</summary>
    private const float NoCoordinate = 270;

    private const string GasStationType = "gas_station";
    private const int MostPlaces = 20;

    /// <summary>Metres as the crow flies.</summary>
    private const double GasStationReach = 30_000;

    private readonly LatestQuestion nameSearch = new(world), typeSearch = new(world);
    private Place[]? found;
    private Place[] listed = [], placesOfType = [];
    private GeoPoint typeSearchCentre;

    public void startDestinationSearch(string query)
    {
        GeoPoint near = rider.Position;
        nameSearch.Ask(
            region => region.Search(query, near, MostPlaces),
            places =>
            {
                found = [.. places.Select(Translated).DistinctBy(place => place.Title)];
                Tell("OnDestinationsFoundMessage");
            });
    }

    /// <summary>An index counts in the list handed out last, which the rider sees, even if a newer one is in.</summary>
    public string[]? getAddressFoundArray()
    {
        listed = found ?? [];
        return found?.Select(place => place.Title).ToArray();
    }

    public float getDestinationLatitude(int index) => LatitudeOf(listed.ElementAtOrDefault(index));

    public float getDestinationLongitude(int index) => LongitudeOf(listed.ElementAtOrDefault(index));

    /// <summary>Gas stations are the one type it knows.</summary>
    public void searchByType(string type)
    {
        GeoPoint centre = rider.Position;
        typeSearch.Ask(
            region => type == GasStationType ? region.FuelStationsNear(centre, GasStationReach) : [],
            places =>
            {
                (placesOfType, typeSearchCentre) = ([.. places.Take(MostPlaces).Select(Translated)], centre);
                Tell("SearchByTypeCompleted");
            });
    }

    public int getSearchTypeResultCount() => placesOfType.Length;

    public float getSearchTypeLatitude(int index) => LatitudeOf(placesOfType.ElementAtOrDefault(index));

    public float getSearchTypeLongitude(int index) => LongitudeOf(placesOfType.ElementAtOrDefault(index));

    public string getSearchTypeName(int index) => placesOfType.ElementAtOrDefault(index)?.Name ?? "";

    public string getSearchTypeAddress(int index) => placesOfType.ElementAtOrDefault(index)?.Address ?? "";

    /// <summary>Metres as the crow flies.</summary>
    public float getSearchTypeDistance(int index) =>
        (float)(placesOfType.ElementAtOrDefault(index)?.Position.DistanceTo(typeSearchCentre) ?? 0);

    public void showPlaceTypeOnMap() => Map.ShowGasStations(placesOfType, goToPlaceTypeFound);

    public void hidePlaceTypeOnMap() => Map.HideGasStations();

    public void goToPlaceTypeFound(int placeIndex)
    {
        plan.Clear();
        if (placesOfType.ElementAtOrDefault(placeIndex) is { } place)
            plan.Append(new Stop(place.Position, place.Name));

        calculateRoute();
    }

    private static float LatitudeOf(Place? place) => (float?)place?.Position.Latitude ?? NoCoordinate;

    private static float LongitudeOf(Place? place) => (float?)place?.Position.Longitude ?? NoCoordinate;

    private Place Translated(Place place) =>
        place.Name == Place.NamelessFuelStation ? place with { Name = phrases.GasStation } : place;
}
