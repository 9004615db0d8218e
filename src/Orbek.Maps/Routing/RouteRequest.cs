using Orbek.Maps.Geo;

namespace Orbek.Maps.Routing;

public enum RoutePreference
{
    Fastest,
    Balanced,
    Shortest,
}

/// <summary>What a route keeps off, unless there is no other way.</summary>
[Flags]
public enum Avoid
{
    Nothing = 0,
    Tolls = 1,
    Motorways = 2,
    Tunnels = 4,
    Ferries = 8,
}

/// <summary>Where a rider wants to go, and how.</summary>
public sealed record RouteRequest(GeoPoint Start, GeoPoint Destination)
{
    /// <summary>Waypoints, in the order of the ride.</summary>
    public IReadOnlyList<GeoPoint> Via { get; init; } = [];

    public RoutePreference Preference { get; init; }

    public Avoid Avoid { get; init; }

    /// <summary>
    /// Degrees from north in which the rider is moving; the route turns him round only to save a long way.
    /// </summary>
    public double? Heading { get; init; }

    /// <summary>How many other routes to offer at most.</summary>
    public int Alternatives { get; init; }
}

public enum RouteOutcome
{
    Found,
    NoRoadNearStart,

    /// <summary>No road comes near the destination or a waypoint.</summary>
    NoRoadNearDestination,
    NoConnection,
}

/// <summary>The routes found, best first, or why there are none.</summary>
public sealed record RouteResult(RouteOutcome Outcome, IReadOnlyList<Route> Routes)
{
    public Route? Best => Routes.Count > 0 ? Routes[0] : null;
}
