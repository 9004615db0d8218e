using System.Collections.Concurrent;
using Orbek.Companion.App;
using Orbek.Engine.Hosting;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;

namespace Orbek.Tests.Support;

/// <summary>
/// An empty world on a stepped clock. The test fails at its end if a hook threw and it did not ask for that.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public const double Frame = 1 / 60.0;

    private readonly TempFolder? ownFolder;
    private readonly ConcurrentQueue<string> failures = new();

    /// <param name="dataFolder">A folder that outlives this world, to show what a restart finds.</param>
    /// <param name="language">The system's language.</param>
    public TestWorld(string? dataFolder = null, string language = "English")
    {
        dataFolder ??= (ownFolder = new TempFolder()).Path;
        World = new World(new Host
        {
            Clock = Clock,
            DataFolder = dataFolder,
            Resources = CompanionApp.Resources,
            SystemLanguage = language,
        });
        World.Log.Written += entry =>
        {
            Logged.Enqueue(entry);
            if (entry.Level == LogLevel.Exception)
                failures.Enqueue(entry.Text);
        };
    }

    public SteppedClock Clock { get; } = new();

    public World World { get; }

    public ConcurrentQueue<LogEntry> Logged { get; } = new();

    /// <summary>Puts a component on a new object of its own.</summary>
    public T Add<T>(T component, string name = "")
        where T : Component => World.Add(new ScreenObject(name)).Add(component);

    /// <summary>Runs one frame of that length.</summary>
    public void Step(double seconds = Frame)
    {
        World.Background.WaitUntilIdle();
        Clock.Advance(seconds);
        World.Loop.Step();
    }

    /// <summary>Runs frames at 60 a second.</summary>
    public void Run(double seconds)
    {
        for (long frames = (long)Math.Round(seconds / Frame); frames > 0; frames--)
            Step();
    }

    /// <summary>Touches the middle of an object through real hit-testing.</summary>
    public void Tap(ScreenObject target)
    {
        World.Input.TouchDown(0, target.CanvasBounds.Centre);
        Step();
        World.Input.TouchUp(0);
        Step();
    }

    /// <summary>What hooks and handlers have thrown so far, which then no longer fails the test.</summary>
    public string[] TakeFailures()
    {
        string[] taken = [.. failures];
        failures.Clear();
        return taken;
    }

    public void Dispose()
    {
        World.Dispose();
        ownFolder?.Dispose();
        Assert.True(failures.IsEmpty, failures.FirstOrDefault());
    }
}
