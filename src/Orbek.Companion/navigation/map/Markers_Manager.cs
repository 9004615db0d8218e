using Orbek.Companion.Navigation.Places;
using Orbek.Engine.Layout;
using Orbek.Maps.Geo;
using Orbek.Maps.View;

namespace Orbek.Companion.Navigation.Map;

/// <summary>Keeps the markers of a map screen, and works out the view that shows them.</summary>
public sealed class Markers_Manager(MapView map)
{
    /// <summary>Metres the rider must move before his arrow turns; less could be the receiver's noise.</summary>
    private const double HeadingBase = 8;

    private readonly Dictionary<MarkersTypes, Func<MapMarker>> typesToTemplates = [];
    private readonly List<GeoPoint> positions = [];
    private MarkersTypes templateType;
    private MapMarker? markerUser, markerStart;
    private (GeoPoint Position, double Heading) lastTurn;
    private GeoPoint center;
    private int zoom;

    public enum MarkersTypes
    {
        MOTORBIKE = 0,
        GAS_STATION = 1,
        USER = 2,
        START = 3,
    }

    public bool IsStartMarkerPressed { get; set; }

    public void AddMarkerTemplate(MarkersTypes type, Func<MapMarker> template) => typesToTemplates[type] = template;

    public void CreateUserMarker(GeoPoint position)
    {
        markerUser = Create(MarkersTypes.USER, position);
        markerUser.Heading = lastTurn.Heading;
    }

    public void UpdateUserMarker(GeoPoint position)
    {
        if (lastTurn.Position.DistanceTo(position) >= HeadingBase)
            lastTurn = (position, lastTurn.Position == default ? 0 : lastTurn.Position.HeadingTo(position));

        markerUser?.Position = position;
        markerUser?.Heading = lastTurn.Heading;
    }

    public void ActiveUserMarker() => markerUser?.Visible = true;

    public GeoPoint GetMarkerUserPosition() => markerUser?.Position ?? default;

    /// <summary>Queues a marker; all that are queued take the type given last.</summary>
    public void AddMarkerByType(GeoPoint position, MarkersTypes type)
    {
        positions.Add(position);
        templateType = type;
    }

    public void AddMarkersByType(IEnumerable<MapQueries_Place> places, MarkersTypes type)
    {
        positions.AddRange(places.Select(place => place.GetPosition().ToGeoPoint()));
        templateType = type;
    }

    /// <summary>Puts the queued markers on the map, those farther south in front.</summary>
    public void ActiveMarkers()
    {
        foreach (GeoPoint position in positions.OrderByDescending(position => position.Latitude))
            Create(templateType, position);
    }

    public void RemoveAllMarkers()
    {
        map.RemoveAll<MapMarker>();
        positions.Clear();
    }

    /// <summary>Fits the rider, the queued markers and a route into what the insets leave of the map.</summary>
    public void CalculateCenterAndZoom(IEnumerable<GeoPoint> route, Insets insets) =>
        (center, zoom) = map.ViewOf([GetMarkerUserPosition(), .. positions, .. route], insets);

    public GeoPoint GetCenter() => center;

    public int GetZoom() => zoom;

    /// <summary>It is hidden until <see cref="ActiveStartMarker"/>.</summary>
    public void CreateStartMarker(GeoPoint position)
    {
        markerStart = Create(MarkersTypes.START, position);
        (markerStart.Visible, markerStart.Pressed, markerStart.Released) = (false, OnStartPress, OnStartRelease);
        map.Released += OnMapRelease;
    }

    public void UpdateStartMarker(GeoPoint position) => markerStart?.Position = position;

    public void ActiveStartMarker() => markerStart?.Visible = true;

    public GeoPoint GetMarkerStartPosition() => markerStart?.Position ?? default;

    private void OnStartPress() => HoldStart(true);

    private void OnStartRelease() => HoldStart(false);

    private void OnMapRelease() => HoldStart(false);

    private void HoldStart(bool isHeld) =>
        (IsStartMarkerPressed, map.AllowsPanAndZoom, map.ZoomsOnDoubleTap) = (isHeld, !isHeld, !isHeld);

    private MapMarker Create(MarkersTypes type, GeoPoint position)
    {
        MapMarker marker = typesToTemplates[type]();
        marker.Position = position;
        return map.Add(marker);
    }
}
