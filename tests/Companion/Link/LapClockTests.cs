using Orbek.Companion.Link;
using Orbek.Companion.Link.Outline;

namespace Orbek.Tests.Companion.Link;

/// <summary>The lap clock fed with fixes alone, on a round track of 1000 m whose line lies due east of its middle.</summary>
public sealed class LapClockTests
{
    private const double Length = 1000, Frame = 1 / 60.0;
    private const double MetresPerDegree = CircuitSplineInfo.EarthRadius * Math.PI / 180;

    private readonly LapClock clock = new();
    private readonly List<LapClock.Closing> closings = [];
    private double now, metres = -200, sinceFix, fraction = -1;
    private double fixAccuracy = 3, besideMetres, leadMetres, offOutlineMetres;

    public LapClockTests() => clock.Reset(LapLine.Across(Outline()), (float)Length);

    [Theory]
    [InlineData(40, 0.1)]
    [InlineData(40, 1)]
    [InlineData(12, 0.5)]
    public void A_lap_is_timed_between_the_fixes_on_either_side_of_the_line(double speed, double fixSeconds)
    {
        Ride(3.1 * Length, speed, fixSeconds);

        Assert.Equal(4, closings.Count);
        Assert.Null(closings[0].Seconds);
        Assert.All(closings.Skip(1), closing =>
        {
            Assert.True(closing.IsFollowed);
            Assert.Equal(Length / speed, closing.Seconds!.Value, 0.005);
        });
    }

    // The fraction runs a second ahead of the rider; he stands 3 m short of the line.
    [Fact]
    public void A_lap_closes_with_the_first_fix_past_the_line()
    {
        Ride(Length - 3, 40, 0.1);
        int before = closings.Count;
        Ride(metres, 0, 0.1, seconds: 20);
        Assert.Equal(before, closings.Count);

        Ride(Length + 1, 40, 0.1);

        Assert.Equal(before + 1, closings.Count);
        Assert.Equal(((Length - 3) / 40) + 20 + (3 / 40.0) + (200 / 40.0), closings[^1].Time, 0.005);
    }

    // Of a recording whose clock stepped back in the middle of a lap, that lap cannot be known; the next can.
    [Theory]
    [InlineData(-10)]
    [InlineData(-0.5)]
    public void A_clock_that_steps_back_costs_the_lap_it_falls_in(double step)
    {
        Ride(1.5 * Length, 40, 0.1);
        now += step;

        Ride(3.1 * Length, 40, 0.1);

        Assert.Equal([true, false, true], closings.Skip(1).Select(closing => closing.IsFollowed));
    }

    // The source skips a stretch, as a recording whose clock stepped back does: its fixes leap ahead of the bike's count
    // and stay there. That lap cannot be known; the next can. A leap within what the fixes may be off is no leap.
    [Theory]
    [InlineData(400, 0.1, 3, false)]
    [InlineData(150, 1, 3, false)]
    [InlineData(30, 1, 16, true)]
    public void A_leap_of_the_fixes_costs_the_lap_it_falls_in(
        double leap, double fixSeconds, double accuracy, bool isFollowed)
    {
        fixAccuracy = accuracy;
        Ride(1.4 * Length, 40, fixSeconds);
        metres += leap;

        Ride(3.1 * Length, 40, fixSeconds);

        Assert.Equal([true, isFollowed, true], closings.Skip(1).Select(closing => closing.IsFollowed));
    }

    [Fact]
    public void A_fix_in_doubt_beside_the_line_costs_the_two_laps_it_ends_and_begins()
    {
        Ride((2 * Length) - 2, 40, 0.1);
        Ride(metres + 4, 40, 0.1, isSound: false);

        Ride(4.1 * Length, 40, 0.1);

        Assert.Equal([true, false, false, true], closings.Skip(1).Select(closing => closing.IsFollowed));
    }

    // A phone at 1 Hz: every fix lies beside the track by its accuracy, and the first past the second crossing leads
    // the bike by so many metres. Within what 15 m and twice the accuracy allow it is believed; beyond, it costs the two
    // laps that it ends and begins.
    [Theory]
    [InlineData(12, 35, true)]
    [InlineData(24, 60, true)]
    [InlineData(48, 100, true)]
    [InlineData(12, 50, false)]
    [InlineData(24, 80, false)]
    [InlineData(48, 120, false)]
    public void A_lead_is_judged_against_the_fixes_own_accuracy(double accuracy, double lead, bool isBelieved)
    {
        (fixAccuracy, besideMetres) = (accuracy, accuracy);
        Ride((2 * Length) - 10, 40, 1);
        leadMetres = lead;
        Ride(metres + 40, 40, 1);
        leadMetres = 0;

        Ride(4.1 * Length, 40, 1);

        Assert.Equal(
            [true, isBelieved, isBelieved, true], closings.Skip(1).Select(closing => closing.IsFollowed));
        Assert.All(closings.Skip(1).Where(closing => closing.IsFollowed), closing =>
            Assert.Equal(Length / 40, closing.Seconds!.Value, lead / 40));
    }

