using System.Diagnostics;
using System.Text;
using Microsoft.Win32.SafeHandles;
using Orbek.Engine.Hosting;
using Orbek.Engine.Storage;
using Orbek.Phone.Bike.Riding;

namespace Orbek.Phone.Bike.Recording;

/// <summary>
/// One telemetry log: a title, the column names, then tab-separated rows that reach the file as the ride goes. It
/// leaves the last space on the disk to the laps: it stops short of it, and the rider is told.
/// </summary>
/// <param name="freeSpace">Bytes free on the disk of the data folder.</param>
internal sealed class TelemetryLog(string path, BikeModel model, DateTime begun, Log log, Func<long> freeSpace)
    : IDisposable
{
    /// <summary>Bytes kept free for laps, settings and records: thousands of laps fit in them.</summary>
    private const long ReserveForLaps = 8 << 20;

    /// <summary>Seconds that rows may wait in memory, which is all that a killed process loses.</summary>
    private const double FlushInterval = 0.75;

    private const string FirstColumns = "Time\tLap time\tSpeed\tRPM\tThrottle\tRoll\tLateral g\tLongitudinal g\tSlip\t"
        + "Power\tTorque\tCoolant\tConsumption\tLatitude\tLongitude\tAccuracy\tBattery\t";

    private const string LargeBikeColumns = "Residual power\tGrivo\tLumbo\tAid activity\tIdeal gear\t";
    private const string LastColumns = "Lap fraction\tDistance\tAverage consumption\tGear\n";

    private readonly byte[] waiting = new byte[8192];
    private SafeFileHandle? file;
    private int waitingLength;
    private long fileLength;
    private double flushedAt = double.NegativeInfinity;
    private bool hasFailed;

    /// <summary>Whether the rider has deleted the file while it was being written.</summary>
    public bool WasDeleted { get; private set; }

    public static string PathOf(string dataFolder, long tag) =>
        Path.Combine(dataFolder, "Logs", $"{tag / 1_000_000:D8}_{tag % 1_000_000:D6}_Logfile.txt");

    /// <param name="time">Seconds since the ride or the lap began.</param>
    /// <param name="lapFraction">The position on the lap, or null on a ride outside a race.</param>
    public void Add(double time, double? lapFraction, Motorcycle bike)
    {
        Powertrain engine = bike.Powertrain;
        Fix fix = bike.Motion.Fix;
        Cells([time, lapFraction is null ? 0 : time], "F2");
        Cells([bike.Speed], "F1");
        Cells([engine.Rpm], "F0");
        Cells([engine.Throttle, engine.Roll], "F1");
        Cells([bike.LateralAcceleration, bike.Acceleration], "F2");
        Cells([engine.Aids.Slip, engine.Power, engine.Torque, engine.Coolant, engine.Consumption], "F1");
        Cells([fix.Position.Latitude, fix.Position.Longitude], "F6");
        Cells([fix.Accuracy, engine.Battery], "F1");
        if (!model.IsSmall)
        {
            Cells([engine.ResidualPower], "F1");
            Cells([engine.Aids.Grivo, engine.Aids.Lumbo, engine.Aids.Activity, engine.Gearbox.IdealGear], "F0");
        }

        Cells([lapFraction ?? 0], "F5");
        Cells([bike.Total.Distance], "F4");
        Cells([bike.Total.AverageConsumption], "F1");
        Cells([engine.Gearbox.Gear], "F0");
        waiting[waitingLength - 1] = (byte)'\n';

        if (time - flushedAt >= FlushInterval)
        {
            Flush();
            flushedAt = time;
        }
    }

    public void Dispose()
    {
        Flush();
        file?.Dispose();
    }

    /// <summary>Ends the log and removes its file.</summary>
    public void Discard()
    {
        if (file is null)
            return;

        file.Dispose();
        log.TryWriting(path, () => File.Delete(path));
    }

    private void Cells(ReadOnlySpan<double> values, string format)
    {
        foreach (double value in values)
        {
            Span<byte> free = waiting.AsSpan(waitingLength);
            bool fits = value.TryFormat(free, out int length, format, CultureInfo.InvariantCulture);
            Debug.Assert(fits, "The rows between two flushes fill a fraction of the buffer.");
            free[length] = (byte)'\t';
            waitingLength += length + 1;
        }
    }

    private void Flush()
    {
        ReadOnlySpan<byte> rows = waiting.AsSpan(0, waitingLength);
        waitingLength = 0;
        WasDeleted |= file is not null && !File.Exists(path);
        if (rows.IsEmpty || hasFailed || WasDeleted)
            return;

        try
        {
            if (freeSpace() - rows.Length < ReserveForLaps)
            {
                Stop($"The telemetry log {path} stops here: the disk is nearly full, and its last space is kept for laps.");
                return;
            }

            if (file is null)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                file = File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read | FileShare.Delete);

                // The app dates a log by this, and the disk would take it from another clock than ours.
                File.SetLastAccessTime(file, begun);
                string columns = FirstColumns + (model.IsSmall ? "" : LargeBikeColumns) + LastColumns;
                Append(file, Encoding.UTF8.GetBytes($"Orbek telemetry, {model.Name}\n{columns}"));
            }

            Append(file, rows);
        }
        catch (Exception failure) when (SafeFile.IsFileFailure(failure))
        {
            Stop($"The bike link does without {path}: {failure.Message}");
        }
    }

    // A log that could not grow keeps the rows it had whole; one that had none goes.
    private void Stop(string reason)
    {
        hasFailed = true;
        log.NotStored(reason);
        if (file is null)
            return;

        SafeFile.Try(
            () =>
            {
                RandomAccess.SetLength(file, fileLength);
                if (fileLength == 0)
                {
                    file.Dispose();
                    File.Delete(path);
                }
            },
            failure => log.Warning($"The bike link could not cut {path} back to its whole rows: {failure.Message}"));
    }

    private void Append(SafeFileHandle handle, ReadOnlySpan<byte> bytes)
    {
        RandomAccess.Write(handle, bytes, fileLength);
        fileLength += bytes.Length;
    }
}
