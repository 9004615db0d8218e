using Orbek.Engine.Storage;

namespace Orbek.Tests.Companion.Race;

/// <summary>Hand-made telemetry logs.</summary>
internal static class TelemetryLogs
{
    /// <summary>A row in which every column that is not named holds its own number.</summary>
    /// <param name="seconds">Both clocks, the trip's and the lap's.</param>
    public static string Row(
        float fraction = 0, float kilometres = 0, float speed = 2, int distanceColumn = 23, float? seconds = null)
    {
        float[] cells = [.. Enumerable.Range(0, distanceColumn + 3).Select(column => (float)column)];
        (cells[2], cells[distanceColumn - 1], cells[distanceColumn]) = (speed, fraction, kilometres);
        if (seconds is { } clock)
            (cells[0], cells[1]) = (clock, clock);

        return string.Join('\t', cells.Select(cell => cell.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>A log without its title line.</summary>
    public static string Body(params IEnumerable<string> rows) => string.Join('\n', ["Time\tLap time", .. rows]);

    public static string Write(string dataFolder, string name, params IEnumerable<string> rows)
    {
        string path = Path.Combine(dataFolder, "Logs", name);
        SafeFile.Write(path, "Title\n" + Body(rows));
        return path;
    }
}
