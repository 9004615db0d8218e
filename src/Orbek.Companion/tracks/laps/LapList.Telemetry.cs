using Orbek.Engine.Worlds;

namespace Orbek.Companion.Tracks.Laps;

// The laps whose telemetry log exists. Each operation looks at the log folder anew, since logs come and go.
public sealed partial class LapList
{
    private const int SetSize = (int)LapTime.SELECTION_SET.SET_COUNT;

    /// <summary>The laps with a log, ranked among themselves, in the chosen order.</summary>
    public IReadOnlyList<LapTime> LapTimesWithDatalog => SortLapTimesWithDatalog().In(order);

    public LapTime? SingleTrackSelected() => LapTimesWithDatalog.FirstOrDefault(lap => lap.IsTelemetrySelected);

    public int MultipleSelectedWithDatalogCount() =>
        LapTimesWithDatalog.Sum(lap => lap.IsTelemetryMultipleSelected.Count(isSet => isSet));

    /// <summary>Fills the telemetry set with the oldest laps.</summary>
    public void MultipleSelectLastLapTimesWithDatalog()
    {
        foreach ((int slot, LapTime lap) in SortLapTimesWithDatalog().LapTimesForDate.Take(SetSize).Index())
        {
            Array.Clear(lap.IsTelemetryMultipleSelected);
            lap.IsTelemetryMultipleSelected[slot] = true;
        }
    }

    /// <summary>The log of the lap chosen for telemetry; empty when none is.</summary>
    public string GetSingleSelectedLapTimeWithDatalog() => SingleTrackSelected() is { } lap ? LogPath(lap) : "";

    /// <summary>Chooses the newest lap for telemetry and gives its log; empty when there is none.</summary>
    public string GetLastLapTimeWithDatalog()
    {
        lapTimes.ForEach(lap => lap.IsTelemetrySelected = false);
        if (SortLapTimesWithDatalog().LapTimesForDate is not [.., var newest])
            return "";

        newest.IsTelemetrySelected = true;
        return AnnouncedLogPath(newest);
    }

    /// <summary>The log of the lap chosen for telemetry; empty when none is.</summary>
    public string GetSelectedLapTimePath() =>
        SortLapTimesWithDatalog().LapTimesForTime.FirstOrDefault(lap => lap.IsTelemetrySelected) is { } lap
            ? AnnouncedLogPath(lap)
            : "";

    /// <summary>The log of each slot of the telemetry set; empty for a slot that has no lap.</summary>
    public List<string> GetSetLogPaths()
    {
        LapTime[] logged = SortLapTimesWithDatalog().LapTimesForTime;
        return
        [
            .. Enumerable.Range(0, SetSize)
                .Select(slot => logged.FirstOrDefault(lap => lap.IsTelemetryMultipleSelected[slot]))
                .Select(lap => lap is null ? "" : LogPath(lap)),
        ];
    }

    public List<string>? GetBestLapTimesWithDatalog(int count) =>
        FirstLogs(SortLapTimesWithDatalog().LapTimesForTime, count);

    public List<string>? GetLastLapTimesWithDatalog(int count) =>
        FirstLogs([.. SortLapTimesWithDatalog().LapTimesForDate.Reverse()], count);

    private static List<string>? FirstLogs(LapTime[] logged, int count) =>
        logged.Length == 0 ? null : [.. logged.Take(count).Select(AnnouncedLogPath)];

    private static string LogPath(LapTime lap) => TrackFiles.LogsFolder + lap.LogFileName;

    private static string AnnouncedLogPath(LapTime lap)
    {
        World.Current.Log.Info($"Read File: {lap.LogFileName}");
        return LogPath(lap);
    }

    private Ranking SortLapTimesWithDatalog()
    {
        // This overwrites ranks and gaps, so the whole list has to be ranked again before it is next shown.
        ranking = null;
        return new Ranking(FindLapTimesWithDatalog());
    }

    private IEnumerable<LapTime> FindLapTimesWithDatalog() =>
        lapTimes.Where(lap => lap.LogFileName is not null && File.Exists(LogPath(lap)));
}
