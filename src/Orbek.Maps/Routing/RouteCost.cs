namespace Orbek.Maps;

/// <summary>What a rider's wishes make a road cost, in metres of the best road.</summary>
internal sealed class RouteCost(RoutePreference preference, Avoid avoid)
{
    /// <summary>Seconds of waiting and boarding.</summary>
    public const double FerryWait = 300;

    /// <summary>m/s; no road is reckoned faster, so none costs less than its length.</summary>
    private const double TopSpeed = 120 / 3.6;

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
    public double TurningRound => 1500 * (1 + timeShare);

    public static double SecondsPerMetre(Edge edge) =>
        1 / edge.Speed + (edge.Road.IsFerry ? FerryWait / Math.Max(edge.Length, 1) : 0);

    public double PerMetre(Edge edge) =>
        surcharges.Count > 0 ? Plain(edge) * surcharges.GetValueOrDefault(edge, 1) : Plain(edge);

    /// <summary>What a path costs without surcharges.</summary>
    public double Of(IEnumerable<Stretch> path) => path.Sum(stretch => stretch.Length * Plain(stretch.Arc.Edge));

    /// <summary>Makes the roads of a path dearer, so that the next search looks for others.</summary>
    public void Discourage(IEnumerable<Stretch> path)
    {
        foreach (Edge edge in path.Select(stretch => stretch.Arc.Edge))
            surcharges[edge] = surcharges.GetValueOrDefault(edge, 1) * RepeatFactor;
    }

    private double Plain(Edge edge) =>
        double.Lerp(1, TopSpeed * SecondsPerMetre(edge), timeShare) * (IsAvoided(edge.Road) ? AvoidedFactor : 1);

    private bool IsAvoided(Road road) =>
        (avoid.HasFlag(Avoid.Tolls) && road.IsToll)
        || (avoid.HasFlag(Avoid.Motorways) && road.Class == RoadClass.Motorway)
        || (avoid.HasFlag(Avoid.Tunnels) && road.IsTunnel)
        || (avoid.HasFlag(Avoid.Ferries) && road.IsFerry);
}
