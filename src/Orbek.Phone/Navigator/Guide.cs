using Orbek.Maps.Geo;
using Orbek.Maps.Routing;
using Orbek.Phone.Bike.Courses;

namespace Orbek.Phone.Navigator;

/// <summary>
/// Follows the rider along one route: how far he has come, what comes next, and whether he has left it.
/// </summary>
internal sealed class Guide(Route route, GeoPoint start)
{
    /// <summary>Metres from his place on the route beyond which the rider has left it.</summary>
    private const double Corridor = 45;

    /// <summary>Metres before the end within which he has arrived.</summary>
    private const double ArrivalReach = 15;

    /// <summary>
    /// Metres searched ahead beyond what he has moved. Few, as a route may come back along the same road.
    /// </summary>
    private const double LookAhead = 20;

    private GeoPoint lastFix = start;

    // A ride may begin far from any road; the corridor is that much wider until the rider has come nearer.
    private double leastGap = start.DistanceTo(route.Line.Points[0]);

    // The start is no manoeuvre to be announced.
    private int next = 1;

    public Route Route => route;

    /// <summary>Metres from the start; it never falls.</summary>
    public double Along { get; private set; }

    public GeoPoint Position => route.Line.PointAt(Along);

    public bool IsLost { get; private set; }

    public bool HasArrived { get; private set; }

    public Maneuver Next => route.Maneuvers[next];

    public Maneuver? AfterNext => next + 1 < route.Maneuvers.Count ? route.Maneuvers[next + 1] : null;

    public double MetresLeft => route.Length - Along;

    public double SecondsLeft => route.SecondsLeftAt(Along);

    public double MetresTo(Maneuver maneuver) => Math.Max(0, maneuver.Along - Along);

    public void MoveTo(GeoPoint fix)
    {
        double farthest = Math.Min(route.Length, Along + LookAhead + 2 * lastFix.DistanceTo(fix));
        (double nearest, double gap) = (Along, Position.DistanceTo(fix));
        for (double along = Along + 1; along <= farthest; along++)
        {
            if (route.Line.PointAt(along).DistanceTo(fix) is var distance && distance < gap)
                (nearest, gap) = (along, distance);
        }

        (lastFix, leastGap) = (fix, Math.Min(leastGap, gap));
        IsLost = gap > Corridor + leastGap;
        if (!IsLost)
            Along = nearest;
    }

    /// <summary>The next manoeuvre if it has been made by now, after which the one that follows is next.</summary>
    public Maneuver? TakePassed()
    {
        bool isLast = AfterNext is null;

        // A roundabout lasts until its exit, which is when the rider needs its picture most.
        bool isMade = Along > Next.Along && !(Next.Kind == ManeuverKind.Roundabout && route.RoadAt(Along).IsRoundabout);
        if (HasArrived || (MetresLeft > ArrivalReach && !isMade))
            return null;

        HasArrived = isLast;
        return route.Maneuvers[isLast ? next : next++];
    }

    /// <summary>What is left of the route, for the bike to ride at the pace of the traffic.</summary>
    public RoadPoint[] RoadAhead() => RoadPoint.Along(route, Along);
}
