using System.Buffers;
using Orbek.Maps.Geo;

namespace Orbek.Maps.Routing;

/// <summary>
/// One A* search. It goes from arc to arc, not from junction to junction, because whether a turn is allowed depends
/// on the road one came along.
/// </summary>
internal sealed class PathSearch(RoadNetwork network, RouteCost cost, RoadSpot[] starts, RoadSpot[] goals) : IDisposable
{
    /// <summary>Keeps the estimate below every true distance, flat measures being slightly off.</summary>
    private const double EstimateShare = 0.995;

    private readonly Label[] labels = ArrayPool<Label>.Shared.Rent(network.Edges.Length * 2);
    private readonly PriorityQueue<Arc, double> open = new();
    private readonly GeoPoint target = goals[0].Position;
    private double bestCost = double.PositiveInfinity;
    private (Stretch Last, Arc? Previous)? best;

    /// <returns>At least one stretch, or null when the goal cannot be reached.</returns>
    public List<Stretch>? Run(double? heading)
    {
        foreach (RoadSpot start in starts)
        {
            foreach (Arc arc in start.Edge.Arcs)
            {
                double from = arc.Orient(start.Along);
                bool isAgainst = heading is { } ahead && Math.Abs(GeoPoint.Turn(ahead, arc.HeadingAt(from))) > 90;
                Enter(arc, from, isAgainst ? cost.TurningRound : 0, previous: null);
            }
        }

        while (open.TryDequeue(out Arc? arc, out double estimate) && estimate < bestCost)
        {
            ref Label label = ref labels[arc.Index];
            if (label.IsSettled || arc.To.IsBarrier)
                continue;

            label.IsSettled = true;
            foreach (Arc exit in arc.To.Exits)
            {
                if (!exit.Reverses(arc) && !IsBarred(exit, arc))
                    Enter(exit, 0, label.Cost + cost.OfTurn(arc, exit), arc);
            }
        }

        return best is var (last, previous) ? PathTo(last, previous) : null;
    }

    public void Dispose() => ArrayPool<Label>.Shared.Return(labels, clearArray: true);

    private void Enter(Arc arc, double from, double costSoFar, Arc? previous)
    {
        double perMetre = cost.PerMetre(arc.Edge);
        foreach (RoadSpot goal in goals)
        {
            double to = arc.Orient(goal.Along);
            if (goal.Edge == arc.Edge && to >= from && costSoFar + (to - from) * perMetre < bestCost)
            {
                bestCost = costSoFar + (to - from) * perMetre;
                best = (new Stretch(arc, from, to), previous);
            }
        }

        double total = costSoFar + (arc.Edge.Length - from) * perMetre;
        ref Label label = ref labels[arc.Index];
        if (label.IsSettled || (label.IsReached && label.Cost <= total))
            return;

        label = new Label { IsReached = true, Cost = total, From = from, Previous = previous };
        open.Enqueue(arc, total + EstimateShare * arc.To.Position.DistanceTo(target));
    }

    private bool IsBarred(Arc exit, Arc arrival)
    {
        foreach (Arc[] sequence in exit.BarredAfter)
        {
            int unmatched = sequence.Length;
            for (Arc? arc = arrival; unmatched > 0 && arc == sequence[unmatched - 1]; arc = labels[arc.Index].Previous)
                unmatched--;

            if (unmatched == 0)
                return true;
        }

        return false;
    }

    private List<Stretch> PathTo(Stretch last, Arc? previous)
    {
        List<Stretch> path = [last];
        for (Arc? arc = previous; arc is not null; arc = labels[arc.Index].Previous)
            path.Add(new Stretch(arc, labels[arc.Index].From, arc.Edge.Length));

        path.Reverse();

        // A start or a goal on a junction leaves a stretch of no length.
        path.RemoveAll(stretch => stretch.Length < 0.01);
        return path.Count > 0 ? path : [last];
    }

    /// <summary>The cheapest way found so far to the end of an arc.</summary>
    private struct Label
    {
        public double Cost;
        public double From;
        public Arc? Previous;
        public bool IsReached;
        public bool IsSettled;
    }
}
