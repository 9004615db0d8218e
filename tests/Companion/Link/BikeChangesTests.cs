/*
 * Feeds BikeChanges a run of readings and compares what it announces; an answer depends on the
 * reading before it, so the order of the values matters.
 */
using Orbek.Companion.Link;

namespace Orbek.Tests.Companion.Link;

public sealed class BikeChangesTests
{
    [Fact]
    public void The_ride_control_activity_is_announced_by_a_pair_of_names_on_each_change()
    {
        var changes = new BikeChanges();
        List<string> heard = [];
        // A change to 2 announces On, to 3 Steady, to 1 or 0 Off. The step from 1 to 0 says Off
        // again because the value changed, while a repeat and the 7 give no names.
        foreach (int activity in (ReadOnlySpan<int>)[0, 2, 2, 3, 1, 0, 7, 7, 2])
        {
            changes.Activity = activity;
            heard.Add(string.Join(" ", changes.ActivityChange()));
        }

        Assert.Equal(
            [
                "",
                "MavrellGrivoActivityOnNotification MavrellLumboActivityOnNotification",
                "",
                "MavrellGrivoActivitySteadyNotification MavrellLumboActivitySteadyNotification",
                "MavrellGrivoActivityOffNotification MavrellLumboActivityOffNotification",
                "MavrellGrivoActivityOffNotification MavrellLumboActivityOffNotification",
                "", "",
                "MavrellGrivoActivityOnNotification MavrellLumboActivityOnNotification",
            ],
            heard);
    }

    [Fact]
    public void A_gear_is_announced_up_or_down_against_the_last_and_against_neutral_after_a_reset()
    {
        var changes = new BikeChanges();
        string? up = MavrellBase.MavrellGearUpNotification, down = MavrellBase.MavrellGearDownNotification;

        Assert.Equal([null, up, null, up, down], new[] { 0, 1, 1, 3, 2 }.Select(changes.GearChange));

        changes.ForgetGear();
        // Gear 2 was also the last one told before ForgetGear, so only the comparison with neutral
        // makes it a change up.
        Assert.Equal(up, changes.GearChange(2));
    }
}
