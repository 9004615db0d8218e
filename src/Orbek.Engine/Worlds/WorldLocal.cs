namespace Orbek.Engine.Worlds;

/// <summary>What stands behind a static member: one value for each <see cref="World"/>.</summary>
/// <param name="create">Makes the value on first use in a world.</param>
public sealed class WorldLocal<T>(Func<T> create)
{
    /// <summary>A value that starts as its type's default.</summary>
    public WorldLocal()
        : this(static () => default!)
    {
    }

    public T Value
    {
        get
        {
            var locals = World.Current.Locals;
            return (T)(locals.TryGetValue(this, out object? value) ? value : locals.GetOrAdd(this, create()))!;
        }

        set => World.Current.Locals[this] = value;
    }
}
