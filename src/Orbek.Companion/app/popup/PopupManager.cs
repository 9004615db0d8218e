/*
 * Shows one popup at a time and turns button taps into notifications. ActivePopup records the
 * kind, has the pieces below fill themselves through SetPopup, and then raises the animator flag
 * that IsOpen reads. A tap looks up its choice in PopupKind.All and hands it to Answer. The kind
 * stays in actualPopup after closing, so code that needs an open popup must check IsOpen too.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Options;
using Orbek.Companion.Tracks;
using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Companion.App.Popup;

/// <summary>The app's one popup: asked for and answering on the bus. A request replaces what it shows.</summary>
public sealed partial class PopupManager : Component
{
    public const string ANIMATOR_POPUP_ACTIVATED = "popupActivated";

    /// <summary>A trigger, set whenever the rider is given something new to read.</summary>
    public const string ANIMATOR_POPUP_CHANGED = "popupChanged";

    private const string MESSAGE = nameof(PopupElement.SetPopup);

    public required Button positiveButton { get; init; }

    public required Label messageText { get; init; }

    /// <summary>Seconds for which an exit popup stays.</summary>
    public float closePopupTimer { get; init; } = 5;

    public PopUps actualPopup { get; private set; }

    public bool IsOpen => myAnimator.GetBool(ANIMATOR_POPUP_ACTIVATED);

    private AnimationStateMachine myAnimator => Owner.Get<AnimationStateMachine>();

    private bool ClosesByItself => actualPopup is PopUps.ExitWithFindMyBike or PopUps.ExitWithoutFindMyBike;

    public void ActivePopup(PopUps popup)
    {
        // Asking again for the kind on show sets no trigger, so the card neither moves nor stops
        // taking touches.
        if (!IsOpen || popup != actualPopup)
            myAnimator.SetTrigger(ANIMATOR_POPUP_CHANGED);

        actualPopup = popup;
        // The pieces are filled before the flag goes up, so the card does not open with the last
        // kind's content.
        Owner.CallDownwards(MESSAGE, popup);
        myAnimator.SetBool(ANIMATOR_POPUP_ACTIVATED, true);

        if (PopupKind.All[popup].Release is { } release)
            this.Post(release);
        if (ClosesByItself)
            CallAfter(closePopupTimer, AutoClose);
    }

    public void DeactivePopup() => myAnimator.SetBool(ANIMATOR_POPUP_ACTIVATED, false);

    public void ButtonPositiveSelected()
    {
        // Stored before Answer posts CustomTrackNameConfirmed, so listeners find the new name. The
        // IsOpen check ignores a second tap while the popup is closing.
        if (IsOpen && actualPopup == PopUps.CustomTrackName)
            TracksCoordinator.DefaultCoordinator.CustomTracksConfig.SetCustomTrackName(messageText.Text);

        Answer(PopupKind.All[actualPopup].Positive);
    }

    public void ButtonNegativeSelected()
    {
        // Both choices of this kind post the same notification, so a refusal has to be put into
        // the settings here.
        if (IsOpen && actualPopup == PopUps.OptionsDataRecording)
            Options_Manager.Instance.SetDataRecording(false);

        Answer(PopupKind.All[actualPopup].Negative);
    }

    public void NotifyOpenPopup() => this.Post(NotificationsNames.OpenPopup);

    public void NotifyClosingPopup() => this.Post(NotificationsNames.ClosingPopup);

    public void NotifyClosePopup() => this.Post(NotificationsNames.ClosePopup);

    protected override void OnStart()
    {
        this.Subscribe(Requests);
        this.Subscribe(NotificationsNames.MapReady, nameof(MapReadyEvent));
        this.Subscribe(NotificationsNames.EngineOff, nameof(EngineOffEvent));
    }

    protected override void OnLateFrame()
    {
        // Checked each frame because the text changes without a call to this class.
        if (actualPopup == PopUps.CustomTrackName)
            positiveButton.Interactable = messageText.Text.Length > 0;
    }

    // It closes first, so that a popup which the answer itself asks for stays open.
    private void Answer(PopupChoice? choice)
    {
        if (!IsOpen)
            return;

        DeactivePopup();
        if (choice?.Answer is { } answer)
            this.Post(answer);
    }

    private void AutoClose()
    {
        // Posted while the popup still counts as open, unlike an answer, which follows the
        // closing.
        this.Post(NotificationsNames.AutoClosePopup);
        DeactivePopup();
    }

    private void MapReadyEvent() => DeactivePopup();

    // The screen that asked is gone, and its question goes with it.
    private void EngineOffEvent()
    {
        if (!ClosesByItself)
            DeactivePopup();
    }
}
