/*
 * Runs the link against a scripted bike in a test world, moving time on by hand and then reading
 * the link's values, the bike's counters and the notifications heard. The first test builds the
 * link itself so that it can watch the connection being made; the others take a rig that supplies
 * both. Link, options and simulator are reached through static instances, so a using declaration
 * closes the world or rig before another is opened.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Options;
using Orbek.Companion.Link;
using Orbek.Companion.Link.Replay;

namespace Orbek.Tests.Companion.Link;

public sealed class LinkLoopTests
{
    [Fact]
    public void The_link_idles_until_the_menu_has_shown_and_then_retries_every_five_seconds()
    {
        using TestWorld test = new TestWorld().WithServices();
        var bike = new ScriptedBike { SessionResult = 2, Speed = 100 };
        Mavrell link = test.Add(new Mavrell(bike));
        Assert.Same(link, MavrellSelector.GetInstance());
        test.Run(6);
        Assert.Equal(0, bike.SessionsOpened);

        // Eleven seconds hold two waits of five, so a bike that answers 2 is tried twice. Once it
        // answers 0, the third session stands: another would have fallen due in the next eleven
        // seconds, yet the count stays at 3.
        link.Post(NotificationsNames.MenuInScene);
        test.Run(11);
        Assert.Equal((2, 0), (bike.SessionsOpened, link.GetSpeed()));

        bike.SessionResult = 0;
        test.Run(11);
        Assert.Equal(3, bike.SessionsOpened);
        Assert.Equal(100, link.GetSpeed(), 0.001);

        link.Owner.Destroy();
        test.Step();
        Assert.True(test.World.IsQuitting && !link.IsConnected());
        Assert.Null(Mavrell.Instance);
    }

    /// <summary>
    /// The step towards the new value is the frame's share of 0.1 s, capped at the whole: 0.05 s
    /// goes halfway to 100, and 0.25 s lands on 100 without overshooting.
    /// </summary>
    [Theory]
    [InlineData(0.25, 100)]
    [InlineData(0.05, 50)]
    public void Values_are_smoothed_over_a_tenth_of_a_second(double frame, double expected)
    {
        using var rig = new ScriptedRig();
        rig.Bike.Speed = 100;

        rig.Test.Step(frame);

        Assert.Equal(expected, rig.Link.GetSpeed(), 0.001);
    }

    [Fact]
    public void The_workshop_warning_comes_once_and_recording_is_sent_on_change()
    {
        using var rig = new ScriptedRig();
        List<string> warnings = rig.Hear(NotificationsNames.InvokeWorkshopWarningPopup);

        // The failure appears twice but warns once. The opening false and the repeated true send
        // no recording request, which leaves 1, 0, 1.
        foreach (bool on in (bool[])[false, true, true, false, true])
        {
            rig.Bike.HasFailed = on;
            Options_Manager.Instance.SetDataRecording(on);
            rig.Test.Step();
        }

        Assert.Single(warnings);
        Assert.Equal([1, 0, 1], rig.Bike.RecordingRequests);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_parked_position_is_written_at_engine_off_and_at_the_end_but_not_in_between(bool findMyBike)
    {
        using var folder = new TempFolder();
        using (var rig = new ScriptedRig(folder.Path))
        {
            Options_Manager.Instance.SetFindMyBike(findMyBike);
            List<string> heard = rig.Hear(NotificationsNames.EngineOff);
            (rig.Bike.Position, rig.Bike.Exit) = ((45, 9), 1);
            rig.Test.Run(1);
            rig.Bike.Position = (45.5, 9);
            rig.Test.Run(1);

            // The bike has already moved to 45.5, so reading 45 here proves that only the
            // engine-off position was written.
            Assert.Single(heard);
            Assert.Equal(findMyBike ? 45 : null, rig.Link.GetMyBikeSavedGps()?.GetLatitude());
        }

        // Closing the first rig writes the last position, so the second must open afterwards, on
        // the same folder, to read 45.5.
        using var later = new ScriptedRig(folder.Path);
        Assert.Equal(findMyBike ? 45.5f : null, later.Link.GetMyBikeSavedGps()?.GetLatitude());
    }

    [Fact]
    public void The_back_keys_simulator_reports_engine_off_once_after_the_menu_next_shows()
    {
        using var rig = new ScriptedRig();
        List<string> heard = rig.Hear(NotificationsNames.EngineOff);
        MavrellSimulator.Instance!.mDebugForceExit = 1;
        // The forced exit is held back, not lost: it is reported once the menu notification
        // arrives.
        rig.Test.Run(1);
        Assert.Empty(heard);

        rig.Post(NotificationsNames.MenuInScene);
        rig.Test.Run(1);

        Assert.Single(heard);
        Assert.Same(rig.Link, MavrellSelector.GetInstance());
    }
}
