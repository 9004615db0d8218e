using MavrellLibrary;

namespace Quillmere;

/// <summary>What a telemetry log gave.</summary>
/// <param name="Samples">Null when there was no log, or no row in it.</param>
/// <param name="Fault">Why it gave no samples, or <see cref="LogFault.None"/>.</param>
public sealed record LogReading(List<TelemetryData>? Samples, LogFault Fault)
{
    public bool HasSamples => Samples is [_, ..];
}

/// <summary>Why a telemetry log cannot be shown.</summary>
public enum LogFault
{
    None,

    /// <summary>The file is not there.</summary>
    Missing,

    /// <summary>The file system refused to read it: another program may hold it, or the disk failed.</summary>
    Unreadable,

    /// <summary>Not one of its rows could be read: another layout, such as decimal commas or another bike's.</summary>
    Foreign,

    /// <summary>It holds no row of this ride or lap.</summary>
    Empty,

    /// <summary>It goes on far longer than any ride, and would take more memory than it is worth.</summary>
    TooLong,

    /// <summary>The app itself failed while reading it: the file and other programs are not to blame.</summary>
    Failed,
}
