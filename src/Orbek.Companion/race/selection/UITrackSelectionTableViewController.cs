/*
 * Supplies the track list with its rows and keeps its scroll place between visits. OnStart loads
 * the circuits and the laps before it becomes the table's data source, then reloads the table and
 * scrolls to a newly added track or to the kept place. Row numbers run through the circuits, the
 * custom tracks and the add row, so a custom track's row is its index plus the number of circuits.
 * A removal announced by the coordinator reloads the table.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Race.Pictures;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Circuits;
using Orbek.Companion.UI.Table;
using Orbek.Companion.UI.Utilities;
using Orbek.Engine.Hosting;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Race.Selection;

/// <summary>Lists the circuits, if the bike has them, then the custom tracks, then the row that adds one.</summary>
public sealed class UITrackSelectionTableViewController(UITableView tableView) : Component, UITableViewDataSource
{
    private const int numberOfButtons = 1;

    // The screens that the list is left for and comes back from: telemetry, and a race on a custom track.
    private static readonly string[] Departures =
    [
        UITrackSelectionTableViewItem.TelemetryButtonWasPressedNotification,
        UITrackCustomSelectionTableViewItem.TelemetryButtonWasPressedNotification,
        UITrackCustomSelectionTableViewItem.ConfirmButtonWasPressedNotification,
    ];

    private readonly TracksCoordinator tracks = TracksCoordinator.DefaultCoordinator;
    private SpritesAtlasCoordinator? spriteAtlas;
    /// <summary>
    /// Stays empty when the bike model gets no circuits; custom tracks then begin at row 0.
    /// </summary>
    private TrackConfig[] circuits = [];

    /// <summary>
    /// Asked afresh each time, so a reload after a removal sees the new number.
    /// </summary>
    private int CustomTrackCount => tracks.CustomTracksConfig.GetCustomTracksNumber();

    public void UpdateView() => tableView.ReloadData();

    public int GetNumberOfRowsForTableView(UITableView table) => circuits.Length + CustomTrackCount + numberOfButtons;

    public float GetHeightForRowInTableView(UITableView table, int row) => TrackSelectionScene.RowHeight;

    public UITableViewCell GetCellForRowInTableView(UITableView table, int row)
    {
        // With 20 circuits and 3 custom tracks there are 24 rows: 0 to 19 are circuits, 20 to 22
        // custom tracks, and 23 adds one.
        if (row < circuits.Length)
        {
            var circuitRow = table.GetCell<UITrackSelectionTableViewItem>(TrackSelectionScene.CircuitRow);
            // The atlas must be set before the circuit, whose setter looks up the icon in it at
            // once.
            circuitRow.spriteAtlas = spriteAtlas;
            circuitRow.TrackConfig = circuits[row];
            return circuitRow;
        }

        // An index past the last custom track gives null, which marks the add row. The loops below
        // end on the same null.
        if (tracks.GetCustomTrackConfigAtIndex(row - circuits.Length) is not { } track)
            return table.GetCell<UIAddTrackTableViewItem>(TrackSelectionScene.AddRow);

        var customRow = table.GetCell<UITrackCustomSelectionTableViewItem>(TrackSelectionScene.CustomTrackRow);
        customRow.CustomTrack = track;
        return customRow;
    }

    protected override void OnStart()
    {
        // Compares by the order of the enum's values, the named model included.
        if (Options_Manager.Instance.GetBikeModel() <= MenuFeatures.Bikes.TESMO_K8_MY2017)
            LoadCircuits();

        for (int i = 0; tracks.GetCustomTrackConfigAtIndex(i) is { } track; i++)
            tracks.CustomTracksConfig.DeserializeLaps(track.trackID);

        tableView.dataSource = this;
        UpdateView();
        this.Subscribe(NotificationsNames.OnRemoveTrackInList, nameof(OnRemoveTrackInListEvent));
        foreach (string departure in Departures)
            this.Subscribe(departure, nameof(KeepPlace));

        // A track waiting to be shown goes before the kept place. If its id is no longer in the
        // list, the kept place is restored after all.
        int? added = tracks.CustomTracksConfig.TakeTrackToShow() is { } id ? RowOfTrack(id) : null;
        if (added is { } row)
            tableView.ShowRowOnceShown(row);
        else
            ListPlace.Restore(nameof(UITrackSelectionTableViewController), tableView);
    }

    private int? RowOfTrack(int id)
    {
        for (int i = 0; tracks.GetCustomTrackConfigAtIndex(i) is { } track; i++)
        {
            if (track.trackID == id)
                return circuits.Length + i;
        }

        return null;
    }

    private void KeepPlace() => ListPlace.Keep(nameof(UITrackSelectionTableViewController), tableView);

    private void LoadCircuits()
    {
        // Missing configs are dropped, so positions can shift: if index 1 of 3 is null, the config
        // at index 2 becomes circuits[1].
        circuits =
            [.. Enumerable.Range(0, tracks.NumberOfTracks).Select(tracks.GetTrackConfigAtIndex).OfType<TrackConfig>()];
        // Making an icon reads just the circuit's ConfigName; the outline waits until it is drawn.
        spriteAtlas = new SpritesAtlasCoordinator(circuits.Select(circuit => new CircuitIcon(circuit)));
        foreach ((int index, TrackConfig circuit) in circuits.Index())
        {
            circuit.Deserialize();
            circuit.DeserializeLaps();
            Log.Info($"config[{index}]: {circuit.TrackName}");
        }
    }

    private void OnRemoveTrackInListEvent() => UpdateView();
}
