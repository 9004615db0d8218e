using Orbek.Companion.Tracks;

namespace Orbek.Companion.Link.Outline;

/// <summary>
/// The outlines of custom tracks and the ideal-speed tables in the data folder. A damaged line costs only itself.
/// </summary>
internal static class RecordedData
{
    private const int FewestOutlinePoints = 3;

    /// <summary>Null when there is no such file.</summary>
    public static List<MaxSpeedData>? LoadIdealSpeeds(string path) => Load<MaxSpeedData>(
        path,
        "CurvCoord;MaxSpeed",
        (row, _) => row.CurvCoord is >= 0 and <= 1 && float.IsFinite(row.MaxSpeed));

    /// <summary>
    /// Null when the track has to be recorded: it has no outline, or what is left of it is no loop, on which no lap
    /// could ever be completed.
    /// </summary>
    public static List<CircuitPointInfo>? LoadOutline(string path)
    {
        List<CircuitPointInfo>? outline = Load<CircuitPointInfo>(path, "latitude;longitude;gpsDistance", MayFollow);
        if (outline is null || IsLoop(outline))
            return outline;

        if (TrackFiles.KeepDamaged(path))
            TrackFiles.TryDelete(path);

        return null;
    }

    /// <summary>
    /// Stores an outline, unless the track has one already. Each number has the nine digits that read back as the same
    /// float: with seven, a longitude beyond 100° keeps four decimals, some 8 m east to west.
    /// </summary>
    public static void SaveOutline(string path, IEnumerable<CircuitPointInfo> outline)
    {
        string rows = string.Concat(outline.Select(point => string.Create(
            CultureInfo.InvariantCulture, $"{point.latitude:G9};{point.longitude:G9};{point.gpsDistance:G9}\r\n")));
        TrackFiles.TryChange("write", path, () => CircuitData.Reader<CircuitPointInfo>().SaveInPersistent(path, rows));
    }

    /// <summary>A point's distance along the outline has to fit its place; a changed digit breaks that.</summary>
    private static bool MayFollow(CircuitPointInfo point, CircuitPointInfo? previous)
    {
        float stated = (point.gpsDistance - (previous?.gpsDistance ?? 0)) * 1000;
        float measured = previous?.DistanceTo(point) ?? 0;
        return GeoPosition.IsOnEarth(point.latitude, point.longitude)
            && stated >= 0
            && MathF.Abs(stated - measured) <= CircuitSplineInfo.MAX_DIST_FROM_SPLINE;
    }

    private static bool IsLoop(List<CircuitPointInfo> outline) =>
        outline.Count >= FewestOutlinePoints
        && outline[^1].gpsDistance > 0
        && outline[0].DistanceTo(outline[^1]) <= CircuitSplineInfo.MAX_DIST_FROM_SPLINE;

    private static List<T>? Load<T>(string path, string header, Func<T, T?, bool> mayFollow)
        where T : class, new()
    {
        if (!File.Exists(path) || TrackFiles.TryReadText(path) is not { } text)
            return null;

        List<T>? whole = TryParse<T>(text);
        IEnumerable<T> rows = whole ?? text.Split('\n').SelectMany(line => TryParse<T>($"{header}\n{line}") ?? []);
        List<T> sound = [];
        foreach (T row in rows)
        {
            if (mayFollow(row, sound.LastOrDefault()))
                sound.Add(row);
        }

        if (sound.Count != whole?.Count)
            TrackFiles.KeepDamaged(path);

        return sound;
    }

    private static List<T>? TryParse<T>(string text)
        where T : class, new()
    {
        try
        {
            return CircuitData.Reader<T>().loadFromString(text);
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            return null;
        }
    }
}
