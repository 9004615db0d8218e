using System.CommandLine;
using System.Diagnostics;
using System.Text;
using Orbek.Drive;
using Orbek.Engine.Storage;
using Orbek.Phone.Bike.Riding;
using static Orbek.Bench.Timing;

namespace Orbek.Bench;

/// <summary>Times storing a lap, with and without flushing the folder after the rename, and reading a long ride.</summary>
internal static class StorageBenchmarks
{
    public static Command Storage()
    {
        var points = new Option<int>("--points") { DefaultValueFactory = _ => 1_000_000, Description = "of the ride" };
        var command = new Command("storage", "Times storing a lap, and reading a GPX ride of a million points.")
        {
            points,
        };
        return command.Runs(line => Measure(line.GetValue(points)));
    }

    private static void Measure(int points)
    {
        const int laps = 200;
        using var folder = new TempFolder();
        string path = folder["assen_times.dat"];

        // A lap file after a season at one circuit, rewritten whole as it is at every lap.
        byte[] content = new byte[12 + (25 * 300)];
        Report("synced", [.. Enumerable.Range(0, laps).Select(_ => Time(() => SafeFile.Write(path, content)))], "-");
        Report("unsynced", [.. Enumerable.Range(0, laps).Select(_ => Time(() => WithoutFolderFlush(path, content)))], "-");

        string ride = folder["ride.gpx"];
        WriteRide(ride, points);
        Benchmark.Print($"{points:N0} points in {new FileInfo(ride).Length / 1e6:N0} MB");
        long before = Process.GetCurrentProcess().WorkingSet64;
        (RideTrace trace, double milliseconds) = Time(() => RideTrace.Load(ride, Console.WriteLine));
        long kept = GC.GetTotalMemory(forceFullCollection: true);
        using var process = Process.GetCurrentProcess();
        Benchmark.Print($"read in {milliseconds / 1000:0.00} s; {kept / 1e6:N0} MB held, {kept / (double)trace.Points.Count:N0} B a point");
        Benchmark.Print($"resident {before / 1e6:N0} MB before, {process.PeakWorkingSet64 / 1e6:N0} MB at the peak");
    }

    // What storing did before the folder was flushed: draft, flush, rename.
    private static void WithoutFolderFlush(string path, byte[] content)
    {
        using (var draft = new FileStream(path + ".draft", FileMode.Create, FileAccess.Write, FileShare.None))
        {
            draft.Write(content);
            draft.Flush(flushToDisk: true);
        }

        File.Move(path + ".draft", path, overwrite: true);
    }

    // Ten fixes a second around a circle of 1 km, with a speed, as a logger writes them.
    private static void WriteRide(string path, int points)
    {
        using var writer = new StreamWriter(path, false, new UTF8Encoding(false), 1 << 16);
        writer.Write("<?xml version=\"1.0\"?>\n<gpx version=\"1.1\" xmlns=\"http://www.topografix.com/GPX/1/1\"><trk><trkseg>\n");
        var start = new DateTime(2025, 6, 1, 10, 0, 0, DateTimeKind.Utc);
        for (int i = 0; i < points; i++)
        {
            double angle = i * 0.002;
            double latitude = 45 + (0.0045 * Math.Sin(angle)), longitude = 9 + (0.0063 * Math.Cos(angle));
            DateTime at = start.AddSeconds(i / 10.0);
            writer.Write(FormattableString.Invariant(
                $"<trkpt lat=\"{latitude:0.0000000}\" lon=\"{longitude:0.0000000}\"><time>{at:yyyy-MM-ddTHH:mm:ss.fZ}</time>"));
            writer.Write("<speed>31.4</speed></trkpt>\n");
        }

        writer.Write("</trkseg></trk></gpx>\n");
    }
}
