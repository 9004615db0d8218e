using System.Text;
using System.Text.RegularExpressions;

namespace Orbek.Companion.Tracks.Custom;

/// <summary>The rules for the names of custom tracks, which are also the stems of their files on any system.</summary>
internal static partial class TrackNames
{
    private const string Unnamed = "Track";
    private const string Refused = "/\\:*?\"<>|";
    private const int SortedDigits = 10;

    // A file name may take 255 bytes; the rest is for the longest ending, "_ctimes.dat.damaged.draft".
    private const int MostBytes = 220;

    /// <summary>The name with whatever a file system would refuse or take for a path replaced or cut off.</summary>
    public static string MakeSafe(string? name) => MakeSafe(name, MostBytes);

    /// <summary>A safe name that is not taken: the name itself, else with "(1)", "(2)" and so on behind it.</summary>
    public static string MakeUnique(string? name, IEnumerable<CustomTrack> taken)
    {
        string candidate = MakeSafe(name);
        for (int n = 1; taken.Any(track => AreSame(track.trackName, candidate)); n++)
        {
            string counter = $"({n})";
            candidate = MakeSafe(name, MostBytes - counter.Length) + counter;
        }

        return candidate;
    }

    /// <summary>Whether some file system would give two safe names the same files.</summary>
    public static bool AreSame(string first, string second) =>
        string.Equals(first.Normalize(), second.Normalize(), StringComparison.OrdinalIgnoreCase);

    /// <summary>The key that lists "Lap 9" before "Lap 10".</summary>
    public static string SortKey(string name) => Digits.Replace(name, run => run.Value.PadLeft(SortedDigits, '0'));

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits { get; }

    /// <summary>Names that Windows keeps for devices, whatever extension follows them.</summary>
    [GeneratedRegex(@"^(CON|PRN|AUX|NUL|(COM|LPT)[0-9¹²³])(?= *(\.|$))", RegexOptions.IgnoreCase)]
    private static partial Regex DeviceName { get; }

    private static string MakeSafe(string? name, int mostBytes)
    {
        var safe = new StringBuilder();
        foreach (Rune letter in DeviceName.Replace(name ?? "", "$0_").EnumerateRunes())
        {
            bool isRefused = Rune.IsControl(letter)
                || letter == Rune.ReplacementChar
                || Rune.GetUnicodeCategory(letter) == UnicodeCategory.OtherNotAssigned
                || (letter.IsAscii && Refused.Contains((char)letter.Value));
            Rune kept = isRefused ? new Rune('_') : letter;
            if ((mostBytes -= kept.Utf8SequenceLength) < 0)
                break;

            safe.Append(kept.ToString());
        }

        string result = safe.ToString();
        return string.IsNullOrWhiteSpace(result) ? Unnamed : result;
    }
}
