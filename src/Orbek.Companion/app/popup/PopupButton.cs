using Orbek.Companion.App.Localization;
using Orbek.Companion.App.Vocabulary;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;

namespace Orbek.Companion.App.Popup;

/// <summary>One of the popup's two answers, labelled for the kind or left out.</summary>
public abstract class PopupButton : PopupElement
{
    private readonly Button myButton;
    private readonly UILocalize localizedText;
    private readonly string message;

    /// <param name="button">A button with a localized text.</param>
    /// <param name="message">The manager's operation that it calls.</param>
    protected PopupButton(ScreenObject button, string message)
    {
        this.message = message;
        button.Named(message).Out(out myButton).Out(out localizedText);
        myButton.Tapped += Selected;
    }

    public sealed override void SetPopup(MenuFeatures.PopUps popup)
    {
        PopupChoice? choice = ChoiceOf(PopupKind.All[popup]);
        myButton.Owner.Active = myButton.Interactable = choice is not null;
        if (choice is not null)
            ShowKey(localizedText, choice.LabelKey);
    }

    public void Selected() => Owner.CallUpwards(message);

    protected abstract PopupChoice? ChoiceOf(PopupKind kind);
}

/// <summary>Yes or OK.</summary>
public sealed class PopupButtonPositive(ScreenObject button)
    : PopupButton(button, nameof(PopupManager.ButtonPositiveSelected))
{
    protected override PopupChoice? ChoiceOf(PopupKind kind) => kind.Positive;
}

/// <summary>No or Cancel.</summary>
public sealed class PopupButtonNegative(ScreenObject button)
    : PopupButton(button, nameof(PopupManager.ButtonNegativeSelected))
{
    protected override PopupChoice? ChoiceOf(PopupKind kind) => kind.Negative;
}
