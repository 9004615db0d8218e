/*
 * Builds the command that times screens in one shared window and prints a row for each under the
 * budgets. An empty world is measured first, as a baseline for what the window itself costs. Each
 * screen then gets a ride of its own, brought to the right place by its commands before timing
 * begins. Both cases end in the same loop, which differs only in the step it is handed.
 */
using System.CommandLine;
using Orbek.Desktop;
using Orbek.Drive;
using Orbek.Engine.Hosting;
using Orbek.Engine.Worlds;
using static Orbek.Bench.Timing;

namespace Orbek.Bench;

/// <summary>Times the frames of the app's screens in the real window, beside those of an empty one.</summary>
internal static class FrameBenchmarks
{
    /// <summary>
    /// These run at negative indices and are dropped, which keeps first-call costs such as JIT
    /// compilation out of the figures.
    /// </summary>
    private const int WarmUpFrames = 180;
    private const int MeasuredFrames = 600;

    public static Command Frames()
    {
        var only = new Argument<string>("SCREEN")
        {
            Description = "Only the screens whose name contains this.",
            DefaultValueFactory = _ => "",
        };
        return new Command("frames", "Times the frames of each screen in a window.") { only }
            .Runs(line => MeasureAll(line.GetRequiredValue(only)));
    }

    private static void MeasureAll(string only)
    {
        using var window = new AppWindow(Benchmark.FullHd, framesPerSecond: 0);
        Row("", "own work", "whole frame", "whole frame", "allocated");
        Row("", "median", "median", "99 %", "a frame");
        Row("budget", "1 ms", "", "16 ms", "4096 B");
        Row("budget of maps", "3 ms", "", "16 ms");

        // The braces dispose of the empty world, then its folder, before the first ride starts.
        using (var folder = new TempFolder())
        using (World empty = Benchmark.EmptyWorld(folder, new SteppedClock()))
            Measure(window, "empty window", empty, empty.Loop.Step);

        foreach (MeasuredScreen screen in MeasuredScreen.All)
        {
            if (screen.Name.Contains(only, StringComparison.OrdinalIgnoreCase))
                Measure(window, screen);
        }
    }

    private static void Measure(AppWindow window, MeasuredScreen screen)
    {
        using var ride = new Ride(screen.Model);
        Ride.AddCustomTrack(latitude: 45.5f, longitude: 9.2f);
        ride.Do([.. screen.Commands, "wait 1"]);

        // Warm-up counts too: a finger gets 0 to 179 there, and 180 at the first measured frame.
        int frame = 0;
        Measure(window, screen.Finger is null ? screen.Name : $"{screen.Name}, {screen.Gesture}", ride.Driver.World, () =>
        {
            screen.Finger?.Invoke(ride.Driver.World, frame++);
            ride.Driver.Step();
        });
    }

    private static void Measure(AppWindow window, string name, World world, Action step)
    {
        Action draw = () => window.Draw(world), present = window.Present;
        double[] own = new double[MeasuredFrames], whole = new double[MeasuredFrames];
        long allocated = 0;
        for (int frame = -WarmUpFrames; frame < MeasuredFrames; frame++)
        {
            // The driver waits for other threads before a frame, which the app does not.
            world.Background.WaitUntilIdle();
            // Read after the wait, so that its allocations stay out; those of other threads are
            // not counted.
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Operands run left to right, which keeps the order step, draw, present.
            double work = Time(step) + Time(draw), shown = Time(present);
            if (frame < 0)
                continue;

            (own[frame], whole[frame]) = (work, work + shown);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Integer division drops the fraction: 599 bytes over 600 frames print as 0 B.
        Row(name, Ms(own, 50), Ms(whole, 50), Ms(whole, 99), $"{allocated / MeasuredFrames} B");
    }

    private static string Ms(double[] milliseconds, int percent) =>
        FormattableString.Invariant($"{Percentile(milliseconds, percent):0.00} ms");

    /// <summary>
    /// Padding never cuts, so a name beyond 30 characters shifts its row's cells right.
    /// </summary>
    private static void Row(string name, params string[] cells) =>
        Console.WriteLine(name.PadRight(30) + string.Concat(cells.Select(cell => cell.PadLeft(13))));
}
