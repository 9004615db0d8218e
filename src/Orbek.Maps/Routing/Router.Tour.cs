using Orbek.Maps.Geo;

namespace Orbek.Maps.Routing;

// Riding for its own sake: from one winding country road to the next.
public sealed partial class Router
{
    /// <summary>The <see cref="Edge.Appeal"/> from which a road is worth going to.</summary>
    private const double WorthATrip = 0.45;

    /// <summary>The middle of a long, winding country road not far away.</summary>
    /// <returns>The position itself in a region that has no such road.</returns>
    public GeoPoint TourStartNear(GeoPoint position)
    {
        // Metres: a road need be no longer than the first, and is worth half as much at the second.
        const double longEnough = 2000, farAway = 10_000;
        Edge? best = Sights().MaxBy(edge =>
            edge.Appeal * Math.Min(edge.Length, longEnough) / (1 + Middle(edge).DistanceTo(position) / farAway));
        return best is { Appeal: > 0 } ? Middle(best) : position;

        static GeoPoint Middle(Edge edge) => edge.Line.PointAt(edge.Length / 2);
    }

    /// <summary>
    /// A ride without end that seeks out winding country roads, as routes of which each begins where the last one
    /// ended. The first begins at the road nearest to the position, however far that is. It turns round only in a
    /// dead end. The same seed gives the same ride.
    /// </summary>
    public IEnumerable<Route> Tour(GeoPoint from, int seed, double? heading = null)
    {
        const int maxFailures = 10, choices = 6;
        var random = new Random(seed);
        var cost = new RouteCost(RoutePreference.Balanced, Avoid.Ferries) { TurningRound = 1_000_000, Boredom = 5 };
        Edge[] sights = Sights();
        RoadSpot[] here = network.Nearest(from, double.PositiveInfinity, IsRideable);
        for (int failures = 0; here.Length > 0 && failures < maxFailures; failures++)
        {
            var (there, leg) = random.GetItems(sights, choices)
                .Select(sight => new RoadSpot(sight, sight.Length * (0.25 + random.NextDouble() / 2)))
                .Select(spot => (Spot: spot, Leg: FindLegs([here, [spot]], cost, heading)?[0]))
                .MaxBy(choice => choice.Leg is null ? -1 : Pleasure(choice.Leg));
            if (leg is null)
                continue;

            yield return RouteBuilder.Build([leg]);
            (here, heading, failures) = ([there], leg[^1].Arc.HeadingAt(leg[^1].To), -1);
        }
    }

    /// <summary>The mean appeal of a path; the metres added to its length tell against a short hop.</summary>
    private static double Pleasure(List<Stretch> path) =>
        path.Sum(stretch => stretch.Length * stretch.Arc.Edge.Appeal) / (path.Sum(stretch => stretch.Length) + 1000);

    private static bool IsRideable(Edge edge) => edge.IsConnected && !edge.Road.IsFerry;

    /// <summary>The best roads that the region has: winding ones, else the through roads, else any.</summary>
    private Edge[] Sights()
    {
        const int enough = 10;
        Edge[] roads = [.. network.Edges.Where(IsRideable)];
        Edge[] winding = Array.FindAll(roads, edge => edge.Appeal >= WorthATrip);
        Edge[] through = Array.FindAll(roads, edge => edge.Road.IsThroughRoad);
        return winding.Length >= enough ? winding : through.Length > 1 ? through : roads;
    }
}
