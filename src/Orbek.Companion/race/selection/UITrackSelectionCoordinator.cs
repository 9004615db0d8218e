/*
 * Turns the notifications of circuit rows into actions: choosing a circuit for a race, opening its
 * lap times or loading its telemetry. OnCreate makes the subscriptions, including those for custom
 * tracks; from then on each handler takes the circuit from the publishing row, updates the shared
 * tracks state and posts a request for the next screen or presents the popup. Notifications from
 * the lap-time popups switch the list's touches and its fade.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.Link;
using Orbek.Companion.Race.Laps;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Circuits;
using Orbek.Companion.UI.Tweens;
using Orbek.Engine.Hosting;
using Orbek.Engine.Objects;
using CircuitRow = Orbek.Companion.Race.Selection.UITrackSelectionTableViewItem;

namespace Orbek.Companion.Race.Selection;

/// <summary>Acts on every button of the track selection, and fades the list out under a lap-time popup.</summary>
public sealed partial class UITrackSelectionCoordinator(
    UITrackSelectionController uiViewController,
    UITweenAlpha viewControllerTweenAlpha,
    UITrackTimePopupController uiTrackTimePopupController,
    UITrackTimePopupControllerCustomLap uiTrackTimePopupControllerCustomLap) : Component
{
    private readonly TracksCoordinator tracks = TracksCoordinator.DefaultCoordinator;
    private readonly MavrellBase link = MavrellSelector.GetInstance();

    protected override void OnCreate()
    {
        this.Subscribe(CircuitRow.ConfirmButtonWasPressedNotification, nameof(ConfirmButtonWasPressedEvent));
        this.Subscribe(CircuitRow.TimeButtonWasPressedNotification, nameof(TimeButtonWasPressedEvent));
        this.Subscribe(CircuitRow.TelemetryButtonWasPressedNotification, nameof(TelemetryButtonWasPressedEvent));
        this.Subscribe(
            LapTimesPopup.PopupControllerWillBecomeActiveNotification, nameof(PopupControllerWillBecomeActiveEvent));
        this.Subscribe(
            LapTimesPopup.PopupControllerWillResignActiveNotification, nameof(PopupControllerWillResignActiveEvent));
        this.Subscribe(
            LapTimesPopup.PopupControllerDidResignActiveNotification, nameof(PopupControllerDidResignActiveEvent));
        SubscribeToCustomTracks();
    }

    /// <summary>
    /// A row may be destroyed by the time its press is handled. That case, a foreign publisher and
    /// a row without a circuit all give null, on which the handlers stop.
    /// </summary>
    private static TrackConfig? CircuitOf(Notification press) =>
        press.Publisher is CircuitRow { IsDestroyed: false } row ? row.TrackConfig : null;

    private void ConfirmButtonWasPressedEvent(Notification notification)
    {
        if (CircuitOf(notification) is not { } circuit)
            return;

        // The choice is made before the setup screen is requested, so that it is in place when
        // that screen loads.
        tracks.ChooseCircuitForRace(circuit);
        this.Post(NotificationsNames.LoadRaceTrackSetup);
    }

    private void TimeButtonWasPressedEvent(Notification notification)
    {
        tracks.IsCustomTrack = false;
        if (CircuitOf(notification) is not { } circuit)
            return;

        uiTrackTimePopupController.IsDataLogDependant = false;
        // PresentTrack is not passed the circuit; set it first, or the popup would open with the
        // earlier one.
        uiTrackTimePopupController.SelectedTrackConfig = circuit;
        uiTrackTimePopupController.PresentTrack(animated: true, isSelectableItem: true, setSelection: false);
    }

    private void TelemetryButtonWasPressedEvent(Notification notification)
    {
        if (CircuitOf(notification) is not { } circuit)
            return;

        Log.Info($"Telemetry {circuit.TrackName}");
        // The circuit and the flag are set before Serialize runs, and the link is told of the
        // circuit before the telemetry screen is requested.
        tracks.SetCurrentConfig(circuit);
        tracks.IsCustomTrack = false;
        tracks.Serialize();
        link.SetTelemetryCircuit(circuit.TrackId);
        this.Post(NotificationsNames.LoadRaceTrackTelemetry);
    }

    /// <summary>
    /// Touches are cut off as the fade from 1 to 0 begins, so that the vanishing list cannot be
    /// pressed.
    /// </summary>
    private void PopupControllerWillBecomeActiveEvent()
    {
        uiViewController.SetUserInteractionEnabled(false);
        viewControllerTweenAlpha.Replay(1, 0);
    }

    /// <summary>
    /// The mirror of the handler above: the list takes touches again while it still fades from 0 to
    /// 1.
    /// </summary>
    private void PopupControllerWillResignActiveEvent()
    {
        uiViewController.SetUserInteractionEnabled(true);
        viewControllerTweenAlpha.Replay(0, 1);
    }

    // The list has been back since the popup began to fade.
    private void PopupControllerDidResignActiveEvent() { }
}
