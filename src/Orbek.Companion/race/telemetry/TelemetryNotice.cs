using Orbek.Companion.App.Localization;
using Orbek.Companion.App.Options;
using Quillmere;

namespace Orbek.Companion.Race.Telemetry;

/// <summary>What the telemetry screen tells the rider of logs that it cannot show, and why.</summary>
internal static class TelemetryNotice
{
    /// <summary>The title and advice of the notice that takes the place of a graph with nothing on it.</summary>
    public static (string Title, string Advice) ForNothingShown(IReadOnlyList<LogReading> readings, bool isCircuit)
    {
        if (readings.FirstOrDefault(reading => reading.Fault != LogFault.None) is { } failed)
            return ("telemetry_faultTitle", Reason(failed.Fault));

        // A trip is always asked for by its file, so a trip without one has lost it.
        if (!isCircuit)
            return ("telemetry_faultTitle", Reason(LogFault.Missing));

        return ("telemetry_emptyTitle", Options_Manager.Instance.GetDataRecording()
            ? "telemetry_emptyLapsRecording"
            : "telemetry_emptyLaps");
    }

    /// <summary>Why a log cannot be shown, in the rider's words.</summary>
    public static string Reason(LogFault fault) => fault switch
    {
        LogFault.Missing => "telemetry_faultMissing",
        LogFault.Unreadable => "telemetry_faultUnreadable",
        LogFault.Foreign => "telemetry_faultForeign",
        LogFault.TooLong => "telemetry_faultTooLong",
        LogFault.Failed => "telemetry_faultApp",
        _ => "telemetry_faultEmpty",
    };

    /// <summary>
    /// A line for each log that cannot be shown beside others that are, with its place in the load: of a comparison,
    /// the number and colour of the lap's button.
    /// </summary>
    public static IEnumerable<(int Index, string Text)> ForSomeNotShown(TelemetryLoad load) =>
        load.HasSamples
            ? load.Readings.Index()
                .Where(entry => entry.Item.Fault != LogFault.None)
                .Select(entry => (entry.Index, Localization.Format("telemetry_lapNotShown", entry.Index + 1) + " "
                    + Localization.Get(Reason(entry.Item.Fault))))
            : [];
}
