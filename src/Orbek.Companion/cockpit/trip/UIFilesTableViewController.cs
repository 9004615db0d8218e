/*
 * Reads the logs folder into a list, one log a frame, and serves that list to the table as its
 * data source. Presses on a row arrive as notifications. Deleting and mailing take two steps: the
 * press remembers the row's log in a field and asks for a popup, and the popup's answer, a
 * notification too, acts on the remembered log or forgets it. Opening telemetry needs no answer;
 * it keeps the scroll position, which RefreshView restores.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Localization;
using Orbek.Companion.App.Toolkit;
using Orbek.Companion.Tracks;
using Orbek.Companion.UI.Table;
using Orbek.Engine.Hosting;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.Cockpit.Trip;

/// <summary>The list of telemetry logs, each of which can be deleted, mailed or opened.</summary>
public sealed class UIFilesTableViewController(UITableView tableView) : TripView, UITableViewDataSource
{
    private const double RefreshDelay = 0.1;

    /// <summary>
    /// In the order of the logs' names. The table's row number is the index here, not the log's
    /// ordinal: once the first of three logs is deleted, row 0 shows the log with ordinal 1.
    /// </summary>
    private readonly List<TripFileInfo> fileInfoArray = [];
    /// <summary>
    /// Set from the press until the popup's answer; null while no deletion is pending. The log is
    /// held rather than its row, so the answer does not depend on what the row shows by then.
    /// </summary>
    private TripFileInfo? cellToDelete;
    private TripFileInfo? cellToMail;

    public int GetNumberOfRowsForTableView(UITableView table) => fileInfoArray.Count;

    public float GetHeightForRowInTableView(UITableView table, int row) => TripComputerScene.RowHeight;

    public UITableViewCell GetCellForRowInTableView(UITableView table, int row)
    {
        var cell = table.GetCell<UIFilesTableViewCell>(TripComputerScene.RowTemplate);
        cell.FileInfo = fileInfoArray[row];
        return cell;
    }

    /// <summary>Shows the list as it stands, where the rider has scrolled it to.</summary>
    public void RefreshView()
    {
        // ListFiles sets this only when it adds a log; with an empty folder it is first set here,
        // before the reload.
        tableView.dataSource = this;
        tableView.ReloadData();
        ListPlace.Restore(nameof(UIFilesTableViewController), tableView);
    }

    protected override void OnCreate()
    {
        // Hooks up the end of the fade in TripView; without it, a view that faded in would not
        // take touches again.
        base.OnCreate();
        this.Subscribe(UIFilesTableViewCell.DeleteButtonWasPressedNotification, nameof(DeleteButtonWasPressedEvent));
        this.Subscribe(UIFilesTableViewCell.MailButtonWasPressedNotification, nameof(MailButtonWasPressedEvent));
        this.Subscribe(
            UIFilesTableViewCell.TelemetryButtonWasPressedNotification, nameof(TelemetryButtonWasPressedEvent));
        this.Subscribe(
            NotificationsNames.TripComputerFilesDeletionConfirmed, nameof(TripComputerFilesDeletionConfirmedEvent));
        this.Subscribe(
            NotificationsNames.TripComputerFilesDeletionRefused, nameof(TripComputerFilesDeletionRefusedEvent));
        this.Subscribe(
            NotificationsNames.TripComputerFilesEmailConfirmed, nameof(TripComputerFilesEmailConfirmedEvent));
        this.Subscribe(NotificationsNames.TripComputerFilesEmailRefused, nameof(TripComputerFilesEmailRefusedEvent));
    }

    protected override void OnStart() => StartRoutine(ListFiles());

    // The order in which a disk hands out names is a matter of chance; that of the names is the order of the rides.
    private static FileInfo[] FindLogs()
    {
        var folder = new DirectoryInfo(TrackFiles.LogsFolder);
        // Stays empty when the folder does not exist, so the list is then simply empty.
        FileInfo[] logs = [];
        if (folder.Exists)
            TrackFiles.Try("list", folder.FullName, () => logs = folder.GetFiles("*.txt"));

        return [.. logs.OrderBy(log => log.Name, StringComparer.Ordinal)];
    }

    /// <summary>
    /// Null when the publisher is no row of this kind, when the row has been destroyed, or when it
    /// holds no log; the handlers then go no further.
    /// </summary>
    private static TripFileInfo? FileOf(Notification press) =>
        press.Publisher is UIFilesTableViewCell { IsDestroyed: false } row ? row.FileInfo : null;

    private IEnumerable<Wait> ListFiles()
    {
        foreach ((int ordinal, FileInfo log) in FindLogs().Index())
        {
            // A log skipped here still uses up its ordinal, so the ordinals in the list can have
            // gaps.
            if (log.Exists)
            {
                // Hundreds of logs take seconds: each row shows in the frame after it was read.
                fileInfoArray.Add(new TripFileInfo(ordinal, log));
                tableView.dataSource = this;
            }

            yield return Wait.NextFrame;
        }

        // Runs once all logs are read, since the place to scroll back to may lie beyond the rows
        // of a list still being filled.
        CallAfter(RefreshDelay, RefreshView);
    }

    private void DeleteButtonWasPressedEvent(Notification press)
    {
        // Assigned before the test, so a press that yields no log also drops a deletion still
        // pending.
        if ((cellToDelete = FileOf(press)) is null)
            return;

        Log.Info($"{{{nameof(DeleteButtonWasPressedEvent)}}}: cell[{cellToDelete.ordinal}]");
        this.Post(NotificationsNames.InvokeTripComputerFilesDeletionPopup);
    }

    private void TripComputerFilesDeletionConfirmedEvent()
    {
        // The row goes only when TryChange reports success; otherwise the log stays listed. The
        // pending log is forgotten either way, so a repeated confirmation does nothing.
        if (cellToDelete is { } file && TrackFiles.TryChange("delete", file.fullname, () => File.Delete(file.fullname)))
        {
            // Found by reference, as TripFileInfo defines no equality of its own; the other logs
            // keep their ordinals.
            fileInfoArray.Remove(file);
            tableView.ReloadData();
        }

        cellToDelete = null;
    }

    private void TripComputerFilesDeletionRefusedEvent() => cellToDelete = null;

    private void MailButtonWasPressedEvent(Notification press)
    {
        if ((cellToMail = FileOf(press)) is null)
            return;

        Log.Info($"{{{nameof(MailButtonWasPressedEvent)}}}: cell[{cellToMail.ordinal}]");
        this.Post(NotificationsNames.InvokeTripComputerFilesEmailPopup);
    }

    private void TripComputerFilesEmailConfirmedEvent()
    {
        if (cellToMail is not { } file)
            return;

        // Cleared before anything opens, so a second confirmation finds nothing to mail.
        cellToMail = null;
        NativeToolkitManager toolkit = NativeToolkitManager.Instance;
        if (toolkit.CanSendMail())
        {
            toolkit.PresentMailComposer(
                Localization.Get("mail_default_subject"), "", Localization.Get("mail_default_body"), file.fullname);
            return;
        }

        // Subscribed for this alert alone: the handler takes itself off at the click, or each
        // later alert would be logged once more for every one before it.
        toolkit.AlertButtonClicked += MailAlertViewButtonClicked;
        toolkit.ShowAlertWithTitleMessageAndButtons(
            Localization.Get("mail_alert_title"),
            Localization.Get("mail_alert_message"),
            [Localization.Get("alert_button_ok"), null]);
    }

    private void TripComputerFilesEmailRefusedEvent() => cellToMail = null;

    private void MailAlertViewButtonClicked(string buttonIndex)
    {
        Log.Info($">>> MailAlertViewButtonClicked: buttonIndex = {buttonIndex}");
        NativeToolkitManager.Instance.AlertButtonClicked -= MailAlertViewButtonClicked;
    }

    private void TelemetryButtonWasPressedEvent(Notification press)
    {
        // The row has already handed the log's path to TracksCoordinator; this only stops a press
        // without a log from loading telemetry.
        if (FileOf(press) is null)
            return;

        // Kept under the same key that RefreshView restores from, and before the post, while the
        // table still stands where the rider left it.
        ListPlace.Keep(nameof(UIFilesTableViewController), tableView);
        this.Post(NotificationsNames.LoadRaceTrackTelemetry);
    }
}
