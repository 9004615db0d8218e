/*
 * Runs races in a child process, kills it at a chosen moment, then starts the app in this process
 * on the same folder and compares what it stored. Run picks the moment and keeps two growing sets
 * of descriptions: laps the racer printed, and laps and tracks that LeaveWaiting put there.
 * RaceAndKill starts the child, which runs Race and reports over its standard output. Describe is
 * the common key, so both processes must format a lap alike. Leftover files are counted between
 * the kill and the next start, because that start takes them in.
 */
using System.Diagnostics;
using Orbek.Companion.App.Options;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Custom;
using Orbek.Companion.Tracks.Laps;
using Orbek.Engine.Storage;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Bench.Abuse;

/// <summary>Kills a racing process again and again on one data folder. Every lap it had timed must be there.</summary>
internal static class KilledRaces
{
    public const string RacerCommand = "racer";

    private const Bikes Model = Bikes.KVARA_MY2017;
    private const string UnderWay = "under way";

    /// <summary>Milliseconds: several laps of the racer's.</summary>
    private const int LongestRace = 600;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <returns>The run's figures.</returns>
    public static string Run(int seed, int kills)
    {
        using var rig = new Rig(Model);
        return rig.Run($"Seed {seed}", () =>
        {
            var random = new Random(seed);
            // Not cleared between kills, so a lap from kill 1 is still looked for after the last
            // one.
            HashSet<string> timed = [], waited = [];
            int midWrite = 0, midTakingIn = 0;
            for (int kill = 1; kill <= kills; kill++)
            {
                // A write takes so little of a race that chance alone would hardly ever hit one. Every other kill
                // falls on the start, as it takes in what an earlier run left waiting.
                bool onOwnTrack = random.Next(2) == 0, aimsAtTakingIn = kill % 2 == 0, aimsAtWrite = kill % 4 == 1;
                // Kills 1 and 5 wait for a write, 2 and 4 for the taking in, and 3 falls after the
                // delay alone. At a taking in, the 0 to 49 drawn here scales a spin instead of a
                // sleep.
                int delay = random.Next(aimsAtTakingIn ? 50 : LongestRace);
                rig.Note($"kill {kill}, own track {onOwnTrack}, after {delay} ms"
                    + (aimsAtWrite ? " at a write" : aimsAtTakingIn ? " at taking in" : ""));
                if (aimsAtTakingIn)
                    waited.UnionWith(LeaveWaiting(rig.Folder, kill));

                // Tells drafts written during this race from any that an earlier kill left in the
                // folder.
                DateTime began = DateTime.Now;
                timed.UnionWith(RaceAndKill(rig.Folder, onOwnTrack, delay, aimsAtWrite, aimsAtTakingIn));
                if (Files(rig, "*.draft").Any(draft => File.GetLastWriteTime(draft) > began))
                    midWrite++;
                if (aimsAtTakingIn && Files(rig, "*" + WaitingFile.Suffix).Length > 0)
                    midTakingIn++;

                rig.Start();
                rig.ReachMenu();
                string[] tracks = [.. OwnTracks()];
                string[] stored = [.. StoredLaps(), .. tracks.Select(name => $"track {name}")];
                string[] lost = [.. timed.Union(waited).Except(stored)];
                Rig.Expect(lost.Length == 0, $"These laps are lost: {string.Join(", ", lost)}");
                string[] doubled = [.. stored.GroupBy(lap => lap).Where(same => same.Count() > 1).Select(same => same.Key)];
                Rig.Expect(doubled.Length == 0, $"These laps are stored twice: {string.Join(", ", doubled)}");
                Rig.Expect(
                    !tracks.Any(name => name.EndsWith(')')) && tracks.Distinct().Count() == tracks.Length,
                    $"A track is listed twice: {string.Join(", ", tracks)}");
                // What waits is taken in when its file is first read, and StoredLaps has read the
                // lap lists by now. Checked earlier, a lap file that nothing had opened could
                // rightly still have something beside it.
                Rig.Expect(Files(rig, "*" + WaitingFile.Suffix).Length == 0, "Something still waits after a start.");
                Rig.Expect(Files(rig, "*" + SafeFile.DamagedSuffix + "*").Length == 0, "A file was found damaged.");
                rig.Quit();
            }

            return $"Seed {seed}: {kills} kills, {midWrite} in the middle of a write, {midTakingIn} of the "
                + $"{kills / 2} at the start before what waited was all taken in; {timed.Count} laps timed and "
                + $"{waited.Count} waiting, none lost or doubled";
        });
    }

