/*
 * Carries the link's values and notifications to the live view. In each late frame it compares the
 * link's sector with currentSector, steps the carousel on a change, refills the panels and tints
 * the ground by the track warning. Notifications bring the rest: completed laps, rider aids
 * cutting in and out, and the link's status. OnStart sets the first state from the link directly,
 * and later changes of status arrive as events.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.Link;
using Orbek.Companion.Tracks;
using Orbek.Engine.Drawing;
using Orbek.Engine.Objects;
using static Orbek.Companion.Link.MavrellBase;

namespace Orbek.Companion.Race.Live;

/// <summary>Drives the live view from the link, late in each frame so that it shows that frame's values.</summary>
public sealed class LiveViewCoordinator(UILiveViewController uiLiveViewController) : Component
{
    private readonly MavrellBase mavrellInstance = MavrellSelector.GetInstance();
    private readonly TracksCoordinator tracks = TracksCoordinator.DefaultCoordinator;
    /// <summary>
    /// Sector of the last late frame. It is -1 until the first one, so RefreshPanels in OnStart
    /// asks for the levels of sector -1, and any other sector in the first frame counts as a
    /// change.
    /// </summary>
    private int currentSector = -1;

    public required Color backgroundDefault { get; init; }

    public required Color trackAccelerate { get; init; }

    public required Color trackBrake { get; init; }

    private UILiveViewController View => uiLiveViewController;

    protected override void OnCreate()
    {
        // Handlers are given by name, so nameof makes the compiler check them and lets a rename
        // carry them along.
        this.Subscribe(MavrellLapCompletedNotification, nameof(MavrellLapCompletedEvent));
        this.Subscribe(MavrellInvalidLapCompletedNotification, nameof(MavrellInvalidLapCompletedEvent));
        this.Subscribe(MavrellGrivoActivityOnNotification, nameof(MavrellGrivoActivityOnEvent));
        this.Subscribe(MavrellGrivoActivityOffNotification, nameof(MavrellGrivoActivityOffEvent));
        this.Subscribe(MavrellGrivoActivitySteadyNotification, nameof(MavrellGrivoActivitySteadyEvent));
        this.Subscribe(MavrellLumboActivityOnNotification, nameof(MavrellLumboActivityOnEvent));
        this.Subscribe(MavrellLumboActivityOffNotification, nameof(MavrellLumboActivityOffEvent));
        this.Subscribe(MavrellLumboActivitySteadyNotification, nameof(MavrellLumboActivitySteadyEvent));
        this.Subscribe(MavrellKorsaDisconnectedStatusNotification, nameof(MavrellKorsaDisconnectedStatusEvent));
        this.Subscribe(MavrellKorsaWaitingStatusNotification, nameof(MavrellKorsaWaitingStatusEvent));
        this.Subscribe(MavrellKorsaReadyStatusNotification, nameof(MavrellKorsaReadyStatusEvent));
        this.Subscribe(MavrellKorsaActiveStatusNotification, nameof(MavrellKorsaActiveStatusEvent));
    }

    protected override void OnStart()
    {
        View.SetFeedbackColor(backgroundDefault);
        tracks.Deserialize();
        RefreshPanels();
        View.ShowRaceStatus(mavrellInstance.GetRaceStatus());
    }

    protected override void OnLateFrame()
    {
        int sector = mavrellInstance.GetSector();
        // A change moves the carousel by one panel however far the sector has jumped. The levels
        // still come out right, because RefreshPanels looks them up by sector and not by step.
        if (sector != currentSector && tracks.CurrentConfig is not null)
            View.goToNextParamsPanel();

        // Stored after the comparison, which needs the old value, and before RefreshPanels, which
        // asks for the levels around the new one.
        currentSector = sector;
        RefreshPanels();

        float warning = (float)mavrellInstance.GetTrackWarning();
        // The sign picks the colour and the magnitude its strength: -0.5 lies halfway from
        // backgroundDefault to trackAccelerate, 1 is full trackBrake, and 0 leaves the plain
        // ground.
        View.SetFeedbackColor(
            Color.Lerp(backgroundDefault, warning > 0 ? trackBrake : trackAccelerate, Math.Abs(warning)));
    }

    private void RefreshPanels()
    {
        // Without a setup nothing below is refreshed, the lap clock included.
        if (tracks.CurrentConfig is not { } setup)
            return;

        setup.ReferenceGrivo = mavrellInstance.GetReferenceGrivo();
        View.SetFurtherLumbo(setup.GetFurtherLumbo(currentSector));
        View.SetFurtherGrivo(setup.GetFurtherGrivo(currentSector));
        View.SetNextLumbo(setup.GetNextLumbo(currentSector));
        View.SetNextGrivo(setup.GetNextGrivo(currentSector));
        // The current panel shows what the link reports now, while the next and further panels
        // show what the setup holds for the sectors ahead.
        View.SetCurrentLumbo(mavrellInstance.GetLumbo());
        View.SetCurrentGrivo(mavrellInstance.GetGrivo());
        View.SetReferenceGrivovalue(setup.ReferenceGrivo);
        View.SetLapTimeValue(mavrellInstance.GetLapTimeValue());
    }

    // The track coordinator has closed the lap by now, so the link's flags and gap are that lap's.
    private void MavrellLapCompletedEvent()
    {
        // The first lap shows neither a frozen time nor a gap. The second shows its time only, and
        // from the third on a gap other than exactly 0 appears as well.
        if (mavrellInstance.IsFirstLap())
            return;

        View.startTimeLabelFreezeAnimation(mavrellInstance.GetLastLapTimeValue());
        if (!mavrellInstance.IsSecondLap() && mavrellInstance.GetTimeGapFromBestLapTime() is not 0 and var gap)
            View.startgapTimeLabelAnimation(gap);
    }

    // A lap that does not count has no time to show.
    private void MavrellInvalidLapCompletedEvent() { }

    private void MavrellGrivoActivityOnEvent() => View.startCurrentGrivobackgroundAnimation();

    private void MavrellGrivoActivityOffEvent() => View.stopCurrentGrivobackgroundAnimation();

    private void MavrellGrivoActivitySteadyEvent() => View.setCurrentGrivobackgroundColorToYellow();

    private void MavrellLumboActivityOnEvent() => View.startCurrentLumbobackgroundAnimation();

    private void MavrellLumboActivityOffEvent() => View.stopCurrentLumbobackgroundAnimation();

    private void MavrellLumboActivitySteadyEvent() => View.setCurrentLumbobackgroundColorToYellow();

    private void MavrellKorsaDisconnectedStatusEvent() => View.setStatusDisconnected();

    private void MavrellKorsaWaitingStatusEvent() => View.setStatusWaiting();

    private void MavrellKorsaReadyStatusEvent() => View.setStatusReady();

    private void MavrellKorsaActiveStatusEvent() => View.setStatusActive();
}
