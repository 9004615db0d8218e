using Orbek.Companion.UI.Utilities;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.App.Bus;

/// <summary>
/// The event bus. A post calls the named handler of every subscriber before it returns, on every component of the
/// subscriber's object that has such a method, with the <see cref="Notification"/> or without an argument.
/// </summary>
public sealed class NotificationCenter : Component
{
    public const string DefaultCenterName = "Default Notification Center";

    private static readonly WorldLocal<NotificationCenter?> defaultCenter = new();

    private readonly Dictionary<string, SubscriptionSet> subscriptionInfoByNotificationName = [];

    public static Template Template { get; } = SingletonUtility.TemplateOf<NotificationCenter>(DefaultCenterName);

    /// <summary>The one bus of the run, found or made on first use.</summary>
    public static NotificationCenter DefaultCenter =>
        defaultCenter.Value is { IsDestroyed: false } held
            ? held
            : defaultCenter.Value = SingletonUtility.LoadSingleton<NotificationCenter>(DefaultCenterName)
                ?? throw new InvalidOperationException("The event bus has no template in this world.");

    public static bool DefaultCenterCreated => defaultCenter.Value is { IsDestroyed: false };

    public IReadOnlyDictionary<string, SubscriptionSet> SubscriptionInfoByNotificationName =>
        subscriptionInfoByNotificationName;

    /// <summary>Adding the same pair again has its handler called twice.</summary>
    public void AddSubscriber(string notificationName, Component? subscriber, string? messageName)
    {
        if (subscriber is { IsDestroyed: false } && messageName is not null)
            GetSubscriptionInfoHashSet(notificationName).Add(new(subscriber, messageName));
    }

    /// <summary>Removes the pair however often it was added.</summary>
    public void RemoveSubscriber(string notificationName, Component? subscriber, string? messageName)
    {
        if (subscriber is { IsDestroyed: false } && messageName is not null)
            GetSubscriptionInfoHashSet(notificationName).Remove(subscriber, messageName);
    }

    /// <summary>
    /// Serves those who were subscribed when the post began. A handler's failure is logged and stops nobody.
    /// </summary>
    public void PublishNotification(Notification? notification)
    {
        if (notification is null)
            return;

        foreach (NotificationSubscriptionInfo entry in GetSubscriptionInfoHashSet(notification.Name).Entries)
        {
            if (entry.Subscriber is { IsDestroyed: false } subscriber)
                subscriber.Owner.Call(entry.MessageName, notification);
        }
    }

    public SubscriptionSet GetSubscriptionInfoHashSet(string notificationName)
    {
        if (!subscriptionInfoByNotificationName.TryGetValue(notificationName, out SubscriptionSet? set))
            subscriptionInfoByNotificationName[notificationName] = set = new SubscriptionSet();

        return set;
    }
}
