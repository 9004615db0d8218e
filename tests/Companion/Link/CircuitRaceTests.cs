/*
 * Rides a scripted bike round a track and checks what the link makes of it: lap times, crossings,
 * status, levels, announcements and popups. A test places the rig, starts the race and calls
 * RideTo with a distance in laps, so 1.05 is just past the first full lap. An undisturbed ride
 * from before the line opens the timing at 0; up to 3.05 it crosses the line four times and stores
 * three laps. Disturbances are set on the rig between two rides, or in the callback that RideTo
 * runs for each frame.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.Link;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Circuits;
using Orbek.Companion.Tracks.Laps;
using Orbek.Engine.Storage;
using Xunit.Abstractions;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Tests.Companion.Link;

public sealed class CircuitRaceTests(ITestOutputHelper output)
{
    private const Circuits Short = Circuits.TSUKUBA;

    [Fact]
    public void The_fastest_timed_lap_is_the_best_in_every_race()
    {
        using ScriptedRig rig = Racing();
        double length = rig.LapLength;
        for (int race = 1; race <= 2; race++)
        {
            rig.RideTo(0.05);
            // Laps of the first race still count in the second, so the list holds 0 laps here at
            // first and 3 the next time round.
            Assert.Equal(3 * (race - 1), rig.Laps.Length);

            rig.RideTo(1.05);
            Assert.True(rig.Link.IsSecondLap() && rig.Link.ScoredBestLap() && !rig.Link.IsFirstLap());

            rig.RideTo(1.5, metresPerSecond: 45);
            rig.RideTo(2.05);
            Assert.False(rig.Link.IsSecondLap() || rig.Link.ScoredBestLap());
            // Only the stretch from 1.05 to 1.5 was ridden at 45 m/s instead of 50. On a lap of
            // 2000 m that is 900 m at 0.00222 s more for each metre, a gap of 2.0 s.
            Assert.Equal(0.45 * length * (1 / 45.0 - 1 / 50.0), rig.Link.GetTimeGapFromBestLapTime(), 0.15);

            rig.RideTo(2.5, metresPerSecond: 55);
            rig.RideTo(3.05);
            Assert.True(rig.Link.ScoredBestLap());
            // The gap is taken from the best lap before this one. That is the first lap of the
            // race, third from the end, as the second was slower; the result is negative.
            Assert.Equal(rig.Laps[^1] - rig.Laps[^3], rig.Link.GetTimeGapFromBestLapTime(), 0.002);

            rig.Post(NotificationsNames.VirtualRaceOff);
            rig.PlaceOn(Short);
            rig.StartRace(Short);
        }

        // Each race uses four tags, one for each crossing. Tags 0 and 4 are missing because those
        // crossings opened the timing and closed no lap.
        Assert.Equal(
            [1, 2, 3, 5, 6, 7],
            rig.LapList.LapTimes.OrderBy(lap => lap.Date).Select(lap => lap.Tag - ScriptedBike.FirstTag));
    }

    /// <summary>
    /// The tolerance depends on the frame: 4 ms for short frames and 10 ms for frames of half a
    /// second, which is 2 % of such a frame.
    /// </summary>
    public static IEnumerable<object[]> EveryCircuitAtTwoRatesOfFrames =>
        from circuit in TracksCoordinator.Circuits
        from frame in (double[])[TestWorld.Frame, 0.5]
        select new object[] { circuit, frame, frame < 0.1 ? 0.004 : 0.01 };

    // At a steady speed each lap takes its length's time exactly; a lap timed in whole frames is off by up to one.
    [Theory]
    [MemberData(nameof(EveryCircuitAtTwoRatesOfFrames))]
    public void Laps_along_the_outline_are_timed_to_a_small_share_of_a_frame(
        Circuits circuit, double frame, double tolerance)
    {
        using var rig = new ScriptedRig { FrameSeconds = frame };
        rig.PlaceOn(circuit);
        rig.StartRace(circuit);
        // A run-up of 400 m takes about 8.5 s at 47.3 m/s, so the rider is already being followed
        // when the line opens the timing.
        rig.Metres = -400;

        rig.RideTo(3.05, metresPerSecond: 47.3);

        // Max throws on an empty list, so a ride without a stored lap fails here, before
        // AssertLaps can compare the count.
        double worst = rig.Laps.Max(lap => Math.Abs(lap - rig.LapLength / 47.3));
        output.WriteLine($"{frame:F3} s frames: worst error {worst:F4} s");
        AssertLaps(rig, count: 3, speed: 47.3, tolerance);
    }

    /// <summary>
    /// Public because it is a parameter type of a public test method; the compiler refuses a less
    /// accessible one.
    /// </summary>
    public enum Trouble
    {
        PoorFixesAtTheLine,
        FixesFarOffAcrossTheLine,
        LongFrameOverTheLine,
        LongFrameMidLap,
        MinuteFrame,
    }

    public static IEnumerable<object[]> EveryTroubleOnBothKindsOfTrack =>
        from trouble in Enum.GetValues<Trouble>()
        from onOwnTrack in (bool[])[false, true]
        select new object[] { trouble, onOwnTrack };

    // A crossing that the race did not follow closes one lap late and opens the next late: both must go.
    [Theory]
    [MemberData(nameof(EveryTroubleOnBothKindsOfTrack))]
    public void No_lap_is_stored_wrong_when_the_race_did_not_follow_the_rider_over_the_line(
        Trouble trouble, bool onOwnTrack)
    {
        const double speed = 47.3;
        using var rig = new ScriptedRig();
        // On a rider's own track the first lap goes into recording the outline. The ride therefore
        // goes on to 1.5 before the trouble, and the line in question is the third instead of the
        // second.
        if (onOwnTrack)
        {
            rig.AddCustomTrack(rig.PlaceOnRing(2000));
            rig.StartCustomRace();
            rig.RideTo(1.5, speed);
        }
        else
        {
            rig.PlaceOn(Short);
            rig.StartRace(Short);
        }

        double line = onOwnTrack ? 3 : 2;
        // The distance before the line, in laps, at which the trouble begins. On the ring of 2000
        // m, 0.03 is 60 m and 0.5 is 1000 m, and a frame of 30 s at 47.3 m/s covers 1419 m, so
        // both long frames pass the line.
        double ahead = trouble switch { Trouble.LongFrameMidLap => 0.5, Trouble.PoorFixesAtTheLine => 0.06, _ => 0.03 };
        rig.RideTo(line - ahead, speed);
        double metres = line * rig.LapLength;
        switch (trouble)
        {
            case Trouble.PoorFixesAtTheLine:
                // The accuracy is set in each frame up to just past the line, and set back once
                // the rider is beyond it.
                rig.RideTo(line + 0.05, speed, () => rig.Bike.Accuracy = 40);
                rig.Bike.Accuracy = 3;
                break;
            case Trouble.FixesFarOffAcrossTheLine:
                rig.Path = Away(rig.Path, from: metres - 60, to: metres + 250);
                break;
            case Trouble.LongFrameOverTheLine or Trouble.LongFrameMidLap:
                rig.Step(30, speed);
                break;
            case Trouble.MinuteFrame:
                // On the ring this single frame covers 2838 m, from 2.97 to about 4.39 laps, so it
                // passes the line twice.
                rig.Step(60, speed);
                break;
        }

        rig.RideTo(line + 3.05, speed);

        output.WriteLine($"Ridden {rig.LapLength / speed:F3} s, timed {string.Join(", ", rig.Laps)}");
        // Five whole laps are ridden after the timing opens, from 0 to 5 on the circuit and from 1
        // to 6 on the ring. A sixth would be a lap counted twice; how many are dropped depends on
        // the trouble.
        Assert.InRange(rig.Laps.Length, 2, 5);
        Assert.All(rig.Laps, lap => Assert.Equal(rig.LapLength / speed, lap, 0.05));
    }

    [Fact]
    public void An_out_lap_long_enough_to_count_only_opens_the_timing()
    {
        using ScriptedRig rig = Racing();
        // The rider joins a tenth of the way round and covers 0.9 of a lap before the line, with
        // no earlier crossing to time it from.
        rig.Metres = 0.1 * rig.LapLength;

        rig.RideTo(1.05);

        Assert.True(rig.Link.IsFirstLap() && !rig.Link.IsSecondLap());
        Assert.Empty(rig.Laps);
    }

    /// <summary>
    /// The rows leave a wide gap between the places the race sees: a frame of 1 s at 67 m/s covers
    /// 67 m, and fixes 1 s apart at 70 m/s lie 70 m apart. The line is thus usually passed between
    /// two of them.
    /// </summary>
    [Theory]
    [InlineData(1 / 60.0, 0.1, 50)]
    [InlineData(1 / 60.0, 1, 70)]
    [InlineData(0.25, 0.1, 85)]
    [InlineData(0.5, 0.1, 83)]
    [InlineData(0.5, 1, 61)]
    [InlineData(1, 0.1, 67)]
    public void No_lap_is_lost_at_any_rate_of_frames_or_fixes(double frame, double fix, double speed)
    {
        using ScriptedRig rig = Racing();
        (rig.FrameSeconds, rig.FixSeconds, rig.Metres) = (frame, fix, -400);

        rig.RideTo(10.2, speed);

        AssertLaps(rig, count: 10, speed, tolerance: frame + 0.05);
    }

    [Theory]
    [InlineData(0.9)]
    [InlineData(0.95)]
    [InlineData(0.99)]
    [InlineData(1.01)]
    public void A_stall_of_four_seconds_at_the_line_neither_loses_nor_doubles_a_lap(double place)
    {
        using ScriptedRig rig = Racing();
        rig.RideTo(place);

        // One frame of 4 s covers 200 m. With the place 1.01 the line is already behind, so that
        // row checks that a long frame just after it does not count it again.
        rig.Step(4, metresPerSecond: 50);
        rig.RideTo(3.1);

        // Nor is a lap timed that begins or ends in so long a frame: no place in it can be told for the line.
        Assert.Equal(4, rig.Bike.Crossings);
        Assert.InRange(rig.Laps.Length, 1, 3);
        Assert.All(rig.Laps, lap => Assert.Equal(rig.LapLength / 50, lap, 0.05));
    }

    [Fact]
    public void A_last_lap_that_the_disk_refused_is_written_when_the_app_quits()
    {
        using var folder = new TempFolder();
        using (var rig = new ScriptedRig(folder.Path))
        {
            // A folder with the name of the draft file makes the write of the lap fail. It has to
            // be gone before the rig is disposed at the end of the block, since that is when the
            // lap is written after all.
            DirectoryInfo obstacle = Directory.CreateDirectory(folder["tsukuba_times.dat.draft"]);
            rig.PlaceOn(Circuits.TSUKUBA);
            rig.StartRace(Circuits.TSUKUBA);
            rig.RideTo(1.1);
            obstacle.Delete();
        }

        Assert.Single(LapFile.Decode(File.ReadAllBytes(folder["tsukuba_times.dat"])).Laps);
    }

    [Fact]
    public void Readings_that_are_no_numbers_leave_no_trace()
    {
        using ScriptedRig rig = Racing();
        int frame = 0;

        rig.RideTo(2.1, eachFrame: () =>
        {
            // 67, 41 and 53 are primes, so the bad readings seldom fall together; speed and
            // position first do so at frame 41 × 53 = 2173. Both NaN and infinity are tried for
            // the speed.
            rig.Bike.Accuracy = ++frame % 67 == 0 ? double.NaN : 3;
            if (frame % 41 == 0)
                rig.Bike.Speed = frame % 82 == 0 ? double.NaN : double.PositiveInfinity;
            if (frame % 53 == 0)
                rig.Bike.Position = (double.NaN, 9);
        });

        AssertLaps(rig, count: 2, speed: 50, tolerance: 0.06);
        // 50 m/s is 180 km/h. A NaN that had entered a running value would still show here.
        Assert.Equal(180, rig.Link.GetSpeed(), 0.01);
    }

    [Fact]
    public void The_line_is_crossed_without_fixes_and_while_the_bike_refuses_levels()
    {
        using ScriptedRig rig = Racing();
        (rig.Bike.Activated, rig.Bike.RefusesLevels) = (1, true);
        rig.RideTo(0.9);

        // An endless interval means that no further fix comes, so the rider passes the line at 1
        // on the bike's speed alone.
        rig.FixSeconds = double.PositiveInfinity;
        rig.RideTo(1.3);

        // No fixes tell when the line was crossed: the lap is closed, and not kept.
        Assert.NotEmpty(rig.Test.TakeFailures());
        Assert.Equal(2, rig.Bike.Crossings);
        Assert.True(rig.Link.GetLapTimeValue() > 0);
        AssertLaps(rig, count: 0, speed: 50, tolerance: 0);
    }

    [Fact]
    public void A_lap_that_was_cut_short_restarts_the_clock_and_is_not_stored()
    {
        using ScriptedRig rig = Racing();
        rig.RideTo(0.1);
        // From 0.1 to 0.6 the fixes lie far off the track, which suspends the race. The jump to
        // 0.6 below then skips most of the lap, so the crossing at 1 ends a lap that was never
        // ridden whole.
        rig.Path = Away(rig.Path, from: 0.1 * rig.LapLength, to: 0.6 * rig.LapLength);
        rig.RideTo(0.15);
        Assert.Equal(RaceStatus.Waiting, rig.Link.GetRaceStatus());

        rig.Metres = 0.6 * rig.LapLength;
        rig.RideTo(2.05);

        // The crossings are those at 0, 1 and 2, and only the lap between the last two is stored.
        Assert.Equal(3, rig.Bike.Crossings);
        AssertLaps(rig, count: 1, speed: 50, tolerance: 0.06);
    }

    [Fact]
    public void A_rider_who_rejoins_further_back_is_followed_from_there()
    {
        using ScriptedRig rig = Racing();
        rig.RideTo(0.6);
        rig.Path = Away(rig.Path, from: 0.6 * rig.LapLength, to: rig.LapLength);
        rig.RideTo(0.65);

        // The rider was last followed at 0.6, so the place has to go backwards on the lap, not
        // forward past the line.
        rig.Metres = 0.1 * rig.LapLength;
        rig.RideTo(0.2);

        Assert.Equal(0.2, rig.Link.GetCurvilinearCoordinate(), 0.01);
    }

    [Fact]
    public void The_status_follows_reception_and_activation_and_only_an_active_race_sets_levels()
    {
        using ScriptedRig rig = Racing();
        TrackConfig setup = rig.Tracks.CurrentConfig!;
        string[] statuses =
        [
            MavrellBase.MavrellKorsaWaitingStatusNotification,
            MavrellBase.MavrellKorsaReadyStatusNotification,
            MavrellBase.MavrellKorsaActiveStatusNotification,
            MavrellBase.MavrellKorsaDisconnectedStatusNotification,
        ];
        List<string> heard = rig.Hear(statuses);
        rig.RideTo(0.3);
        Assert.Null(rig.Bike.RequestedGrivo);

        rig.Bike.Activated = 1;
        rig.RideTo(0.31);
        // The level is set for the sector the rider is in at this moment; the user's 3 reaches the
        // bike as the value 7.
        setup.SetUserGrivo(rig.Link.GetSector(), 3);
        rig.Test.Step();
        Assert.Equal(7, rig.Bike.RequestedGrivo);

        // Sixteen poor fixes suspend the race; with the thirty-sixth they are the best there is.
        rig.Bike.Accuracy = 20;
        int[] byFix = [.. Enumerable.Range(0, 40).Select(_ => StatusAfterFix())];
        // Indexes count from 0: the first Waiting comes after the seventeenth step and the last
        // after the thirty-sixth.
        Assert.Equal((16, 35), (byFix.IndexOf(RaceStatus.Waiting), byFix.LastIndexOf(RaceStatus.Waiting)));

        rig.Link.CloseConnection();
        rig.Test.Step();
        // The numbers are indexes into statuses. After the suspension the race goes from Waiting
        // straight back to Active, without Ready, because the bike stayed activated.
        Assert.Equal([0, 1, 2, 0, 2, 3], heard.Select(name => statuses.IndexOf(name)));

        int StatusAfterFix()
        {
            rig.Step(0.1, metresPerSecond: 50);
            return rig.Link.GetRaceStatus();
        }
    }

    [Fact]
    public void Rider_aid_activity_and_the_view_button_are_announced_on_change()
    {
        using var rig = new ScriptedRig();
        // Set before the race starts, so that 5 is the value the race begins with and is not
        // announced as a press.
        rig.Bike.View = 5;
        rig.PlaceOn(Short);
        rig.StartRace(Short);
        string[] expected =
        [
            MavrellBase.MavrellGrivoActivityOnNotification,
            MavrellBase.MavrellLumboActivityOnNotification,
            MavrellBase.MavrellGrivoActivitySteadyNotification,
            MavrellBase.MavrellLumboActivitySteadyNotification,
            MavrellBase.MavrellGrivoActivityOffNotification,
            MavrellBase.MavrellLumboActivityOffNotification,
            NotificationsNames.SwitchVirtualRaceView,
        ];
        List<string> heard = rig.Hear(expected);
        rig.RideTo(0);

        // The repeated 2 adds nothing, so four readings give three pairs of names.
        foreach (int activity in (int[])[2, 2, 3, 1])
            rig.Step(TestWorld.Frame, 50, () => rig.Bike.Activity = activity);

        rig.Bike.View = 6;
        rig.Test.Run(0.1);

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void A_second_race_on_does_not_double_the_clock()
    {
        using ScriptedRig rig = Racing();
        // The second start comes while the race is on and is followed by a single stop. A clock
        // left over from it would run beside that of the next start and spoil the lap count or
        // time.
        rig.Post(NotificationsNames.VirtualRaceOn);
        rig.Post(NotificationsNames.VirtualRaceOff);
        rig.Post(NotificationsNames.VirtualRaceOn);

        rig.RideTo(1.05);

        AssertLaps(rig, count: 1, speed: 50, tolerance: 0.06);
    }

    /// <summary>
    /// Without a table, or with a header alone, the ideal speed is -2 and the popup comes. With
    /// rows at 0 and 0.5 the place 0.25 lies halfway, giving 150; unreadable rows between them are
    /// passed over, and the file is also kept under the damaged suffix.
    /// </summary>
    [Theory]
    [InlineData(null, -2)]
    [InlineData("CurvCoord;MaxSpeed\n", -2)]
    [InlineData("CurvCoord;MaxSpeed\n0;100\n0.5;200\n", 150)]
    [InlineData("CurvCoord;MaxSpeed\n0;100\n0.2;x;y\n0.3;NaN\n0.5;200\n", 150)]
    public void The_reference_lap_gives_the_ideal_speed_or_is_reported_missing(string? table, double idealSpeed)
    {
        using var rig = new ScriptedRig();
        string path = rig.InData("circuits/Tsukuba/Ideal_Speed_7.txt");
        if (table is not null)
            SafeFile.Write(path, table);

        List<string> popups = rig.Hear(NotificationsNames.InvokeNoIdealTimePopup);
        rig.Link.SetSelectedLapTimeTag(7, Short);
        rig.PlaceOn(Short);
        rig.StartRace(Short);
        rig.RideTo(0.25);

        Assert.Equal(idealSpeed, rig.Bike.IdealSpeed, 1.0);
        Assert.Equal(idealSpeed < 0 ? 1 : 0, popups.Count);
        Assert.Equal(table?.Contains("NaN") ?? false, File.Exists(path + SafeFile.DamagedSuffix));
    }

    [Fact]
    public void A_race_entered_through_the_nearby_popup_keeps_earlier_laps()
    {
        using var folder = new TempFolder();
        using (ScriptedRig earlier = Racing(folder.Path))
            earlier.RideTo(2.05);

        using var rig = new ScriptedRig(folder.Path);
        List<string> heard =
            rig.Hear(NotificationsNames.InvokeCircuitProximityPopup, NotificationsNames.LoadRaceTrackSetup);
        rig.PlaceOn(Short);
        rig.Test.Step();
        rig.Post(NotificationsNames.GoToCircuitProximity);
        // The popup was heard after the step and the request to load the setup after the post.
        Assert.Equal(2, heard.Count);

        rig.StartRace(rig.Tracks.CurrentConfig!.TrackId);
        rig.RideTo(1.05);

        // Two laps come from the earlier ride and one from this ride; a race that began with an
        // empty list would have left one.
        Assert.Equal(3, LapFile.Decode(File.ReadAllBytes(folder["tsukuba_times.dat"])).Laps.Count);
    }

    [Theory]
    [InlineData(true, 150)]
    [InlineData(false, -2)]
    public void The_nearby_popup_races_against_the_circuits_present_reference_lap(bool isStored, double idealSpeed)
    {
        using var rig = new ScriptedRig();
        SafeFile.Write(rig.InData("circuits/Tsukuba/Ideal_Speed_7.txt"), "CurvCoord;MaxSpeed\n0;100\n0.5;200\n");
        var reference = new LapTime(TimeSpan.FromSeconds(60), new DateTime(2026, 1, 1), 7, true);
        // The speed table exists in both cases, so only the presence of lap 7 in the circuit's
        // list decides whether it is used.
        SafeFile.Write(rig.InData("tsukuba_times.dat"), LapFile.Encode(isStored ? [reference] : []));

        // Chosen earlier in the run, and since then reset away or not.
        rig.Link.SetSelectedLapTimeTag(7, Short);
        List<string> popups = rig.Hear(NotificationsNames.InvokeNoIdealTimePopup);
        rig.PlaceOn(Short);
        rig.Test.Step();
        rig.Post(NotificationsNames.GoToCircuitProximity);
        rig.StartRace(rig.Tracks.CurrentConfig!.TrackId);
        rig.RideTo(0.25);

        Assert.Equal(idealSpeed, rig.Bike.IdealSpeed, 1.0);
        Assert.Equal(isStored ? 0 : 1, popups.Count);
    }

    [Theory]
    [InlineData(Bikes.KVARA_MY2015, 1)]
    [InlineData(Bikes.TESMO_K8_MY2017, 1)]
    [InlineData(Bikes.ZEFRA_2015, 0)]
    public void A_circuit_is_offered_once_for_each_arrival_and_never_after_a_race_on_it(Bikes model, int offers)
    {
        using var rig = new ScriptedRig(model: model);
        List<string> popups = rig.Hear(NotificationsNames.InvokeCircuitProximityPopup);
        rig.PlaceOn(Short);
        (double, double) circuit = rig.Bike.Position, home = (45, 9);

        Assert.Equal(offers, StayAt(circuit));
        Assert.Equal(0, StayAt(home));
        Assert.Equal(offers, StayAt(circuit));

        StayAt(home);
        rig.StartRace(Short);
        // Neither count can be negative, so a sum of 0 means that there was no offer at either
        // place while the race was on.
        Assert.Equal(0, StayAt(home) + StayAt(circuit));
        rig.Post(NotificationsNames.VirtualRaceOff);
        Assert.Equal(0, StayAt(circuit));

        // Clears the list first, so the number returned belongs to this stay alone.
        int StayAt((double, double) position)
        {
            popups.Clear();
            rig.Bike.Position = position;
            rig.Test.Run(11);
            return popups.Count;
        }
    }

    /// <summary>
    /// The caller owns the rig and has to dispose of it. Given a data folder, the rig works on the
    /// files an earlier one left there.
    /// </summary>
    private static ScriptedRig Racing(string? dataFolder = null)
    {
        var rig = new ScriptedRig(dataFolder);
        rig.PlaceOn(Short);
        rig.StartRace(Short);
        return rig;
    }

    /// <summary>The path with one stretch of it moved some kilometres north.</summary>
    private static Func<double, (double, double)> Away(
        Func<double, (double Latitude, double Longitude)> path, double from, double to) =>
        metres => (path(metres).Latitude + (metres > from && metres < to ? 0.05 : 0), path(metres).Longitude);

    private static void AssertLaps(ScriptedRig rig, int count, double speed, double tolerance)
    {
        // The count is compared first because Assert.All passes on an empty list.
        Assert.Equal(count, rig.Laps.Length);
        Assert.All(rig.Laps, lap => Assert.Equal(rig.LapLength / speed, lap, tolerance));
    }
}