    // For 700 m of the second lap the fixes lead the bike's count. Where they lie off the outline, as where it was drawn
    // from poor fixes, their places along it are as uncertain as that, and the lap is still timed. A lead of fixes on the
    // outline, or one further than they lie off it, breaks the lap, and the way back to the bike's count the next.
    [Theory]
    [InlineData(40, 60, true)]
    [InlineData(0, 60, false)]
    [InlineData(40, 150, false)]
    public void A_fix_off_the_outline_is_placed_along_it_as_loosely_as_it_lies_off_it(
        double offOutline, double lead, bool isFollowed)
    {
        fixAccuracy = 16;
        Ride(Length + 150, 40, 1);
        (leadMetres, offOutlineMetres) = (lead, offOutline);
        Ride(metres + 700, 40, 1);
        (leadMetres, offOutlineMetres) = (0, 0);

        Ride(3.1 * Length, 40, 1);

        Assert.Equal([true, isFollowed, isFollowed], closings.Skip(1).Select(closing => closing.IsFollowed));
        Assert.All(closings.Skip(1).Where(closing => closing.IsFollowed), closing =>
            Assert.Equal(Length / 40, closing.Seconds!.Value, 0.005));
    }

    // At a standstill a source that tells the time of its fixes still gives new ones; a time that is no number does not.
    [Fact]
    public void A_fix_is_new_when_its_time_is_and_not_when_its_time_reads_wrong()
    {
        var fixes = new FixCounter();
        GeoPosition first = fixes.Take(45, 9, 3, taken: 10)!;

        Assert.Same(first, fixes.Take(45, 9, 3, taken: 10));
        Assert.All(new[] { double.NaN, double.PositiveInfinity, double.NegativeInfinity }, wrong =>
            Assert.Same(first, fixes.Take(45, 9, 3, wrong)));
        GeoPosition next = fixes.Take(45, 9, 3, taken: 10.1)!;

        Assert.Equal(first.timestamp + 1, next.timestamp);
        Assert.Equal(10.1, next.Taken);
    }

    private void Ride(
        double until, double speed, double fixSeconds, double seconds = double.PositiveInfinity, bool isSound = true)
    {
        for (double ridden = 0; ridden < seconds && (metres < until || seconds < double.PositiveInfinity); ridden += Frame)
        {
            (now, metres) = (now + Frame, metres + (speed * Frame));
            clock.Ride((float)(speed * Frame), (float)(speed * 3.6), now);
            if ((sinceFix += Frame) >= fixSeconds - 1e-9)
            {
                sinceFix = 0;
                double shown = metres + leadMetres;
                double along = ((shown % Length) + Length) % Length;
                GeoPosition position = At(shown, besideMetres, fixAccuracy);
                clock.See(new LapClock.Sighting(
                    now, position, (float)(speed * 3.6), (float)along, isSound, true, OffOutline: (float)offOutlineMetres));
            }

            // A second ahead, as the filter aims.
            float after = (float)((((metres + speed) % Length) + Length) % Length / Length);
            if (clock.Watch((float)fraction, after, now) is { } closing)
                closings.Add(closing);

            fraction = after;
        }
    }

    /// <param name="metres">Along the ring from the line.</param>
    /// <param name="beside">Metres outside the ring.</param>
    /// <param name="accuracy">Metres.</param>
    private static GeoPosition At(double metres, double beside = 0, double accuracy = 3)
    {
        double radius = Length / Math.Tau, angle = metres / radius, outward = radius + beside;
        (double latitude, double longitude) = (
            45 + (outward * Math.Sin(angle) / MetresPerDegree),
            9 + (outward * Math.Cos(angle) / (MetresPerDegree * Math.Cos(double.DegreesToRadians(45)))));
        return new GeoPosition
        {
            latitude = (float)latitude,
            longitude = (float)longitude,
            accuracy = accuracy,
            Precise = (latitude, longitude),
        };
    }

    private static List<CircuitPointInfo> Outline()
    {
        List<CircuitPointInfo> ring = [.. Enumerable.Range(0, 200).Select(i => At(i * 5)).Select(point =>
            new CircuitPointInfo { latitude = point.latitude, longitude = point.longitude })];
        CircuitSplineInfo.Measure(ring);
        return ring;
    }
}
