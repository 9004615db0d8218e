using MavrellLibrary;
using Quillmere;

namespace Orbek.Companion.Race;

/// <summary>The samples of the logs that were asked for, in their order, without the logs that gave none.</summary>
public sealed class TelemetryLoad(IReadOnlyList<List<TelemetryData>> logs)
{
    public static TelemetryLoad Empty { get; } = new([]);

    public IReadOnlyList<List<TelemetryData>> Logs => logs;

    public float m_MaxClock => Furthest(0, static last => last.CLOCK);

    public int m_MaxGraphMeter =>
        (int)MathF.Round(Furthest(GraphManager.minStepMeter, static last => last.TOTAL_DISTANCE));

    /// <summary>Takes a while, so it belongs on another thread. A log that cannot be read is left out.</summary>
    public static TelemetryLoad Read(CSVGraph reader, IReadOnlyList<string> paths, bool isCircuit, Progress progress)
    {
        List<List<TelemetryData>> logs = [];
        progress.actualPercent = Progress.completeValue / Math.Max(paths.Count, 1);
        foreach (string path in paths)
        {
            TrackFiles.Try("read", path, () =>
            {
                if (reader.loadFromPersistent(path, progress, isCircuit) is [_, ..] samples)
                    logs.Add(samples);
            });
        }

        return new TelemetryLoad(logs);
    }

    private float Furthest(float least, Func<TelemetryData, float> valueOf) =>
        logs.Select(samples => valueOf(samples[^1])).Append(least).Max();
}
