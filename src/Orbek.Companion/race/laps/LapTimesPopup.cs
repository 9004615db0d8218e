/*
 * Joins a fading overlay to a lap table and a telemetry set bar. A derived popup hands its track
 * to the table, then calls Present, which prepares the rows before the fade begins. Resetting laps
 * is a round trip: the button posts a question, and the laps are touched only when the
 * confirmation arrives as a notification.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Laps;
using Orbek.Companion.UI;

namespace Orbek.Companion.Race.Laps;

/// <summary>The overlay that lists one track's laps; what the circuits' and the custom tracks' popups share.</summary>
public abstract class LapTimesPopup(LapTimesTable table, UISelectionBarController selectionBarController)
    : FadingPopup(
        PopupControllerWillBecomeActiveNotification,
        PopupControllerDidBecameActiveNotification,
        PopupControllerWillResignActiveNotification,
        PopupControllerDidResignActiveNotification)
{
    public const string PopupControllerWillBecomeActiveNotification = "TrackTimePopupControllerWillBecomeActive";
    public const string PopupControllerDidBecameActiveNotification = "TrackTimePopupControllerDidBecameActive";
    public const string PopupControllerWillResignActiveNotification = "TrackTimePopupControllerWillResignActive";
    public const string PopupControllerDidResignActiveNotification = "TrackTimePopupControllerDidResignActive";

    /// <summary>Whether only laps with a telemetry log are listed. Set it before the track.</summary>
    public bool IsDataLogDependant
    {
        get => table.IsDataLogDependant;
        // Only stores the flag. The rows change when the table is next rebuilt, which setting a
        // track does.
        set => table.IsDataLogDependant = value;
    }

    public void ResetButtonWasPressed() => this.Post(NotificationsNames.InvokeRaceTrackSelectionTimesResetPopup);

    public void ShowSetSelectionBar(bool setSelection)
    {
        selectionBarController.Owner.Active = setSelection;
        // Without the bar the table gets SET_NONE, which makes the next telemetry pick a single
        // one instead of filling a set.
        selectionBarController.SetSelectionSet(
            (int)(setSelection ? LapTime.SELECTION_SET.SET_0 : LapTime.SELECTION_SET.SET_NONE));
    }

    protected void Present(bool animated, bool isSelectableItem, bool setSelection)
    {
        // Must precede UpdateView, because each row copies this flag when the table fills it.
        table.IsSelectableItem = isSelectableItem;
        table.UpdateView();
        Preset(animated);
        ShowSetSelectionBar(setSelection);
    }

    protected void Sort(bool byTime)
    {
        // With no track there is nothing to sort, and UpdateView then returns without touching the
        // list.
        table.Laps?.SetSortByTime(byTime);
        table.UpdateView();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        this.Subscribe(
            NotificationsNames.RaceTrackSelectionTimesResetConfirmed,
            nameof(RaceTrackSelectionTimesResetConfirmedEvent));
        this.Subscribe(
            NotificationsNames.RaceTrackSelectionTimesResetRefused, nameof(RaceTrackSelectionTimesResetRefused));
    }

    protected override void OnFadingOut()
    {
        // Outside telemetry mode a lap is chosen as the reference through the table's own
        // question, so closing announces nothing.
        if (TracksCoordinator.DefaultCoordinator.IsTelemetryMode)
            this.Post(NotificationsNames.LapTimeChoose);
    }

    // The answer reaches both popups of a screen, and the hidden one may still hold a track.
    private void RaceTrackSelectionTimesResetConfirmedEvent()
    {
        if (!showing || table.Laps is not { } laps)
            return;

        this.Post(NotificationsNames.DemoReset);
        laps.ResetLapTimes();
        // Written after the reset, so that the stored laps match those in memory. The rebuild then
        // replaces the rows that the table still holds.
        laps.SerializeLaps();
        table.UpdateView();
    }

    private void RaceTrackSelectionTimesResetRefused() { }
}
