/*
 * Starts a journey at the open menu and lets tests steer it by driver commands or by notifications
 * on the bus. A component named Ear, placed in the same world, both posts those notifications and
 * records the ones a test listens for. Tests then compare the loaded screens and the recorded
 * names. Disposing the rig disposes the journey.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Menu;
using Orbek.Companion.App.Popup;
using Orbek.Drive;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Tests.Companion.App;

/// <summary>The app at its open menu, with an empty screen for every feature and an ear on the bus.</summary>
internal sealed class FrameRig : IDisposable
{
    private readonly Ear ear = new();

    public FrameRig(Bikes model = Bikes.KVARA_MY2017, string language = "English")
    {
        Journey = Journey.AtMenu(model, configure: options => options with { Language = language });
        World.Catalog.Add(Enum.GetValues<Names>().Select(name => new Scene($"{name}", () => FeatureScreen.Full(name))));
        World.Add(new ScreenObject()).Add(ear);
    }

    public Journey Journey { get; }

    public Driver Driver => Journey.Driver;

    public World World => Driver.World;

    public MenuManager Menu => World.Find<MenuManager>()!;

    public PopupManager Popup => World.Find<PopupManager>()!;

    public string[] Screens => [.. World.Root.AllBelow<SceneRoot>().Select(root => root.Owner.Name)];

    /// <summary>
    /// An object that is not found gives null, and null &gt; 0 is false, so a missing object counts
    /// as not shown.
    /// </summary>
    public bool Shows(string name) => World.Find(name)?.ShownAlpha > 0;

    public FrameRig Do(params string[] commands)
    {
        Journey.Do(commands);
        return this;
    }

    public void Post(string name) => ear.Post(name);

    /// <summary>Those of the names that are posted from now on, in their order.</summary>
    public List<string> Listen(params string[] names)
    {
        foreach (string name in names)
            ear.Subscribe(name, nameof(Ear.Hear));

        // This is the live list: names heard after the call appear in it, and a second call to
        // Listen returns the same list.
        return ear.Heard;
    }

    public void Dispose() => Journey.Dispose();

    private sealed class Ear : Component
    {
        public List<string> Heard { get; } = [];

        public void Hear(Notification notification) => Heard.Add(notification.Name);
    }
}
