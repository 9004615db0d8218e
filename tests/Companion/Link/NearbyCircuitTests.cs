/*
 * Checks how a position is matched to a circuit's box, how often that look is due, and when a
 * match counts as an arrival to offer. The three are tested apart: the timing test needs no boxes,
 * and the lookups need no clock. The arrival test keeps one object through its whole sequence,
 * because the answer depends on the positions given before.
 */
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Link;
using Orbek.Companion.Link.Outline;

namespace Orbek.Tests.Companion.Link;

public sealed class NearbyCircuitTests
{
    // Two boxes that overlap: the first in circuit order answers, bounds included.
    private static readonly CircuitBBox[] Boxes =
    [
        new(44, 11, 44.1f, 11.1f, (int)MenuFeatures.Circuits.IMOLA),
        new(44.05f, 11.05f, 44.2f, 11.2f, (int)MenuFeatures.Circuits.MISANO),
    ];

    /// <summary>
    /// The point 44.05, 11.05 is a corner of the second box but also inside the first, so IMOLA
    /// answers. 43.99 lies below both boxes and gives -1.
    /// </summary>
    [Theory]
    [InlineData(44.05f, 11.05f, (int)MenuFeatures.Circuits.IMOLA)]
    [InlineData(44.1f, 11.1f, (int)MenuFeatures.Circuits.IMOLA)]
    [InlineData(44.15f, 11.15f, (int)MenuFeatures.Circuits.MISANO)]
    [InlineData(43.99f, 11.05f, -1)]
    public void A_position_is_in_the_first_box_that_holds_it(float latitude, float longitude, int expected)
    {
        var nearby = new NearbyCircuit { Boxes = Boxes };

        Assert.Equal(expected, nearby.IndexAt(latitude, longitude));
    }

    [Fact]
    public void A_look_is_due_at_the_first_position_and_then_every_five_seconds_while_no_race_is_on()
    {
        var nearby = new NearbyCircuit();
        List<bool> looks = [];
        // Exactly 5.0 s after the first look is not yet enough. A race holds the look back but its
        // time still counts: after 20 s of racing, the next 0.1 s frame is due.
        foreach ((float seconds, bool isRacing) in (ReadOnlySpan<(float, bool)>)
            [(0.1f, false), (2.5f, false), (2.5f, false), (0.1f, true), (0.1f, false), (20, true), (0.1f, false)])
        {
            looks.Add(nearby.IsDue(seconds, isRacing));
        }

        Assert.Equal([true, false, false, false, true, false, true], looks);
    }

    [Fact]
    public void An_arrival_is_offered_once_until_the_rider_has_left_every_box()
    {
        var nearby = new NearbyCircuit { Boxes = Boxes };
        List<bool> arrivals = [];
        // Going straight from the first box into the second is no new arrival; only the position
        // at 45, 9, outside both, makes the next one count.
        foreach ((float latitude, float longitude) in (ReadOnlySpan<(float, float)>)
            [(44.02f, 11.02f), (44.15f, 11.15f), (45, 9), (44.15f, 11.15f)])
        {
            arrivals.Add(nearby.HasArrived(latitude, longitude));
        }

        Assert.Equal([true, false, false, true], arrivals);
        Assert.Equal(MenuFeatures.Circuits.MISANO, nearby.Found);

        // A race prepared on the spot puts the offer off until the rider has left.
        nearby.IsArmed = false;
        Assert.False(nearby.HasArrived(44.02f, 11.02f));
        Assert.Equal(MenuFeatures.Circuits.MISANO, nearby.Found);
    }
}
