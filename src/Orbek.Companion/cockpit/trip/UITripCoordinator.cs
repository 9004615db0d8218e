/*
 * Presents one of the two views below its owner while dismissing the other. A start shows the
 * counters at once, then fades to the logs if IsCircuit was left false by a log's telemetry
 * button. A reset takes two steps: the button only asks for a popup, and the counters are reset
 * when its confirmation arrives.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.Link;
using Orbek.Companion.Tracks;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Cockpit.Trip;

/// <summary>Switches the trip computer between its counters and its logs, and has the counters reset.</summary>
public sealed class UITripCoordinator : Component
{
    private readonly MavrellBase mavrellInstance = MavrellSelector.GetInstance();

    /// <summary>
    /// Searched for at each use; Single throws unless exactly one such view lies below the owner.
    /// </summary>
    private UITripViewController tripViewController => Owner.AllBelow<UITripViewController>().Single();

    private UIFilesTableViewController fileManagerViewController =>
        Owner.AllBelow<UIFilesTableViewController>().Single();

    public void FilesViewButtonWasPressed()
    {
        fileManagerViewController.Present(animated: true);
        tripViewController.Dismiss(animated: true);
    }

    public void FileManagerBackButtonWasPressed()
    {
        tripViewController.Present(animated: true);
        fileManagerViewController.Dismiss(animated: true);
    }

    public void ResetButtonWasPressed() => this.Post(NotificationsNames.InvokeTripComputerResetCountersPopup);

    protected override void OnCreate()
    {
        this.Subscribe(
            NotificationsNames.TripComputerResetCountersConfirmed, nameof(TripComputerResetCountersConfirmedEvent));
        this.Subscribe(
            NotificationsNames.TripComputerResetCountersRefused, nameof(TripComputerResetCountersRefusedEvent));
    }

    protected override void OnStart()
    {
        // Both views are first set without a fade, so each has a definite state even when no
        // switch follows.
        tripViewController.Present(animated: false);
        fileManagerViewController.Dismiss(animated: false);

        // Back from the telemetry of a log: the rider goes on where he was.
        TracksCoordinator tracks = TracksCoordinator.DefaultCoordinator;
        if (!tracks.IsCircuit)
        {
            // Put back at once; left false, it would make the next start open the logs again.
            tracks.IsCircuit = true;
            FilesViewButtonWasPressed();
        }
    }

    private void TripComputerResetCountersConfirmedEvent() => mavrellInstance.ResetTripValue();

    /// <summary>
    /// No state is held while the popup is open, so a refusal has nothing to undo.
    /// </summary>
    private void TripComputerResetCountersRefusedEvent() { }
}
