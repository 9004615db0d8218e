using Orbek.Companion.Link;

namespace Orbek.Tests.Companion.Link;

public sealed class FixArrivalTests
{
    [Fact]
    public void A_fix_without_its_time_is_stamped_with_its_frame_less_the_time_that_timed_fixes_took_to_arrive()
    {
        var arrival = new FixArrival();
        for (int second = 1; second <= 100; second++)
            Assert.Equal((second - 0.2, true, true), arrival.Stamp(Fix(taken: second - 0.2), now: second, frame: 1 / 60f));

        Assert.Equal(0.2, arrival.Delay, 4);
        Assert.Equal((199.8, true, false), Rounded(arrival.Stamp(Fix(taken: double.NaN), now: 200, frame: 1 / 60f)));

        // In a long frame a fix without its time may have been taken anywhere in it.
        Assert.Equal((299.8, false, false), Rounded(arrival.Stamp(Fix(taken: double.NaN), now: 300, frame: 0.25f)));

        // A fix held up for seconds says little of the next: it counts for a second at most.
        arrival.Stamp(Fix(taken: 395), now: 400, frame: 1 / 60f);
        Assert.Equal(0.28, arrival.Delay, 4);
    }

    private static GeoPosition Fix(double taken) => new() { latitude = 45, longitude = 9, Taken = taken };

    private static (double, bool, bool) Rounded((double Time, bool IsStamped, bool IsOwnTime) stamp) =>
        (Math.Round(stamp.Time, 4), stamp.IsStamped, stamp.IsOwnTime);
}
