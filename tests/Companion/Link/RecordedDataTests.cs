/*
 * Checks that a circuit outline survives being saved by RecordedData and loaded again, and that a
 * file holding fewer digits still loads. Both tests build their outline with Ring; one writes it
 * through SaveOutline, the other by hand, and both read it with LoadOutline from the data folder
 * of their own TestWorld.
 */
using Orbek.Companion.Link.Outline;

namespace Orbek.Tests.Companion.Link;

public sealed class RecordedDataTests
{
    // Past 100° of longitude seven digits keep four decimals, some 8 m east to west.
    [Theory]
    [InlineData(45.5949827, -122.6945444)]
    [InlineData(-38.5045, 145.2311)]
    [InlineData(41.5715987, 44.9470321)]
    public void An_outline_reads_back_as_it_was_recorded(double latitude, double longitude)
    {
        using var test = new TestWorld();
        using var culture = new CultureScope();
        string path = Path.Combine(test.World.DataFolder, "Far.csv");
        List<CircuitPointInfo> outline = Ring(latitude, longitude);

        RecordedData.SaveOutline(path, outline);

        List<CircuitPointInfo> read = RecordedData.LoadOutline(path)!;
        // The tuples compare by value and without tolerance, so latitude, longitude and distance
        // must come back as the very same floats.
        Assert.Equal(outline.Select(Place), read.Select(Place));
    }

    [Fact]
    public void An_outline_of_seven_digits_still_reads()
    {
        using var test = new TestWorld();
        string path = Path.Combine(test.World.DataFolder, "Old.csv");
        List<CircuitPointInfo> outline = Ring(45.5949827, -122.6945444);
        File.WriteAllText(path, "latitude;longitude;gpsDistance\n" + string.Concat(outline.Select(point =>
            string.Create(CultureInfo.InvariantCulture, $"{point.latitude:G7};{point.longitude:G7};{point.gpsDistance:G7}\r\n"))) + "\n");

        List<CircuitPointInfo> read = RecordedData.LoadOutline(path)!;

        Assert.Equal(outline.Count, read.Count);
        // The longitude -122.6945444 is written as -122.6945, and one step of that last digit is
        // about 7.8 m at this latitude, so points may shift by metres but not by more than 8.
        Assert.All(read.Zip(outline), pair => Assert.InRange(pair.First.DistanceTo(pair.Second), 0, 8));
        Assert.Empty(Directory.GetFiles(test.World.DataFolder, "*.damaged"));
    }

    private static (float, float, float) Place(CircuitPointInfo point) =>
        (point.latitude, point.longitude, point.gpsDistance);

    /// <summary>A loop of 300 m radius, a point every 5 m, measured as a recording measures it.</summary>
    private static List<CircuitPointInfo> Ring(double latitude, double longitude)
    {
        const double radius = 300, metresPerDegree = CircuitSplineInfo.EarthRadius * Math.PI / 180;
        // The circumference of 1885 m gives 376 whole steps of about 5.01 m. The longitudes below
        // are divided by the cosine of the latitude, without which the loop would be squeezed east
        // to west.
        int count = (int)(Math.Tau * radius / 5);
        List<CircuitPointInfo> ring = [.. Enumerable.Range(0, count).Select(i => new CircuitPointInfo
        {
            latitude = (float)(latitude + (radius * Math.Sin(Math.Tau * i / count) / metresPerDegree)),
            longitude = (float)(longitude + (radius * Math.Cos(Math.Tau * i / count)
                / (metresPerDegree * Math.Cos(double.DegreesToRadians(latitude))))),
        })];
        // The points are made without a distance, so the finished ring has to be measured before
        // it is handed out.
        CircuitSplineInfo.Measure(ring);
        return ring;
    }
}
