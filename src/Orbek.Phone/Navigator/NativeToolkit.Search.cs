/*
 * Starts searches by name or by type and lets the app read the results index by index. The
 * searches run in the background, so results are there to read once the matching message has been
 * sent. Name indexes count in the list last handed out, type indexes in the latest answer.
 */
using Orbek.Maps.Regions;

namespace Orbek.Phone.Navigator;

// Places by name, and places by type.
public sealed partial class NativeToolkit
{
    /// <summary>Outside every valid latitude and longitude.</summary>
    private const float NoCoordinate = 270;

    public void startDestinationSearch(string query) => search.ByName(query);

    /// <inheritdoc cref="PlaceSearch.HandOut"/>
    public string[]? getAddressFoundArray() => search.HandOut();

    public float getDestinationLatitude(int index) => LatitudeOf(search.Listed(index));

    public float getDestinationLongitude(int index) => LongitudeOf(search.Listed(index));

    public void searchByType(string type) => search.ByType(type);

    public int getSearchTypeResultCount() => search.OfType.Count;

    public float getSearchTypeLatitude(int index) => LatitudeOf(search.OfTypeAt(index));

    public float getSearchTypeLongitude(int index) => LongitudeOf(search.OfTypeAt(index));

    public string getSearchTypeName(int index) => search.OfTypeAt(index)?.Name ?? "";

    public string getSearchTypeAddress(int index) => search.OfTypeAt(index)?.Address ?? "";

    /// <summary>Metres as the crow flies.</summary>
    public float getSearchTypeDistance(int index) => (float)search.DistanceOfType(index);

    /// <summary>
    /// A tapped pin passes its index to goToPlaceTypeFound, which asks for a route at once.
    /// </summary>
    public void showPlaceTypeOnMap() => Map.ShowGasStations(search.OfType, goToPlaceTypeFound);

    public void hidePlaceTypeOnMap() => Map.HideGasStations();

    public void goToPlaceTypeFound(int placeIndex)
    {
        // Cleared first, so that the place becomes the only stop instead of joining earlier ones.
        plan.Clear();
        if (search.OfTypeAt(placeIndex) is { } place)
            plan.Append(new Stop(place.Position, place.Name));

        calculateRoute();
    }

    /// <summary>
    /// The cast to a nullable float keeps a missing place null until it is replaced by 270.
    /// </summary>
    private static float LatitudeOf(Place? place) => (float?)place?.Position.Latitude ?? NoCoordinate;

    private static float LongitudeOf(Place? place) => (float?)place?.Position.Longitude ?? NoCoordinate;
}
