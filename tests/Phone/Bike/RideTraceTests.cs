/*
 * Checks that a GPX recording replaces the simulated ride, and that unusable files are refused
 * with a short reason. RideTrace.Load reads the file, BikeRig plays it by world time, and the
 * tests compare the readings of the rig's Link with the recorded points. The small files are
 * written to a temporary folder that lasts for one test and is deleted in Dispose; the longer
 * recordings come from the reference data.
 */
using Orbek.Maps.Geo;
using Orbek.Phone.Bike.Riding;

namespace Orbek.Tests.Phone.Bike;

public sealed class RideTraceTests : IDisposable
{
    /// <summary>
    /// A valid point at second 0. Used twice in a row, it gives a duplicate with the same place and
    /// time.
    /// </summary>
    private const string First = """<trkpt lat="45" lon="9"><time>2020-01-01T00:00:00Z</time></trkpt>""";

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Plays_a_recording_from_its_start_with_every_race_and_stands_at_its_end()
    {
        using var culture = new CultureScope();
        File.WriteAllText(folder["ride.gpx"], $"""
            <gpx xmlns="http://www.topografix.com/GPX/1/1"><trk><trkseg>{First}{First}
            <trkpt lat="45.0002" lon="9"><time>2020-01-01T00:00:01Z</time></trkpt>
            <trkpt lat="45.0004" lon="9"><time>2020-01-01T00:00:02Z</time>
              <extensions><speed>10.5</speed><accuracy>16</accuracy></extensions></trkpt>
            <trkpt lat="45.0005" lon="9"><time>2020-01-01T00:00:05Z</time></trkpt>
            </trkseg></trk></gpx>
            """);
        using var rig = new BikeRig(trace: RideTrace.Load(folder["ride.gpx"]));

        // Just before second 1 the fix is still the first point. Its speed comes from the
        // positions: 0.0002 degrees of latitude is about 22.2 m, ridden in one second, so 80 km/h.
        rig.Run(0.95);
        Assert.Equal(new GeoPoint(45, 9), rig.Fix);
        Assert.Equal(80, rig.Link.GetSpeedImpl(), tolerance: 0.5);

        // Now exactly 2 s have passed. This point carries its own speed, and 10.5 m/s is 37.8
        // km/h, whereas the distance from the point before would give 80 again.
        rig.Run(1.05);
        Assert.Equal((45.0004, 16), (rig.Link.Getlatitude(), rig.Link.GetAccuracy()));
        Assert.Equal(37.8, rig.Link.GetSpeedImpl(), tolerance: 0.01);

        // A route far away must not draw the bike off its recording: 12 s in, it stands at the
        // last point, which was due at second 5.
        rig.Link.FollowRoute([new(new(1, 1)), new(new(1, 1.01))]);
        rig.Run(10);
        Assert.Equal((45.0005, 0), (rig.Link.Getlatitude(), rig.Link.GetSpeedImpl()));

        // The new race sets playback back to zero, so one second later the point of second 1 is
        // due.
        rig.StartRace(100);
        rig.Run(1);
        Assert.Equal(45.0002, rig.Link.Getlatitude());
    }

    [Theory]
    [InlineData(null, "no such file")]
    [InlineData("", "not a GPX file")]
    [InlineData("""<!DOCTYPE gpx [<!ENTITY a SYSTEM "file:///etc/passwd">]><gpx>&a;</gpx>""", "not a GPX file")]
    [InlineData($"<gpx>{First}{First}</gpx>", "fewer than two")]
    [InlineData($"<gpx>{First}\n<trkpt lat='NaN' lon='9'/></gpx>", "line 2 has no valid latitude")]
    [InlineData($"<gpx>{First}\n<trkpt lat='45' lon='9'/></gpx>", "line 2 has no valid time")]
    public void A_bad_file_is_refused_in_one_line(string? content, string reason)
    {
        if (content is not null)
            File.WriteAllText(folder["bad.gpx"], content);

        string message = Assert.Throws<InvalidDataException>(() => RideTrace.Load(folder["bad.gpx"])).Message;
        Assert.Contains(reason, message);
        Assert.Contains("bad.gpx", message);
        Assert.DoesNotContain('\n', message);
    }

    [SkippableTheory]
    [InlineData("portland-car-10hz.gpx")]
    [InlineData("rustavi-25hz.gpx")]
    [InlineData("spreewaldring-phone-1hz.gpx")]
    public void Real_recordings_give_sane_readings(string name)
    {
        var trace = RideTrace.Load(Repository.ReferenceData($"rides/{name}"));
        using var rig = new BikeRig(trace: trace);
        double taken = double.NegativeInfinity;
        // The extra second carries playback past the last point, so that the final position can be
        // compared after the run.
        rig.Run(trace.Points[^1].Time + 1, () =>
        {
            // A fix keeps the time at which it was taken until the next comes.
            Assert.InRange(rig.Link.GetFixTime(), taken, double.PositiveInfinity);
            taken = rig.Link.GetFixTime();
            Assert.InRange(rig.Link.GetLatAccelerationImpl(), -1.1, 1.1);
            Assert.InRange(rig.Link.GetAccelerationImpl(), -1.1, 1.1);
            Assert.InRange(rig.Link.GetRPMImpl(), 0, 14200);
        });

        Assert.Equal(trace.Points[^1].Fix.Position, rig.Fix);
        Assert.InRange(rig.Link.GetTripMaxRollImpl(), 30, 54);
    }
}
