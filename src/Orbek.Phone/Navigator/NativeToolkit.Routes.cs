namespace Orbek.Phone.Navigator;

// Planning: the stops, the options, the routes found and the rider's choice among them.
public sealed partial class NativeToolkit
{
    private const int Unknown = -1;
    private const int MostAlternatives = 2;
    private const int ProfileHeights = 240;

    private readonly LatestQuestion routing = new(world);
    private readonly RoutePlan plan = new();
    private (RoutePreference Preference, Avoid Avoid) options = (RoutePreference.Balanced, Avoid.Nothing);
    private IReadOnlyList<Route> routes = [];
    private bool maySelectRoute;

    internal Route? Selected { get; private set; }

    /// <summary>A route that is shown or ridden is planned anew when the options have changed.</summary>
    /// <param name="routeType">0 fastest, 1 balanced, anything else shortest.</param>
    public void SetOptions(int routeType, bool tolls, bool motorways, bool tunnels, bool ferries)
    {
        var before = options;
        options.Preference = routeType switch
        {
            0 => RoutePreference.Fastest,
            1 => RoutePreference.Balanced,
            _ => RoutePreference.Shortest,
        };
        options.Avoid = (tolls ? Avoid.Tolls : 0) | (motorways ? Avoid.Motorways : 0)
            | (tunnels ? Avoid.Tunnels : 0) | (ferries ? Avoid.Ferries : 0);
        if (options == before || Selected is null || plan.IsDone)
            return;

        if (isGuiding)
            FindRoutes();
        else
            calculateRoute();
    }

    public void clearRoute()
    {
        routing.Withdraw();
        plan.Clear();
        (routes, Selected) = ([], null);
        stopTurnByTurnNavigation();
        bike.EndRoute();
        Map.ClearRoutes();
    }

    public void addDestinationRoute(int destinationIndex)
    {
        if (listed.ElementAtOrDefault(destinationIndex) is { } place)
            plan.Append(new Stop(place.Position, place.Name));
    }

    public void addWaypoint(float latitude, float longitude) =>
        plan.Append(new Stop(new GeoPoint(latitude, longitude)));

    public void insertWaypoint(int destinationIndex)
    {
        if (listed.ElementAtOrDefault(destinationIndex) is { } place)
            plan.Insert(new Stop(place.Position, place.Name), rider.Position);
    }

    public void insertWaypoint(float latitude, float longitude) =>
        plan.Insert(new Stop(new GeoPoint(latitude, longitude)), rider.Position);

    public void calculateRoute()
    {
        Tell("OnSelectedRouteChanged");
        FindRoutes(failed: () => Tell("OnCalculateRouteFailed"));
    }

    public int getRouteCount() => routes.Count;

    /// <summary>Seconds.</summary>
    public int getSelectedRouteTTA() => Selected is null ? Unknown : (int)Math.Round(Selected.Duration);

    /// <summary>Metres.</summary>
    public int getSelectedRouteLength() => Selected is null ? Unknown : (int)Math.Round(Selected.Length);

    public bool isSelectedTollRoute() => Selected?.HasToll ?? false;

    /// <summary>Metres above the sea at equal steps along the route; null where the region has no heights.</summary>
    public float[]? getElevationArray() => Selected?.HeightProfile(ProfileHeights) is [_, ..] heights ? heights : null;

    /// <summary>
    /// Latitude, longitude and 1 if it has been reached, else 0: for the start and then for every stop.
    /// </summary>
    public double[]? getCurrentRoute() => Selected is null
        ? null
        :
        [
            .. plan.Stops.Prepend(new Stop(Selected.Line.Points[0]) { IsReached = true })
                .SelectMany(stop => new[] { stop.Position.Latitude, stop.Position.Longitude, stop.IsReached ? 1 : 0 }),
        ];

    public void enableRouteSelector() => maySelectRoute = true;

    public void disableRouteSelector() => maySelectRoute = false;

    public void hideAlternativesMapRoute()
    {
        routes = Selected is null ? [] : [Selected];
        DrawRoutes();
    }

    private void FindRoutes(Action? failed = null)
    {
        if (plan.Ahead is not [.. var via, var destination])
        {
            routing.Withdraw();
            failed?.Invoke();
            return;
        }

        var request = new RouteRequest(rider.Position, destination)
        {
            Via = via,
            Heading = rider.Heading,
            Preference = options.Preference,
            Avoid = options.Avoid,
            Alternatives = isGuiding ? 0 : MostAlternatives,
        };
        routing.Ask(region => region.Router.Find(request), result =>
        {
            if (result.Best is not { } best)
            {
                failed?.Invoke();
                return;
            }

            routes = isGuiding ? [best] : result.Routes;
            if (!isGuiding)
                Map.Overview(routes);

            Select(best);
        });
    }

    private void Pick(Route alternative)
    {
        if (!maySelectRoute || routing.IsOpen)
            return;

        Tell("OnSelectedRouteChanged");
        Select(alternative);
    }

    private void Select(Route route)
    {
        (Selected, guide) = (route, new Guide(route, rider.Position));
        DrawRoutes();
        if (isGuiding)
            SetOff(guide);
        else
            bike.WaitOn(guide.RoadAhead());

        Tell("OnSelectedRouteReady");
        Tell("OnElevationArrayReady");
    }

    private void DrawRoutes()
    {
        if (Selected is not null)
            Map.ShowRoutes(Selected, routes.Where(route => route != Selected), Pick);
    }
}
