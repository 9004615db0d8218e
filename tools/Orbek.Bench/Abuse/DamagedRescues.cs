using System.Diagnostics;
using Orbek.Engine.Storage;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;
using static Orbek.Engine.Storage.SafeFile;

namespace Orbek.Bench.Abuse;

/// <summary>
/// Damages what waits beside each stored file, damages each file twice over, and makes each kind of file larger than
/// any real one. The app must start, open every screen, and lose nothing of what the files held.
/// </summary>
internal static class DamagedRescues
{
    /// <summary>Resident memory that a start with one file far too large may add to the process.</summary>
    private const long MostMemory = 300L << 20;

    /// <param name="mostCases">If there are more, the seed picks this many of each pass.</param>
    /// <returns>The run's figures.</returns>
    public static string Run(Bikes model, int seed, int mostCases, long largeBytes)
    {
        var random = new Random(seed);
        SortedDictionary<string, byte[]> stored = DamagedFiles.Fill(model);
        DamagedFiles.Outcome sound = Visit(model, $"{model}, undamaged", stored, _ => { });
        string[] steady = [.. stored.Keys.Where(file => !DamagedFiles.FollowsTheRide(file) && sound.Holds(file, stored[file]))];

        int waited = DamageWaiting(model, seed, random, mostCases, stored, sound, steady, out int untouched);
        int twice = DamageTwice(model, seed, random, mostCases, stored, sound, out int replacedUnread);
        (int large, long memory) = MakeLarge(model, seed, random, mostCases, largeBytes, stored, sound);
        return $"{model}, seed {seed}: {waited} starts with a damaged waiting file ({untouched} left waiting by a run "
            + $"that did not read its file), {twice} files damaged twice and "
            + $"both copies kept ({replacedUnread} more stored anew before they were read, their first copy kept), {large} kinds of file at {largeBytes / 1e9:0.#} GB with at most {memory >> 20} MB "
            + "resident; every screen opened and nothing was lost";
    }

    private static readonly string[] WaitingKinds = [".orbek", "settings.json", "_times.dat", "CustomTracksConfig.json"];

    private static bool Waits(string file) => WaitingKinds.Any(ending => file.EndsWith(ending, StringComparison.Ordinal));

    // Each file that can have something waiting beside it, with that damaged in the four ways.
    private static int DamageWaiting(
        Bikes model, int seed, Random random, int mostCases, SortedDictionary<string, byte[]> stored,
        DamagedFiles.Outcome sound, string[] steady, out int untouched)
    {
        var cases = stored.Keys.Where(Waits).SelectMany(_ => DamagedFiles.Damages, (file, damage) => (file, damage))
            .ToArray();
        random.Shuffle(cases);
        int left = 0;
        foreach (var (file, (damage, apply)) in cases.Take(mostCases))
        {
            string waiting = file + WaitingFile.Suffix;
            byte[] damaged = apply(stored[file], random);
            Dictionary<string, byte[]> files = new(stored) { [waiting] = damaged };
            Visit(model, $"{model}, seed {seed}, {waiting} {damage}", files, outcome =>
            {
                DamagedFiles.ExpectNone("did not open", sound.Screens.Except(outcome.Screens));
                DamagedFiles.ExpectNone("is gone", stored.Keys.Except(outcome.Files.Keys));
                DamagedFiles.ExpectNone("has changed", steady.Where(other => other != file && !outcome.Holds(other, stored[other])));
                Rig.Expect(
                    Keeps(file, outcome, stored, sound),
                    $"{file} lost what it held when {waiting} was {damage}.");

                // What waits is taken in at the file's first read, which not every run makes.
                if (outcome.Holds(waiting, damaged))
                {
                    left++;
                    return;
                }

                Rig.Expect(!outcome.Files.ContainsKey(waiting), $"{waiting} was replaced, and still waits.");

                // Cut or speckled, what waits may still read whole, and then it is taken in as it is.
                Rig.Expect(
                    outcome.Holds(waiting + DamagedSuffix, damaged) || damage is "cut" or "speckled",
                    $"{waiting} was {damage} and not kept in a copy.");
            });
        }

        untouched = left;
        return Math.Min(mostCases, cases.Length);
    }

    // A file damaged, and after the start damaged again: both copies are kept, the older first.
    private static int DamageTwice(
        Bikes model, int seed, Random random, int mostCases, SortedDictionary<string, byte[]> stored,
        DamagedFiles.Outcome sound, out int replacedUnread)
    {
        string[] files = [.. stored.Keys.Where(file => !DamagedFiles.FollowsTheRide(file))];
        random.Shuffle(files);
        int twice = 0, unread = 0;
        foreach (string file in files.Take(mostCases))
        {
            byte[] first = Noise(stored[file], random), second = Noise(stored[file], random);
            DamagedFiles.Outcome once = Visit(
                model, $"{model}, seed {seed}, {file} noise", new Dictionary<string, byte[]>(stored) { [file] = first }, _ => { });

            // A file that the app leaves alone is never copied.
            if (!once.Holds(file + DamagedSuffix, first))
                continue;

            Dictionary<string, byte[]> again = new(once.Files) { [file] = second };
            Visit(model, $"{model}, seed {seed}, {file} noise again", again, outcome =>
            {
                DamagedFiles.ExpectNone("did not open", sound.Screens.Except(outcome.Screens));
                Rig.Expect(outcome.Holds(file + DamagedSuffix, first), $"{file} damaged twice lost its first copy.");

                // A record that a run stores before it reads replaces what it never saw, damaged or not.
                bool isCopied = outcome.Files.ContainsKey(file + DamagedSuffix + ".0002");
                Rig.Expect(
                    !isCopied || outcome.Holds(file + DamagedSuffix + ".0002", second),
                    $"{file} damaged twice did not keep its second copy after the first.");
                twice += isCopied ? 1 : 0;
                unread += isCopied ? 0 : 1;
            });
        }

        replacedUnread = unread;
        return twice;
    }