    /// <summary>The process that is killed: it races for ever, and prints each lap once it is timed.</summary>
    public static void Race(string folder, bool onOwnTrack)
    {
        using var rig = new Rig(Model, folder);
        rig.Start();
        Options_Manager.Instance.SetDataRecording(true);
        rig.StartRace(onOwnTrack);
        // Printed once the race has started, so that the parent's delay runs from there and not
        // from the launch.
        Console.WriteLine(UnderWay);
        while (true)
        {
            // The new lap is found by comparing with this copy. Single throws if a ride adds no
            // new description or several, which ends the otherwise endless loop.
            LapTime[] before = [.. Rig.RacedLaps.LapTimes];
            rig.RideLaps(1);
            Console.WriteLine(Describe(Rig.RacedLaps.LapTimes.ExceptBy(before.Select(Describe), Describe).Single()));
        }
    }

    private static string[] RaceAndKill(string folder, bool onOwnTrack, int delay, bool aimsAtWrite, bool aimsAtTakingIn)
    {
        string[] arguments = [typeof(Rig).Assembly.Location, "abuse", RacerCommand, folder, $"{onOwnTrack}"];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };
        using var taking = new FileSystemWatcher(folder, "*.draft") { IncludeSubdirectories = true };
        using Process racer = Process.Start(start)!;
        try
        {
            if (aimsAtTakingIn)
            {
                // The draft of the track list or of a lap file stores what waited; the kill falls just after it.
                DateTime until = DateTime.Now + Patience;
                // Each wait lasts a second at most, so that the racer's exit and the one-minute
                // limit are noticed. A wait that times out has a null Name and goes round again,
                // as does a draft of any other file.
                while (DateTime.Now < until && !racer.HasExited
                    && taking.WaitForChanged(WatcherChangeTypes.Created, TimeSpan.FromSeconds(1)) is var change
                    && !(change.Name is { } name && (name.Contains("CustomTracksConfig", StringComparison.Ordinal)
                        || name.Contains("times.dat", StringComparison.Ordinal))))
                {
                }

                // SpinWait counts turns, not time: a delay of 20 gives 20,000 turns.
                Thread.SpinWait(delay * 1000);
            }
            else
            {
                // Blocks until the racer prints its first line; if it ends without one, ReadLine
                // gives null and the check fails.
                Rig.Expect(racer.StandardOutput.ReadLine() == UnderWay, "The race did not begin.");
                Thread.Sleep(delay);
                if (aimsAtWrite)
                    AwaitWrite(folder);
            }

            // Must come before the kill, after which HasExited would be true in any case.
            Rig.Expect(!racer.HasExited, "The racer ended by itself.");
        }
        finally
        {
            racer.Kill();
            // Until the child is gone it could still change the folder that the caller is about to
            // inspect.
            racer.WaitForExit();
        }

