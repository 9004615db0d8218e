using System.Text;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;
using static Orbek.Engine.Storage.SafeFile;

namespace Orbek.Bench.Abuse;

/// <summary>
/// Holds each file of a full data folder locked in turn, as a backup, a sync or a virus scan does, through a start and
/// a race, and for every other file through the quit and a second run that races as well. After one more start without
/// the lock, every file must hold what it holds after the same two runs without a lock, or else its old content must
/// lie in its copy.
/// </summary>
internal static class LockedFiles
{
    /// <param name="mostCases">If there are more files, the seed picks this many.</param>
    /// <returns>The run's figures.</returns>
    public static string Run(Bikes model, int seed, int mostCases)
    {
        SortedDictionary<string, byte[]> stored = DamagedFiles.Fill(model);
        double ride = 0;
        DamagedFiles.Outcome sound = Visit(model, $"{model}, unlocked", stored, locked: null, false, ref ride);
        string[] steady = [.. stored.Keys.Where(file => !DamagedFiles.FollowsTheRide(file))];

        string[] cases = [.. stored.Keys];
        new Random(seed).Shuffle(cases);
        int asUnlocked = 0, copied = 0;
        foreach ((string file, int i) in cases.Take(mostCases).Select((file, i) => (file, i)))
        {
            bool throughQuit = i % 2 == 1;
            string name = $"{model}, seed {seed}, {file} locked{(throughQuit ? " through the quit and the next run" : "")}";
            DamagedFiles.Outcome outcome = Visit(model, name, stored, file, throughQuit, ref ride);
            DamagedFiles.ExpectNone($"is gone after {file} was locked", stored.Keys.Except(outcome.Files.Keys));
            DamagedFiles.ExpectNone(
                $"differs from a ride without a lock on {file}",
                steady.Where(other => other != file && !Keeps(other, outcome, stored, sound)));

            bool isAsUnlocked = outcome.Holds(file, sound.Files[file]);
            bool isCopied = outcome.Holds(file + DamagedSuffix, stored[file]);
            Rig.Expect(
                isAsUnlocked || isCopied || DamagedFiles.FollowsTheRide(file) || Grows(file, outcome, stored, sound),
                $"{file} has lost what it held after it was locked: {Describe(file, stored)} before, "
                + $"{Describe(file, sound.Files)} after a ride without the lock, {Describe(file, outcome.Files)} after this.");
            asUnlocked += isAsUnlocked ? 1 : 0;
            copied += !isAsUnlocked && isCopied ? 1 : 0;
        }

        return $"{model}, seed {seed}: {Math.Min(mostCases, cases.Length)} files each locked through a start and a "
            + $"race, every other one through the quit and a second run too; then {asUnlocked} as if never locked, {copied} kept in a copy before they were replaced, the "
            + "others as they were or with the ride's laps added";
    }

    private static string Describe(string file, IDictionary<string, byte[]> files) =>
        files.TryGetValue(file, out byte[]? content) ? $"{content.Length} bytes" : "nothing";

    // A ride that could not read a file goes differently: without the rider's options or a reference lap, say.
    private static bool Keeps(
        string file, DamagedFiles.Outcome outcome, IDictionary<string, byte[]> stored, DamagedFiles.Outcome sound) =>
        outcome.Holds(file, sound.Files[file]) || outcome.Holds(file, stored[file]) || Grows(file, outcome, stored, sound);

    public static bool Grows(
        string file, DamagedFiles.Outcome outcome, IDictionary<string, byte[]> stored, DamagedFiles.Outcome sound) =>
        IsTheBikes(file, outcome, stored) || HasTheLaps(file, outcome, stored, sound) || HasTheTracks(file, outcome, stored);

    // A rider who found none of his tracks while the list was locked adds one; the stored ones are all still there.
    private static bool HasTheTracks(string file, DamagedFiles.Outcome outcome, IDictionary<string, byte[]> stored) =>
        file == "CustomTracksConfig.json"
        && outcome.Files.GetValueOrDefault(file) is { } now
        && Encoding.UTF8.GetString(stored[file]).Split('\n').Except(Encoding.UTF8.GetString(now).Split('\n')).Any() is false;

    // The bike's own logs and tables only grow; what it could not add while a file was locked is its own affair.
    private static bool IsTheBikes(string file, DamagedFiles.Outcome outcome, IDictionary<string, byte[]> stored) =>
        file.Split('/')[0] is "Logs" or "circuits"
        && outcome.Files.GetValueOrDefault(file) is { } now
        && now.AsSpan().StartsWith(stored[file]);

    // The ride without a reference lap, which the lap file could not name, has other laps, but as many.
    private static bool HasTheLaps(
        string file, DamagedFiles.Outcome outcome, IDictionary<string, byte[]> stored, DamagedFiles.Outcome sound)
    {
        const int Count = 4, Trailer = 8;
        if (!file.EndsWith("times.dat", StringComparison.Ordinal) || outcome.Files.GetValueOrDefault(file) is not { } now)
            return false;

        byte[] before = stored[file];
        return now.Length == sound.Files[file].Length && now.AsSpan(Count).StartsWith(before.AsSpan(Count..^Trailer));
    }

    /// <param name="ride">Seconds of racing; 0 to race until a lap is timed, and learn how long that takes.</param>
    /// <param name="throughQuit">Whether the lock holds through the quit, and through the next run as well.</param>
    private static DamagedFiles.Outcome Visit(
        Bikes model, string name, IDictionary<string, byte[]> files, string? locked, bool throughQuit, ref double ride)
    {
        double seconds = ride;
        using var rig = new Rig(model);
        DamagedFiles.Outcome outcome = rig.Run(name, () =>
        {
            rig.WriteFiles(files);
            FileStream? held = locked is null
                ? null
                : File.Open(Path.Combine(rig.Folder, locked), FileMode.Open, FileAccess.Read, FileShare.None);
            try
            {
                // Two runs that race, the lock held through the first one's race or through both of them.
                seconds = RaceOnce(rig, seconds);
                if (!throughQuit)
                    Release(rig, ref held, locked);

                rig.Quit();
                RaceOnce(rig, seconds);
                rig.Quit();
            }
            finally
            {
                held?.Dispose();
            }

            Release(rig, ref held, locked);
            rig.Start();
            rig.ReachMenu();
            rig.Quit();
            return new DamagedFiles.Outcome([.. rig.Screens.Select(screen => $"{screen}")], rig.ReadFiles());
        });
        ride = seconds;
        return outcome;
    }

    private static double RaceOnce(Rig rig, double seconds)
    {
        rig.Start();
        rig.ReachMenu();
        rig.StartRace(onOwnTrack: !rig.HasCircuits);
        seconds = RaceOn(rig, seconds);
        rig.ReachMenu();
        return seconds;
    }

    private static void Release(Rig rig, ref FileStream? held, string? locked)
    {
        if (held is null)
            return;

        held.Dispose();
        held = null;
        rig.Note($"release {locked}");
    }

    // A race on a file that cannot be read may time no lap at all.
    private static double RaceOn(Rig rig, double seconds)
    {
        double start = rig.Driver.Clock.Seconds;
        if (seconds == 0)
            rig.RideLaps(1);

        rig.Note($"ride {seconds} s");
        while (rig.Driver.Clock.Seconds - start < seconds)
            rig.Driver.Step(0.1);

        return rig.Driver.Clock.Seconds - start;
    }
}
