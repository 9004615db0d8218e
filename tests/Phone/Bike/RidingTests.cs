/*
 * Races, tours and follows routes on a simulated bike and compares what its Link reports with the
 * model's figures, the course and the clock. A test makes a BikeRig, starts a race or hands over a
 * route, and lets the rig run; a callback passed to the run reads the values while riding, and the
 * totals are checked afterwards. The rig's FrameTime sets how finely time is cut, which matters
 * where a test counts frames or sums over them. Several tests wrap a whole ride in a local
 * function to compare two rides.
 */
using Orbek.Maps.Geo;
using Orbek.Phone.Bike;
using Orbek.Phone.Bike.Courses;

namespace Orbek.Tests.Phone.Bike;

public sealed class RidingTests
{
    /// <summary>
    /// Model numbers start at 1, while BikeModel.All is indexed from 0, hence number - 1 below.
    /// </summary>
    public static TheoryData<int> Models => [.. Enumerable.Range(1, 9)];

    [Theory]
    [MemberData(nameof(Models))]
    public void Races_within_the_models_figures_and_uses_them(int number)
    {
        BikeModel model = BikeModel.All[number - 1];
        using var rig = new BikeRig(number);
        VexelMavrell link = rig.Link;
        double power = 0, fuelScale = model.IsSmall ? 60 : 30;
        HashSet<int> gears = [];
        rig.StartRace("Monza");
        rig.RideLaps(3, () =>
        {
            power = Math.Max(power, link.GetPowerImpl());
            gears.Add(link.GetGearImpl());
            // Power in use and power in reserve share one budget, so their sum, not each alone, is
            // held to the model's figure. The 0.01 allows for rounding.
            Assert.InRange(link.GetPowerImpl() + link.GetPowerResImpl(), 0, model.PowerKw + 0.01);
            Assert.InRange(link.GetTorqueImpl(), 0, model.TorqueNm);
            Assert.InRange(link.GetRPMImpl(), 0, model.RedlineRpm);
            Assert.InRange(link.GetGasImpl(), 0, 100);
            Assert.InRange(link.GetSlipImpl(), 0, 10);
            Assert.InRange(link.GetFuelConsumptionImpl(), 0, fuelScale);
            Assert.InRange(link.GetWaterTempImpl(), 55, 110);
            Assert.InRange(link.GetVbattImpl(), 13, 14.5);
            Assert.InRange(link.GetGearAlphaImpl(), -1, 1);
            Assert.InRange(link.GetTrackWarningImpl(), -1, 1);
            // Braking or driving and cornering draw on the same grip, so the length of the
            // combined vector is bounded, in g.
            Assert.InRange(double.Hypot(link.GetAccelerationImpl(), link.GetLatAccelerationImpl()), 0, 1.2);
            Assert.Equal(Math.Sign(link.GetLatAccelerationImpl()), Math.Sign(link.GetRollImpl()));
        });

        // The ride must also come close to the limits, not just stay below them: 90 % of top
        // speed, 95 % of power and within 4 degrees of the greatest lean.
        Assert.InRange(link.GetTripMaxSpeedImpl(), 0.9 * model.TopSpeedKmh, model.TopSpeedKmh + 1);
        Assert.InRange(link.GetTripMaxRollImpl(), model.MaxLeanDegrees - 4, model.MaxLeanDegrees + 0.01);
        Assert.InRange(power, 0.95 * model.PowerKw, model.PowerKw + 0.01);
        Assert.Superset(new HashSet<int> { 1, 2, 3, 4, 5, 6 }, gears);
        // The grid lies about 400 m before the line, so the trip is that run-up in kilometres plus
        // three laps.
        Assert.Equal(0.4 + 3 * rig.Rider.Course.Length / 1000, link.GetTripDistanceImpl(), tolerance: 0.01);
        // The lower bound matters too: laps that were all equal to within 0.02 s would fail.
        Assert.InRange(rig.LapTimes.Max() - rig.LapTimes.Min(), 0.02, 2.5);
    }

    [Fact]
    public void A_lap_gains_in_some_bends_and_loses_in_others()
    {
        using var rig = new BikeRig();
        rig.StartRace("Mugello");
        // The first lap begins with a standing start, so it is ridden off before two flying laps
        // are compared.
        rig.RideLaps(1);
        double[] first = SpeedsOfLap(2), second = SpeedsOfLap(3);

        double[] gains = [.. second.Zip(first, (now, before) => now - before)];
        Assert.InRange(gains.Max(), 4, 35);
        Assert.InRange(gains.Min(), -35, -4);
        Assert.Equal(rig.LapTimes[1], rig.LapTimes[2], tolerance: 2);

        // In km/h, for each stretch of 50 m.
        double[] SpeedsOfLap(int lap)
        {
            // One entry for each 50 m, plus one for the remainder: a course of 5245 m gives 105
            // entries, 0 to 104. Later frames in the same stretch overwrite earlier ones.
            double length = rig.Rider.Course.Length;
            double[] speeds = new double[(int)(length / 50) + 1];
            rig.RideLaps(lap, () => speeds[(int)(rig.Rider.Distance % length / 50)] = rig.Link.GetSpeedImpl());
            // A frame that has just crossed the line wraps to index 0, whichever lap it belongs
            // to, so the first stretch is left out.
            return speeds[1..];
        }
    }

