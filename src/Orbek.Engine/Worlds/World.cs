using System.Collections.Concurrent;
using Orbek.Engine.Bridge;
using Orbek.Engine.Hosting;
using Orbek.Engine.Input;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Storage;

namespace Orbek.Engine.Worlds;

// Within the namespace: above it, a namespace of the same name would be found first.
using Input = Orbek.Engine.Input.Input;

/// <summary>
/// One run of the app: its screen objects, its frame loop and all state that would otherwise be static.
/// </summary>
public sealed class World : IDisposable
{
    // Flows into the tasks and threads that a world starts, and keeps worlds that run side by side apart.
    private static readonly AsyncLocal<World?> current = new();

    private readonly Host host;
    private bool isDisposed;

    /// <summary>Makes a world, which is the current one from here on.</summary>
    public World(Host host)
    {
        this.host = host;

        // What an earlier run of this folder could not read, this one reads anew.
        SafeFile.ForgetUnread(host.DataFolder);
        Settings = new SettingsStore(host.DataFolder, host.Log);
        HoldBack(Settings.StoreHeldBack);
        Background = new BackgroundWork(host.Log);
        Catalog = new Catalog(this);
        Keyboard = new Keyboard();
        Loop = new FrameLoop(this);
        Root = ScreenObject.RootOf(this);
        MakeCurrent();
    }

    public static World Current => current.Value ?? throw new InvalidOperationException("No world is running.");

    /// <summary>The current world, or null outside every world.</summary>
    internal static World? Running => current.Value;

    public IClock Clock => host.Clock;

    public string DataFolder => host.DataFolder;

    public PackedResources Resources => host.Resources;

    public string SystemLanguage => host.SystemLanguage;

    public Display Display => host.Display;

    public Input Input => host.Input;

    public JavaBridge Bridge => host.Bridge;

    public Log Log => host.Log;

    public SettingsStore Settings { get; }

    // Last tries at the quit for what the file system refused, in the order they were named.
    private readonly List<Action> heldBack = [];

    public BackgroundWork Background { get; }

    public Catalog Catalog { get; }

    public Keyboard Keyboard { get; }

    public FrameLoop Loop { get; }

    /// <summary>The canvas. Its children are the roots of scenes and the long-lived objects.</summary>
    public ScreenObject Root { get; }

    /// <summary>The clock's seconds when this frame began.</summary>
    public double RealTime => Loop.RealTime;

    /// <summary>Seconds from the previous frame to this one.</summary>
    public float FrameTime => Loop.FrameTime;

    /// <summary>Set by <see cref="Quit"/>; the host then ends the run by disposing of the world.</summary>
    public bool IsQuitting { get; private set; }

    internal ConcurrentDictionary<object, object?> Locals { get; } = new();

    /// <summary>Puts an object on the canvas, where it stays until it is destroyed.</summary>
    public ScreenObject Add(ScreenObject root)
    {
        Root.Add(root);
        return root;
    }

    /// <summary>The first active object of that name.</summary>
    public ScreenObject? Find(string name) => Root.Subtree().FirstOrDefault(o => o.IsActiveInWorld && o.Name == name);

    public ScreenObject? FindByTag(string tag) => Root.Subtree().FirstOrDefault(o => o.IsActiveInWorld && o.Tag == tag);

    /// <summary>The first component of that kind on an active object.</summary>
    public T? Find<T>()
        where T : Component => Root.AllBelow<T>().FirstOrDefault(component => component.Owner.IsActiveInWorld);

    /// <summary>
    /// Brings sizes and places up to date now; the frame loop does so before starts and before drawing.
    /// </summary>
    public void LayOut() => Root.Arrange(Rect.Centred(Display.CanvasSize));

    public void Quit() => IsQuitting = true;

    /// <summary>
    /// Names the last try, when the app quits, to store what a file could not take during the run. It runs once every
    /// component has quit, each of them once; what still cannot be stored then waits beside its file.
    /// </summary>
    public void HoldBack(Action storeHeldBack) => heldBack.Add(storeHeldBack);

    /// <summary>The orderly end: every component is told that the app quits, and is then torn down.</summary>
    public void Dispose()
    {
        if (isDisposed)
            return;

        isDisposed = IsQuitting = true;
        MakeCurrent();
        Background.Cancel();
        Loop.End();
        foreach (Action storeHeldBack in heldBack)
            Log.Guard(storeHeldBack);
        Bridge.DisposeObjects(Log);
    }

    internal void MakeCurrent()
    {
        if (current.Value != this)
            current.Value = this;
    }
}
