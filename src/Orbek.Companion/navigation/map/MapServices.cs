using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Popup;
using Orbek.Companion.Link;
using Orbek.Engine.Layout;
using Orbek.Maps.Geo;
using Orbek.Maps.Services;
using Orbek.Maps.View;
using static Orbek.Companion.App.Bus.NotificationsNames;
using static Orbek.Companion.Navigation.Map.Markers_Manager;

namespace Orbek.Companion.Navigation.Map;

/// <summary>The map of the bikes without the navigator: gas stations, the parked bike, and the way to either.</summary>
public sealed partial class MapServices(MapView map) : Map_Manager(map)
{
    private readonly Route_Manager m_RouteManager = new(map);

    /// <summary>Where the rider was when he last asked for stations or directions.</summary>
    private GeoPoint m_QueryLocation;

    private GeoPoint m_QueryDestination;
    private MarkersTypes m_DestinationType;

    // Questions are numbered, and only the answer to the latest counts.
    private int directionsNumber;

    public required Func<MapMarker> m_MarkerMotorbikeTemplate { get; init; }

    public required Func<MapMarker> m_MarkerGasStationsTemplate { get; init; }

    /// <summary>Kept free of markers and route when the view is fitted to them.</summary>
    public Insets FitInsets { get; init; }

    /// <summary>No route leads to where the rider wanted to go.</summary>
    public event Action? NoRouteFound;

    protected override (string Name, string Handler)[] Subscriptions { get; } =
    [
        (MapDrawDirectionsPopup, nameof(SetDestinationPopup)),
        (MapQueryClosed, nameof(MapQueryClosedEvent)),
        (ReadyToDestroy, nameof(BeforeDestructionEvent)),
    ];

    public void SearchMotorbike()
    {
        if (MavrellSelector.GetInstance().GetMyBikeSavedGps() is { } parked)
            SearchDirections(parked.GetLongLat().ToGeoPoint(), MarkersTypes.MOTORBIKE);
        else
            this.Post(InvokeMapBikePositionUnavailablePopup);
    }

    /// <summary>Brings the whole route back into view.</summary>
    public void ShowDirections()
    {
        StopFollowing();
        FitView();
    }

    public void ResetMapLeaveUserMarker()
    {
        ResetMap();
        m_MarkersManager.CreateUserMarker(m_UserPosition);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_MarkersManager.AddMarkerTemplate(MarkersTypes.GAS_STATION, m_MarkerGasStationsTemplate);
        m_MarkersManager.AddMarkerTemplate(MarkersTypes.MOTORBIKE, m_MarkerMotorbikeTemplate);
    }

    protected override void OnTeardown() => DropAnswers();

    private void SetDestinationPopup(Notification notification)
    {
        if (((PopupButtonDirections)notification.Publisher).GetDestination() is { } place)
            SearchDirections(place.GetPosition().ToGeoPoint(), MarkersTypes.GAS_STATION);
    }

    private void SearchDirections(GeoPoint destination, MarkersTypes destinationType)
    {
        int number = ++directionsNumber;
        (m_QueryLocation, m_QueryDestination, m_DestinationType) = (m_UserPosition, destination, destinationType);
        MapLookup.Current.FindDirections(m_QueryLocation, m_QueryDestination, points =>
        {
            if (number == directionsNumber)
                OnDirectionsFounds(points);

            // Whatever came of it, the search for the bike is over.
            if (destinationType == MarkersTypes.MOTORBIKE && !IsDestroyed)
                this.Post(MapButtonBikeRelease);
        });
    }

    private void OnDirectionsFounds(IReadOnlyList<GeoPoint> points)
    {
        if (points.Count == 0)
        {
            NoRouteFound?.Invoke();
            return;
        }

        ResetMapLeaveUserMarker();
        MapWarmUp();
        m_RouteManager.SetRoutePoints(points);
        m_RouteManager.DrawRoute();
        m_MarkersManager.AddMarkerByType(m_QueryDestination, m_DestinationType);
        MapEndTuning();
    }

    private void ResetMap()
    {
        m_MarkersManager.RemoveAllMarkers();
        m_RouteManager.RemoveRoute();
        this.Post(MapButtonResetRelease);
    }

    private void MapWarmUp()
    {
        StopFollowing();
        this.Post(MapButtonResetActive);
        ActiveMapControl(true);
    }

    private void MapEndTuning()
    {
        FitView();
        m_MarkersManager.ActiveUserMarker();
        m_MarkersManager.ActiveMarkers();
        this.Post(MapReady);
    }

    private void FitView()
    {
        m_MarkersManager.CalculateCenterAndZoom(m_RouteManager.DrawnRoute, FitInsets);
        (m_MapView.Position, m_MapView.Zoom) = (m_MarkersManager.GetCenter(), m_MarkersManager.GetZoom());
    }

    private void BeforeDestructionEvent()
    {
        DropAnswers();
        m_MarkersManager.RemoveAllMarkers();
        m_RouteManager.RemoveRoute();
        UnsubscribeToNotifications();
    }

    private void DropAnswers()
    {
        directionsNumber++;
        searchNumber++;
    }
}
