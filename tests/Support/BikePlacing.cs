using Orbek.Maps.Geo;
using Orbek.Phone.Bike;
using Orbek.Phone.Bike.Courses;

namespace Orbek.Tests.Support;

public static class BikePlacing
{
    /// <summary>Stands the bike at a position, where it stays until it is given a route.</summary>
    public static void Park(this VexelMavrell bike, GeoPoint position) =>
        bike.WaitOn([new RoadPoint(position), new RoadPoint(position.Moved(0, 1))]);
}
