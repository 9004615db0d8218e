using Orbek.Engine.Objects;

namespace Orbek.Engine.Bridge;

/// <summary>
/// An object on the other side of the bridge, called by method name and exact argument types. The app wraps a
/// callback of its own in one to hand it over. A missing method, and a failure inside one, reach the caller.
/// </summary>
public sealed class JavaObject(object target)
{
    private readonly Dictionary<string, Delegate> bound = [];

    /// <summary>For the side that made the object and is handed it back.</summary>
    public object Target => target;

    public void Call(string method, params Span<object?> arguments) =>
        Resolve(target.GetType(), method, arguments).Invoke(target, arguments);

    public T Call<T>(string method, params Span<object?> arguments) =>
        (T)Resolve(target.GetType(), method, arguments).Invoke(target, arguments)!;

    /// <summary>Without arguments nothing is boxed: the bike is asked some thirty things in every frame.</summary>
    public T Call<T>(string method) => Bind<Func<T>>(method)();

    /// <summary>The method as a delegate, made once, for calls that are repeated in every frame.</summary>
    public TDelegate Bind<TDelegate>(string method)
        where TDelegate : Delegate
    {
        if (bound.GetValueOrDefault(method) is TDelegate known)
            return known;

        TDelegate made = NamedMethods.Bind<TDelegate>(target, method)
            ?? throw new MissingMethodException(target.GetType().Name, method);
        bound[method] = made;
        return made;
    }

    /// <summary>Has a stand-in answer the calls without arguments, to try the app with a faulty other side.</summary>
    public void Rebind<T>(string method, Func<T> standIn) => bound[method] = standIn;

    internal static NamedMethod Resolve(Type type, string method, ReadOnlySpan<object?> arguments) =>
        NamedMethods.Find(type, method, arguments) ?? throw new MissingMethodException(type.Name, method);
}
