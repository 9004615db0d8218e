using Orbek.Maps.Geo;
using Orbek.Maps.Regions;
using Orbek.Maps.Routing;

namespace Orbek.Phone.Bike.Courses;

/// <summary>
/// A point of a way to ride, and the speed limit in km/h from there to the next point (0: none known).
/// </summary>
public readonly record struct RoadPoint(GeoPoint Position, double SpeedLimit = 0)
{
    /// <summary>A route from so many metres on, to be ridden at the pace of the traffic.</summary>
    public static RoadPoint[] Along(Route route, double from = 0) => Along(route, from, road => road.CruisingSpeed);

    /// <summary>The same, at the km/h that the rider keeps on each road.</summary>
    public static RoadPoint[] Along(Route route, double from, Func<Road, double> pace) =>
    [
        .. route.Line.Distances
            .Where(along => along > from)
            .Prepend(from)
            .Select(along => new RoadPoint(route.Line.PointAt(along), pace(route.RoadAt(along)))),
    ];
}
