using static System.Buffers.Binary.BinaryPrimitives;

namespace Orbek.Companion.Tracks.Laps;

/// <summary>
/// The lap-time file, little-endian: a count; per lap its date in ticks, time in milliseconds, tag and reference
/// flag; a version trailer. The earlier layout has neither flags nor trailer.
/// </summary>
internal static class LapFile
{
    public const int MAJOR = 2017;
    public const int MINOR = 3;

    private const int CountSize = 4;
    private const int TrailerSize = 8;
    private const int RecordSize = 25;
    private const int EarlierRecordSize = 24;
    private const int TimeOffset = 8;
    private const int TagOffset = 16;
    private const int FlagOffset = 24;

    // Milliseconds, up to some four months. What lies outside is noise and would pass for the best or worst lap.
    private const double ShortestLap = 1;
    private const double LongestLap = 1e10;

    public static byte[] Encode(IReadOnlyList<LapTime> laps)
    {
        byte[] bytes = new byte[CountSize + laps.Count * RecordSize + TrailerSize];
        WriteInt32LittleEndian(bytes, laps.Count);
        Span<byte> rest = bytes.AsSpan(CountSize);
        foreach (LapTime lap in laps)
        {
            WriteInt64LittleEndian(rest, lap.Date.Ticks);
            WriteDoubleLittleEndian(rest[TimeOffset..], lap.Time.TotalMilliseconds);
            WriteInt64LittleEndian(rest[TagOffset..], lap.Tag);
            rest[FlagOffset] = lap.IsSelected ? (byte)1 : (byte)0;
            rest = rest[RecordSize..];
        }

        WriteInt32LittleEndian(rest, MAJOR);
        WriteInt32LittleEndian(rest[sizeof(int)..], MINOR);
        return bytes;
    }

    /// <summary>Every lap that can be read, and whether that was all the file held.</summary>
    public static (List<LapTime> Laps, bool IsIntact) Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < CountSize)
            return ([], false);

        int count = ReadInt32LittleEndian(bytes);
        ReadOnlySpan<byte> records = bytes[CountSize..];
        bool hasTrailer = records.Length >= TrailerSize
            && ReadInt32LittleEndian(records[^TrailerSize..]) == MAJOR
            && ReadInt32LittleEndian(records[^sizeof(int)..]) == MINOR;
        if (hasTrailer)
            records = records[..^TrailerSize];

        if (count <= 0)
            return ([], records.IsEmpty);

        List<LapTime> laps = ReadRecords(records, RecordSize);
        if (hasTrailer)
            return (laps, laps.Count == count && records.Length == count * RecordSize);

        // Either the earlier layout, or the present one with its end cut off: the wrong guess reads as noise.
        List<LapTime> earlier = ReadRecords(records, EarlierRecordSize);
        return earlier.Count == count && records.Length == count * EarlierRecordSize
            ? (earlier, true)
            : (earlier.Count > laps.Count ? earlier : laps, false);
    }

    private static List<LapTime> ReadRecords(ReadOnlySpan<byte> records, int size)
    {
        List<LapTime> laps = [];
        for (; records.Length >= size; records = records[size..])
        {
            long ticks = ReadInt64LittleEndian(records);
            double milliseconds = ReadDoubleLittleEndian(records[TimeOffset..]);
            if (ticks < 0 || ticks > DateTime.MaxValue.Ticks || milliseconds is not (>= ShortestLap and <= LongestLap))
                continue;

            laps.Add(new LapTime(
                LapTime.RoundMilliseconds(milliseconds),
                new DateTime(ticks),
                ReadInt64LittleEndian(records[TagOffset..]),
                isSelected: size == RecordSize && records[FlagOffset] != 0));
        }

        return laps;
    }
}
