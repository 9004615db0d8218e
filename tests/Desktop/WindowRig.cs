using System.Collections.Concurrent;
using System.Diagnostics;
using Orbek.Desktop;
using Orbek.Drive;
using Orbek.Engine.Drawing;
using Orbek.Engine.Input;
using Orbek.Engine.Worlds;
using SkiaSharp;

namespace Orbek.Tests.Desktop;

/// <summary>
/// The real program in a real window, with a twin in the driver that gets the same input. The twin says where each
/// control is, and what the window has to show before the next step.
/// </summary>
internal sealed class WindowRig : IDisposable
{
    private static readonly WindowSize size = new(1280, 720);
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder dataFolder = new();
    private readonly Journey twin = new(options => options with { Size = size });
    private readonly VirtualScreen screen = new(size);
    private readonly ConcurrentQueue<string> errors = new();
    private readonly ConcurrentQueue<string> output = new();
    private readonly Process app;

    public WindowRig()
    {
        ProcessStartInfo start = Programs.Own("orbek", "--data-dir", dataFolder.Path, "--size", $"{size}");

        // Whatever started the tests may have left Ctrl+C ignored, or another language set.
        start = Programs.Other(
            "env", ["--default-signal=INT", "LC_ALL=en_US.UTF-8", start.FileName, .. start.ArgumentList]);
        app = Process.Start(start.OnDisplay(screen.Display))!;
        app.ErrorDataReceived += (_, line) => errors.Enqueue(line.Data ?? "");
        app.OutputDataReceived += (_, line) => output.Enqueue(line.Data ?? "");
        app.BeginErrorReadLine();
        app.BeginOutputReadLine();
    }

    /// <summary>Waits until the window shows what the twin shows once that text is there.</summary>
    /// <param name="text">Part of a visible text.</param>
    /// <param name="tolerance">The share of pixels that may differ: edges always do, and so do live values.</param>
    public void See(string text, double tolerance = 0.003)
    {
        twin.Do($"see {text}", "wait 1");
        using SKBitmap expected = SKBitmap.Decode(Painter.Screenshot(twin.Driver.World));
        var waited = Stopwatch.StartNew();
        while (screen.DifferenceFrom(expected) is var difference && difference > tolerance)
        {
            Assert.True(
                !app.HasExited && waited.Elapsed < patience,
                $"{difference:P1} of the window is not the screen with \"{text}\". {string.Join('\n', errors)}");
            Thread.Sleep(100);
        }
    }

    /// <param name="instantly">Press and release at once, as a touchpad's tap does, not a hand's pace apart.</param>
    public void Click(string control, int nth = 1, bool instantly = false)
    {
        World world = twin.Driver.World;
        Vector2 point = Sight.Of(world).Where(sight => sight.Object.Name == control).ElementAt(nth - 1).Area.Centre;
        Vector2 pixel = new Vector2(size.Width, size.Height) / 2
            + point * new Vector2(1, -1) * world.Display.PixelsPerUnit;
        twin.Driver.Tap(control, nth);

        // The pauses outlast a slow frame; afterwards the pointer leaves, since the twin has none to hover with.
        string click = instantly ? "click 1" : "mousedown 1 sleep 0.4 mouseup 1";
        screen.Do($"mousemove {pixel.X:0} {pixel.Y:0} sleep 0.5 {click} sleep 0.4 mousemove 1 1");
    }

    public void HoldRightButton()
    {
        twin.Driver.Press(Key.Up);
        screen.Do("mousedown 3 sleep 1 mouseup 3");
    }

    public void PressInWindow(string key) => screen.Do($"key {key}");

    public void Signal(string name) => Programs.Other("kill", $"-{name}", $"{app.Id}").Run();

    public void AssertQuitsInOrder()
    {
        Assert.True(app.WaitForExit(patience), "The app does not quit.");
        app.WaitForExit();
        Assert.Equal(0, app.ExitCode);
        Assert.DoesNotContain(errors, line => line.Contains("Exception"));

        // The terminal is left to what went wrong; the whole log is in the data folder.
        Assert.All(output, line => Assert.Equal("", line));
        Assert.Contains(
            File.ReadLines(Path.Combine(dataFolder.Path, LogFile.Name)),
            line => line.EndsWith($"info      {AppWindow.FirstFrameLine}", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        app.Kill();
        app.WaitForExit();
        app.Dispose();
        screen.Dispose();
        twin.Dispose();
        dataFolder.Dispose();
    }
}
