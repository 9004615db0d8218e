/*
 * Handles the presses of custom-track rows and of the add row, and the answers of the popups that
 * removing and naming a track call for. Press handlers get the track from the row that posted,
 * then prepare the shared tracks state, the link or a popup. Removal runs over several
 * notifications: the press stores the track and asks for the popup, a confirmation removes the
 * stored track and announces it to the list, and a refusal forgets it.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.Race.Laps;
using Orbek.Companion.Tracks.Custom;
using Orbek.Companion.Tracks.Laps;
using Orbek.Engine.Hosting;
using CustomRow = Orbek.Companion.Race.Selection.UITrackCustomSelectionTableViewItem;

namespace Orbek.Companion.Race.Selection;

// The popups' answers are awaited here and not by the row that asked: by the time one comes, that row may show another
// track or have left the view.
public sealed partial class UITrackSelectionCoordinator
{
    /// <summary>
    /// Set by a press on remove and cleared by either answer. While it is null, a confirmation does
    /// nothing.
    /// </summary>
    private CustomTrack? trackAskedAbout;

    /// <summary>
    /// Gives null if the publisher is another kind of object, a destroyed row or a row without a
    /// track.
    /// </summary>
    private static CustomTrack? CustomTrackOf(Notification press) =>
        press.Publisher is CustomRow { IsDestroyed: false } row ? row.CustomTrack : null;

    /// <summary>
    /// Called from OnCreate. Handlers are registered by method name, hence nameof, which keeps the
    /// names right when a method is renamed.
    /// </summary>
    private void SubscribeToCustomTracks()
    {
        this.Subscribe(CustomRow.ConfirmButtonWasPressedNotification, nameof(ConfirmButtonWasPressedCustomTrackEvent));
        this.Subscribe(CustomRow.TimeButtonWasPressedNotification, nameof(TimeButtonWasPressedCustomTrackEvent));
        this.Subscribe(
            CustomRow.TelemetryButtonWasPressedNotification, nameof(TelemetryButtonWasPressedCustomTrackEvent));
        this.Subscribe(CustomRow.RemoveButtonWasPressedNotification, nameof(RemoveButtonWasPressedCustomTrackEvent));
        this.Subscribe(NotificationsNames.RemoveCustomTrackConfirmed, nameof(RemoveCustomTrackConfirmedEvent));
        this.Subscribe(NotificationsNames.RemoveCustomTrackRefused, nameof(RemoveCustomTrackRefusedEvent));
        this.Subscribe(
            UIAddTrackTableViewItem.AddTrackButtonWasPressedNotification, nameof(AddTrackButtonWasPressedEvent));
        this.Subscribe(NotificationsNames.CustomTrackNameConfirmed, nameof(CustomTrackNameConfirmedEvent));
    }

    private void ConfirmButtonWasPressedCustomTrackEvent(Notification notification)
    {
        if (CustomTrackOf(notification) is not { } track)
            return;

        Log.Info(track.trackName);
        tracks.InvalidateTrackConfig();
        // When LapsOf finds nothing for this track, NoTag goes to the link as the reference.
        long reference = tracks.CustomTracksConfig.LapsOf(track.trackID)?.ReferenceTag ?? LapTime.NoTag;
        link.SetSelectedLapTimeCustomTagTrack(reference, track.trackID);
        link.SetCustomCircuit(track.trackName);
        this.Post(NotificationsNames.LoadRaceCustomTrack);
    }

    private void TimeButtonWasPressedCustomTrackEvent(Notification notification)
    {
        tracks.IsCustomTrack = true;
        if (CustomTrackOf(notification) is not { } track)
            return;

        UITrackTimePopupControllerCustomLap popup = uiTrackTimePopupControllerCustomLap;
        popup.IsDataLogDependant = false;
        // PresentCustomTrack is not passed the track, so it has to be set beforehand.
        popup.SelectedCustomTrack = track;
        popup.PresentCustomTrack(animated: true, isSelectableItem: true, setSelection: false);
    }

    private void TelemetryButtonWasPressedCustomTrackEvent(Notification notification)
    {
        if (CustomTrackOf(notification) is not { } track)
            return;

        Log.Info($"Telemetry {track.trackName}");
        tracks.IsCustomTrack = true;
        this.Post(NotificationsNames.LoadRaceTrackTelemetry);
    }

    private void RemoveButtonWasPressedCustomTrackEvent(Notification notification)
    {
        if (CustomTrackOf(notification) is not { } track)
            return;

        Log.Info($"Do you want remove track {track.trackName}?");
        // Stored ahead of the post, because the answer arrives without a track and must find it
        // here.
        trackAskedAbout = track;
        this.Post(NotificationsNames.InvokeRemoveCustomTrackPopup);
    }

    private void RemoveCustomTrackConfirmedEvent()
    {
        if (trackAskedAbout is not { } track)
            return;

        // Cleared before the removal, so that a repeated confirmation cannot remove the track
        // twice.
        trackAskedAbout = null;
        Log.Info($"{track.trackName} was removed!");
        tracks.CustomTracksConfig.SelectedCustomTrack(track);
        tracks.CustomTracksConfig.RemoveCustomTrack(track);
        // Posted after the removal: the list reloads on it and counts the tracks anew.
        this.Post(NotificationsNames.OnRemoveTrackInList);
    }

    private void RemoveCustomTrackRefusedEvent() => trackAskedAbout = null;

    private void AddTrackButtonWasPressedEvent()
    {
        Log.Info("Add Custom Track Button Was Pressed");
        this.Post(NotificationsNames.InvokeCustomTrackNamePopup);
    }

    private void CustomTrackNameConfirmedEvent()
    {
        // Nothing in this class subscribes to it again, so one coordinator loads the map for a
        // single confirmed name.
        this.Unsubscribe(NotificationsNames.CustomTrackNameConfirmed, nameof(CustomTrackNameConfirmedEvent));
        this.Post(NotificationsNames.LoadCustomTrackMap);
    }
}
