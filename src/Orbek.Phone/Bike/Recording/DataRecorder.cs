using Orbek.Engine.Hosting;
using Orbek.Engine.Storage;
using Orbek.Phone.Bike.Riding;

namespace Orbek.Phone.Bike.Recording;

/// <summary>
/// Keeps a log of every lap and of every ride outside a race, and an ideal-speed table of every whole lap.
/// </summary>
/// <param name="freeSpace">Bytes free on the disk of a folder.</param>
internal sealed class DataRecorder(Motorcycle bike, string dataFolder, IClock clock, Log log, Func<string, long> freeSpace)
{
    /// <summary>Seconds between rows: 10 Hz, less a little for frames that come early.</summary>
    private const double RowInterval = 0.095;

    /// <summary>Seconds. Closing a custom track's loop crosses the line twice in a moment; that is no lap.</summary>
    private const double ShortestLap = 5;

    private readonly LapTags tags = new(dataFolder, clock, log);
    private readonly IdealSpeedTable table = new();
    private TelemetryLog? current;
    private string? trackFolder;
    private double begunAt, rowAt, lapFraction;

    /// <summary>Whether the lap being ridden can still get its log: a lap has one, written in one go.</summary>
    private bool isLapLogDue;

    public bool IsOn
    {
        get;
        set
        {
            if (!(field = value))
                CloseLog();
        }
    }

    /// <summary>The tag of the lap that began at the latest crossing of the line; -1 before the first.</summary>
    public long LapTag { get; private set; } = -1;

    /// <summary>
    /// Ends the log being written; what follows is a race on that track, or a ride when there is none.
    /// </summary>
    /// <param name="folder">Where the track's ideal-speed tables lie.</param>
    public void SetTrack(string? folder)
    {
        CloseLog();
        (trackFolder, isLapLogDue) = (folder, false);
    }

    public void CrossLine(double now)
    {
        if (trackFolder is null)
            return;

        if (now - begunAt < ShortestLap)
        {
            current?.Discard();
            current = null;
        }
        else if (table.IsWholeLap)
        {
            string path = Path.Combine(trackFolder, $"Ideal_Speed_{LapTag}.txt");
            string text = table.Complete(now - begunAt, bike.Speed);
            log.TryWriting(path, () => SafeFile.Write(path, text));
        }

        CloseLog();
        (LapTag, begunAt, lapFraction, isLapLogDue) = (tags.Next(), now, 0, true);
    }

    /// <summary>Writes a row if one is due.</summary>
    /// <param name="fraction">Where the app places the bike on the lap; negative when it does not know.</param>
    public void Record(double now, double fraction)
    {
        if (trackFolder is null && current is { WasDeleted: true })
            CloseLog();

        if (!IsOn || now - rowAt < RowInterval || (current ??= OpenLog(now)) is not { } open)
            return;

        rowAt = now;
        if (trackFolder is null)
        {
            open.Add(now - begunAt, null, bike);
            return;
        }

        // A reader takes a fraction that falls for the end of the lap.
        lapFraction = Math.Max(lapFraction, fraction);
        open.Add(now - begunAt, lapFraction, bike);
        table.Add(now - begunAt, lapFraction, bike.Speed);
    }

    private TelemetryLog? OpenLog(double now)
    {
        if (trackFolder is null)
            begunAt = now;
        else if (!isLapLogDue)
            return null;

        isLapLogDue = false;
        long tag = trackFolder is null ? tags.Next() : LapTag;
        return new TelemetryLog(
            TelemetryLog.PathOf(dataFolder, tag), bike.Model, clock.Now.DateTime, log, () => freeSpace(dataFolder));
    }

    private void CloseLog()
    {
        current?.Dispose();
        current = null;
        rowAt = double.NegativeInfinity;
        table.Clear();
    }
}