    [Fact]
    public void Leans_to_the_right_round_a_clockwise_lap()
    {
        using var rig = new BikeRig();
        double radians = 0;
        rig.StartRace("Mugello");
        // Brings the bike from the grid to the line, so that the sum below covers one closed lap
        // and not the run-up.
        rig.RideLaps(0);
        // Lateral acceleration divided by speed is the rate of turn in radians a second; times the
        // frame time it is the change of heading. Round a closed clockwise lap these add up to one
        // full turn to the right, which is positive.
        rig.RideLaps(1, () => radians +=
            rig.Link.GetLatAccelerationImpl() * Units.Gravity / rig.Rider.Speed * rig.FrameTime);

        Assert.Equal(Math.Tau, radians, tolerance: 0.1);
    }

    [Fact]
    public void Rides_the_same_at_any_frame_rate()
    {
        double[] Laps(double frameTime)
        {
            using var rig = new BikeRig { FrameTime = frameTime };
            rig.StartRace("Tsukuba");
            rig.RideLaps(3);
            return rig.LapTimes;
        }

        // Half a second is thirty times a frame of 1/60 s, yet lap times may differ by less than a
        // millisecond. Lap times must therefore not be rounded to whole frames.
        Assert.Equal(Laps(1 / 60.0), Laps(0.5), (a, b) => Math.Abs(a - b) < 0.001);
    }

    [Fact]
    public void Fixes_come_ten_times_a_second_about_a_metre_off()
    {
        // Five frames pass between fixes, so none is missed: 600 s at ten a second makes 6000. Two
        // equal fixes in a row would be counted as one.
        using var rig = new BikeRig { FrameTime = 0.02 };
        List<double> errors = [];
        GeoPoint last = rig.Fix;
        rig.Run(600, () =>
        {
            // The assignment inside the call remembers the new fix and measures it against the
            // rider's exact position in one go.
            if (rig.Fix != last)
                errors.Add((last = rig.Fix).DistanceTo(rig.Rider.Position));
        });

        Assert.Equal(6000, errors.Count);
        Assert.InRange(errors.Average(), 0.6, 1.4);
    }

    [Fact]
    public void Requested_levels_hold_the_drive_back_until_the_race_ends()
    {
        (double Lap, double Slip) Race(int grivo, int lumbo)
        {
            using var rig = new BikeRig();
            HashSet<int> activity = [];
            double slip = 0;
            rig.StartRace("Misano");
            rig.Link.SetGrivoLevelRequestImpl(grivo);
            rig.Link.SetLumboLevelRequestImpl(lumbo);
            rig.RideLaps(1, () =>
            {
                slip = Math.Max(slip, rig.Link.GetSlipImpl());
                activity.Add(rig.Link.GetZentorStatusImpl());
            });
            Assert.Equal((grivo, lumbo), (rig.Link.GetGrivolevelImpl(), rig.Link.GetLumbolevelImpl()));
            // The status must have taken the values 1, 2 and 3 and no others, with the lowest and
            // the highest levels alike.
            Assert.Equal([1, 2, 3], activity.Order());

            rig.IsRacing = false;
            rig.Run(1);
            Assert.Equal(rig.Link.GetGrivoReferenceImpl(), rig.Link.GetGrivolevelImpl());
            return (rig.LapTimes[0], slip);
        }

        // The higher levels must cost between one and six seconds a lap and cut the greatest slip
        // to less than 60 %.
        var (free, tame) = (Race(1, 0), Race(8, 3));
        Assert.InRange(tame.Lap - free.Lap, 1, 6);
        Assert.True(tame.Slip < 0.6 * free.Slip);
    }

    [Fact]
    public void Waits_on_the_grid_and_tours_outside_every_box_once_the_race_is_over()
    {
        using var rig = new BikeRig { FrameTime = 0.5 };
        Circuit mugello = Circuit.Named("Mugello");
        rig.Link.SetCurrentCircuitImpl(11);
        rig.Run(10);
        Assert.Equal((0, 0), (rig.Link.GetSpeedImpl(), rig.Link.GetGearImpl()));
        Assert.InRange(rig.Fix.DistanceTo(mugello.Course.PositionAt(0)), 390, 405);

        rig.IsRacing = true;
        rig.Run(30);
        // The race is broken off for a single frame and taken up again; after that the list must
        // hold just one crossing.
        rig.IsRacing = false;
        rig.Step();
        rig.IsRacing = true;
        rig.Step();
        Assert.Single(rig.Link.LineCrossings);

        rig.IsRacing = false;
        rig.Run(2);
        // Without the reset the speed reached in the race would count towards the trip's maximum
        // and averages, which are meant to cover the tour alone.
        rig.Link.ResetTripValueImpl();
        GeoBounds[] boxes = [.. Circuit.All.Select(circuit => circuit.Box)];
        int topGear = 0;
        rig.Run(900, () =>
        {
            Assert.DoesNotContain(boxes, box => box.Contains(rig.Fix));
            topGear = Math.Max(topGear, rig.Link.GetGearImpl());
        });
        Assert.InRange(topGear, 5, 6);
        Assert.InRange(rig.Link.GetTripMaxSpeedImpl(), 80, 92);
        Assert.InRange(rig.Link.GetTripAverageSpeedImpl(), 55, 85);
        Assert.InRange(rig.Link.GetTripAverageConsImpl(), 14, 25);
    }

