/*
 * Covers links and platforms that do without a real ride: the simulator and the mixed link that
 * replay a packed log, the random platform, GpsReplay by itself, and the link that lays real
 * movement along a circuit. Tests that replay a packed log add a Mavrell on MavrellIOS, take the
 * replaying link from its static Instance and bring it into a race with StartRace. They then run
 * the TestWorld's clock and compare what the link reports with the log or with the bike.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Options;
using Orbek.Companion.Link;
using Orbek.Companion.Link.Outline;
using Orbek.Companion.Link.Platform;
using Orbek.Companion.Link.Replay;
using Orbek.Phone.Bike;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Tests.Companion.Link;

public sealed class ReplayLinkTests
{
    [Theory]
    [InlineData(Circuits.IMOLA)]
    [InlineData(Circuits.MISANO)]
    [InlineData(Circuits.MUGELLO)]
    [InlineData(Circuits.BARCELLONA)]
    [InlineData(Circuits.ARAGON)]
    [InlineData(Circuits.TSUKUBA)]
    public void The_simulator_rides_each_packed_log_around_its_circuit(Circuits circuit)
    {
        using TestWorld test = new TestWorld().WithServices();
        test.Add(new Mavrell(new MavrellIOS()));
        MavrellSimulator link = MavrellSimulator.Instance!;
        StartRace(link, circuit);

        for (int second = 0; second < 200; second++)
        {
            test.Run(1);
            // Both are fractions of a lap and may stand on either side of the line. IEEERemainder
            // below folds the difference to the nearest whole lap, so 0.985 against 0.001 counts
            // as 0.016 apart and not as 0.984.
            double apart = link.GetCurvilinearCoordinate() - link.GetSplineCoordinate();
            Assert.Equal(RaceStatus.Active, link.GetRaceStatus());

            // Between the two samples around the line, the log's fraction is a blend of nearly 1 and nearly 0.
            if (link.GetCurvilinearCoordinate() is > 0.01f and < 0.99f)
                Assert.InRange(Math.Abs(Math.IEEERemainder(apart, 1)), 0, 0.02);
        }
    }

    [Fact]
    public void The_mixed_link_takes_place_and_speed_from_the_log_and_the_rest_from_the_bike()
    {
        using TestWorld test = new TestWorld().WithServices();
        var bike = VexelMavrell.Install(test.World);
        test.Add(new Mavrell(new MavrellIOS()));
        MavrellMixed link = MavrellMixed.Instance!;
        // Until a race starts there is no place to report, and the speed is still the bike's own.
        Assert.Equal(150, link.ReadSpeed());
        Assert.Null(link.GetLocationInfo());

        StartRace(link, Circuits.TSUKUBA);
        // The 0.02 s over twenty is less than the tenth of a second in which a replay counts, so
        // speed and place must be exactly those of sample 200, with no blend towards the next.
        test.Run(20.02);

        GPSPointInfo sample = CircuitData.LoadReplayLog(Circuits.TSUKUBA)![200];
        Assert.Equal((sample.speed, 0f), (link.ReadSpeed(), link.GetLocationInfo()!.DistanceTo(sample)));
        Assert.Equal(sample.t_coordinate, link.GetCurvilinearCoordinate(), 0.02);
        Assert.Equal((RaceStatus.Active, bike.GetRPMImpl()), (link.GetRaceStatus(), link.ReadRPM()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_replay_links_own_reset_starts_the_log_and_the_race_over(bool isSimulator)
    {
        using TestWorld test = new TestWorld().WithServices();
        VexelMavrell.Install(test.World);
        test.Add(new Mavrell(new MavrellIOS()));
        MavrellBase link = isSimulator ? MavrellSimulator.Instance! : MavrellMixed.Instance!;
        StartRace(link, Circuits.TSUKUBA);
        test.Run(5);
        float afterFiveSeconds = link.GetCurvilinearCoordinate();
        // Riding on to 30 s takes the log well past the place noted at 5 s, so that the comparison
        // at the end can hold only if the reset really went back to the start.
        test.Run(25);

        (link as MavrellSimulator)?.resetValues();
        (link as MavrellMixed)?.resetValues();

        Assert.Equal((300, 20, -1), (link.GetSlip(), link.GetWaterTemperature(), link.GetIdealGear()));
        Assert.Equal((RaceStatus.NotEvaluated, 0), (link.GetRaceStatus(), link.GetSpeed()));
        // No new StartRace is needed: after the reset the log runs again by itself, and five
        // seconds bring it to the same place as the first time.
        test.Run(5);
        Assert.Equal(afterFiveSeconds, link.GetCurvilinearCoordinate(), 0.002);
    }

    [Fact]
    public void The_random_platform_sweeps_its_ranges_and_names_no_lap()
    {
        using var rig = new RaceRig(new MavrellPC());
        rig.StartRace(Circuits.MUGELLO);
        rig.Test.Run(1);

        // One read tells nothing about a range, so a thousand are drawn and their extremes must
        // come within 20 of both 0 and 200.
        double[] speeds = [.. Enumerable.Range(0, 1000).Select(_ => rig.Link.ReadSpeed())];
        Assert.InRange(speeds.Min(), 0, 20);
        Assert.InRange(speeds.Max(), 180, 200);
        Assert.InRange(rig.Link.GetAverageSpeed(), 89, 100);
        Assert.Equal((RaceStatus.Waiting, -1), (rig.Link.GetRaceStatus(), rig.Link.GetLapTimeFileTag()));
    }

    [Fact]
    public void A_replay_passes_one_sample_a_frame_at_most_and_blends_in_tenths()
    {
        List<GPSPointInfo> log =
            [.. Enumerable.Range(0, 3).Select(i => new GPSPointInfo { time = i / 2f, speed = i * 100, latitude = i })];
        var replay = new GpsReplay();

        replay.Advance(log, 0.27f, dropsLagAtEnd: true);
        // Time is cut to whole tenths of a second: 0.27 s counts as 0.2 s, which is 0.4 of the way
        // to the sample at 0.5 s and gives 40. Uncut it would give 54.
        Assert.Equal(40, replay.Speed!.Value, 0.001);

        replay.Advance(log, 1, dropsLagAtEnd: true);
        // The time now adds up to 1.27 s, past the last sample at 1 s, but a single call moves on
        // by one sample only, so the place is that of sample 1.
        Assert.Equal(1, replay.Position!.latitude);
    }

    [Theory]
    [InlineData(Bikes.ZEFRA_2015, 180)]
    [InlineData(Bikes.KVARA_MY2015, 300)]
    public void Simulated_values_follow_the_bikes_class(Bikes model, double topSpeed)
    {
        using TestWorld test = new TestWorld().WithServices();
        Options_Manager.Instance.SetBikeModel(model);
        MavrellSimulator link = MavrellSimulator.Instance!;

        // One step of 3.775 s brings the average speed to the top of the bike's class while the
        // speed reads 0, so the two do not peak together.
        test.Step(15.1 / 4);

        Assert.Equal(topSpeed, link.ReadAverageSpeed(), 0.01);
        Assert.Equal(0, link.ReadSpeed());
    }

    [Fact]
    public void The_distance_ridden_anywhere_is_laid_along_the_circuit()
    {
        using TestWorld test = new TestWorld().WithServices();
        var bike = new ScriptedBike { Position = (45, 9) };
        MavrellMixed2 link = test.Add(new MavrellMixed2(bike));
        // The result is not used. The call lets the link see the bike at 45, 9 before it moves, so
        // that the way ridden has a beginning.
        link.GetLocationInfo();
        link.SetCircuit(Circuits.MUGELLO);

        bike.Position = (45.001, 9);
        test.Step();

        var outline = new CircuitSplineInfo(CircuitData.LoadOutline(Circuits.MUGELLO)!, null, 0);
        GeoPosition position = link.GetLocationInfo()!;
        // A thousandth of a degree of latitude is about 111 m, and the expected place is 4111, so
        // the ride is counted from 4000 along the outline. GpsLatitude still tells where the bike
        // really is.
        Assert.InRange(position.DistanceTo(outline.GetInterpolatedGPSCoordinateForDebug(4111)), 0, 1);
        Assert.Equal(45.001f, position.GpsLatitude);
    }

    /// <summary>
    /// Keeps the order that RaceRig uses: the connection, the menu, the circuit, and only then the
    /// race, so that the circuit is known when the race begins.
    /// </summary>
    private static void StartRace(MavrellBase link, Circuits circuit)
    {
        link.OpenConnection();
        link.Post(NotificationsNames.MenuInScene);
        link.SetCircuit(circuit);
        link.Post(NotificationsNames.VirtualRaceOn);
    }
}
