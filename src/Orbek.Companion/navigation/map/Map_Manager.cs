/*
 * Keeps the map and the rider's marker on the latest location fix. OnStart sets up the map,
 * registers and creates the marker, and subscribes the handlers that a derived screen lists in
 * Subscriptions; OnFrame then reads the fix again each frame. m_CenteringPosition decides whether
 * the map moves along with the marker: a move by the rider clears it through OnUserInteraction,
 * and SearchUserPosition sets it again. Both post a notification for the centre button.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Localization;
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Link;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using Orbek.Maps.Geo;
using Orbek.Maps.View;

namespace Orbek.Companion.Navigation.Map;

/// <summary>The base of the map screens: it keeps the map on the rider until he moves it himself.</summary>
public abstract class Map_Manager(MapView map) : Component
{
    private const int zoomMin = 7, zoomMax = 20;
    private const float m_AreaDiameterInKm = 0.07f;

    private MapCircle? m_StartArea;

    public required Func<MapMarker> m_MarkerUserTemplate { get; init; }

    protected MapView m_MapView => map;

    protected Markers_Manager m_MarkersManager { get; } = new(map);

    protected bool m_CenteringPosition { get; set; } = true;

    /// <summary>
    /// Stays at the default GeoPoint until the first fix arrives.
    /// </summary>
    protected GeoPoint m_UserPosition { get; private set; }

    /// <summary>The bus names that the screen follows, each with its handler.</summary>
    protected abstract (string Name, string Handler)[] Subscriptions { get; }

    public virtual void SearchUserPosition()
    {
        m_CenteringPosition = true;
        this.Post(NotificationsNames.MapButtonCenterRelease);
    }

    public void ActiveMapControl(bool isOn) => map.AllowsPanAndZoom = isOn;

    protected virtual void OnUserInteraction() => StopFollowing();

    protected override void OnStart()
    {
        map.Position = m_UserPosition;
        map.ZoomRange = (zoomMin, zoomMax);
        map.IsImperial = Options_Manager.Instance.GetSpeedUnit() == CockpitFeatures.SpeedUnits.Miles_Hour;
        map.NamelessFuelStation = Localization.Get("places_nameless");
        map.MovedByRider += OnUserInteraction;
        // The template has to be registered first: CreateUserMarker looks it up by type and throws
        // if the entry is missing.
        m_MarkersManager.AddMarkerTemplate(Markers_Manager.MarkersTypes.USER, m_MarkerUserTemplate);
        m_MarkersManager.CreateUserMarker(m_UserPosition);
        // Runs after the marker exists, so a fix already at hand places it before the first frame.
        FollowRider();
        foreach ((string name, string handler) in Subscriptions)
            this.Subscribe(name, handler);
    }

    protected override void OnFrame() => FollowRider();

    protected void StopFollowing()
    {
        m_CenteringPosition = false;
        this.Post(NotificationsNames.MapButtonCenterActive);
    }

    protected void UnsubscribeToNotifications()
    {
        foreach ((string name, string handler) in Subscriptions)
            this.Unsubscribe(name, handler);
    }

    /// <summary>The circle lies on the ground, so it keeps its true size as the map moves and zooms.</summary>
    protected void DrawCircleAreaOnMarker(GeoPoint position)
    {
        // Half of 0.07 km times 1000 gives a radius of 35 metres. The circle is added once; later
        // calls just move it.
        m_StartArea ??= map.Add(new MapCircle { Radius = 1000 * m_AreaDiameterInKm / 2, Color = Theme.Good });
        m_StartArea.Centre = position;
    }

    private void FollowRider()
    {
        UpdatePosition();
        if (m_CenteringPosition)
            map.Position = m_UserPosition;
    }

    private void UpdatePosition()
    {
        // Without a fix the last position stands, so the marker stays where it was and a following
        // map does not jump.
        if (MavrellSelector.GetInstance().GetLocationInfo() is not { } fix)
            return;

        m_UserPosition = new GeoPoint(fix.latitude, fix.longitude);
        m_MarkersManager.UpdateUserMarker(m_UserPosition);
    }
}
