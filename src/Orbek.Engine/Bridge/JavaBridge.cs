using System.Collections.Concurrent;
using Orbek.Engine.Hosting;
using Orbek.Engine.Worlds;

namespace Orbek.Engine.Bridge;

/// <summary>
/// Where the app meets the phone: a registry of classes that are created and called by name, and a queue of named
/// messages from them to the app's screen objects. Neither side knows the other's types.
/// </summary>
public sealed class JavaBridge
{
    private readonly Dictionary<string, (Type Type, Func<object> Create)> classes = [];
    private readonly List<IDisposable> disposables = [];
    private readonly ConcurrentQueue<(string Receiver, string Method, string? Text)> messages = new();

    /// <summary>Offers a class under its full Java name, in place of any registered before.</summary>
    /// <remarks>Objects that are <see cref="IDisposable"/> are disposed of once, when the app has quit.</remarks>
    public void Register<T>(string className, Func<T> create)
        where T : class => classes[className] = (typeof(T), create);

    /// <summary>A new object of that class, or null when there is no such class.</summary>
    public JavaObject? Create(string className)
    {
        if (!classes.TryGetValue(className, out var registered))
            return null;

        object target = registered.Create();
        if (target is IDisposable disposable && !disposables.Contains(disposable))
            disposables.Add(disposable);

        return new JavaObject(target);
    }

    public void CallStatic(string className, string method, params Span<object?> arguments) =>
        JavaObject.Resolve(TypeOf(className), method, arguments).Invoke(null, arguments);

    /// <summary>Reads a static field, which the class offers as a static property.</summary>
    public T GetStatic<T>(string className, string fieldName) =>
        (T)(TypeOf(className).GetProperty(fieldName) ?? throw new MissingFieldException(className, fieldName))
        .GetValue(null)!;

    /// <summary>
    /// Has a method called on the screen object of that name when the next frame begins. Any thread may send.
    /// </summary>
    public void SendToApp(string receiver, string method, string? text = null) =>
        messages.Enqueue((receiver, method, text));

    internal void DeliverMessages(World world)
    {
        for (int count = messages.Count; count > 0 && messages.TryDequeue(out var message); count--)
            world.Find(message.Receiver)?.Call(message.Method, message.Text);
    }

    internal void DisposeObjects(Log log)
    {
        foreach (IDisposable disposable in disposables)
            log.Guard(disposable.Dispose);
    }

    private Type TypeOf(string className) =>
        classes.TryGetValue(className, out var registered)
            ? registered.Type
            : throw new TypeLoadException($"There is no Java class {className}.");
}
