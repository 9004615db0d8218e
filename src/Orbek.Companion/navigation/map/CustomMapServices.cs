using Orbek.Companion.App.Bus;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Custom;
using Orbek.Engine.Hosting;
using Orbek.Engine.Worlds;
using Orbek.Maps.Geo;
using Orbek.Maps.View;
using static Orbek.Companion.App.Bus.NotificationsNames;

namespace Orbek.Companion.Navigation.Map;

/// <summary>The map on which a new custom track gets its start: the point in the middle of the screen.</summary>
public sealed class CustomMapServices(MapView map) : Map_Manager(map)
{
    /// <summary>Canvas units; few, so that the start can be nudged by a metre or two.</summary>
    private const float DragThreshold = 6;

    private GeoPoint m_StartPosition;

    public required Func<MapMarker> m_MarkerStartTemplate { get; init; }

    protected override (string Name, string Handler)[] Subscriptions { get; } =
    [
        (CustomTrackLengthConfirmed, nameof(CustomTrackLengthConfirmedEvent)),
        (SaveCustomTrackDataConfirmed, nameof(SaveCustomTrackDataConfirmedEvent)),
        (ReadyToDestroy, nameof(BeforeDestructionEvent)),
    ];

    private static CustomTracksConfig Tracks => TracksCoordinator.DefaultCoordinator.CustomTracksConfig;

    public override void SearchUserPosition()
    {
        base.SearchUserPosition();
        this.Post(CustomTrackMapButtonCenterStartActive);
    }

    public void SearchStartOnMap()
    {
        m_MapView.Position = m_StartPosition = Tracks.GetStartCustomTrackCoords().ToGeoPoint();
        this.Post(CustomTrackMapButtonCenterStartRelease);
        StopFollowing();
    }

    /// <summary>Puts the start under the one finger on the map, until the next frame.</summary>
    public void OnLongPress()
    {
        if (World.Input.Touches is not [var touch] || m_MarkersManager.IsStartMarkerPressed)
            return;

        PlaceStart(m_MapView.ToGeo(touch.Position));
        m_MarkersManager.IsStartMarkerPressed = true;
    }

    protected override void OnUserInteraction()
    {
        base.OnUserInteraction();
        if (m_StartPosition != default)
            this.Post(CustomTrackMapButtonCenterStartActive);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_MapView.DragThreshold = DragThreshold;
        m_MarkersManager.AddMarkerTemplate(Markers_Manager.MarkersTypes.START, m_MarkerStartTemplate);
        m_MarkersManager.CreateStartMarker(m_StartPosition);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        PlaceStart(m_MapView.Position);
    }

    private void PlaceStart(GeoPoint position)
    {
        this.Post(CustomTrackMapButtonSaveActive);
        m_StartPosition = position;
        Tracks.SetCustomTrackCoords(position.ToLongLat());
        m_MarkersManager.UpdateStartMarker(position);
        m_MarkersManager.ActiveStartMarker();
        DrawCircleAreaOnMarker(m_MarkersManager.GetMarkerStartPosition());
    }

    private void OnChangePosition() => DrawCircleAreaOnMarker(m_MarkersManager.GetMarkerStartPosition());

    private void OnChangeZoom() => OnChangePosition();

    private void CustomTrackLengthConfirmedEvent()
    {
        m_MapView.PositionChanged += OnChangePosition;
        m_MapView.ZoomChanged += OnChangeZoom;
    }

    private void SaveCustomTrackDataConfirmedEvent()
    {
        Log.Info("Save new Custom Tracks Config");
        Tracks.ShowOnceListed(Tracks.AddCustomTrack());
        this.Post(LoadRaceTrackSelection);
        UnsubscribeToNotifications();
    }

    private void BeforeDestructionEvent()
    {
        m_MarkersManager.RemoveAllMarkers();
        m_MapView.PositionChanged -= OnChangePosition;
        m_MapView.ZoomChanged -= OnChangeZoom;
        UnsubscribeToNotifications();
    }
}
