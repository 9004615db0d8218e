using Orbek.Maps.Geo;

namespace Orbek.Phone.Bike.Courses;

/// <summary>Tells the bike where to ride while nobody races or navigates.</summary>
public interface ITourSource
{
    /// <summary>
    /// A way that begins where the bike stands (or, if no road is there, anywhere) and keeps out of every circuit's
    /// box. Asked on the frame thread; while it answers null the bike waits, and asks again every second.
    /// </summary>
    /// <param name="heading">Degrees from north in which the bike points.</param>
    IReadOnlyList<RoadPoint>? NextTour(GeoPoint from, double heading);
}
