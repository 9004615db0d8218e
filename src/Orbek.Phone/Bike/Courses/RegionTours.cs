using Orbek.Engine.Worlds;
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;
using Orbek.Maps.Routing;

namespace Orbek.Phone.Bike.Courses;

/// <summary>Plans tours over the roads of the world's region, off the frame thread and alike in every run.</summary>
internal sealed class RegionTours(World world) : ITourSource
{
    /// <summary>Metres; the bike makes a short halt at the end of each tour.</summary>
    private const double ShortestTour = 12_000;

    /// <summary>Metres that the bike may roll on while its tour is being planned.</summary>
    private const double RollingOn = 200;

    /// <summary>The km/h that the rider goes up to between the villages; mostly the bends allow less.</summary>
    private const double OpenRoadSpeed = 120;

    private const int MostLegs = 40, Attempts = 8;

    private (GeoPoint From, RoadPoint[] Way)? planned;
    private bool isPlanning;
    private int tourCount;

    public IReadOnlyList<RoadPoint>? NextTour(GeoPoint from, double heading)
    {
        var ready = planned;
        planned = null;
        if (ready is var (start, way) && start.DistanceTo(from) <= RollingOn)
            return way;

        if (!isPlanning)
        {
            isPlanning = true;
            int firstSeed = Attempts * tourCount++;
            LoadedRegion.Current.WhenReady(region => world.Background.Run(
                () => Plan(region, from, heading, firstSeed),
                tour => (planned, isPlanning) = ((from, tour), false)));
        }

        return null;
    }

    private static RoadPoint[] Plan(Region region, GeoPoint from, double heading, int firstSeed)
    {
        // A bike that stands on no road has just been switched on, or comes from a race.
        bool isOnRoad = region.RoadAt(from) is not null;
        GeoPoint start = isOnRoad ? from : region.Router.TourStartNear(region.Home);
        IEnumerable<Route> Legs(int seed) => region.Router.Tour(start, seed, isOnRoad ? heading : null).Take(MostLegs);

        GeoBounds[] circuits = [.. Circuit.All.Select(circuit => circuit.Box)];
        bool KeepsOut(Route leg) => !leg.Line.Points.Any(point => Array.Exists(circuits, box => box.Contains(point)));

        // Where every road leads past a circuit, the bike goes there rather than stand for ever.
        return Enumerable.Range(firstSeed, Attempts)
            .Select(seed => Join(Legs(seed).TakeWhile(KeepsOut)))
            .FirstOrDefault(way => way.Length > 0) ?? Join(Legs(firstSeed));
    }

    private static RoadPoint[] Join(IEnumerable<Route> legs)
    {
        List<RoadPoint> way = [];
        double length = 0;
        foreach (Route leg in legs)
        {
            way.AddRange(RoadPoint.Along(leg, 0, road => road.IsInOpenCountry ? OpenRoadSpeed : road.CruisingSpeed));
            if ((length += leg.Length) >= ShortestTour)
                break;
        }

        return [.. way];
    }
}
