using Orbek.Companion.App.Bus;
using Orbek.Engine.Kit;
using Orbek.Maps.Geo;
using Orbek.Maps.View;

namespace Orbek.Companion.Navigation.Map;

/// <summary>Draws a route on a map, with fewer of its points the farther the map is zoomed out.</summary>
public sealed class Route_Manager
{
    /// <summary>The line's width in canvas units, times the zoom level.</summary>
    private const float WidthScale = 160;

    private readonly MapView map;
    private readonly Dictionary<int, MapLine> zoomToLines = [];
    private IReadOnlyList<GeoPoint> routePoints = [];
    private MapLine? lastLine;

    public Route_Manager(MapView map)
    {
        this.map = map;
        map.ZoomChanged += OnChangeZoom;
    }

    /// <summary>The points of the route on the map; none while there is none.</summary>
    public IReadOnlyList<GeoPoint> DrawnRoute => lastLine is null ? [] : routePoints;

    public void SetRoutePoints(IReadOnlyList<GeoPoint> points) => routePoints = points;

    public void DrawRoute()
    {
        if (!zoomToLines.TryGetValue(map.Zoom, out MapLine? line))
            zoomToLines[map.Zoom] = line = BuildLine(map.Zoom);

        map.Remove(lastLine);
        lastLine = map.Add(line);
        map.Post(NotificationsNames.MapButtonDirectionsActive);
    }

    public void RemoveRoute()
    {
        if (zoomToLines.Count == 0)
            return;

        map.Remove(lastLine);
        lastLine = null;
        zoomToLines.Clear();
        map.Post(NotificationsNames.MapButtonDirectionsRelease);
    }

    /// <summary>One point in so many is drawn.</summary>
    private static int zoomToJumps(int zoom) => zoom switch
    {
        > 13 => 1,
        13 or 12 => 2,
        11 or 10 => 4,
        9 or 8 => 8,
        7 or 6 => 16,
        5 or 4 => 32,
        _ => 64,
    };

    private MapLine BuildLine(int zoom)
    {
        int jump = zoomToJumps(zoom), last = routePoints.Count - 1;
        return new MapLine(routePoints.Where((_, index) => index % jump == 0 || index == last))
        {
            Color = Theme.Bad,
            Width = WidthScale / zoom,
        };
    }

    private void OnChangeZoom()
    {
        if (zoomToLines.Count > 0)
            DrawRoute();
    }
}
