/*
 * Shows the title of a chosen circuit in a fading popup and posts a notification when it is
 * confirmed. The base class gets this popup's own four names for the stages of appearing and
 * leaving.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.Tracks.Circuits;
using Orbek.Companion.UI;

namespace Orbek.Companion.Race.Selection;

/// <summary>A fading popup that names a circuit and asks to confirm it.</summary>
public sealed class UITrackSelectionPopupController(TrackTitle title) : FadingPopup(
    PopupControllerWillBecomeActiveNotification,
    PopupControllerDidBecameActiveNotification,
    PopupControllerWillResignActiveNotification,
    PopupControllerDidResignActiveNotification)
{
    /// <summary>
    /// The base constructor takes these four by position, in the order in which they stand here.
    /// They are all strings, so a swapped pair would still compile.
    /// </summary>
    public const string PopupControllerWillBecomeActiveNotification = "TrackSelectionPopupControllerWillBecomeActive";
    public const string PopupControllerDidBecameActiveNotification = "TrackSelectionPopupControllerDidBecameActive";
    public const string PopupControllerWillResignActiveNotification = "TrackSelectionPopupControllerWillResignActive";
    public const string PopupControllerDidResignActiveNotification = "TrackSelectionPopupControllerDidResignActive";

    public const string PopupControllerConfirmButtonWasPressedNotification =
        "TrackSelectionPopupControllerConfirmButtonWasPressed";

    public TrackConfig? SelectedTrackConfig
    {
        get;
        set
        {
            field = value;
            UpdateView();
        }
    }

    /// <summary>
    /// Carries no circuit of its own; a subscriber can read SelectedTrackConfig from the publisher.
    /// </summary>
    public void ConfirmButtonWasPressed() => this.Post(PopupControllerConfirmButtonWasPressedNotification);

    public override void UpdateView() => title.Show(SelectedTrackConfig);
}
