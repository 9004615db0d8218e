/*
 * Joins the legs of a search into one Route. Build passes the stretches in riding order to Add,
 * which appends to four lists kept in step, one entry for each point. That order matters, because
 * Add measures distance and time from the last point kept.
 */
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;

namespace Orbek.Maps.Routing;

/// <summary>Lays the stretches that a search found end to end.</summary>
internal sealed class RouteBuilder
{
    /// <summary>Metres; points any nearer to each other would give no heading.</summary>
    private const double SamePoint = 0.01;

    private readonly List<GeoPoint> points = [];
    private readonly List<Road> roads = [];
    private readonly List<double> seconds = [];
    private readonly List<double> heights = [];

    public static Route Build(List<Stretch>[] legs)
    {
        var builder = new RouteBuilder();
        foreach (Stretch stretch in legs.SelectMany(leg => leg))
            builder.Add(stretch);

        var line = new Polyline(builder.points);
        return new Route(
            line, [.. builder.roads], [.. builder.seconds], [.. builder.heights], ManeuverFinder.Along(legs, line));
    }

    private void Add(Stretch stretch)
    {
        (Arc arc, double from, double to) = stretch;
        Edge edge = arc.Edge;
        double pace = RouteCost.SecondsPerMetre(edge);
        // Orient turns metres along the edge into metres along the arc; the sorting restores
        // riding order when the arc runs against the edge. The strict bounds leave out both ends,
        // which the loop adds itself.
        IEnumerable<double> bends = edge.Line.Distances.Select(arc.Orient).Where(at => at > from && at < to).Order();
        foreach (double along in bends.Prepend(from).Append(to))
        {
            GeoPoint point = arc.PointAt(along);
            double step = points.Count > 0 ? points[^1].DistanceTo(point) : 0;
            // Where a stretch begins at the end of the one before, the shared point is skipped, so
            // a junction keeps the road that led to it.
            if (points.Count > 0 && step < SamePoint)
                continue;

            seconds.Add(points.Count > 0 ? seconds[^1] + step * pace : 0);
            points.Add(point);
            roads.Add(edge.Road);
            // Here Orient goes the other way, from the arc back to the edge's own metres.
            heights.Add(edge.Heights is { } known ? edge.Line.Interpolate(known, arc.Orient(along)) : double.NaN);
        }
    }
}
