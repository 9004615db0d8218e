using Orbek.Engine.Objects;

namespace Orbek.Companion.App.Bus;

/// <summary>One subscription. Two with the same subscriber and handler are still two.</summary>
public sealed class NotificationSubscriptionInfo(Component subscriber, string messageName)
{
    /// <summary>Null once the bus has noticed that it was destroyed.</summary>
    public Component? Subscriber { get; set; } = subscriber;

    /// <summary>The name of the handler.</summary>
    public string MessageName { get; set; } = messageName;
}
