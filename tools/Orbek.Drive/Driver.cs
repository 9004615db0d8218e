using System.Collections.Concurrent;
using Orbek.Desktop;
using Orbek.Engine.Drawing;
using Orbek.Engine.Hosting;
using Orbek.Engine.Input;
using Orbek.Engine.Storage;
using Orbek.Engine.Worlds;

namespace Orbek.Drive;

/// <summary>The real app without a window, on a stepped clock, worked as a rider would work it.</summary>
public sealed partial class Driver : IDisposable
{
    public const double Frame = 1 / 60.0;

    /// <summary>Seconds for which a command waits for its text or control.</summary>
    private const double Patience = 10;

    private readonly RunningApp app;
    private readonly ConcurrentQueue<string> failures = new();

    /// <param name="options">As on the app's command line.</param>
    /// <param name="listener">Gets every line of the app's log.</param>
    public Driver(LaunchOptions options, Action<LogEntry>? listener = null)
    {
        var log = new Log();
        log.Written += listener;
        log.Written += entry =>
        {
            if (entry.Level == LogLevel.Exception)
                failures.Enqueue(entry.Text);
        };
        app = new RunningApp(options, Clock, log);
    }

    public SteppedClock Clock { get; } = new();

    public World World => app.World;

    /// <summary>Once the app has quit, commands do nothing.</summary>
    public bool HasQuit => World.IsQuitting;

    /// <summary>Every visible text, top first.</summary>
    public IEnumerable<string> Texts() =>
        Sight.Of(World)
            .Select(sight => sight.Object.Find<Label>())
            .OfType<Label>()
            .Where(label => label is { Enabled: true, Color.A: > 0, Text.Length: > 0 })
            .Select(label => label.Text.ReplaceLineEndings(" "));

    /// <summary>Runs one frame, after all work on other threads has ended.</summary>
    public void Step(double seconds = Frame)
    {
        if (HasQuit)
            return;

        World.Background.WaitUntilIdle();
        Clock.Advance(seconds);
        World.Loop.Step();
        ThrowIfAppThrew();
    }

    public void Wait(double seconds)
    {
        for (long frames = (long)Math.Round(seconds / Frame); frames > 0 && !HasQuit; frames--)
            Step();
    }

    /// <summary>Runs frames until the condition holds; false when it did not in time.</summary>
    public bool WaitUntil(Func<bool> condition, double seconds = Patience)
    {
        double deadline = Clock.Seconds + seconds;
        while (!condition())
        {
            if (HasQuit || Clock.Seconds >= deadline)
                return false;

            Step();
        }

        return true;
    }

    /// <summary>Waits until a visible text contains this one.</summary>
    public void See(string text) =>
        Await(
            () => Texts().Any(shown => shown.Contains(text, StringComparison.Ordinal)),
            () => $"No visible text contains \"{text}\".");

    public void Press(Key key)
    {
        World.Input.PressKey(key);
        Step();
    }

    public void Type(string text)
    {
        Await(() => World.Keyboard.Current is not null, () => "No keyboard or text field is open.");
        foreach (var character in text.EnumerateRunes())
        {
            World.Input.Type(character.ToString());
            Step();
        }
    }

    /// <summary>Saves the screen as a PNG file.</summary>
    public void Shot(string path)
    {
        SafeFile.Write(path, Painter.Screenshot(World));
        ThrowIfAppThrew();
    }

    /// <summary>Quits the app in order, and fails if it throws on its way out.</summary>
    public void Quit()
    {
        app.Dispose();
        ThrowIfAppThrew();
    }

    public void Dispose() => app.Dispose();

    // An app that quits meanwhile ends the command without failing it.
    private void Await(Func<bool> condition, Func<string> complaint)
    {
        if (!WaitUntil(condition) && !HasQuit)
            throw new DriveException($"{complaint()} The screen shows: {string.Join(" | ", Texts())}");
    }

    private void ThrowIfAppThrew()
    {
        if (failures.TryDequeue(out string? failure))
            throw new DriveException($"The app threw: {failure}");
    }
}
