using Orbek.Engine.Bridge;
using Orbek.Engine.Worlds;

namespace Orbek.Phone.Permissions;

/// <summary>The phone's view of the running app, from which its activity is had.</summary>
public sealed class Player
{
    public const string ClassName = "com.orbek.player.Player";

    /// <summary>Here the world stands for the activity.</summary>
    public static JavaObject currentActivity => new(World.Current);
}
