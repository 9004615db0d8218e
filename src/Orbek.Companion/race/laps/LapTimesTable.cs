using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Localization;
using Orbek.Companion.App.Options;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Laps;
using Orbek.Companion.UI.Table;
using Orbek.Engine.Hosting;
using Orbek.Engine.Objects;
using static Orbek.Companion.Race.Laps.UITrackTimesTableViewItem;

namespace Orbek.Companion.Race.Laps;

/// <summary>Feeds a list with one track's laps, and marks the reference lap or the laps picked for telemetry.</summary>
public abstract class LapTimesTable(LapTimesTable.Elements view) : Component, UITableViewDataSource
{
    private static readonly (string Name, string Handler)[] Subscriptions =
    [
        (SelectLapTimeCellButtonWasPressedNotification, nameof(SelectLapTimeCellButtonWasPressedEvent)),
        (SelectLapTimeCellCheckboxWasPressedNotification, nameof(SelectLapTimeCellCheckboxWasPressedEvent)),
        (DeselectLapTimeCellCheckboxWasPressedNotification, nameof(DeselectLapTimeCellCheckboxWasPressedEvent)),
        (NotificationsNames.TrackTimeTableLapTimeChooseConfirmed, nameof(TrackTimeTableLapTimeChooseConfirmedEvent)),
        (NotificationsNames.TrackTimeTableLapTimeChooseRefused, nameof(TrackTimeTableLapTimeChooseRefusedEvent)),
        (NotificationsNames.OnLoadTelemetry, nameof(OnLoadTelemetryEvent)),
    ];

    private IReadOnlyList<LapTime> listed = [];
    private LapTime.SELECTION_SET m_selectionSet = LapTime.SELECTION_SET.SET_NONE;
    private bool isTrackTimeTableTelemetry;

    // The lap and not its row, which a reload may hand to another lap before the answer comes.
    private LapTime? lapAskedAbout;

    /// <summary>Whether only the laps with a telemetry log are listed.</summary>
    public bool IsDataLogDependant { get; set; }

    public bool IsSelectableItem { get; set; }

    /// <summary>Null until it has a track.</summary>
    public abstract LapList? Laps { get; }

    /// <summary>Chooses the telemetry set that the next pick fills.</summary>
    public void SetSelectionSet(LapTime.SELECTION_SET set) => m_selectionSet = set;

    /// <summary>Rebuilds the list and goes to its top.</summary>
    public void UpdateView()
    {
        Log.Info("[UITrackTimesTableViewController] UpdateView called");
        if (Laps is not { } laps)
            return;

        // Each of the two lists ranks the laps anew, so the one to be shown is asked for last.
        bool hasLaps = laps.LapTimes.Count > 0;
        listed = IsDataLogDependant ? laps.LapTimesWithDatalog : laps.LapTimes;

        view.buttonReset.Active = OffersReset(hasLaps, hasRows: listed.Count > 0);
        view.Headings.Active = listed.Count > 0;
        view.ByTimeMark.Active = laps.SortByTime;
        view.ByDateMark.Active = !laps.SortByTime;
        view.PickHeading.Show(IsDataLogDependant ? "lapTimes_show" : "lapTimes_reference");
        view.EmptyText.Show(
            !IsDataLogDependant ? "lapTimes_noLaps"
            : Options_Manager.Instance.GetDataRecording() ? "lapTimes_noLogsRecording"
            : "lapTimes_noLogs");

        view.TableView.dataSource = this;
        view.TableView.ReloadData();
        view.TableView.scrollY = 0;
    }

    public int GetNumberOfRowsForTableView(UITableView tableView) => listed.Count;

    public float GetHeightForRowInTableView(UITableView tableView, int row) => LapTimesPopups.RowHeight;

    public UITableViewCell GetCellForRowInTableView(UITableView tableView, int row)
    {
        var item = tableView.GetCell<UITrackTimesTableViewItem>(LapTimesPopups.RowTemplate);
        item.IsSelectableItem = IsSelectableItem;
        item.LapTime = listed[row];
        item.UpdateView();
        return item;
    }

    protected abstract bool OffersReset(bool hasLaps, bool hasRows);

    protected override void OnCreate()
    {
        TracksCoordinator.DefaultCoordinator.IsTelemetryMode = false;
        this.Subscribe(Subscriptions);
    }

    // The row posts its box's name as well, and a box is only ever cleared by the choice of another.
    private void SelectLapTimeCellButtonWasPressedEvent() { }

    private void DeselectLapTimeCellCheckboxWasPressedEvent() { }

    private void SelectLapTimeCellCheckboxWasPressedEvent(Notification notification)
    {
        // A press in the screen's other table ends this one's question too.
        lapAskedAbout = null;
        if (notification.Publisher is not UITrackTimesTableViewItem { IsDestroyed: false, LapTime: { } lap }
            || !listed.Contains(lap))
        {
            return;
        }

        Log.Info("lastTrackTimeItemSelected != currentTrackTimeItemSelected");
        if (isTrackTimeTableTelemetry)
        {
            PickForTelemetry(lap);
        }
        else
        {
            lapAskedAbout = lap;
            this.Post(NotificationsNames.InvokeLapTimeChoosePopup);
        }

        view.TableView.ReloadData();
    }

    private void PickForTelemetry(LapTime picked)
    {
        bool isSingle = m_selectionSet == LapTime.SELECTION_SET.SET_NONE;
        if (!isSingle)
            Array.Clear(picked.IsTelemetryMultipleSelected);

        foreach (LapTime lap in listed)
        {
            if (isSingle)
                lap.IsTelemetrySelected = lap == picked;
            else
                lap.IsTelemetryMultipleSelected[(int)m_selectionSet] = lap == picked;
        }
    }

    private void TrackTimeTableLapTimeChooseConfirmedEvent()
    {
        if (lapAskedAbout is not { } chosen || !listed.Contains(chosen) || Laps is not { } laps)
            return;

        lapAskedAbout = null;
        laps.ChooseReference(chosen);
        view.TableView.ReloadData();
    }

    private void TrackTimeTableLapTimeChooseRefusedEvent() => lapAskedAbout = null;

    private void OnLoadTelemetryEvent()
    {
        TracksCoordinator tracks = TracksCoordinator.DefaultCoordinator;
        (tracks.IsTelemetryMode, tracks.IsSetSelectionMode) = (true, false);
        isTrackTimeTableTelemetry = true;
    }

    /// <summary>What a table fills, shows and hides.</summary>
    public sealed record Elements(
        UITableView TableView,
        ScreenObject buttonReset,
        ScreenObject Headings,
        ScreenObject ByDateMark,
        ScreenObject ByTimeMark,
        UILocalize PickHeading,
        UILocalize EmptyText);
}
