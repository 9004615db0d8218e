using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Tests.Companion.Link;

/// <summary>
/// Rides with trouble at the lap line, as a new rider's would have: every lap kept must be the lap ridden, to a
/// tenth of a second, and only the laps that the trouble touched may be lost.
/// </summary>
public sealed class TroubleAtTheLineTests
{
    private const double Speed = 40;
    private const double MetresPerDegree = 6_371_000 * Math.PI / 180;

    private readonly List<double> crossings = [];

    public enum Place
    {
        Behind,
        Beside,
    }

    // The receiver loses the rider for 8 s, and puts him 140 m back along the track or 150 m beside it.
    [Theory]
    [InlineData(Place.Behind, 0.1, false)]
    [InlineData(Place.Behind, 1.0, false)]
    [InlineData(Place.Beside, 0.1, false)]
    [InlineData(Place.Beside, 1.0, true)]
    [InlineData(Place.Behind, 0.1, true)]
    public void Fixes_wrong_across_the_line_cost_its_two_laps_and_falsify_none(
        Place wrong, double fixSeconds, bool onOwnTrack)
    {
        using ScriptedRig rig = Racing(onOwnTrack, fixSeconds);
        Func<double, (double Latitude, double Longitude)> path = rig.Path;
        double line = onOwnTrack ? 3 : 2;
        Ride(rig, until: (line * rig.LapLength) - (4 * Speed));
        rig.Path = wrong == Place.Behind
            ? metres => path(metres - 140)
            : metres => (path(metres).Latitude, path(metres).Longitude + (150 / (MetresPerDegree * Math.Cos(0.79))));
        Ride(rig, until: rig.Metres + (8 * Speed));
        rig.Path = path;

        Ride(rig, until: (line + 3.05) * rig.LapLength);

        AssertNoWrongLap(rig, fewest: 3);
    }

    // Through poor reception a phone's speed fails with its fixes, and the bike's count falls short of the way ridden: at
    // 1 Hz the fixes that come back lie hundreds of metres past where it carried the last good one. So long a
    // disagreement is the count's, and no lap is lost for it.
    [Theory]
    [InlineData(1.0, 20)]
    [InlineData(1.0, 30)]
    [InlineData(0.1, 20)]
    public void Laps_go_on_being_timed_after_poor_reception_through_which_the_speed_read_low(
        double fixSeconds, double seconds)
    {
        using ScriptedRig rig = Racing(onOwnTrack: false, fixSeconds);
        Ride(rig, until: 2.3 * rig.LapLength);
        rig.Bike.Accuracy = 40;
        Ride(rig, until: rig.Metres + (seconds * Speed), reading: 0.6);
        rig.Bike.Accuracy = 3;

        Ride(rig, until: 4.05 * rig.LapLength);

        AssertNoWrongLap(rig, fewest: 4);
    }

    // A phone's speed lags its fixes: for the 3 s before the line it reads 30 % below theirs, so that their way from
    // one to the next is refused, yet by no more than they may be off. A fix that leaps further still costs its laps.
    [Theory]
    [InlineData(1.0, 16, 0.7, 0, 4)]
    [InlineData(0.1, 3, 0.7, 0, 4)]
    [InlineData(0.1, 3, 1.0, 8, 2)]
    public void A_fix_at_the_line_is_judged_by_as_far_as_it_may_be_off(
        double fixSeconds, double accuracy, double reading, double leap, int fewest)
    {
        using ScriptedRig rig = Racing(onOwnTrack: false, fixSeconds);
        rig.Bike.Accuracy = accuracy;
        Ride(rig, until: (2 * rig.LapLength) - (3 * Speed));
        Ride(rig, until: (2 * rig.LapLength) - (0.15 * Speed), reading: reading);
        Func<double, (double Latitude, double Longitude)> path = rig.Path;
        rig.Path = metres => path(metres + leap);
        Ride(rig, until: rig.Metres + (fixSeconds * Speed), reading: reading);
        rig.Path = path;
        Ride(rig, until: (2 * rig.LapLength) + Speed, reading: reading);

        Ride(rig, until: 4.05 * rig.LapLength);

        AssertNoWrongLap(rig, fewest, tolerance: 0.1);
    }

    // The fraction runs ahead of the rider, and closed the lap before he reached the line.
    [Theory]
    [InlineData(-1)]
    [InlineData(-6)]
    [InlineData(2)]
    [InlineData(20)]
    public void A_stop_beside_the_line_is_timed_into_the_lap_in_which_it_was_made(double metresFromLine)
    {
        using ScriptedRig rig = Racing(onOwnTrack: false, fixSeconds: 0.1);
        Ride(rig, until: (2 * rig.LapLength) + metresFromLine);
        Ride(rig, until: rig.Metres, standFor: 30);

        Ride(rig, until: 4.05 * rig.LapLength, launch: true);

        AssertNoWrongLap(rig, fewest: 3);
        Assert.Contains(rig.Laps, lap => lap > 30);
    }

