namespace Orbek.Companion.Link;

/// <summary>The state of the position service.</summary>
public enum LocationStatus
{
    Stopped,
    Initializing,
    Running,
    Failed,
}
