/*
 * Takes the app's stops and options and reads the routes found back to it as plain numbers and
 * arrays. Stops go into the plan, which the planner was given when it was constructed, so
 * calculateRoute needs no arguments. The getters then read whatever route the planner has selected
 * at that moment.
 */
using Orbek.Maps.Geo;
using Orbek.Maps.Routing;

namespace Orbek.Phone.Navigator;

// Planning: the stops, the options, the routes found and the rider's choice among them.
public sealed partial class NativeToolkit
{
    /// <summary>
    /// Stands for length and duration while no route is selected, so that neither is taken for a
    /// real 0.
    /// </summary>
    private const int Unknown = -1;

    internal Route? Selected => planner.Selected;

    /// <summary>The selected route and its alternatives.</summary>
    internal IReadOnlyList<Route> Routes => planner.Routes;

    /// <param name="routeType">0 fastest, 1 balanced, anything else shortest.</param>
    public void SetOptions(int routeType, bool tolls, bool motorways, bool tunnels, bool ferries) => planner.SetOptions(
        routeType switch
        {
            0 => RoutePreference.Fastest,
            1 => RoutePreference.Balanced,
            _ => RoutePreference.Shortest,
        },
        (tolls ? Avoid.Tolls : 0) | (motorways ? Avoid.Motorways : 0) | (tunnels ? Avoid.Tunnels : 0)
            | (ferries ? Avoid.Ferries : 0));

    public void clearRoute()
    {
        planner.Clear();
        stopTurnByTurnNavigation();
        bike.EndRoute();
        // Besides removing lines and flags, this makes the map follow the rider again, at a zoom
        // of at least 15.
        Map.ClearRoutes();
    }

    public void addDestinationRoute(int destinationIndex)
    {
        // The index counts in the list that getAddressFoundArray handed out last; one outside it
        // gives null, and no stop is added.
        if (search.Listed(destinationIndex) is { } place)
            plan.Append(new Stop(place.Position, place.Name));
    }

    public void addWaypoint(float latitude, float longitude) =>
        plan.Append(new Stop(new GeoPoint(latitude, longitude)));

    /// <summary>
    /// Insert also gets the rider's position, read at the time of the call, which Append does not
    /// take.
    /// </summary>
    public void insertWaypoint(int destinationIndex)
    {
        if (search.Listed(destinationIndex) is { } place)
            plan.Insert(new Stop(place.Position, place.Name), rider.Position);
    }

    public void insertWaypoint(float latitude, float longitude) =>
        plan.Insert(new Stop(new GeoPoint(latitude, longitude)), rider.Position);

    public void calculateRoute() => planner.Calculate();

    public int getRouteCount() => planner.Routes.Count;

    /// <summary>Seconds.</summary>
    public int getSelectedRouteTTA() => Selected is null ? Unknown : (int)Math.Round(Selected.Duration);

    /// <summary>Metres.</summary>
    public int getSelectedRouteLength() => Selected is null ? Unknown : (int)Math.Round(Selected.Length);

    /// <summary>
    /// False also while no route is selected; getSelectedRouteLength tells the two apart by its -1.
    /// </summary>
    public bool isSelectedTollRoute() => Selected?.HasToll ?? false;

    /// <inheritdoc cref="RoutePlanner.Heights"/>
    public float[]? getElevationArray() => planner.Heights();

    /// <inheritdoc cref="RoutePlanner.Stops"/>
    public double[]? getCurrentRoute() => planner.Stops;

    public void enableRouteSelector() => planner.MaySelect(true);

    public void disableRouteSelector() => planner.MaySelect(false);

    public void hideAlternativesMapRoute() => planner.HideAlternatives();
}
