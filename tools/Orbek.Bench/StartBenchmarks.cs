/*
 * Starts the app as a separate dotnet process nine times, each on a new data folder, and reports
 * the milliseconds until it prints its first-frame line.
 */
using System.CommandLine;
using System.Diagnostics;
using Orbek.Desktop;
using Orbek.Drive;
using static Orbek.Bench.Timing;

namespace Orbek.Bench;

/// <summary>Times the real program from the start of its process to its first frame.</summary>
internal static class StartBenchmarks
{
    private const int Rounds = 9;

    public static Command Start() => new Command("start", "Times the app from its start to its first frame.")
        .Runs(_ => Report("start", [.. Enumerable.Range(0, Rounds).Select(_ => StartOnce())], "1000 ms"));

    private static double StartOnce()
    {
        using var folder = new TempFolder();
        string[] arguments =
            [typeof(AppWindow).Assembly.Location, "--data-dir", folder.Path, "--size", $"{Benchmark.FullHd}"];
        long start = Stopwatch.GetTimestamp();
        using Process app = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        // Other output is read past. A null line means the output has closed, which before the
        // first frame is a failed start.
        while (app.StandardOutput.ReadLine() is var line and not AppWindow.FirstFrameLine)
        {
            if (line is null)
                throw new LaunchException("The app ended before its first frame.");
        }

        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        app.Kill();
        // The process has to be gone before its data folder is disposed of on return.
        app.WaitForExit();
        return milliseconds;
    }
}
