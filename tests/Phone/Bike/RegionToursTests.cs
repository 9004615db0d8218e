using Orbek.Phone;

namespace Orbek.Tests.Phone.Bike;

public sealed class RegionToursTests
{
    [SkippableTheory]
    [InlineData(null)]
    [InlineData("maps/andorra.osm.pbf")]
    public void TheBikeKeepsToTheRoadsOfTheRegionTourAfterTourAndAlikeInEveryRun(string? map)
    {
        string? file = map is null ? null : Repository.ReferenceData(map);

        Assert.Equal(RideAnHour(file), RideAnHour(file));
    }

    private static GeoPoint RideAnHour(string? mapFile)
    {
        using var test = new TestWorld();
        if (mapFile is not null)
            LoadedRegion.Current.Open(mapFile);

        VexelMavrell link = VexelMavrell.Install(test.World);
        link.Tours = new RegionTours(test.World);
        link.OpenSessionImpl(1, test.World.DataFolder);
        test.Run(2);

        Region region = LoadedRegion.Current.Region!;
        GeoPoint last = region.Home;
        HashSet<Course> tours = [];
        double ridden = 0;
        for (int second = 0; second < 3600; second++)
        {
            test.Step(1);
            var rider = (CourseRider)link.Bike.Motion;
            Assert.NotNull(region.RoadAt(rider.Position, reach: 3));
            Assert.InRange(last.DistanceTo(rider.Position), 0, 40);
            Assert.False(Circuit.Named("Mugello").Box.Contains(rider.Position));
            tours.Add(rider.Course);
            ridden += last.DistanceTo(rider.Position);
            last = rider.Position;
        }

        Assert.InRange(ridden, 30_000, 100_000);
        Assert.True(tours.Count > 1);
        return last;
    }
}
