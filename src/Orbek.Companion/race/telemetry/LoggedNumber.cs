using System.Runtime.CompilerServices;

namespace Orbek.Companion.Race.Telemetry;

/// <summary>
/// Parses the numbers of a telemetry log where they stand in its rows, of which an hour's ride holds half a million.
/// </summary>
internal static class LoggedNumber
{
    /// <summary>So many digits and their power of ten are exact as floats, so the quotient rounds true.</summary>
    private const int ExactDigits = 7;

    private const byte Tab = (byte)'\t';

    private static ReadOnlySpan<float> PowersOfTen => [1, 10, 100, 1e3f, 1e4f, 1e5f, 1e6f, 1e7f];

    /// <summary>Takes any finite number in the invariant culture, with a short cut for plain decimals.</summary>
    public static bool TryParse(ReadOnlySpan<byte> text, out float value)
    {
        int at = 0;
        return TryTake(text, ref at, out value) && at > text.Length;
    }

    /// <summary>Reads the column that begins there, and moves on to the next.</summary>
    /// <param name="at">Where the column begins; past the end of the row when there is no further column.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
    public static bool TryTake(ReadOnlySpan<byte> row, ref int at, out float value)
    {
        int start = at, next = start;
        if ((uint)start > (uint)row.Length)
        {
            value = 0;
            return false;
        }

        bool isNegative = next < row.Length && row[next] == '-';
        if (isNegative)
            next++;

        int digits = 0, point = -1, whole = 0;
        for (; next < row.Length; next++)
        {
            int digit = row[next] - '0';
            if ((uint)digit <= 9 && digits < ExactDigits)
                (whole, digits) = ((10 * whole) + digit, digits + 1);
            else if (row[next] == '.' && point < 0)
                point = digits;
            else
                break;
        }

        if (digits == 0 || (next < row.Length && row[next] != Tab))
            return TryTakeInFull(row, ref at, out value);

        value = whole / PowersOfTen[point < 0 ? 0 : digits - point];
        value = isNegative ? -value : value;
        at = next + 1;
        return true;
    }

    /// <summary>Passes over the column that begins there.</summary>
    /// <returns>False when there is no further column.</returns>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool TrySkip(ReadOnlySpan<byte> row, ref int at)
    {
        int tab = (uint)at < (uint)row.Length ? row[at..].IndexOf(Tab) : -1;
        at = tab < 0 ? row.Length + 1 : at + tab + 1;
        return tab >= 0;
    }

    private static bool TryTakeInFull(ReadOnlySpan<byte> row, ref int at, out float value)
    {
        int length = row[at..].IndexOf(Tab) is var tab and >= 0 ? tab : row.Length - at;
        ReadOnlySpan<byte> text = row.Slice(at, length);
        bool isNumber = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            && float.IsFinite(value);
        at += length + 1;
        return isNumber;
    }
}
