using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;
using Orbek.Maps.Routing;
using Orbek.Maps.View;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Phone.Navigator;

/// <summary>
/// The navigator's own view, behind the app's screen: the map with the rider, routes and markers on it.
/// </summary>
internal sealed class NavigatorMap
{
    private const int TownZoom = 15, StreetZoom = 16;

    /// <summary>Seconds in which the rider's marker covers most of the way to a new fix.</summary>
    private const double GlideTime = 0.25;

    /// <summary>Metres; from farther away the marker jumps.</summary>
    private const double LongestGlide = 200;

    /// <summary>Canvas units from the bottom that the altitude graph covers, with room for a marker.</summary>
    private const float GraphHeight = 460;

    /// <summary>What the app's panels and buttons cover while there is a route.</summary>
    private static readonly Insets Covered = new(Left: 680, Top: 140, Right: 220, Bottom: 100);

    /// <summary>
    /// Where the overview frames the routes: clear of the altitude graph, and far enough from the route panel that the
    /// rider's disc at the start stays whole beside it.
    /// </summary>
    private static readonly Insets OverviewRoom = Covered with { Left = Covered.Left + 40, Bottom = GraphHeight };

    private static readonly Color AlternativeColor = Color.FromHex(0x2B7C9C);

    private readonly MapMarker rider = MapMarker.Rider();
    private readonly MapMarker parkedBike = MapMarker.ParkedBike();
    private readonly List<MapOverlay> routeOverlays = [], gasStations = [];
    private readonly SpeedSign sign = new();

    public NavigatorMap()
    {
        Root = Group(Group(sign.Build().At(Anchor.BottomRight, -220, 72)).Named("NavigatorMap").With(View).Inactive())
            .OnLayer(Layers.BehindScreen);
        View.Add(rider);
        View.Add(parkedBike).Visible = false;
        View.MovedByRider += Stray;
    }

    /// <summary>The map has ceased to follow the rider.</summary>
    public event Action? Strayed;

    public ScreenObject Root { get; }

    public MapView View { get; } = new() { Zoom = TownZoom, ZoomRange = (7, 18) };

    public bool FollowsRider { get; private set; } = true;

    public bool IsShown
    {
        get => View.Owner.Active;
        set => View.Owner.Active = value;
    }

    public GeoPoint? ParkedBike
    {
        get => parkedBike.Visible ? parkedBike.Position : null;
        set => (parkedBike.Visible, parkedBike.Position) = (value is not null, value ?? default);
    }

    private bool HasRoute => routeOverlays.Count > 0;

    public void MoveRider(GeoPoint position, float seconds)
    {
        const double leastMove = 1.5;
        double gap = rider.Position.DistanceTo(position), share = 1 - Math.Exp(-seconds / GlideTime);
        if (gap is > leastMove and < LongestGlide)
            rider.Heading += share * GeoPoint.Turn(rider.Heading, rider.Position.HeadingTo(position));

        rider.Position = gap < LongestGlide ? rider.Position.Towards(position, share) : position;
        if (FollowsRider)
            CentreOn(rider.Position);
    }

    public void FollowRider() => (FollowsRider, View.Zoom) = (true, Math.Max(View.Zoom, TownZoom));

    public void BeginGuidance() => (FollowsRider, View.Zoom) = (true, StreetZoom);

    public void LookAt(GeoPoint position)
    {
        CentreOn(position);
        Stray();
    }

    /// <summary>
    /// Shows the routes as large as they fit above the altitude graph, which the rider may open at any time, and
    /// below the top bar, beside the panels and the buttons: at the zoom's fraction too, so that they reach across that
    /// room's width or its height.
    /// </summary>
    public void Overview(IEnumerable<Route> routes)
    {
        View.FitClosely(routes.SelectMany(route => route.Line.Points), OverviewRoom, StreetZoom);
        Stray();
    }

    public void ShowRoutes(Route selected, IEnumerable<Route> alternatives, Action<Route> picked) =>
        Replace(routeOverlays,
        [
            .. alternatives.Select(route =>
                new MapLine(route.Line.Points) { Color = AlternativeColor, Tapped = () => picked(route) }),

            // It takes taps too, or one on a stretch that it shares would pick the alternative under it.
            new MapLine(selected.Line.Points) { Width = 16, Tapped = () => { } },
            .. selected.Maneuvers
                .Where(maneuver => maneuver.Kind == ManeuverKind.Waypoint)
                .Select(waypoint => new MapMarker(Icons.Flag) { Position = selected.Line.PointAt(waypoint.Along) }),
            new MapMarker(Icons.FlagCheckered) { Position = selected.Line.Points[^1], Color = Theme.Text },
        ]);

    public void ClearRoutes()
    {
        Replace(routeOverlays, []);
        FollowRider();
    }

    /// <param name="picked">Gets the index of a station that is tapped.</param>
    public void ShowGasStations(IReadOnlyList<Place> stations, Action<int> picked)
    {
        Replace(gasStations, stations.Select((station, index) =>
        {
            MapMarker pin = MapMarker.GasStation();
            (pin.Position, pin.Tapped) = (station.Position, () => picked(index));
            return pin;
        }));
        Fit(
            stations.Select(station => station.Position).Append(rider.Position),
            HasRoute ? Covered : Covered with { Left = Covered.Right });
    }

    public void HideGasStations() => Replace(gasStations, []);

    /// <param name="limit">km/h; nothing is shown for none above 0.</param>
    public void ShowSpeedLimit(int limit) => sign.Show(limit, View.IsImperial);

    private void Fit(IEnumerable<GeoPoint> points, Insets covered)
    {
        View.Fit(points, covered, StreetZoom);
        Stray();
    }

    private void CentreOn(GeoPoint position) => View.CentreOn(position, HasRoute ? Covered : default);

    private void Replace(List<MapOverlay> shown, IEnumerable<MapOverlay> added)
    {
        shown.ForEach(View.Remove);
        shown.Clear();
        shown.AddRange(added.Select(View.Add));
    }

    private void Stray()
    {
        if (FollowsRider)
            Strayed?.Invoke();

        FollowsRider = false;
    }
}
