/*
 * Shows what LiveViewCoordinator hands it and switches the screen between four link states.
 * Disconnected and waiting put the status plate in the clock's place, while ready and active bring
 * the clock back. Each state method settles plate and clock first, then has ShowPanels choose the
 * panels and the current title.
 */
using Orbek.Companion.App.Localization;
using Orbek.Companion.Link;
using Orbek.Companion.UI.Tweens;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.Race.Live;

/// <summary>What the rider sees while racing on a circuit.</summary>
public sealed partial class UILiveViewController : Component
{
    public required LapTimeDisplay lapTime { get; init; }

    public required LapGapDisplay gapTime { get; init; }

    /// <summary>Its object is the status's plate, with a scale tween.</summary>
    public required Box statusPlate { get; init; }

    public required Label statusLabel { get; init; }

    public required Label refGrivovalueLabel { get; init; }

    /// <summary>Its pieces, which give up their room while the bike is not connected.</summary>
    public required ScreenObject[] sideBar { get; init; }

    public required Graphic ColoredFeedback { get; init; }

    /// <summary>Shown while the app has the focus.</summary>
    public required ScreenObject leakInBackground { get; init; }

    private UITweenScale StatusPulse => statusPlate.Owner.Get<UITweenScale>();

    public void SetLapTimeValue(float seconds) => lapTime.SetLapTimeValue(seconds);

    public void SetReferenceGrivovalue(int level) => refGrivovalueLabel.SetNumber(level);

    public void SetFeedbackColor(Color color) => ColoredFeedback.Color = color;

    public void startTimeLabelFreezeAnimation(float lapSeconds) => lapTime.Freeze(lapSeconds);

    public void startgapTimeLabelAnimation(float gap) => gapTime.Show(gap);

    /// <summary>One of <see cref="RaceStatus"/>; that of a race not yet evaluated changes nothing.</summary>
    public void ShowRaceStatus(int status)
    {
        Action? show = status switch
        {
            RaceStatus.Disconnected => setStatusDisconnected,
            RaceStatus.Waiting => setStatusWaiting,
            RaceStatus.Ready => setStatusReady,
            RaceStatus.Active => setStatusActive,
            _ => null,
        };
        show?.Invoke();
    }

    // The dark red needs a light plate to be read in sunlight.
    public void setStatusDisconnected()
    {
        ShowStatus("liveView_disconnected", LiveColors.Disconnected, plate: Theme.Text);
        // Turns off every panel and the side bar's pieces, so sector changes cannot step the
        // carousel.
        ShowPanels(current: false, others: false, "liveView_current");
    }

    public void setStatusWaiting()
    {
        ShowStatus("liveView_waiting", LiveColors.Waiting, plate: Theme.Ground);
        // Has to follow ShowStatus, which ends by rewinding this same pulse.
        StatusPulse.PlayForward();
        ShowPanels(current: true, others: false, "liveView_current");
    }

    public void setStatusReady()
    {
        SwapClockForStatus(false);
        // The next panel stays hidden, so the carousel stands still until the status is active.
        ShowPanels(current: true, others: false, "liveView_ready");
    }

    public void setStatusActive()
    {
        SwapClockForStatus(false);
        // The only state that shows all panels, which goToNextParamsPanel requires. It also puts
        // the usual title back after "liveView_ready".
        ShowPanels(current: true, others: true, "liveView_current");
    }

    protected override void OnCreate()
    {
        // The index is still 0, so panels 0, 1 and 2 take the places where their roles' moves end.
        // Later steps then start from a settled carousel.
        currentParams.Rest(PanelMove.Current);
        nextParams.Rest(PanelMove.Next);
        furtherParams.Rest(PanelMove.Further);
    }

    protected override void OnFrame() => leakInBackground.Active = World.Display.HasFocus;

    private void ShowStatus(string key, Color color, Color plate)
    {
        (statusLabel.Text, statusLabel.Color, statusPlate.Color) = (Localization.Get(key), color, plate);
        SwapClockForStatus(true);
    }

    /// <summary>
    /// Exactly one of plate and clock is active afterwards. The rewind keeps a scale left over from
    /// waiting off the next status.
    /// </summary>
    private void SwapClockForStatus(bool isStatusShown)
    {
        statusPlate.Owner.Active = isStatusShown;
        lapTime.Owner.Active = !isStatusShown;
        StatusPulse.Rewind();
    }
}
