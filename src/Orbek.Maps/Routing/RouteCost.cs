using Orbek.Maps.Geo;
using Orbek.Maps.Regions;

namespace Orbek.Maps.Routing;

/// <summary>What a rider's wishes make a road cost, in metres of the best road.</summary>
internal sealed class RouteCost(RoutePreference preference, Avoid avoid)
{
    /// <summary>Seconds of waiting and boarding.</summary>
    private const double FerryWait = 120;

    /// <summary>m/s; no road is reckoned faster, so none costs less than its length.</summary>
    private const double TopSpeed = 120 / 3.6;

    /// <summary>Seconds lost in turning off at a right angle.</summary>
    private const double TurnWait = 6;

    private const double AvoidedFactor = 10_000;
    private const double RepeatFactor = 1.4;

    private readonly Dictionary<Edge, double> surcharges = [];

    private readonly double timeShare = preference switch
    {
        RoutePreference.Fastest => 1,
        RoutePreference.Balanced => 0.35,
        _ => 0,
    };

    /// <summary>The detour that is better than turning round in the road.</summary>
    public double TurningRound { get; init; } = preference == RoutePreference.Fastest ? 3000 : 1500;

    /// <summary>How many times its cost is added to a road without any <see cref="Edge.Appeal"/>.</summary>
    public double Boredom { get; init; }

    public static double SecondsPerMetre(Edge edge) =>
        1 / edge.Speed + (edge.Road.IsFerry ? FerryWait / Math.Max(edge.Length, 1) : 0);

    public double PerMetre(Edge edge) =>
        surcharges.Count > 0 ? Plain(edge) * surcharges.GetValueOrDefault(edge, 1) : Plain(edge);

    public double OfTurn(Arc arrival, Arc exit)
    {
        double rightAngles = GeoPoint.Turn(arrival.ExitHeading, exit.EntryHeading) / 90;
        return timeShare * TopSpeed * TurnWait * rightAngles * rightAngles;
    }

    /// <summary>What the roads of a path cost without surcharges.</summary>
    public double Of(IEnumerable<Stretch> path) => path.Sum(stretch => stretch.Length * Plain(stretch.Arc.Edge));

    /// <summary>Makes the roads of a path dearer, so that the next search looks for others.</summary>
    public void Discourage(IEnumerable<Stretch> path)
    {
        foreach (Edge edge in path.Select(stretch => stretch.Arc.Edge))
            surcharges[edge] = surcharges.GetValueOrDefault(edge, 1) * RepeatFactor;
    }

    private double Plain(Edge edge) =>
        double.Lerp(1, TopSpeed * SecondsPerMetre(edge), timeShare)
        * (1 + Boredom * (1 - edge.Appeal))
        * (IsAvoided(edge.Road) ? AvoidedFactor : 1);

    private bool IsAvoided(Road road) =>
        (avoid.HasFlag(Avoid.Tolls) && road.IsToll)
        || (avoid.HasFlag(Avoid.Motorways) && road.Class == RoadClass.Motorway)
        || (avoid.HasFlag(Avoid.Tunnels) && road.IsTunnel)
        || (avoid.HasFlag(Avoid.Ferries) && road.IsFerry);
}
