using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.UI.Utilities;

/// <summary>
/// A component of which a run has one: the first becomes <see cref="Instance"/>, a later one removes itself.
/// </summary>
public abstract class SingleInstance<T> : Component
    where T : SingleInstance<T>
{
    private static readonly WorldLocal<T?> instance = new();

    public static T Instance =>
        instance.Value ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in this world.");

    public static bool HasInstance => instance.Value is not null;

    protected bool IsInstance => instance.Value == this;

    protected static void ClearInstance() => instance.Value = null;

    /// <summary>Stands in for <see cref="OnCreate"/>, and is not called on a later copy.</summary>
    protected abstract void OnBecameInstance();

    protected sealed override void OnCreate()
    {
        if (HasInstance)
        {
            Enabled = false;
            Destroy();
            return;
        }

        instance.Value = (T)this;

        // Directly on the canvas it outlives the scene that brought it.
        World.Add(Owner);
        OnBecameInstance();
    }
}
