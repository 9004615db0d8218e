/*
 * Shows the distance label for the kinds that show a place, and fills it from the list row that
 * posts MapPlaceDetails.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Navigation.Places;
using Orbek.Engine.Drawing;

namespace Orbek.Companion.App.Popup;

/// <summary>How far away the place in the popup is.</summary>
public sealed class PopupPlaceDistance(Label placeDistance) : PopupElement
{
    public override void SetPopup(MenuFeatures.PopUps popup) =>
        placeDistance.Owner.Active = PopupMessageText.ShowsPlace(popup);

    protected override void OnStart() => this.Subscribe(NotificationsNames.MapPlaceDetails, nameof(PlaceDetailsEvent));

    private void PlaceDetailsEvent(Notification notification)
    {
        // A notification from any other publisher leaves the earlier distance standing.
        if (notification.Publisher is UIMapQueriesTableViewItem row)
            placeDistance.Text = row.GetPlaceDistanceWithUnit();
    }
}
