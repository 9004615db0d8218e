/*
 * Orders two texts by the first pair of parts that differ, each text being split once by PartsOf
 * and cached under its full spelling. Compare writes to that cache, so one instance must not serve
 * two threads at once. Dispose only empties the cache, and a later Compare fills it again.
 */
using System.Text.RegularExpressions;

namespace Orbek.Companion.UI.Utilities;

/// <summary>Orders texts with their digits taken as numbers: Track1, Track9, Track10. Blanks do not count.</summary>
public sealed partial class NaturalSortComparer<T>(bool inAscendingOrder = true) : IComparer<string>, IDisposable
{
    private readonly bool isAscending = inAscendingOrder;
    private readonly Dictionary<string, string[]> table = [];

    public int Compare(string? x, string? y)
    {
        int order = x == y ? 0 : CompareParts(PartsOf(x ?? ""), PartsOf(y ?? ""));
        return isAscending ? order : -order;
    }

    public void Dispose() => table.Clear();

    private static int CompareParts(string[] x, string[] y)
    {
        foreach ((string left, string right) in x.Zip(y))
        {
            if (left == right)
                continue;

            return IsNumber(left, out int leftNumber) && IsNumber(right, out int rightNumber)
                ? leftNumber.CompareTo(rightNumber)
                : string.Compare(left, right, StringComparison.CurrentCulture);
        }

        // Of two texts that begin alike, the longer comes first.
        return y.Length.CompareTo(x.Length);
    }

    /// <summary>
    /// A run of digits too large for an int fails here, and its pair is then compared as text.
    /// </summary>
    private static bool IsNumber(string part, out int number) =>
        int.TryParse(part, CultureInfo.InvariantCulture, out number);

    [GeneratedRegex("([0-9]+)")]
    private static partial Regex DigitRuns();

    private string[] PartsOf(string text)
    {
        // The capturing group makes Split keep the digits: "Track 10" gives "Track", "10" and "",
        // so numbers sit at odd positions.
        if (!table.TryGetValue(text, out string[]? parts))
            table[text] = parts = DigitRuns().Split(text.Replace(" ", ""));

        return parts;
    }
}
