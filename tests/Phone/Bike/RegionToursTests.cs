/*
 * Rides the bike through a map region for up to an hour of world time and checks the ride from
 * outside: where it goes, how hard it leans, how fast it passes villages. Each test makes its own
 * TestWorld and hands it to SetOff, which opens the region, installs the bike, gives it tours and
 * opens the session, in that order. The tests then step the world and read the rider from the
 * bike's Motion. The opened map lives in the static LoadedRegion.Current, not in the test class.
 */
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;
using Orbek.Phone.Bike;
using Orbek.Phone.Bike.Courses;
using Orbek.Phone.Bike.Riding;

namespace Orbek.Tests.Phone.Bike;

public sealed class RegionToursTests
{
    [SkippableTheory]
    [InlineData(null)]
    [InlineData("maps/andorra.osm.pbf")]
    public void The_bike_keeps_to_the_roads_of_the_region_tour_after_tour_and_alike_in_every_run(string? map)
    {
        // Null stays null and leaves SetOff to open no map, so the ride uses whatever region is
        // then current.
        string? file = map is null ? null : Repository.ReferenceData(map);

        // Both calls build a new world and return the last position of the hour. Exact equality
        // means that one differing step anywhere would show here.
        Assert.Equal(RideAnHour(file), RideAnHour(file));
    }

    [SkippableTheory]
    [InlineData(null, 3)]
    [InlineData(null, 9)]
    [InlineData("maps/andorra.osm.pbf", 3)]
    public void The_rider_is_keen_in_the_bends_from_the_start_and_mild_in_the_villages(string? map, int model)
    {
        using var test = new TestWorld();
        Motorcycle bike = SetOff(test, map is null ? null : Repository.ReferenceData(map), model).Bike;
        List<(double Speed, double Roll, double Drive, int Gear, bool IsInVillage)> ride = [];
        // 7200 steps of 0.25 s make half an hour; the first 240 entries are the first minute.
        while (ride.Count < 4 * 1800)
        {
            test.Step(0.25f);
            var rider = (CourseRider)bike.Motion;
            // The limit is kept in metres a second, so 51 instead of 50 leaves room for rounding
            // when it is turned back into km/h.
            bool isInVillage = rider.Course.SpeedLimitAt(rider.Distance) * Units.KmhPerMetreASecond < 51;
            ride.Add((bike.Speed, bike.Powertrain.Roll, bike.Acceleration, bike.Powertrain.Gearbox.Gear, isInVillage));
        }

        var firstMinute = ride[..(4 * 60)];
        Assert.InRange(firstMinute.Max(moment => moment.Roll), 30, 41);
        Assert.InRange(firstMinute.Min(moment => moment.Roll), -41, -30);
        Assert.InRange(firstMinute.Max(moment => moment.Drive), 0.45, 0.6);
        Assert.InRange(firstMinute.Min(moment => moment.Drive), -0.7, -0.3);
        Assert.InRange(ride.Count(moment => Math.Abs(moment.Roll) > 25), ride.Count / 6, ride.Count);
        Assert.Superset(new HashSet<int> { 2, 3, 4, 5 }, ride.Select(moment => moment.Gear).ToHashSet());
        Assert.DoesNotContain(ride, moment => moment is { Gear: 1, Speed: > 45 } or { Roll: > 42 or < -42 });
        Assert.Contains(ride, moment => moment.IsInVillage);
        Assert.DoesNotContain(ride, moment => moment is { IsInVillage: true, Speed: > 55 });
    }

    [Fact]
    public void A_model_chosen_under_way_corners_with_its_own_grip()
    {
        using var test = new TestWorld();
        VexelMavrell link = SetOff(test, null, model: 1);
        // The session was opened with model 1. The lean reached in the next two minutes must suit
        // the new model without a new session.
        link.SetBikeModelImpl(8);
        for (int second = 0; second < 120; second++)
            test.Step(1);

        Assert.InRange(link.GetTripMaxRollImpl(), 25, 35);
    }

    private static VexelMavrell SetOff(TestWorld test, string? mapFile, int model)
    {
        if (mapFile is not null)
            LoadedRegion.Current.Open(mapFile);

        VexelMavrell link = VexelMavrell.Install(test.World);
        link.Tours = new RegionTours(test.World);
        link.OpenSessionImpl(model, test.World.DataFolder);
        // Callers cast Motion to CourseRider straight away, so the bike needs these two seconds to
        // be on a tour.
        test.Run(2);
        return link;
    }

    private static GeoPoint RideAnHour(string? mapFile)
    {
        using var test = new TestWorld();
        VexelMavrell link = SetOff(test, mapFile, model: 1);
        Region region = LoadedRegion.Current.Region!;
        GeoPoint last = ((CourseRider)link.Bike.Motion).Position;
        HashSet<Course> tours = [];
        double ridden = 0;
        for (int second = 0; second < 3600; second++)
        {
            test.Step(1);
            var rider = (CourseRider)link.Bike.Motion;
            Assert.NotNull(region.RoadAt(rider.Position, reach: 3));
            // 40 m in one second is 144 km/h; a jump between the end of one tour and the start of
            // the next would exceed it.
            Assert.InRange(last.DistanceTo(rider.Position), 0, 40);
            Assert.False(Circuit.Named("Mugello").Box.Contains(rider.Position));
            tours.Add(rider.Course);
            ridden += last.DistanceTo(rider.Position);
            last = rider.Position;
        }

        Assert.InRange(ridden, 50_000, 110_000);
        Assert.True(tours.Count > 1);
        return last;
    }
}
