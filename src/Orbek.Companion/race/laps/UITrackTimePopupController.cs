using Orbek.Companion.Tracks.Circuits;

namespace Orbek.Companion.Race.Laps;

/// <summary>The lap times of a built-in circuit.</summary>
public sealed class UITrackTimePopupController(
    TrackTitle title, UITrackTimesTableViewController uiTableViewController, UISelectionBarController selectionBar)
    : LapTimesPopup(uiTableViewController, selectionBar)
{
    public TrackConfig? SelectedTrackConfig
    {
        get => uiTableViewController.SelectedTrackConfig;
        set
        {
            uiTableViewController.SelectedTrackConfig = value;
            UpdateViewTrack();
        }
    }

    /// <param name="animated">Whether it fades in.</param>
    /// <param name="isSelectableItem">Whether a lap is picked as the reference, rather than for telemetry.</param>
    /// <param name="setSelection">Whether the bar of the five telemetry sets is shown.</param>
    public void PresentTrack(bool animated, bool isSelectableItem, bool setSelection) =>
        Present(animated, isSelectableItem, setSelection);

    public void SortByDatePressedTrack() => Sort(byTime: false);

    public void SortByTimePressedTrack() => Sort(byTime: true);

    public void UpdateViewTrack() => title.Show(SelectedTrackConfig);

    public override void UpdateView() => UpdateViewTrack();
}
