using System.Runtime.CompilerServices;
using System.Text;
using MavrellLibrary;

namespace Quillmere;

/// <summary>
/// Reads a telemetry log by column position and keeps one sample for each sampling distance. The log of a lap is laid
/// out along the position on the lap, that of a trip along the distance travelled. A row that cannot be parsed, such
/// as the last of a recording that was killed, is passed over.
/// </summary>
/// <param name="circuitLength">Metres.</param>
/// <param name="sampling">Metres between samples.</param>
public sealed class CSVGraph(float circuitLength, int sampling)
    : CSVMap<TelemetryData>(FieldSeparator.Tab, firstLineDefinition: true)
{
    /// <summary>Two clocks and the eleven readings that all models log in the same places.</summary>
    private const int CommonColumns = 13;

    private const float MetresPerKilometre = 1000;

    private readonly int totalDistIndex = Options_Manager.Instance.GetBikeModel().IsSmall ? 18 : 23;

    public CSVGraph(int sampling)
        : this(1, sampling)
    {
    }

    private int trackDistIndex => totalDistIndex - 1;

    private int gearIndex => totalDistIndex + 2;

    /// <returns>Null when the file is missing or has no rows.</returns>
    public List<TelemetryData>? loadFromPersistent(string fileName, Progress progress, bool isCircuit)
    {
        if (!File.Exists(fileName))
            return null;

        ArraySegment<byte> content;
        try
        {
            // The bike may still be writing it.
            using var file = File.OpenHandle(fileName, share: FileShare.ReadWrite | FileShare.Delete);
            DateTime recorded = File.GetLastAccessTimeUtc(file);
            byte[] buffer = new byte[RandomAccess.GetLength(file)];
            content = new ArraySegment<byte>(buffer, 0, RandomAccess.Read(file, buffer, fileOffset: 0));
            KeepAccessTime(fileName, recorded);
        }
        catch (IOException missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }

        int titleLength = content.AsSpan().IndexOf((byte)'\n') + 1;
        return Load(content[titleLength..], progress, isCircuit);
    }

    /// <summary>Reads a log that lacks its title line, and so begins with the column names.</summary>
    /// <returns>Null when it has no rows.</returns>
    public List<TelemetryData>? loadFromString(string data, Progress progress, bool isCircuit) =>
        Load(Encoding.UTF8.GetBytes(data), progress, isCircuit);

    // The list of logs dates each by its last access, and looking at a ride must not move it to today.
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

    // Straight from the bytes: as a string, an hour's log would be nine megabytes more.
    private List<TelemetryData>? Load(ArraySegment<byte> data, Progress progress, bool isCircuit)
    {
        List<Range> lines = [];
        foreach (Range line in data.AsSpan().Split((byte)'\n'))
        {
            if (data.AsSpan(line).Length > 1)
                lines.Add(line);
        }

        if (lines.Count < 2)
            return null;

        progress.actualMaxVal = lines.Count;
        return [.. Sample(Rows(), isCircuit)];

        IEnumerable<TelemetryData> Rows()
        {
            foreach (Range line in lines.Skip(1))
            {
                if (ParseRow(data.AsSpan(line), isCircuit) is { } row)
                    yield return row;

                progress.AddOne();
            }
        }
    }

    /// <summary>Gives the row before each one that reaches a further multiple of the step, and the last row.</summary>
    private IEnumerable<TelemetryData> Sample(IEnumerable<TelemetryData> rows, bool isCircuit)
    {
        float scale = isCircuit ? circuitLength : MetresPerKilometre;
        float step = sampling / scale;

        // A position above 1 still belongs to the lap before.
        using IEnumerator<TelemetryData> next =
            rows.Where(row => !isCircuit || row.TOTAL_DISTANCE <= 1).GetEnumerator();
        if (!next.MoveNext())
            yield break;

        TelemetryData previous = next.Current;
        float offset = isCircuit ? 0 : previous.TOTAL_DISTANCE;
        float threshold = isCircuit ? StepAfter(previous.TOTAL_DISTANCE) : offset + step;
        for (float lastCrossing = offset; next.MoveNext(); previous = next.Current)
        {
            float distance = next.Current.TOTAL_DISTANCE;
            if (distance < lastCrossing)
                break;

            if (distance.Reaches(threshold))
            {
                yield return InRidersUnits(previous);
                (threshold, lastCrossing) = (StepAfter(distance), distance);
            }
        }

        yield return InRidersUnits(previous);

        float StepAfter(float distance) => step * (MathF.Floor(distance / step) + 1);

        TelemetryData InRidersUnits(TelemetryData row) => row with
        {
            SPEED = MeasureUnits.ConvertSpeed(row.SPEED),
            WATER_TEMP = MeasureUnits.ConvertTemperature(row.WATER_TEMP),
            FUEL_INST = MeasureUnits.ConvertFuel(row.FUEL_INST),
            TOTAL_DISTANCE = MeasureUnits.ConvertSpeed(MathF.Round((row.TOTAL_DISTANCE - offset) * scale)),
        };
    }

    /// <summary>The row as logged: metric, with its distance in kilometres or as a fraction of the lap.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private TelemetryData? ParseRow(ReadOnlySpan<byte> line, bool isCircuit)
    {
        int distanceIndex = isCircuit ? trackDistIndex : totalDistIndex;
        Span<float> cells = stackalloc float[gearIndex + 1];
        MemoryExtensions.SpanSplitEnumerator<byte> columns = line.Split((byte)'\t');
        for (int column = 0; column < cells.Length; column++)
        {
            bool isRead = column < CommonColumns || column == distanceIndex || column == gearIndex;
            if (!columns.MoveNext() || (isRead && !LoggedNumber.TryParse(line[columns.Current], out cells[column])))
                return null;
        }

        return new TelemetryData(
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
            TOTAL_DISTANCE: cells[distanceIndex],
            GEAR: cells[gearIndex]);
    }
}
