using Orbek.Maps.Geo;

namespace Orbek.Maps.Routing;

/// <summary>
/// Finds routes for a motorcycle. It keeps nothing between calls, so any number of threads may use it.
/// </summary>
public sealed partial class Router
{
    /// <summary>Metres from a road within which a ride may begin, and end.</summary>
    private const double StartReach = 5000, DestinationReach = 1500;

    /// <summary>
    /// An alternative costs at most so much of the best route, and shares at most so much with any other.
    /// </summary>
    private const double MaxDetour = 1.6, MaxOverlap = 0.75;

    private readonly RoadNetwork network;

    internal Router(RoadNetwork network) => this.network = network;

    /// <summary>Routes from the point of a road nearest to the start to the one nearest to the destination.</summary>
    public RouteResult Find(RouteRequest request)
    {
        GeoPoint[] goals = [.. request.Via, request.Destination];
        var cost = new RouteCost(request.Preference, request.Avoid);
        RoadSpot[][] stops = Snap(edge => !edge.Road.IsFerry);
        if (stops[0].Length == 0)
            return new RouteResult(RouteOutcome.NoRoadNearStart, []);
        if (stops.Any(stop => stop.Length == 0))
            return new RouteResult(RouteOutcome.NoRoadNearDestination, []);

        List<Stretch>[]? legs = FindLegs(stops, cost, request.Heading);
        if (legs is null)
        {
            // The nearest road may be a yard behind a gate, or a one-way street that leaves the map.
            stops = Snap(edge => edge.IsConnected && !edge.Road.IsFerry);
            legs = stops.All(stop => stop.Length > 0) ? FindLegs(stops, cost, request.Heading) : null;
        }

        if (legs is null)
            return new RouteResult(RouteOutcome.NoConnection, []);

        Route[] routes = [.. WithAlternatives(legs, stops, cost, request).Select(RouteBuilder.Build)];
        return new RouteResult(RouteOutcome.Found, routes);

        // Only a rider who is already under way starts on a ferry.
        bool IsAboard(Edge edge) => edge.Road.IsFerry && request.Heading is not null;

        RoadSpot[][] Snap(Func<Edge, bool> accept) =>
        [
            network.Nearest(request.Start, StartReach, edge => accept(edge) || IsAboard(edge)),
            .. goals.Select(goal => network.Nearest(goal, DestinationReach, accept)),
        ];
    }

    private List<Stretch>[]? FindLegs(RoadSpot[][] stops, RouteCost cost, double? heading)
    {
        var legs = new List<Stretch>[stops.Length - 1];
        for (int i = 0; i < legs.Length; i++)
        {
            using var search = new PathSearch(network, cost, stops[i], stops[i + 1]);
            if (search.Run(heading) is not { } leg)
                return null;

            legs[i] = leg;
            heading = leg[^1].Length > 0 ? leg[^1].Arc.HeadingAt(leg[^1].To) : heading;
        }

        return legs;
    }

    private List<List<Stretch>[]> WithAlternatives(
        List<Stretch>[] best, RoadSpot[][] stops, RouteCost cost, RouteRequest request)
    {
        List<List<Stretch>[]> routes = [best];
        Stretch[] latest = Whole(best);
        double limit = cost.Of(latest) * MaxDetour;
        for (int attempt = 0; attempt < request.Alternatives * 2 && routes.Count <= request.Alternatives; attempt++)
        {
            cost.Discourage(latest);
            if (FindLegs(stops, cost, request.Heading) is not { } legs)
                break;

            latest = Whole(legs);
            if (cost.Of(latest) <= limit && routes.TrueForAll(route => Differs(latest, Whole(route))))
                routes.Add(legs);
        }

        return routes;

        static Stretch[] Whole(List<Stretch>[] legs) => [.. legs.SelectMany(leg => leg)];
    }

    private static bool Differs(Stretch[] path, Stretch[] other)
    {
        HashSet<Edge> taken = [.. other.Select(stretch => stretch.Arc.Edge)];
        double shared = path.Where(stretch => taken.Contains(stretch.Arc.Edge)).Sum(stretch => stretch.Length);
        return shared < MaxOverlap * path.Sum(stretch => stretch.Length);
    }
}
