/*
 * Shows one log's name and details and turns presses on its buttons into notifications, whose
 * subscriber finds the log through the publishing row's FileInfo.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.Tracks;
using Orbek.Companion.UI.Table;
using Orbek.Engine.Drawing;

namespace Orbek.Companion.Cockpit.Trip;

/// <summary>The row of one log.</summary>
public sealed class UIFilesTableViewCell(Label filenameText, Label fileDetailsText) : UITableViewCell
{
    public const string DeleteButtonWasPressedNotification = "TripFileIntoDeleteButtonWasPressed";
    public const string MailButtonWasPressedNotification = "TripFileIntoMailButtonWasPressed";
    public const string TelemetryButtonWasPressedNotification = "TripFileIntoTelemetryButtonWasPressed";

    public TripFileInfo? FileInfo
    {
        get;
        set
        {
            // Null empties both labels, so no earlier log's text stays behind.
            field = value;
            filenameText.Text = value?.name ?? "";
            fileDetailsText.Text = value?.GetFormattedDetails() ?? "";
        }
    }

    public void DeleteButtonWasPressed() => this.Post(DeleteButtonWasPressedNotification);

    public void MailButtonWasPressed() => this.Post(MailButtonWasPressedNotification);

    public void TelemetryButtonWasPressed()
    {
        TracksCoordinator tracks = TracksCoordinator.DefaultCoordinator;
        // False tells UITripCoordinator, when it next starts, to open the logs instead of the
        // counters. Both values are set before the post, so a subscriber finds them in place.
        tracks.IsCircuit = false;
        tracks.LapTimeSelectedNameInTripComputer = FileInfo?.fullname ?? "";
        this.Post(TelemetryButtonWasPressedNotification);
    }
}
