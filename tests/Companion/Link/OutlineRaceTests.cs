/*
 * Rides a scripted bike round the ring and checks what the race makes of the line: laps closed,
 * notifications, crossings passed to the bike, and distance since the line. The constructor lays
 * the ring, builds the tracker from it, resets the race on that tracker and starts listening, all
 * before the first frame. Ride then moves the bike and lets the race follow, gathering closed laps
 * in a list. xUnit builds a new instance for each case, so no lap carries over.
 */
using Orbek.Companion.Link;
using Orbek.Companion.Link.Outline;

namespace Orbek.Tests.Companion.Link;

/// <summary>The race along a round outline of 1000 m, driven frame by frame beside a link that runs no race itself.</summary>
public sealed class OutlineRaceTests : IDisposable
{
    private const double Length = 1000, Frame = 1 / 60.0;

    private readonly ScriptedRig rig = new();
    private readonly OutlineRace race = new();
    private readonly CircuitSplineInfo tracker;
    private readonly List<string> heard;
    private readonly List<(LapClock.Closing Closing, float DtLap)> closings = [];

    public OutlineRaceTests()
    {
        rig.PlaceOnRing(Length);
        // 200 points 5 m apart make up the 1000 m. Without speed data, a timed ride ends with
        // IdealSpeedNoTable as the ideal speed.
        tracker = new CircuitSplineInfo(
            [.. Enumerable.Range(0, 200).Select(i => rig.Path(i * 5)).Select(point =>
                new CircuitPointInfo { latitude = (float)point.Latitude, longitude = (float)point.Longitude })],
            speedData: null,
            circuitLength: 0);
        race.Reset(tracker);
        heard = rig.Hear(MavrellBase.MavrellLapCompletedNotification, MavrellBase.MavrellInvalidLapCompletedNotification);
    }

    // The rider enters the lap so far before the line: the first crossing closes a lap that he rode only that far.
    [Theory]
    [InlineData(100, false)]
    [InlineData(740, false)]
    [InlineData(760, true)]
    public void A_lap_closes_at_the_line_and_counts_only_when_three_quarters_of_the_outline_were_ridden(
        double before, bool isValid)
    {
        // Riding from before the line to 1050 m crosses it at 0 and at 1000. Three quarters is 750
        // m, so a start at 740 makes the first lap invalid and 760 makes it valid; the second is a
        // full lap and counts in every case.
        rig.Metres = -before;
        Ride(1.05);

        string valid = MavrellBase.MavrellLapCompletedNotification;
        string invalid = MavrellBase.MavrellInvalidLapCompletedNotification;
        Assert.Equal([isValid ? valid : invalid, valid], heard);
        Assert.Equal(2, rig.Bike.Crossings);
        Assert.Equal(0.05 * Length, race.Metres, 5.0);
        Assert.InRange(race.Fraction, 0.05, 0.15);
        Assert.True(race.HasSentPosition);
        Assert.Equal(CircuitSplineInfo.IdealSpeedNoTable, rig.Bike.IdealSpeed);

        // Each crossing was placed between the fixes on either side of the line, in the frame that saw it.
        Assert.Equal(2, closings.Count);
        // The first closing has no time even when its lap counts, as the ride began between two
        // crossings. The second took 1000 m at 50 m/s, which is 20 s.
        Assert.Null(closings[0].Closing.Seconds);
        Assert.Equal(Length / 50, closings[1].Closing.Seconds!.Value, 0.005);
        Assert.All(closings, closing => Assert.InRange(closing.DtLap, 0, (float)Frame));
    }

    [Fact]
    public void While_the_race_cannot_time_the_rider_rides_on_without_a_place_on_the_lap()
    {
        Ride(1.05, isTiming: false);

        Assert.Empty(heard);
        Assert.Empty(closings);
        Assert.Equal(0, rig.Bike.Crossings);
        Assert.Equal(-1, race.Fraction);
        // The rig starts 100 m before the line, and with no crossing taken the distance is not
        // restarted there, so it reaches 1150 m.
        Assert.Equal(1.05 * Length + 100, race.Metres, 5.0);
        Assert.Equal(CircuitSplineInfo.IdealSpeedUnknown, rig.Bike.IdealSpeed);

        race.Reset(tracker);
        Assert.Equal((0f, -1f, -1f), (race.Metres, race.Fraction, race.DtLap));
    }

    public void Dispose() => rig.Dispose();

    private void Ride(double laps, bool isTiming = true)
    {
        // The target is measured from the line, not from the start. A frame covers about 0.83 m,
        // so the overshoot stays well within the 5 m tolerance.
        while (rig.Metres < laps * Length)
        {
            rig.Step(Frame, metresPerSecond: 50);
            race.BeginFrame();
            race.Follow(rig.Link, tracker, rig.Link.GetLocationInfo(), (float)Frame, isTiming);
            // A closing shows only in the frame that crossed the line, so it is collected inside
            // the loop together with that frame's DtLap.
            if (race.ClosedLap is { } closing)
                closings.Add((closing, race.DtLap));
        }
    }
}
