using Orbek.Engine.Objects;

namespace Orbek.Companion.App.Bus;

/// <summary>How a component talks on the <see cref="NotificationCenter.DefaultCenter"/>.</summary>
public static class BusExtensions
{
    public static void Post(this Component publisher, string name) =>
        NotificationCenter.DefaultCenter.PublishNotification(new Notification(publisher, name));

    /// <summary>
    /// The handler, given with <c>nameof</c>, may be private. It is not called while its object is inactive.
    /// </summary>
    public static void Subscribe(this Component subscriber, string name, string handler) =>
        NotificationCenter.DefaultCenter.AddSubscriber(name, subscriber, handler);

    /// <summary>Safe in a teardown: it does not bring back a bus that has gone first.</summary>
    public static void Unsubscribe(this Component subscriber, string name, string handler)
    {
        if (NotificationCenter.DefaultCenterCreated)
            NotificationCenter.DefaultCenter.RemoveSubscriber(name, subscriber, handler);
    }

    public static void Subscribe(this Component subscriber, ReadOnlySpan<(string Name, string Handler)> table)
    {
        foreach (var (name, handler) in table)
            subscriber.Subscribe(name, handler);
    }

    public static void Unsubscribe(this Component subscriber, ReadOnlySpan<(string Name, string Handler)> table)
    {
        foreach (var (name, handler) in table)
            subscriber.Unsubscribe(name, handler);
    }
}
