using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.Link;

/// <summary>The one link of a kind in a run: found or made on first use, and gone for good once destroyed.</summary>
internal static class LinkInstance<T>
    where T : MavrellBase, new()
{
    private static readonly WorldLocal<T> s_Instance =
        new(() => World.Current.Find<T>() ?? World.Current.Add(new ScreenObject(typeof(T).Name)).Add(new T()));

    public static T? Value => s_IsDestroyed ? null : Last;

    /// <summary>The link even after its end, when it is no longer connected.</summary>
    public static T Last => s_Instance.Value;

    private static bool s_IsDestroyed => Last.IsDestroyed;
}
