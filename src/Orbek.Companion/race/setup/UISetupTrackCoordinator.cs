/*
 * Ties the setup screen together through notifications. Loading starts in OnStart, after OnCreate
 * has subscribed to the row presses and to the closing of the popup. A row press opens the popup
 * on that row's sector with the view behind it blocked; closing it stores the changed levels,
 * unblocks the view and redraws it. The start button stores the setup once more, passes its
 * circuit on and asks for the live view.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.Link;
using Orbek.Companion.Tracks;
using Orbek.Engine.Hosting;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Race.Setup;

/// <summary>Opens the sector popup, stores what was changed in it, and starts the race.</summary>
public sealed class UISetupTrackCoordinator(
    UISetupTrackController uiSetupController, UISetupTrackPopupController uiPopupController) : Component
{
    public const string StartButtonWasPressedNotification = "StartButtonWasPressed";

    private readonly TracksCoordinator tracks = TracksCoordinator.DefaultCoordinator;
    private readonly MavrellBase mavrellInstance = MavrellSelector.GetInstance();

    public void PresentPopupView(int sectorId)
    {
        // Set before the popup is presented, because the setter redraws it: it then opens with
        // this sector's number, picture and levels.
        uiPopupController.CurrentSector = sectorId;
        // Stays off until PopupControllerDidResignActiveEvent turns it on again, so no other row
        // can be pressed under the open popup.
        uiSetupController.SetUserInteractionEnabled(false);
        uiPopupController.Preset(animated: true);
    }

    public void StartButtonWasPressed()
    {
        // With no setup loaded the press does nothing: nothing is stored and no race view is
        // requested.
        if (tracks.CurrentConfig is not { } setup)
            return;

        tracks.Serialize();
        Log.Info($"[UISetupTrackCoordinator.StartButtonWasPressed]: currentConfig {setup.Owner.Name}");
        mavrellInstance.SetCircuit(setup.TrackId);
        this.Post(NotificationsNames.LoadRaceLiveView);
    }

    protected override void OnCreate()
    {
        this.Subscribe(
            UISetupTrackTableViewItem.SectorDetailButtonWasPressedNotification,
            nameof(SectorDetailButtonWasPressedEvent));
        this.Subscribe(
            UISetupTrackPopupController.PopupControllerDidResignActiveNotification,
            nameof(PopupControllerDidResignActiveEvent));
    }

    protected override void OnStart() => tracks.Deserialize();

    private void SectorDetailButtonWasPressedEvent(Notification notification)
    {
        if (notification.Publisher is not UISetupTrackTableViewItem item)
            return;

        Log.Info($"[SectorDetailButtonWasPressedEvent]: item.sectorId = {item.SectorId}");
        PresentPopupView(item.SectorId);
    }

    private void PopupControllerDidResignActiveEvent()
    {
        // The popup changes levels only in memory; this call stores them.
        tracks.Serialize();
        uiSetupController.SetUserInteractionEnabled(true);
        uiSetupController.UpdateView();
    }
}