        // What follows the last line break was cut off.
        return [.. racer.StandardOutput.ReadToEnd().Split(Environment.NewLine)[..^1].Where(line => line != UnderWay)];
    }

    // Laps beside a circuit's file and beside the own track's, and a track whose id is taken, as a run leaves them
    // that could not store them before it quit.
    private static string[] LeaveWaiting(string folder, int kill)
    {
        // Each kill gets its own day and tags, so that no lap left here equals one from an earlier
        // kill. Kill 4 gives 5 January 2020 and the tags 202001010000040 and 202001010000041.
        var date = new DateTime(2020, 1, 1).AddDays(kill);
        long tag = 20200101_000000 + kill;
        // Must match what Describe gives for the laps that LapsFile writes: 90 s reads 01:30:00
        // and 91 s reads 01:31:00.
        string[] laps = [.. Enumerable.Range(0, 2).Select(i => $"{tag * 10 + i} {date.AddMinutes(i):O} 01:3{i}:00")];
        string? lapFile = Directory.GetFiles(folder, "*times.dat").Order(StringComparer.Ordinal).FirstOrDefault();
        // Before any lap file exists there is none to wait beside, and only the track is left and
        // reported.
        if (lapFile is not null)
            File.WriteAllBytes(lapFile + WaitingFile.Suffix, LapsFile(date, tag * 10));

        File.WriteAllText(
            Path.Combine(folder, "CustomTracksConfig.json" + WaitingFile.Suffix),
            $$"""{"trackID":100,"trackName":"zz waited {{kill}}","trackStartLongitude":9,"trackStartLatitude":45,"trackLength":0,"trackLengthCorrected":0}""" + "\n");
        return lapFile is null ? [$"track zz waited {kill}"] : [.. laps, $"track zz waited {kill}"];
    }

    // Two laps of 90 and 91 s in the layout of a lap file.
    private static byte[] LapsFile(DateTime date, long tag)
    {
        using var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes))
        {
            // A count of 4 bytes, two records of 25 (ticks, milliseconds as a double, tag, one
            // byte) and 8 bytes at the end: 62 in all.
            writer.Write(2);
            for (int i = 0; i < 2; i++)
            {
                writer.Write(date.AddMinutes(i).Ticks);
                writer.Write((90.0 + i) * 1000);
                writer.Write(tag + i);
                writer.Write((byte)0);
            }

            writer.Write(2017);
            writer.Write(3);
        }

        return bytes.ToArray();
    }

    private static IEnumerable<string> OwnTracks()
    {
        CustomTracksConfig list = TracksCoordinator.DefaultCoordinator.CustomTracksConfig;
        for (int index = 0; index < list.GetCustomTracksNumber(); index++)
            yield return list.GetTrackAt(index)!.trackName;
    }

    /// <summary>
    /// Returns at the first draft created or changed, or after a minute without one; either way the
    /// kill follows.
    /// </summary>
    private static void AwaitWrite(string folder)
    {
        using var watcher = new FileSystemWatcher(folder, "*.draft") { IncludeSubdirectories = true };
        watcher.WaitForChanged(WatcherChangeTypes.Created | WatcherChangeTypes.Changed, Patience);
    }

    private static IEnumerable<string> StoredLaps()
    {
        TracksCoordinator tracks = TracksCoordinator.DefaultCoordinator;
        // Circuits first, then own tracks; a circuit without a configuration gives null and is
        // passed over by OfType.
        LapList?[] lists =
        [
            .. Enumerable.Range(0, tracks.NumberOfTracks).Select(index => tracks.GetTrackConfigAtIndex(index)?.Laps),
            .. Enumerable.Range(0, tracks.CustomTracksConfig.GetCustomTracksNumber())
                .Select(index => tracks.CustomTracksConfig.LapsOf(tracks.GetCustomTrackConfigAtIndex(index)!.trackID)),
        ];
        foreach (LapList list in lists.OfType<LapList>())
        {
            list.DeserializeLaps();
            foreach (LapTime lap in list.LapTimes)
                yield return Describe(lap);
        }
    }

    private static string[] Files(Rig rig, string pattern) =>
        Directory.GetFiles(rig.Folder, pattern, SearchOption.AllDirectories);

    /// <summary>
    /// The O format keeps the date to a ten-millionth of a second, so laps a moment apart stay
    /// distinct.
    /// </summary>
    private static string Describe(LapTime lap) => $"{lap.Tag} {lap.Date:O} {lap.TimeString}";
}
