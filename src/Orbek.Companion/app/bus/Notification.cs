using Orbek.Engine.Objects;

namespace Orbek.Companion.App.Bus;

/// <summary>A signal on the event bus. It carries no data: a handler reads what it needs from the publisher.</summary>
public sealed record Notification(Component Publisher, string Name);
