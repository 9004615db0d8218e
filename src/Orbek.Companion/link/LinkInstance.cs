namespace Orbek.Companion.Link;

/// <summary>The one link of a kind in a run: found or made on first use, and gone for good once destroyed.</summary>
internal static class LinkInstance<T>
    where T : MavrellBase, new()
{
    private static readonly WorldLocal<T> instance =
        new(() => World.Current.Find<T>() ?? World.Current.Add(new ScreenObject(typeof(T).Name)).Add(new T()));

    public static T? Value => instance.Value is { IsDestroyed: false } link ? link : null;

    /// <summary>The link even after its end, when it is no longer connected.</summary>
    public static T Last => instance.Value;
}
