/*
 * Drives the real application on a virtual X display, through a rig that looks for text, clicks
 * controls by name and sends keys or signals. The runs that use the rig share one pattern: see a
 * screen's text, act on it, and finish by checking that the app quits in order. The text has to be
 * seen before the click, because the control belongs to a screen that the previous click brings
 * up. One test needs no app and asks X11Pointer directly why it refuses to open.
 */
using Orbek.Desktop;

namespace Orbek.Tests.Desktop;

[Trait("Needs", "Window")]
public sealed class WindowTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this check runs before the body starts a
    /// window. It skips by throwing, which SkippableFact and SkippableTheory understand; a plain
    /// Fact would report a failure.
    /// </summary>
    public WindowTests() => Skip.IfNot(VirtualScreen.IsAvailable, "The real window needs Xvfb and xdotool.");

    [SkippableFact]
    public void First_start_is_clicked_through_to_a_race_and_the_engine_switch_ends_it()
    {
        // The twin's bike is elsewhere on the lap, with other figures.
        const double LiveValues = 0.04;

        using var window = new WindowRig();
        window.See("Kvara");
        window.Click("KVARA_MY2017");
        window.See("Kvara 2017.");
        window.Click("ButtonPositiveSelected");
        window.See("Ride safely");
        // The notice before this one has a control of the same name, so only the See in between
        // tells that the second notice is up.
        window.Click("ButtonPositiveSelected");
        window.See("Legal notes");
        window.Click("SelectedRaceNormal");
        window.See("Choose a track");
        window.Click("GoButtonWasPressed");
        window.See("Sector");
        window.Click("StartButtonWasPressed");
        window.See("No reference lap");
        window.Click("ButtonPositiveSelected");
        window.See("Current", LiveValues);
        window.HoldRightButton();
        window.See("Stop the race");

        window.PressInWindow("F9");

        window.AssertQuitsInOrder();
    }

    [SkippableFact]
    public void A_click_over_within_a_frame_picks_a_bike_and_accepts_the_notices()
    {
        using var window = new WindowRig();
        window.See("Kvara");
        window.Click("KVARA_MY2017", instantly: true);
        window.See("Kvara 2017.");
        window.Click("ButtonPositiveSelected", instantly: true);
        window.See("Ride safely");
        window.Click("ButtonPositiveSelected", instantly: true);
        window.See("Legal notes");

        window.Signal("TERM");

        window.AssertQuitsInOrder();
    }

    // Without its own connection to the server, the app cannot see a click within one frame, and says so.
    [SkippableFact]
    public void Where_the_server_gives_no_pointer_of_its_own_the_reason_is_told()
    {
        using var screen = new VirtualScreen(new WindowSize(640, 480));

        Assert.Null(X11Pointer.Open(":" + int.MaxValue, out string? lost));
        Assert.Equal("the X server takes no second connection", lost);
        // This display does exist, so the refusal has to come from a later step than the
        // connection. The test starts no app on it.
        Assert.Null(X11Pointer.Open(screen.Display, out lost));
        Assert.Equal("the X server does not name the window's process", lost);
    }

    [SkippableTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_signal_is_an_orderly_quit(string signal)
    {
        using var window = new WindowRig();
        window.See("Kvara");

        window.Signal(signal);

        window.AssertQuitsInOrder();
    }
}
