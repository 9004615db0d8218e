/*
 * Ties finished searches to the list's visibility through bus notifications and one animator bool.
 * A completed search hands its places to the table controller and then sets the bool; closing
 * clears it and announces that on the bus.
 */
using Orbek.Companion.App.Bus;
using Orbek.Engine.Animation;
using Orbek.Engine.Objects;
using static Orbek.Companion.App.Bus.NotificationsNames;

namespace Orbek.Companion.Navigation.Places;

/// <summary>Opens the place list on a finished search of either map screen, and closes it.</summary>
public sealed class UIMapQueriesPopupController(UIMapQueriesTableViewController tableViewController) : Component
{
    public const string ANIMATOR_ACTIVATED = "Activated";

    /// <summary>
    /// OnStart and UnsubscribeToNotifications both walk this table, so an entry added here is also
    /// removed again.
    /// </summary>
    private static readonly (string Name, string Handler)[] Subscriptions =
    [
        (MapQueryCompleted, nameof(QueryCompletedEvent)),
        (NotificationsNames.GasStationQueryCompleted, nameof(GasStationQueryCompleted)),
        (GasStationForceMapQueryClose, nameof(CloseMapQueries)),
        (MapReady, nameof(MapReadyEvent)),
    ];

    /// <summary>
    /// Looked up when used, since the controller is constructed before it has an owner.
    /// </summary>
    private AnimationStateMachine Animator => Owner.Get<AnimationStateMachine>();

    public void SetActivated(bool activated) => Animator.SetBool(ANIMATOR_ACTIVATED, activated);

    /// <summary>Whether it is open, or still fading out.</summary>
    public bool isActive() => Animator.GetBool(ANIMATOR_ACTIVATED) || Owner.Alpha > 0;

    /// <summary>
    /// Serves the buttons and the forced close, and posts MapQueryClosed even if the list was
    /// already closed. MapReadyEvent hides the list without that post.
    /// </summary>
    public void CloseMapQueries()
    {
        SetActivated(false);
        this.Post(MapQueryClosed);
    }

    public void NotifyButtonRelease() => this.Post(MapButtonGasStationsRelease);

    public void UnsubscribeToNotifications()
    {
        foreach ((string name, string handler) in Subscriptions)
            this.Unsubscribe(name, handler);
    }

    protected override void OnStart()
    {
        foreach ((string name, string handler) in Subscriptions)
            this.Subscribe(name, handler);
    }

    /// <summary>
    /// The publisher must implement IPlaceSearch, or the cast throws. The rows are replaced before
    /// the list is shown.
    /// </summary>
    private void QueryCompletedEvent(Notification notification)
    {
        tableViewController.SetPlaces(((IPlaceSearch)notification.Publisher).GetQueryResult());
        SetActivated(true);
    }

    private void GasStationQueryCompleted(Notification notification) => QueryCompletedEvent(notification);

    private void MapReadyEvent() => SetActivated(false);
}
