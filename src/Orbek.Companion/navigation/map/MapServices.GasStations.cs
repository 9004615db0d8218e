using Orbek.Maps;

namespace Orbek.Companion.Navigation;

public sealed partial class MapServices : IPlaceSearch
{
    public const int RADIUS_M = 30_000;
    public const float RADIUS_KM = 30;

    // The web service answers each wording with somewhat different places.
    private static readonly string[] Queries = ["gas station", "gas stations", "gas_stations"];

    private MapQueries_Place[] m_PlacesResult = [];
    private int searchNumber;

    public MapQueries_Place[] GetQueryResult() => [.. m_PlacesResult];

    public void SearchGasStations()
    {
        int number = ++searchNumber, answers = 0;
        GeoPoint queryLocation = m_UserPosition;
        HashSet<MapQueries_Place> found = [];
        foreach (string query in Queries)
            MapLookup.Current.FindPlaces(query, queryLocation, RADIUS_M, AddToResultList);

        void AddToResultList(IReadOnlyList<Place> answer)
        {
            if (number != searchNumber)
                return;

            foreach (Place place in answer)
            {
                float kilometres = (float)(queryLocation.DistanceTo(place.Position) / 1000);
                if (kilometres <= RADIUS_KM)
                    found.Add(new(place.Id, place.Position.ToLongLat(), NameOf(place), place.Address, kilometres));
            }

            if (++answers == Queries.Length)
                FinishSearch([.. found.Order()]);
        }
    }

    public void PlaceResultsMarkers()
    {
        ResetMapLeaveUserMarker();
        MapWarmUp();
        m_MarkersManager.AddMarkersByType(m_PlacesResult, Markers_Manager.MarkersTypes.GAS_STATION);
        MapEndTuning();
    }

    private static string NameOf(Place place) =>
        place.Name == Place.NamelessFuelStation ? Localization.Get("places_nameless") : place.Name;

    private void FinishSearch(MapQueries_Place[] places)
    {
        m_PlacesResult = places;
        if (places.Length == 0)
        {
            this.Post(NotificationsNames.InvokeMapGasStationsNoResultPopup);
            return;
        }

        ActiveMapControl(false);
        this.Post(NotificationsNames.MapQueryCompleted);
    }

    private void MapQueryClosedEvent() => ActiveMapControl(true);
}
