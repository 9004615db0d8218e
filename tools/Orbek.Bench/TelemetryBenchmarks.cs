using System.CommandLine;
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Race.Telemetry;
using Orbek.Companion.UI.Utilities;
using Orbek.Drive;
using Orbek.Engine.Hosting;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using Orbek.Phone.Bike;
using Quillmere;
using static Orbek.Bench.Timing;

namespace Orbek.Bench;

/// <summary>Times the reading of a telemetry log that the virtual bike has written.</summary>
internal static class TelemetryBenchmarks
{
    private const MenuFeatures.Bikes Model = MenuFeatures.Bikes.KVARA_MY2017;

    public static Command Telemetry() =>
        new Command("telemetry", "Times reading the telemetry log of an hour's ride.").Runs(_ => Measure());

    /// <summary>Has a bike ride for an hour with recording on, and gives the path of its log.</summary>
    private static string RecordAnHour(string dataFolder)
    {
        const double frame = 0.05;
        var clock = new SteppedClock();
        using (var bike = new VexelMavrell(clock, new Log()))
        {
            bike.OpenSessionImpl((int)Model, dataFolder);
            bike.SetDataRecordingImpl(1);
            for (double ridden = 0; ridden < 3600; ridden += frame)
            {
                clock.Advance(frame);
                bike.RideUntil(clock.Seconds);
                bike.SetGpsImpl(0, 0, 0, 0, fraction: -1);
            }
        }

        return new DirectoryInfo(Path.Combine(dataFolder, "Logs")).GetFiles().MaxBy(log => log.Length)!.FullName;
    }

    private static void Measure()
    {
        const int rounds = 20;
        using var folder = new TempFolder();
        string path = RecordAnHour(folder.Path);
        using World world = Benchmark.EmptyWorld(folder, new SteppedClock());

        // Choosing the bike tells the rest of the app.
        world.Catalog.Add(NotificationCenter.Template);
        world.Add(new ScreenObject()).Add(new Options_Manager()).SetBikeModel(Model);

        // The rider's first load pays for compiling the reader.
        (TelemetryLoad load, double first) = Time(Read);
        Report("first", [first], "100 ms");
        Report("again", [.. Enumerable.Range(0, rounds).Select(_ => Time(Read).Milliseconds)], "100 ms");
        Console.WriteLine($"{File.ReadLines(path).Count()} lines gave {load.Logs[0]?.Count} samples.");

        // What the bytes cost without the app: to be read, and each of their fields parsed in the plainest way.
        byte[] log = File.ReadAllBytes(path);
        Report("bytes", [.. Enumerable.Range(0, rounds).Select(_ => Time(() => File.ReadAllBytes(path)).Milliseconds)], "none");
        Report("fields", [.. Enumerable.Range(0, rounds).Select(_ => Time(() => ParseEveryField(log)).Milliseconds)], "none");

        TelemetryLoad Read() =>
            TelemetryLoad.Read(new CSVGraph(sampling: 10), [path], isCircuit: false, new Progress());
    }

    /// <returns>How many fields are numbers.</returns>
    private static int ParseEveryField(ReadOnlySpan<byte> log)
    {
        int numbers = 0;
        foreach (Range line in log.Split((byte)'\n'))
        {
            foreach (Range field in log[line].Split((byte)'\t'))
            {
                if (float.TryParse(log[line][field], NumberStyles.Float, CultureInfo.InvariantCulture, out _))
                    numbers++;
            }
        }

        return numbers;
    }
}
