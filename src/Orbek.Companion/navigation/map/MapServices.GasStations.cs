using Orbek.Companion.App.Bus;
using Orbek.Companion.Navigation.Places;
using Orbek.Maps.Regions;
using Orbek.Maps.Services;

namespace Orbek.Companion.Navigation.Map;

public sealed partial class MapServices : IPlaceSearch
{
    public const int RADIUS_M = 30_000;
    public const float RADIUS_KM = 30;

    // The web service answers each wording with somewhat different places.
    private static readonly string[] Queries = ["gas station", "gas stations", "gas_stations"];

    private readonly List<MapQueries_Place> m_PlacesResult = [];
    private int searchNumber;

    public MapQueries_Place[] GetQueryResult() => [.. m_PlacesResult];

    public void SearchGasStations()
    {
        int number = ++searchNumber;
        m_QueryLocation = m_UserPosition;
        m_PlacesResult.Clear();
        MapLookup.Current.FindFuelStations(Queries, m_QueryLocation, RADIUS_M, answer =>
        {
            if (number != searchNumber)
                return;

            AddToResultList(answer);
            FinishSearch();
        });
    }

    public void PlaceResultsMarkers()
    {
        ResetMapLeaveUserMarker();
        MapWarmUp();
        m_MarkersManager.AddMarkersByType(m_PlacesResult, Markers_Manager.MarkersTypes.GAS_STATION);
        MapEndTuning();
    }

    // The list calls it as the map does.
    private string NameOf(Place place) =>
        place.Name == Place.NamelessFuelStation ? m_MapView.NamelessFuelStation : place.Name;

    private void AddToResultList(IEnumerable<Place> answer)
    {
        foreach (Place found in answer)
        {
            float kilometres = (float)(m_QueryLocation.DistanceTo(found.Position) / 1000);
            var place = new MapQueries_Place(
                found.Id, found.Position.ToLongLat(), NameOf(found), found.Address, kilometres);
            if (kilometres <= RADIUS_KM && !m_PlacesResult.Contains(place))
                m_PlacesResult.Add(place);
        }
    }

    private void FinishSearch()
    {
        if (m_PlacesResult.Count == 0)
        {
            this.Post(NotificationsNames.InvokeMapGasStationsNoResultPopup);
            return;
        }

        m_PlacesResult.Sort();
        ActiveMapControl(false);
        this.Post(NotificationsNames.MapQueryCompleted);
    }

    private void MapQueryClosedEvent() => ActiveMapControl(true);
}
