/*
 * Feeds the table with one row for each sector of the current setup. When a setup has loaded, its
 * handler takes the number of sectors, makes this object the data source and reloads; the table
 * then gets its count, heights and cells through the methods here. Levels are read from the
 * current setup as each cell is requested, so a plain UpdateView is enough to show changed ones.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.Race.Pictures;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Circuits;
using Orbek.Companion.UI.Table;
using Orbek.Engine.Hosting;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Race.Setup;

/// <summary>Lists the sectors of the current setup with their rider-aid levels.</summary>
public sealed class UISetupTrackTableViewController(UITableView tableView) : Component, UITableViewDataSource
{
    /// <summary>
    /// Zero until a setup has loaded, and changed only by that event: UpdateView alone does not
    /// pick up a new sector count.
    /// </summary>
    private int numberOfRows;

    public void UpdateView() => tableView.ReloadData();

    public int GetNumberOfRowsForTableView(UITableView table) => numberOfRows;

    public float GetHeightForRowInTableView(UITableView table, int row) => TrackSetupScene.RowHeight;

    public UITableViewCell GetCellForRowInTableView(UITableView table, int row)
    {
        TrackConfig? setup = TracksCoordinator.DefaultCoordinator.CurrentConfig;
        var item = table.GetCell<UISetupTrackTableViewItem>(TrackSetupScene.SectorRow);
        item.SectorId = row;
        // Without a setup both levels are shown as 0.
        item.SectorGrivo = setup?.GetUserGrivo(row) ?? 0;
        item.SectorLumbo = setup?.GetUserLumbo(row) ?? 0;
        item.badge.Color = SectorMap.ColorOf(row, numberOfRows);
        return item;
    }

    protected override void OnCreate() =>
        this.Subscribe(TrackConfig.DeserializationDidFinishedNotification, nameof(DeserializationDidFinishedEvent));

    private void DeserializationDidFinishedEvent(Notification notification)
    {
        if (notification.Publisher is not TrackConfig setup)
            return;

        Log.Info(
            $">>>[UISetupTrackViewController::DeserializationDidFinishedEvent] trackConfig.name = {setup.ConfigName}");
        Log.Info($">>>> number of sectors: {setup.SectorsCount}");
        // Must be set before the reload, which relies on it for the row count and for the badge
        // colours.
        numberOfRows = setup.SectorsCount;
        tableView.dataSource = this;
        UpdateView();
        // Only a newly loaded setup returns the list to the top; UpdateView itself leaves the
        // scroll position alone.
        tableView.scrollY = 0;
    }
}
