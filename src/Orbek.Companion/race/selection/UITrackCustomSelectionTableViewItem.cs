/*
 * Shows a custom track's title and turns button presses into notifications. The row itself is the
 * publisher, and the coordinator reads the track back from it. Go, time and telemetry select the
 * track before they post; remove does not.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Custom;
using Orbek.Companion.UI.Table;

namespace Orbek.Companion.Race.Selection;

/// <summary>The row of a custom track.</summary>
public sealed class UITrackCustomSelectionTableViewItem(TrackTitle title) : UITableViewCell
{
    public const string ConfirmButtonWasPressedNotification = "TrackCustomSelectionConfirmButtonWasPressed";
    public const string TimeButtonWasPressedNotification = "TrackCustomSelectionTimeButtonWasPressed";
    public const string TelemetryButtonWasPressedNotification = "TrackCustomSelectionTelemetryButtonWasPressed";
    public const string RemoveButtonWasPressedNotification = "TrackCustomRemoveButtonWasPressed";

    public CustomTrack? CustomTrack
    {
        get;
        // Assigning a track refreshes the title at once, also when the value is null.
        set
        {
            field = value;
            UpdateView();
        }
    }

    public void UpdateView() => title.Show(CustomTrack);

    public void GoButtonWasPressed() => SelectAndPost(ConfirmButtonWasPressedNotification);

    public void TimeButtonWasPressed() => SelectAndPost(TimeButtonWasPressedNotification);

    public void TelemetryButtonWasPressed()
    {
        TracksCoordinator.DefaultCoordinator.IsCircuit = true;
        SelectAndPost(TelemetryButtonWasPressedNotification);
    }

    public void RemoveButtonWasPressed() => this.Post(RemoveButtonWasPressedNotification);

    /// <summary>
    /// The selection comes before the post, so that subscribers find it already made. Without a
    /// track the selection stays as it was, but the notification still goes out.
    /// </summary>
    private void SelectAndPost(string name)
    {
        if (CustomTrack is { } track)
            TracksCoordinator.DefaultCoordinator.CustomTracksConfig.SelectedCustomTrack(track);

        this.Post(name);
    }
}
