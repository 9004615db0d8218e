/*
 * Keeps the place last announced for the popup and, on a tap, posts MapDrawDirectionsPopup, whose
 * receiver reads the place through GetDestination. The tap itself leaves the popup open;
 * ClosePopup is a call of its own.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.Navigation.Places;
using Orbek.Engine.Widgets;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Companion.App.Popup;

/// <summary>Asks for the way to the place in the popup; whoever answers takes the place from it.</summary>
public sealed class PopupButtonDirections : PopupSpecialAction
{
    private const string MESSAGE = nameof(PopupManager.ButtonPositiveSelected);

    private MapQueries_Place? destination;

    public PopupButtonDirections(Button button)
        : base(button)
    {
        button.Owner.Name = nameof(DirectionsSelected);
        button.Tapped += DirectionsSelected;
    }

    public MapQueries_Place? GetDestination() => destination;

    public void DirectionsSelected() => this.Post(NotificationsNames.MapDrawDirectionsPopup);

    /// <summary>
    /// Takes the same way as a tap on the positive button.
    /// </summary>
    public void ClosePopup() => Owner.CallUpwards(MESSAGE);

    protected override PopUps[] InitializePopups() => [PopUps.MapRetailerDetails, PopUps.MapGasStationDetails];

    /// <summary>
    /// A publisher of another type sets the destination to null, so no earlier place lingers.
    /// </summary>
    protected override void PlaceDetailsEvent(Notification notification) =>
        destination = (notification.Publisher as UIMapQueriesTableViewItem)?.GetPlace();
}
