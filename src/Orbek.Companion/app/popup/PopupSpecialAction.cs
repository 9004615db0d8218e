using Orbek.Companion.App.Bus;
using Orbek.Engine.Widgets;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Companion.App.Popup;

/// <summary>An extra button that does something with the place in the popup.</summary>
public class PopupSpecialAction(Button myButton) : PopupElement
{
    private PopUps[] relevantPopups => field ??= InitializePopups();

    public sealed override void SetPopup(PopUps popup) =>
        myButton.Owner.Active = myButton.Interactable = relevantPopups.Contains(popup);

    protected override void OnStart() => this.Subscribe(NotificationsNames.MapPlaceDetails, nameof(PlaceDetailsEvent));

    /// <summary>The kinds that show the button.</summary>
    protected virtual PopUps[] InitializePopups() => [PopUps.MapRetailerDetails];

    protected virtual void PlaceDetailsEvent(Notification notification)
    {
    }
}
