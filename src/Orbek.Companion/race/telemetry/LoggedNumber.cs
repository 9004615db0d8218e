using System.Runtime.CompilerServices;

namespace Orbek.Companion.Race;

/// <summary>Parses the numbers of a telemetry log, of which an hour's ride holds half a million.</summary>
internal static class LoggedNumber
{
    /// <summary>So many digits and their power of ten are exact as floats, so the quotient rounds true.</summary>
    private const int ExactDigits = 7;

    /// <summary>Takes any finite number in the invariant culture, with a short cut for plain decimals.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool TryParse(ReadOnlySpan<byte> text, out float value)
    {
        bool isNegative = text is [(byte)'-', ..];
        int digits = 0, whole = 0, divisor = 1;
        bool isPastPoint = false;
        foreach (byte next in isNegative ? text[1..] : text)
        {
            if (char.IsAsciiDigit((char)next) && ++digits <= ExactDigits)
                (whole, divisor) = (10 * whole + (next - '0'), isPastPoint ? 10 * divisor : 1);
            else if (next == '.' && !isPastPoint)
                isPastPoint = true;
            else
                return TryParseInFull(text, out value);
        }

        value = (isNegative ? -1f : 1f) * whole / divisor;
        return digits > 0;
    }

    private static bool TryParseInFull(ReadOnlySpan<byte> text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
