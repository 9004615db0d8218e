using Orbek.Maps.Geo;

namespace Orbek.Phone.Navigator;

/// <summary>A waypoint or the destination; its name may be empty.</summary>
internal sealed record Stop(GeoPoint Position, string Name = "")
{
    public bool IsReached { get; init; }
}

/// <summary>Where the rider wants to go: the stops in the order of the ride, the destination last.</summary>
internal sealed class RoutePlan
{
    private readonly List<Stop> stops = [];

    public IReadOnlyList<Stop> Stops => stops;

    /// <summary>The stops still to be reached.</summary>
    public GeoPoint[] Ahead => [.. stops.Skip(ReachedCount).Select(stop => stop.Position)];

    public Stop? Next => stops.Find(static stop => !stop.IsReached);

    public bool IsDone => Next is null;

    private int ReachedCount => stops.Count(stop => stop.IsReached);

    public void Clear() => stops.Clear();

    public void Append(Stop stop) => stops.Add(stop);

    /// <summary>Puts a waypoint before the stop to which it is the least detour as the crow flies.</summary>
    public void Insert(Stop waypoint, GeoPoint rider)
    {
        GeoPoint[] way = [rider, .. Ahead];
        GeoPoint added = waypoint.Position;
        int leg = Enumerable.Range(0, way.Length - 1)
            .OrderBy(i => way[i].DistanceTo(added) + added.DistanceTo(way[i + 1]) - way[i].DistanceTo(way[i + 1]))
            .FirstOrDefault();
        stops.Insert(ReachedCount + leg, waypoint);
    }

    public void ReachNext()
    {
        if (Next is { } next)
            stops[ReachedCount] = next with { IsReached = true };
    }
}
