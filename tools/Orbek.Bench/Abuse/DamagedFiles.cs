using Orbek.Companion.Cockpit.GG;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;
using static Orbek.Engine.Storage.SafeFile;

namespace Orbek.Bench.Abuse;

/// <summary>
/// Damages each file of a full data folder in turn. The app must start, open every screen and leave the other files as
/// it leaves them when nothing is damaged.
/// </summary>
internal static class DamagedFiles
{
    public static readonly (string Name, Func<byte[], Random, byte[]> Apply)[] Damages =
    [
        ("empty", (_, _) => []),
        ("cut", (content, random) => content[..random.Next(content.Length)]),
        ("noise", (content, random) => [.. content.Select(_ => (byte)random.Next(256))]),
        ("speckled", Speckle),
    ];

    /// <param name="mostCases">If there are more, the seed picks this many.</param>
    /// <returns>The run's figures.</returns>
    public static string Run(Bikes model, int seed, int mostCases)
    {
        var random = new Random(seed);
        SortedDictionary<string, byte[]> stored = Fill(model);
        Outcome sound = Visit(model, $"{model}, undamaged", stored, _ => { });
        string[] steady = [.. stored.Keys.Where(file => !FollowsTheRide(file) && sound.Holds(file, stored[file]))];

        var cases = stored.Keys.SelectMany(_ => Damages, (file, damage) => (file, damage)).ToArray();
        random.Shuffle(cases);
        foreach (var (file, (damage, apply)) in cases.Take(mostCases))
        {
            Dictionary<string, byte[]> files = new(stored) { [file] = apply(stored[file], random) };
            Visit(model, $"{model}, seed {seed}, {file} {damage}", files, outcome =>
            {
                ExpectNone("did not open", sound.Screens.Except(outcome.Screens));
                ExpectNone("is gone", stored.Keys.Except(outcome.Files.Keys).Except([file]));
                ExpectNone("has changed", steady.Where(other => other != file && !outcome.Holds(other, stored[other])));
                ExpectNone(
                    "was taken for damaged",
                    stored.Keys.Where(other => other != file && outcome.Files.ContainsKey(other + DamagedSuffix)));
            });
        }

        return $"{model}, seed {seed}: {Math.Min(mostCases, cases.Length)} starts with "
            + $"{sound.Screens.Length} screens each, on {stored.Count} files: {string.Join(", ", stored.Keys)}";
    }

    /// <summary>The files of a rider who has used everything.</summary>
    public static SortedDictionary<string, byte[]> Fill(Bikes model)
    {
        using var rig = new Rig(model);
        return rig.Run($"{model}, filling the folder", () =>
        {
            rig.Start();
            rig.StoreEverything();
            return rig.ReadFiles();
        });
    }

    public static Outcome Visit(Bikes model, string name, IDictionary<string, byte[]> files, Action<Outcome> judge)
    {
        using var rig = new Rig(model);
        return rig.Run(name, () =>
        {
            rig.WriteFiles(files);
            rig.Start();
            rig.ReadEverything();
            rig.Quit();
            var outcome = new Outcome([.. rig.Screens.Select(screen => $"{screen}")], rig.ReadFiles());
            judge(outcome);
            return outcome;
        });
    }

    // The g-g envelope grows with any ride that goes a little differently, and the virtual bike lays its loop anew for
    // a track whose start has moved.
    public static bool FollowsTheRide(string file) => Path.GetFileName(file) is Tool_GG_Arrays.FILE_NAME or "loop.txt";

    public static void ExpectNone(string fault, IEnumerable<string> culprits)
    {
        string named = string.Join(", ", culprits);
        Rig.Expect(named == "", $"{named} {fault}.");
    }

    // Most of the file can still be read, so the damage gets further in than noise does.
    private static byte[] Speckle(byte[] content, Random random)
    {
        byte[] speckled = [.. content];
        for (int specks = 1 + content.Length / 500; specks > 0; specks--)
            speckled[random.Next(speckled.Length)] = (byte)random.Next(256);

        return speckled;
    }

    public sealed record Outcome(string[] Screens, SortedDictionary<string, byte[]> Files)
    {
        public bool Holds(string file, byte[] content) => Files.GetValueOrDefault(file).SequenceEqual(content);
    }
}