    [Theory]
    [InlineData(0.5, 0, 0.1)]
    [InlineData(5, 0, 0.1)]
    [InlineData(30, 0, 1)]
    [InlineData(2, 3, 0.1)]
    [InlineData(5, 1.5, 0.1)]
    [InlineData(5, 3, 1)]
    public void A_standing_start_opens_the_lap_where_the_rider_crosses(
        double metresBehind, double jitter, double fixSeconds)
    {
        using var rig = new ScriptedRig { FixSeconds = fixSeconds };
        rig.PlaceOn(Circuits.TSUKUBA);
        rig.StartRace(Circuits.TSUKUBA);
        Ride(rig, until: -metresBehind);
        Func<double, (double Latitude, double Longitude)> path = rig.Path;
        var random = new Random(7);
        rig.Path = metres => (
            path(metres).Latitude + (jitter * (random.NextDouble() - 0.5) / MetresPerDegree),
            path(metres).Longitude + (jitter * (random.NextDouble() - 0.5) / MetresPerDegree));
        Ride(rig, until: rig.Metres, standFor: 40);
        rig.Path = path;

        Ride(rig, until: 3.05 * rig.LapLength, launch: true);

        AssertNoWrongLap(rig, fewest: jitter > 0 ? 2 : 3, tolerance: fixSeconds < 1 ? 0.02 : 0.1);
    }

    // A frame that stalls the app is no trouble to fixes that carry their own time.
    [Theory]
    [InlineData(1.1, 2)]
    [InlineData(2.5, 4)]
    [InlineData(2.5, 1)]
    public void A_long_frame_before_the_line_leaves_its_laps_timed(double frame, double secondsBefore)
    {
        using ScriptedRig rig = Racing(onOwnTrack: false, fixSeconds: 0.1);
        Ride(rig, until: (2 * rig.LapLength) - (secondsBefore * Speed));
        Step(rig, frame, Speed);

        Ride(rig, until: 4.05 * rig.LapLength);

        AssertNoWrongLap(rig, fewest: 3);
    }

    private static ScriptedRig Racing(bool onOwnTrack, double fixSeconds)
    {
        var rig = new ScriptedRig { FixSeconds = fixSeconds };
        if (onOwnTrack)
        {
            rig.AddCustomTrack(rig.PlaceOnRing(2000));
            rig.StartCustomRace();
        }
        else
        {
            rig.PlaceOn(Circuits.TSUKUBA);
            rig.StartRace(Circuits.TSUKUBA);
        }

        return rig;
    }

    /// <summary>
    /// Rides on to a place, or stands there for a while; a launch gathers speed at 4 m/s². The bike's speed reads
    /// that share of the speed ridden.
    /// </summary>
    private void Ride(ScriptedRig rig, double until, double standFor = 0, bool launch = false, double reading = 1)
    {
        for (double stood = 0; stood < standFor; stood += TestWorld.Frame)
            Step(rig, TestWorld.Frame, 0);

        double speed = launch ? 0 : Speed;
        while (rig.Metres < until)
        {
            speed = Math.Min(speed + (4 * TestWorld.Frame), Speed);
            Step(rig, TestWorld.Frame, speed, reading);
        }
    }

    /// <summary>One frame at a steady speed, noting when the rider crossed the line within it.</summary>
    private void Step(ScriptedRig rig, double seconds, double speed, double reading = 1)
    {
        (double before, double start) = (rig.Metres, rig.Test.Clock.Seconds);
        rig.Step(seconds, speed, () => rig.Bike.Speed *= reading);
        double line = Math.Floor(rig.Metres / rig.LapLength) * rig.LapLength;
        if (before < line && rig.Metres >= line)
            crossings.Add(start + (seconds * (line - before) / (rig.Metres - before)));
    }

    /// <summary>Every lap kept is one that was ridden, and at most two were lost.</summary>
    private void AssertNoWrongLap(ScriptedRig rig, int fewest, double tolerance = 0.02)
    {
        double[] ridden = [.. crossings.Zip(crossings.Skip(1), (start, end) => end - start)];
        string told = $"ridden {string.Join(", ", ridden.Select(lap => $"{lap:F3}"))}; kept {string.Join(", ", rig.Laps)}";
        Assert.True(rig.Laps.Length >= fewest, told);
        Assert.All(rig.Laps, lap => Assert.True(ridden.Any(real => Math.Abs(real - lap) <= tolerance), told));
    }
}
