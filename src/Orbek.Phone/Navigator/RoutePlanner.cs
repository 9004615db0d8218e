using Orbek.Engine.Worlds;
using Orbek.Maps.Routing;

namespace Orbek.Phone.Navigator;

/// <summary>
/// Finds the routes of the plan under the rider's options, and keeps the one selected. While a route is ridden, only
/// the best is found, and the map is left as it is.
/// </summary>
/// <param name="isRidden">Whether a route is being ridden.</param>
/// <param name="tell">Tells the app what changed, by the name of its message.</param>
internal sealed class RoutePlanner(
    World world, Rider rider, RoutePlan plan, NavigatorMap map, Func<bool> isRidden, Action<string> tell)
{
    private const int MostAlternatives = 2;
    private const int ProfileHeights = 240;

    private readonly LatestQuestion routing = new(world);
    private (RoutePreference Preference, Avoid Avoid) options = (RoutePreference.Balanced, Avoid.Nothing);
    private IReadOnlyList<Route> routes = [];
    private bool maySelectRoute;

    /// <summary>Told of each route selected, before the app is.</summary>
    public event Action<Route>? Chose;

    public Route? Selected { get; private set; }

    public IReadOnlyList<Route> Routes => routes;

    /// <summary>Routes are being looked for.</summary>
    public bool IsFinding => routing.IsOpen;

    /// <summary>
    /// Latitude, longitude and 1 if it has been reached, else 0: for the start and then for every stop. Null while no
    /// route is selected.
    /// </summary>
    public double[]? Stops => Selected is null
        ? null
        :
        [
            .. plan.Stops.Prepend(new Stop(Selected.Line.Points[0]) { IsReached = true })
                .SelectMany(stop => new[] { stop.Position.Latitude, stop.Position.Longitude, stop.IsReached ? 1 : 0 }),
        ];

    /// <summary>A route that is shown or ridden is planned anew when the options have changed.</summary>
    public void SetOptions(RoutePreference preference, Avoid avoid)
    {
        var before = options;
        options = (preference, avoid);
        if (options == before || Selected is null || plan.IsDone)
            return;

        if (isRidden())
            Find();
        else
            Calculate();
    }

    public void Clear()
    {
        routing.Withdraw();
        plan.Clear();
        (routes, Selected) = ([], null);
    }

    /// <summary>Tells the app that the route changes, and that it failed where no route can be found.</summary>
    public void Calculate()
    {
        tell("OnSelectedRouteChanged");
        Find(failed: () => tell("OnCalculateRouteFailed"));
    }

    /// <summary>Looks for routes to the stops ahead, and selects the best.</summary>
    /// <param name="failed">Where there are no stops ahead, or no route to them.</param>
    public void Find(Action? failed = null)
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
            Alternatives = isRidden() ? 0 : MostAlternatives,
        };
        routing.Ask(region => region.Router.Find(request), result =>
        {
            if (result.Best is not { } best)
            {
                failed?.Invoke();
                return;
            }

            // Riding may have begun or ended while the routes were looked for.
            routes = isRidden() ? [best] : result.Routes;
            if (!isRidden())
                map.Overview(routes);

            Select(best);
        });
    }

    /// <summary>Whether the rider may pick another of the routes on the map.</summary>
    public void MaySelect(bool may) => maySelectRoute = may;

    public void HideAlternatives()
    {
        routes = Selected is null ? [] : [Selected];
        Draw();
    }

    /// <summary>Metres above the sea at equal steps along the selected route; null where the region has no heights.</summary>
    public float[]? Heights() => Selected?.HeightProfile(ProfileHeights) is [_, ..] heights ? heights : null;

    private void Pick(Route alternative)
    {
        if (!maySelectRoute || routing.IsOpen)
            return;

        tell("OnSelectedRouteChanged");
        Select(alternative);
    }

    private void Select(Route route)
    {
        Selected = route;
        Draw();
        Chose?.Invoke(route);
        tell("OnSelectedRouteReady");
        tell("OnElevationArrayReady");
    }

    private void Draw()
    {
        if (Selected is not null)
            map.ShowRoutes(Selected, routes.Where(route => route != Selected), Pick);
    }
}
