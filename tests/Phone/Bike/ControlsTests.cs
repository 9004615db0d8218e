/*
 * Exercises the bike through MavrellAndroid, the calls that the app itself makes. Install puts a
 * VexelMavrell into the test world, and the platform object then reaches it without being handed a
 * reference, so Install has to come first. Time passes only when the world is stepped or run,
 * which is why waits come between the calls and the readings.
 */
using Orbek.Companion.Link.Platform;
using Orbek.Engine.Input;
using Orbek.Phone.Bike;
using Orbek.Phone.Bike.Courses;

namespace Orbek.Tests.Phone.Bike;

/// <summary>The bike as the app reaches it, through the bridge.</summary>
public sealed class ControlsTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly MavrellAndroid platform = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void The_dashboard_takes_only_the_guidance_that_is_flagged()
    {
        DashboardGuidance shown = VexelMavrell.Install(test.World).Guidance;
        platform.UpdateDashboardNavigatorInfo(1, 2, 3, 4, true, 50, true, 5, 6, 7, true, "Via Roma", true, true, true);
        // Only the limit of 70 is flagged here. The zeros and the empty street that come with it
        // must leave the values of the first call standing.
        platform.UpdateDashboardNavigatorInfo(0, 0, 0, 0, false, 70, true, 0, 0, 0, false, "", false, false, false);

        Assert.Equal(
            ((1, 2, 3, 4), 70, (5, 6, 7), "Via Roma", true),
            (shown.Maneuver, shown.SpeedLimit, shown.Progress, shown.Address, shown.IsShown));
    }

    [Fact]
    public void The_keys_are_the_bikes_controls()
    {
        VexelMavrell.Install(test.World);
        platform.OpenConnection(1);
        test.Run(10);

        int view = platform.ReadSwitchKorsaViews();
        Press(Key.F5);
        Assert.NotEqual(view, platform.ReadSwitchKorsaViews());

        Press(Key.F6);
        // The first reading returns the press and uses it up, so the second, evaluated after it,
        // gives 0.
        Assert.Equal((1, 0), (platform.ReadSetStartLine(), platform.ReadSetStartLine()));

        // A press that nobody asked about must not move the start of a later race.
        Press(Key.F6);
        // An unread press has lapsed after two seconds.
        test.Run(2);
        Assert.Equal(0, platform.ReadSetStartLine());

        // Shows that the bike was riding and had not been told to stop, without which the zeros
        // after F9 would prove nothing.
        Assert.True(platform.ReadSpeed() > 30 && platform.ReadForcedExit() == 0);
        Press(Key.F9);
        Assert.Equal(1, platform.ReadForcedExit());
        test.Run(15);
        Assert.Equal(0, platform.ReadSpeed());
        Assert.Equal(0, platform.ReadRPM(), tolerance: 0.01);
    }

    [Fact]
    public void Without_a_bike_the_phone_still_knows_where_it_is()
    {
        VexelMavrell.Install(test.World, refusesSession: true);
        // Anything but 0 means that the connection was refused.
        Assert.NotEqual(0, platform.OpenConnection(1));
        test.Run(10);
        // After ten seconds the position is still within 4 m of the start, so it is reported but
        // does not travel.
        Assert.InRange(HomeLoop.Start.DistanceTo(new(platform.ReadGpsLatitude(), platform.ReadGpsLongitude())), 0, 4);
    }

    private void Press(Key key)
    {
        test.World.Input.PressKey(key);
        // The step lets the world handle the key before the caller reads the result.
        test.Step();
    }
}