    [Fact]
    public void Follows_a_route_within_its_limits_and_stops_at_its_end()
    {
        using var rig = new BikeRig();
        // An L of 900 m and then 600 m. A point's limit holds from there to the next point, so 70
        // applies up to the junction and 30 after it. The junction is given twice to show that a
        // leg of zero length does no harm.
        GeoPoint start = rig.Fix, junction = start.Moved(900, 0), end = junction.Moved(0, 600);
        rig.Link.FollowRoute([new(start, 70), new(junction, 30), new(junction, 30), new(end)]);
        rig.RunUntil(() => rig.Link.HasArrived, () =>
            Assert.InRange(rig.Link.GetSpeedImpl(), 0, rig.Rider.Distance < 900 ? 71 : 31));
        rig.Run(20);
        Assert.InRange(rig.Link.GetTripMaxSpeedImpl(), 65, 71);
        Assert.InRange(rig.Fix.DistanceTo(end), 0, 5);

        // The source has no tour to give yet, so the finished route stays in force and the bike
        // still counts as arrived. After EndRoute it simply stands.
        var tours = new ThereAndBack();
        rig.Link.Tours = tours;
        rig.Run(5);
        Assert.True(rig.Link.HasArrived);

        rig.Link.EndRoute();
        rig.Run(3);
        Assert.Equal(0, rig.Link.GetSpeedImpl());

        tours.IsReady = true;
        // The first tour leads 300 m away and the second 300 m back. The third is asked for when
        // the second is done, so the bike is then where it began.
        rig.RunUntil(() => tours.Given == 3, () => Assert.InRange(rig.Fix.DistanceTo(end), 0, 305));
        Assert.InRange(rig.Fix.DistanceTo(end), 0, 6);
    }

    [Fact]
    public void Rides_the_same_loop_of_a_custom_track_after_its_start_has_moved()
    {
        using var folder = new TempFolder();
        // Writes the track's start into the configuration, rides one lap of track 101 and returns
        // the course that was ridden. The folder is shared by the calls, so a file put there
        // between them affects the next one.
        Course Race(GeoPoint start)
        {
            using var rig = new BikeRig(folder: folder.Path);
            (double lat, double lon) = start;
            // The first entry is cut off in the middle, and track 101 must still be found after
            // it. The numbers are written with a decimal point whatever the current culture.
            File.WriteAllText(folder["CustomTracksConfig.json"], string.Create(
                CultureInfo.InvariantCulture,
                $$"""
                {"trackID":100,"trackNa
                {"trackID":101,"trackName":"A","trackStartLongitude":{{lon}},"trackStartLatitude":{{lat}}}
                """));
            rig.StartRace(101);
            rig.RideLaps(1);
            Assert.InRange(rig.Rider.Position.DistanceTo(start), 0, 5);
            return rig.Rider.Course;
        }

        using var culture = new CultureScope();
        Course first = Race(new GeoPoint(-33.5, 151.25));
        Assert.InRange(first.Length, 1000, 2000);
        // The second race starts 300 m along the first loop. The point at 700 m must still be the
        // same, so distance is counted from the loop's own origin, not from the new start.
        Assert.Equal(first.PositionAt(700), Race(first.PositionAt(300)).PositionAt(700));

        // An outline recorded elsewhere, as with --ride, is ridden as it is.
        Course elsewhere = Circuit.Named("Tsukuba").Course;
        // 414 points 5 m apart cover 2065 m. The file is named after the track, "A". Rounding to
        // float shifts the points slightly, hence the tolerance of 30 m on the length.
        File.WriteAllLines(folder["A.csv"], Enumerable.Range(0, 414).Select(i => elsewhere.PositionAt(5 * i))
            .Select(point => FormattableString.Invariant($"{(float)point.Latitude};{(float)point.Longitude};0"))
            .Prepend("latitude;longitude;gpsDistance"));
        Assert.Equal(elsewhere.Length, Race(elsewhere.PositionAt(0)).Length, tolerance: 30);
    }

    private sealed class ThereAndBack : ITourSource
    {
        public bool IsReady { get; set; }

        public int Given { get; private set; }

        /// <summary>
        /// Given goes up only when a tour is handed out: even counts lead 300 m one way, odd counts
        /// the same distance back. While not ready it returns null and counts nothing.
        /// </summary>
        public IReadOnlyList<RoadPoint>? NextTour(GeoPoint from, double heading) =>
            IsReady ? [new(from, 50), new(from.Moved(Given++ % 2 == 0 ? 300 : -300, 0))] : null;
    }
}
