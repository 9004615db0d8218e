using System.Runtime.CompilerServices;
using System.Text;
using MavrellLibrary;
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Race.Telemetry;
using Orbek.Companion.UI.Utilities;
using Orbek.Engine.Storage;
using Orbek.Engine.Worlds;

namespace Quillmere;

/// <summary>
/// Reads a telemetry log by column position and keeps one sample for each sampling distance. The log of a lap is laid
/// out along the position on the lap, that of a trip along the distance travelled. A row that cannot be parsed, such
/// as the last of a recording that was killed, or that holds a value no bike gives, is passed over. A log of any size
/// is read through one buffer.
/// </summary>
/// <param name="circuitLength">Metres.</param>
/// <param name="sampling">Metres between samples.</param>
public sealed class CSVGraph(float circuitLength, int sampling)
    : CSVMap<TelemetryData>(FieldSeparator.Tab, firstLineDefinition: true)
{
    /// <summary>Two clocks and the eleven readings that all models log in the same places.</summary>
    private const int CommonColumns = 13;

    private const float MetresPerKilometre = 1000;
    private const float SecondsPerHour = 3600;

    /// <summary>Far beyond what any bike gives: the most a row may show, or a trip may go at.</summary>
    private const float MostKilometresPerHour = 600;

    /// <summary>What an odometer of six digits can show: a trip further than that is a damaged row.</summary>
    private const float MostKilometres = 999_999;

    /// <summary>
    /// Far beyond what any bike or its sensors give, in the units logged: a row with another value is damaged, and
    /// would stretch the graph past any length.
    /// </summary>
    private static readonly (int Column, float Least, float Most)[] PossibleValues =
    [
        (2, 0, MostKilometresPerHour),
        (3, 0, 40_000), // rpm
        (4, -10, 110), // per cent of the throttle's travel
        (5, -180, 180), // degrees of lean, a bike on its side included
        (11, -60, 250), // degrees Celsius
    ];

    private readonly int totalDistIndex = Options_Manager.Instance.GetBikeModel().IsSmall ? 18 : 23;

    public CSVGraph(int sampling)
        : this(1, sampling)
    {
    }

    /// <summary>
    /// Samples of one log at most, which with the usual 10 m between them is a ride of 5000 km: longer than any ride
    /// can be, and a 28 MB list.
    /// </summary>
    internal int MostSamples { get; init; } = 500_000;

    private int trackDistIndex => totalDistIndex - 1;

    private int gearIndex => totalDistIndex + 2;

    /// <returns>Null when the file is missing or has no rows.</returns>
    public List<TelemetryData>? loadFromPersistent(string fileName, Progress progress, bool isCircuit) =>
        ReadLog(fileName, progress, isCircuit).Samples;

    /// <summary>Reads a log that lacks its title line, and so begins with the column names.</summary>
    /// <returns>Null when it has no rows.</returns>
    public List<TelemetryData>? loadFromString(string data, Progress progress, bool isCircuit)
    {
        byte[] content = Encoding.UTF8.GetBytes("\n" + data);
        return Read(Copy, content.Length, progress, isCircuit).Samples;

        int Copy(Span<byte> buffer, long offset)
        {
            ReadOnlySpan<byte> rest = content.AsSpan((int)offset, buffer.Length);
            rest.CopyTo(buffer);
            return rest.Length;
        }
    }

    /// <summary>The samples of a log, or why it gives none. A failure of the file system is one of the reasons.</summary>
    public LogReading ReadLog(string fileName, Progress progress, bool isCircuit)
    {
        try
        {
            // The bike may still be writing it.
            using var file = File.OpenHandle(fileName, share: FileShare.ReadWrite | FileShare.Delete);
            DateTime recorded = File.GetLastAccessTimeUtc(file);
            LogReading reading = Read(
                (buffer, offset) => RandomAccess.Read(file, buffer, offset),
                RandomAccess.GetLength(file),
                progress,
                isCircuit);
            KeepAccessTime(fileName, recorded);
            return reading;
        }
        catch (IOException missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            return new LogReading(null, LogFault.Missing);
        }
        catch (Exception failure) when (SafeFile.IsFileFailure(failure))
        {
            World.Current.Log.Warning($"Could not read {fileName}: {failure.Message}");
            return new LogReading(null, LogFault.Unreadable);
        }
    }

    /// <summary>
    /// Reads a whole log, title line included, up to the length it had when it was opened, in one pass: the progress
    /// bar follows the bytes read.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal LogReading Read(LogLines.Reader read, long length, Progress progress, bool isCircuit)
    {
        var lines = new LogLines(read, length);
        SkipTitleAndNames(lines);
        progress.actualMaxVal = length;
        var sampler = new Sampler(isCircuit ? circuitLength : MetresPerKilometre, sampling, isCircuit);
        int rows = 0, readRows = 0;
        while (lines.TryNext(out ReadOnlySpan<byte> line, out bool isCut))
        {
            if (!isCut && line.Length <= 1)
                continue;

            rows++;
            if (!isCut && TryParseRow(line, isCircuit, out TelemetryData row))
            {
                readRows++;
                if (!sampler.Take(row))
                    break;

                if (sampler.Samples.Count > MostSamples)
                    return new LogReading(null, LogFault.TooLong);
            }

            progress.Reach(lines.Consumed);
        }

        sampler.Finish();
        progress.Reach(length);
        if (sampler.Samples.Count > MostSamples)
            return new LogReading(null, LogFault.TooLong);

        if (rows == 0)
            return new LogReading(null, LogFault.Empty);

        List<TelemetryData> samples = sampler.Samples;
        LogFault fault = samples.Count > 0 ? LogFault.None : readRows == 0 ? LogFault.Foreign : LogFault.Empty;
        return new LogReading(samples, fault);
    }

    // The list dates a log that its name does not date by its last access, and looking at a ride must not move that.
    private static void KeepAccessTime(string fileName, DateTime time)
    {
        try
        {
            File.SetLastAccessTimeUtc(fileName, time);
        }
        catch (Exception failure) when (SafeFile.IsFileFailure(failure))
        {
            // A log that may only be read is shown all the same.
        }
    }

    /// <summary>Passes over the title, and the line of column names after it.</summary>
    private static void SkipTitleAndNames(LogLines lines)
    {
        lines.TryNext(out _, out _);
        while (lines.TryNext(out ReadOnlySpan<byte> line, out bool isCut) && !isCut && line.Length <= 1)
        {
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsPossible(ReadOnlySpan<float> cells)
    {
        foreach ((int column, float least, float most) in PossibleValues)
        {
            if (cells[column] < least || cells[column] > most)
                return false;
        }

        return true;
    }

    /// <summary>The row as logged: metric, with its distance in kilometres or as a fraction of the lap.</summary>
    /// <returns>False when it cannot be read, or holds a value that no bike gives.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool TryParseRow(ReadOnlySpan<byte> line, bool isCircuit, out TelemetryData row)
    {
        row = default;
        int distanceIndex = isCircuit ? trackDistIndex : totalDistIndex, at = 0;
        Span<float> cells = stackalloc float[CommonColumns];
        for (int column = 0; column < CommonColumns; column++)
        {
            if (!LoggedNumber.TryTake(line, ref at, out cells[column]))
                return false;
        }

        float distance = 0, gear = 0;
        for (int column = CommonColumns; column <= gearIndex; column++)
        {
            bool isRead = column == distanceIndex
                ? LoggedNumber.TryTake(line, ref at, out distance)
                : column == gearIndex
                    ? LoggedNumber.TryTake(line, ref at, out gear)
                    : LoggedNumber.TrySkip(line, ref at);
            if (!isRead)
                return false;
        }

        if (!IsPossible(cells) || (!isCircuit && distance is < 0 or > MostKilometres))
            return false;

        row = new TelemetryData(
            CLOCK: cells[isCircuit ? 1 : 0],
            SPEED: cells[2],
            RPM: cells[3],
            GAS: cells[4],
            ROLL: cells[5],
            ACCLAT: cells[6],
            ACCLON: cells[7],
            WHEELSLIP: cells[8],
            POWER: cells[9],
            TORQUE: cells[10],
            WATER_TEMP: cells[11],
            FUEL_INST: cells[12],
            TOTAL_DISTANCE: distance,
            GEAR: gear);
        return true;
    }

    /// <summary>
    /// Gives the row before each one that reaches a further multiple of the step, and the last row. A row of a trip
    /// that lies further on than the bike could have gone since the row before is damaged, and costs only itself.
    /// </summary>
    /// <param name="scale">Metres to one unit of the distance logged.</param>
    private sealed class Sampler(float scale, int sampling, bool isCircuit)
    {
        /// <summary>
        /// Metres by which a row may lie beyond the fastest ride since the row before: a row's worth at that speed,
        /// for the rounding of the logged figures and a clock that slipped.
        /// </summary>
        private const float Leeway = 20;

        private readonly float step = sampling / scale;
        private TelemetryData previous;
        private float offset, threshold, lastCrossing;
        private bool hasBegun;

        public List<TelemetryData> Samples { get; } = [];

        /// <returns>False when the log ends at this row.</returns>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public bool Take(in TelemetryData row)
        {
            float distance = row.TOTAL_DISTANCE;

            // A position above 1 still belongs to the lap before.
            if (isCircuit && distance > 1)
                return true;

            if (!hasBegun)
            {
                (previous, hasBegun) = (row, true);
                offset = isCircuit ? 0 : distance;
                (threshold, lastCrossing) = (isCircuit ? StepAfter(distance) : offset + step, offset);
                return true;
            }

            if (!isCircuit && !IsWithinReach(row))
                return true;

            if (distance < lastCrossing)
                return false;

            if (distance.Reaches(threshold))
            {
                Samples.Add(InRidersUnits(previous));
                (threshold, lastCrossing) = (StepAfter(distance), distance);
            }

            previous = row;
            return true;
        }

        public void Finish()
        {
            if (hasBegun)
                Samples.Add(InRidersUnits(previous));
        }

        // Far odometers are read coarsely: two steps of single precision there are also within reach.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private bool IsWithinReach(in TelemetryData row)
        {
            float seconds = Math.Max(0, row.CLOCK - previous.CLOCK), from = previous.TOTAL_DISTANCE;
            float grain = 2 * scale * (MathF.BitIncrement(Math.Abs(from)) - Math.Abs(from));
            float reach = (MostKilometresPerHour * MetresPerKilometre / SecondsPerHour * seconds) + Leeway + grain;
            return (row.TOTAL_DISTANCE - from) * scale <= reach;
        }

        private float StepAfter(float distance) => step * (MathF.Floor(distance / step) + 1);

        private TelemetryData InRidersUnits(in TelemetryData row) => row with
        {
            SPEED = MeasureUnits.ConvertSpeed(row.SPEED),
            WATER_TEMP = MeasureUnits.ConvertTemperature(row.WATER_TEMP),
            FUEL_INST = MeasureUnits.ConvertFuel(row.FUEL_INST),
            TOTAL_DISTANCE = MeasureUnits.ConvertSpeed(MathF.Round((row.TOTAL_DISTANCE - offset) * scale)),
        };
    }
}
