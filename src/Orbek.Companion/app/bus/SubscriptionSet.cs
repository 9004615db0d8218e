using Orbek.Engine.Objects;

namespace Orbek.Companion.App.Bus;

/// <summary>
/// The subscriptions to one name, in the order they are called: that of their arrival, except that a new one takes the
/// place that was freed last.
/// </summary>
public sealed class SubscriptionSet
{
    private readonly List<NotificationSubscriptionInfo?> places = [];
    private readonly Stack<int> freedPlaces = new();
    private NotificationSubscriptionInfo[]? entries;

    /// <summary>A copy that later changes do not touch; it is made anew only after a change.</summary>
    public ReadOnlySpan<NotificationSubscriptionInfo> Entries =>
        entries ??= [.. places.OfType<NotificationSubscriptionInfo>()];

    internal void Add(NotificationSubscriptionInfo added)
    {
        // One that never unsubscribed keeps its place, but must not keep its whole screen in memory.
        foreach (NotificationSubscriptionInfo? entry in places)
        {
            if (entry is { Subscriber.IsDestroyed: true })
                entry.Subscriber = null;
        }

        if (freedPlaces.TryPop(out int place))
            places[place] = added;
        else
            places.Add(added);

        entries = null;
    }

    internal void Remove(Component subscriber, string messageName)
    {
        for (int place = 0; place < places.Count; place++)
        {
            if (places[place] is { } entry && entry.Subscriber == subscriber && entry.MessageName == messageName)
            {
                places[place] = null;
                freedPlaces.Push(place);
                entries = null;
            }
        }
    }
}
