using System.Collections.Concurrent;
using System.Reflection;

namespace Orbek.Engine.Objects;

/// <summary>Finds methods by name, once for each type and name.</summary>
internal static class NamedMethods
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
        | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type Type, string Name), NamedMethod[]> known = new();

    /// <summary>The overload that takes these arguments; of a derived class before one of its base.</summary>
    public static NamedMethod? Find(Type type, string name, params ReadOnlySpan<object?> arguments)
    {
        foreach (NamedMethod method in known.GetOrAdd((type, name), static key => [.. Overloads(key.Type, key.Name)]))
        {
            if (method.Accepts(arguments))
                return method;
        }

        return null;
    }

    /// <summary>The overload that fits the delegate, bound to the target.</summary>
    public static TDelegate? Bind<TDelegate>(object target, string name)
        where TDelegate : Delegate => Overloads(target.GetType(), name)
        .Select(method => Delegate.CreateDelegate(
            typeof(TDelegate), method.Info.IsStatic ? null : target, method.Info, throwOnBindFailure: false))
        .OfType<TDelegate>()
        .FirstOrDefault();

    /// <summary>
    /// Calls the method with the argument if it takes one and without if not; without one, does nothing.
    /// </summary>
    public static void CallHandler(object target, string name, object? argument)
    {
        Type type = target.GetType();
        if (argument is not null && Find(type, name, argument) is { } handler)
            handler.Invoke(target, argument);
        else
            Find(type, name)?.Invoke(target);
    }

    // Private methods of a base class are found only by asking that class itself.
    private static IEnumerable<NamedMethod> Overloads(Type? type, string name) =>
        type is null || type == typeof(Component) || type == typeof(object)
            ? []
            : type.GetMethods(Declared)
                .Where(method => method.Name == name && !method.IsGenericMethod)
                .Select(method => new NamedMethod(method))
                .Concat(Overloads(type.BaseType, name));
}

internal sealed class NamedMethod(MethodInfo method)
{
    private readonly Type[] parameters = [.. method.GetParameters().Select(parameter => parameter.ParameterType)];
    private readonly MethodInvoker invoker = MethodInvoker.Create(method);

    public MethodInfo Info => method;

    public bool Accepts(ReadOnlySpan<object?> arguments)
    {
        if (arguments.Length != parameters.Length)
            return false;

        for (int i = 0; i < arguments.Length; i++)
        {
            if (arguments[i] is null ? parameters[i].IsValueType : !parameters[i].IsInstanceOfType(arguments[i]))
                return false;
        }

        return true;
    }

    public object? Invoke(object? target, params Span<object?> arguments) => invoker.Invoke(target, arguments);
}
