using static Orbek.Companion.Link.MavrellBase;

namespace Orbek.Companion.Race;

/// <summary>Drives the live view from the link, late in each frame so that it shows that frame's values.</summary>
public sealed class LiveViewCoordinator(UILiveViewController uiLiveViewController) : Component
{
    private readonly MavrellBase mavrellInstance = MavrellSelector.GetInstance();
    private readonly TracksCoordinator tracks = TracksCoordinator.DefaultCoordinator;
    private int currentSector = -1;

    public required Color backgroundDefault { get; init; }

    public required Color trackAccelerate { get; init; }

    public required Color trackBrake { get; init; }

    private UILiveViewController View => uiLiveViewController;

    protected override void OnCreate()
    {
        this.Subscribe(MavrellLapCompletedNotification, nameof(MavrellLapCompletedEvent));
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
        Action? showStatus = mavrellInstance.GetRaceStatus() switch
        {
            RaceStatus.Disconnected => View.setStatusDisconnected,
            RaceStatus.Waiting => View.setStatusWaiting,
            RaceStatus.Ready => View.setStatusReady,
            RaceStatus.Active => View.setStatusActive,
            _ => null,
        };
        showStatus?.Invoke();
    }

    protected override void OnLateFrame()
    {
        int sector = mavrellInstance.GetSector();
        if (sector != currentSector && tracks.CurrentConfig is not null)
            View.goToNextParamsPanel();

        currentSector = sector;
        RefreshPanels();

        float warning = (float)mavrellInstance.GetTrackWarning();
        View.SetFeedbackColor(
            Color.Lerp(backgroundDefault, warning > 0 ? trackBrake : trackAccelerate, Math.Abs(warning)));
    }

    private void RefreshPanels()
    {
        if (tracks.CurrentConfig is not { } setup)
            return;

        setup.ReferenceGrivo = mavrellInstance.GetReferenceGrivo();
        View.furtherParams.SetLumbo(setup.GetFurtherLumbo(currentSector));
        View.furtherParams.SetGrivo(setup.GetFurtherGrivo(currentSector));
        View.nextParams.SetLumbo(setup.GetNextLumbo(currentSector));
        View.nextParams.SetGrivo(setup.GetNextGrivo(currentSector));
        View.currentParams.SetLumbo(mavrellInstance.GetLumbo());
        View.currentParams.SetGrivo(mavrellInstance.GetGrivo());
        View.SetReferenceGrivovalue(setup.ReferenceGrivo);
        View.SetLapTimeValue(mavrellInstance.GetLapTimeValue());
    }

    // The track coordinator has closed the lap by now, so the link's flags and gap are that lap's.
    private void MavrellLapCompletedEvent()
    {
        if (mavrellInstance.IsFirstLap())
            return;

        View.startTimeLabelFreezeAnimation();
        if (!mavrellInstance.IsSecondLap() && mavrellInstance.GetTimeGapFromBestLapTime() is not 0 and var gap)
            View.startgapTimeLabelAnimation(gap);
    }

    private void MavrellGrivoActivityOnEvent() => View.currentParams.Grivo.Activity = RiderAidActivity.On;

    private void MavrellGrivoActivityOffEvent() => View.currentParams.Grivo.Activity = RiderAidActivity.Off;

    private void MavrellGrivoActivitySteadyEvent() => View.currentParams.Grivo.Activity = RiderAidActivity.Steady;

    private void MavrellLumboActivityOnEvent() => View.currentParams.Lumbo.Activity = RiderAidActivity.On;

    private void MavrellLumboActivityOffEvent() => View.currentParams.Lumbo.Activity = RiderAidActivity.Off;

    private void MavrellLumboActivitySteadyEvent() => View.currentParams.Lumbo.Activity = RiderAidActivity.Steady;

    private void MavrellKorsaDisconnectedStatusEvent() => View.setStatusDisconnected();

    private void MavrellKorsaWaitingStatusEvent() => View.setStatusWaiting();

    private void MavrellKorsaReadyStatusEvent() => View.setStatusReady();

    private void MavrellKorsaActiveStatusEvent() => View.setStatusActive();
}