    // One file of each kind, sparse, larger than any real one of its kind.
    private static (int Kinds, long Memory) MakeLarge(
        Bikes model, int seed, Random random, int mostCases, long largeBytes, SortedDictionary<string, byte[]> stored,
        DamagedFiles.Outcome sound)
    {
        string[] kinds = [.. stored.Keys.GroupBy(Kind).Select(kind => kind.First())];
        random.Shuffle(kinds);
        long most = 0;
        foreach (string file in kinds.Take(mostCases))
        {
            using var rig = new Rig(model);
            rig.Run($"{model}, seed {seed}, {file} at {largeBytes} bytes", () =>
            {
                rig.WriteFiles(stored);
                using (FileStream large = File.OpenWrite(Path.Combine(rig.Folder, file)))
                    large.SetLength(largeBytes);

                // Tests share their process, so what a start adds to it is what counts.
                GC.Collect();
                using var watch = new ResidentWatch();
                long before = watch.Most;
                rig.Start();
                rig.ReadEverything();
                rig.Quit();
                most = Math.Max(most, watch.Most);
                DamagedFiles.ExpectNone("did not open", sound.Screens.Except(rig.Screens.Select(screen => $"{screen}")));
                Rig.Expect(
                    watch.Most - before < MostMemory,
                    $"{file} at {largeBytes} bytes took {(watch.Most - before) >> 20} MB more than the {before >> 20} MB before.");
                return 0;
            });
        }

        return (Math.Min(mostCases, kinds.Length), most);
    }

    // Records, settings, lap files, the track list, outlines, logs, tables and the bike's own files.
    private static string Kind(string file) =>
        Path.GetFileName(file) is var name && name.EndsWith(".orbek", StringComparison.Ordinal)
            ? name
            : $"{Path.GetDirectoryName(file)?.Split('/')[0]} {name[(name.LastIndexOfAny(['_', '.']) + 1)..]}";

    private static bool Keeps(
        string file, DamagedFiles.Outcome outcome, IDictionary<string, byte[]> stored, DamagedFiles.Outcome sound) =>
        outcome.Holds(file, sound.Files[file])
        || outcome.Holds(file, stored[file])
        || outcome.Files.Any(other => other.Key.StartsWith(file + DamagedSuffix, StringComparison.Ordinal)
            && other.Value.AsSpan().SequenceEqual(stored[file]))
        || LockedFiles.Grows(file, outcome, stored, sound)
        || HoldsEveryLap(file, outcome, stored);

    // Laps that waited are added to the file, which still holds every lap it held, whatever else it gained.
    private static bool HoldsEveryLap(string file, DamagedFiles.Outcome outcome, IDictionary<string, byte[]> stored)
    {
        const int Count = 4, Trailer = 8, Record = 25, Lap = 24;
        if (!file.EndsWith("times.dat", StringComparison.Ordinal) || outcome.Files.GetValueOrDefault(file) is not { } now)
            return false;

        HashSet<string> laps = [.. now[Count..^Trailer].Chunk(Record).Select(record => Convert.ToHexString(record[..Lap]))];
        return stored[file][Count..^Trailer].Chunk(Record).All(record => laps.Contains(Convert.ToHexString(record[..Lap])));
    }

    private static byte[] Noise(byte[] content, Random random) =>
        [.. Enumerable.Range(0, Math.Max(content.Length, 16)).Select(_ => (byte)random.Next(256))];

    private static DamagedFiles.Outcome Visit(
        Bikes model, string name, IDictionary<string, byte[]> files, Action<DamagedFiles.Outcome> judge) =>
        DamagedFiles.Visit(model, name, files, judge);

    /// <summary>The most memory that this process held resident while it lived.</summary>
    private sealed class ResidentWatch : IDisposable
    {
        private readonly Timer timer;
        private long most;

        public ResidentWatch() => timer = new Timer(_ => Sample(), null, 0, 20);

        public long Most
        {
            get
            {
                Sample();
                return Interlocked.Read(ref most);
            }
        }

        public void Dispose() => timer.Dispose();

        private void Sample()
        {
            using var process = Process.GetCurrentProcess();
            long resident = process.WorkingSet64;
            long seen;
            while (resident > (seen = Interlocked.Read(ref most)) && Interlocked.CompareExchange(ref most, resident, seen) != seen)
            {
            }
        }
    }
}
