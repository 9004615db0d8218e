using MavrellLibrary;
using Orbek.Companion.UI.Utilities;
using Orbek.Engine.Worlds;
using Quillmere;

namespace Orbek.Companion.Race.Telemetry;

/// <summary>
/// What each log that was asked for gave, in the order asked. An empty path, such as that of a slot without a lap,
/// asks for none.
/// </summary>
public sealed class TelemetryLoad(IReadOnlyList<LogReading> readings)
{
    private static readonly LogReading NotAsked = new(null, LogFault.None);

    public static TelemetryLoad Empty { get; } = new([]);

    /// <summary>The samples of each log asked for, null where it gave none: a log keeps its place.</summary>
    public IReadOnlyList<List<TelemetryData>?> Logs { get; } =
        [.. readings.Select(reading => reading.HasSamples ? reading.Samples : null)];

    public IReadOnlyList<LogReading> Readings => readings;

    public bool HasSamples => Logs.Any(samples => samples is not null);

    public float m_MaxClock => Furthest(0, static last => last.CLOCK);

    public int m_MaxGraphMeter =>
        (int)MathF.Round(Furthest(GraphManager.minStepMeter, static last => last.TOTAL_DISTANCE));

    /// <summary>
    /// Takes a while, so it belongs on another thread. A log that cannot be read, for any reason, costs only itself:
    /// the file system's refusals are told apart by the reader, and any other failure is the app's own.
    /// </summary>
    public static TelemetryLoad Read(CSVGraph reader, IReadOnlyList<string> paths, bool isCircuit, Progress progress)
    {
        progress.actualPercent = Progress.completeValue / Math.Max(paths.Count(IsAsked), 1);
        return new TelemetryLoad([.. paths.Select(path => IsAsked(path) ? Read(reader, path) : NotAsked)]);

        static bool IsAsked(string path) => path != "";

        LogReading Read(CSVGraph reader, string path)
        {
            try
            {
                return reader.ReadLog(path, progress, isCircuit);
            }
            catch (Exception failure)
            {
                World.Current.Log.Exception(failure);
                return new LogReading(null, LogFault.Failed);
            }
        }
    }

    private float Furthest(float least, Func<TelemetryData, float> valueOf) =>
        Logs.OfType<List<TelemetryData>>().Select(samples => valueOf(samples[^1])).Append(least).Max();
}
