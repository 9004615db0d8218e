/*
 * Checks how Readings smooths the speed of a ScriptedBike read through Mavrell, and which values
 * it passes on unsmoothed.
 */
using Orbek.Companion.Link;

namespace Orbek.Tests.Companion.Link;

public sealed class ReadingsTests
{
    [Theory]
    [InlineData(0.25f, 100)]
    [InlineData(0.1f, 100)]
    [InlineData(0.05f, 60)]
    [InlineData(0, 20)]
    public void A_value_moves_towards_the_reading_by_the_frames_share_of_a_tenth_of_a_second(float seconds, double expected)
    {
        var bike = new ScriptedBike { Speed = 20 };
        var readings = new Readings();
        readings.Take(new Mavrell(bike), 1, metres: 0);

        bike.Speed = 100;
        // The share is the frame's seconds over 0.1, at most 1: a frame of 0.05 s goes half the
        // way from 20 to 100, which is 60.
        readings.Take(new Mavrell(bike), seconds, metres: 0);

        Assert.Equal(expected, readings.mSpeed, 1e-9);
    }

    [Fact]
    public void A_reading_that_is_no_number_is_passed_over_and_the_raw_values_come_as_read()
    {
        var bike = new ScriptedBike { Speed = 80, TrackWarning = -0.5 };
        var readings = new Readings();
        var link = new Mavrell(bike);
        readings.Take(link, 1 / 60f, metres: 12.5f);

        bike.Speed = double.NaN;
        readings.Take(link, 1, metres: 40);

        // The first frame covered a sixth of the tenth of a second, so the speed rose from 0 to 80
        // / 6; the NaN leaves it there even over a full second.
        Assert.Equal(80 / 6.0, readings.mSpeed, 1e-6);
        Assert.Equal((4, -0.5, 40.0), (readings.mReferenceGrivo, readings.mTrkWarn, readings.mMeters));
    }
}
