/*
 * Puts a custom track's name in the title and its laps in the shared popup. Set
 * SelectedCustomTrack before calling PresentCustomTrack, which takes no track itself and shows the
 * one held by the table.
 */
using Orbek.Companion.Tracks.Custom;

namespace Orbek.Companion.Race.Laps;

/// <summary>The lap times of a custom track.</summary>
public sealed class UITrackTimePopupControllerCustomLap(
    TrackTitle title,
    UITrackTimesTableViewControllerCustomLap uiTableViewController,
    UISelectionBarController selectionBar) : LapTimesPopup(uiTableViewController, selectionBar)
{
    public CustomTrack? SelectedCustomTrack
    {
        get => uiTableViewController.SelectedCustomTrack;
        set
        {
            // The table holds the only copy of the track, and its setter rebuilds the rows. The
            // title is read back from there, so it has to be refreshed second.
            uiTableViewController.SelectedCustomTrack = value;
            UpdateViewCustomTrack();
        }
    }

    /// <inheritdoc cref="UITrackTimePopupController.PresentTrack"/>
    public void PresentCustomTrack(bool animated, bool isSelectableItem, bool setSelection) =>
        Present(animated, isSelectableItem, setSelection);

    public void SortByDatePressedCustomTrack() => Sort(byTime: false);

    public void SortByTimePressedCustomTrack() => Sort(byTime: true);

    public void UpdateViewCustomTrack() => title.Show(SelectedCustomTrack);

    public override void UpdateView() => UpdateViewCustomTrack();
}
