using System.Diagnostics;
using Orbek.Companion.App;
using Orbek.Companion.Tracks;
using static Orbek.Companion.App.MenuFeatures;

namespace Orbek.Bench;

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
            HashSet<string> timed = [];
            int midWrite = 0;
            for (int kill = 1; kill <= kills; kill++)
            {
                // A write takes so little of a race that chance alone would hardly ever hit one.
                bool onOwnTrack = random.Next(2) == 0, aimsAtWrite = kill % 2 == 1;
                int delay = random.Next(LongestRace);
                rig.Note($"kill {kill}, own track {onOwnTrack}, after {delay} ms{(aimsAtWrite ? " at a write" : "")}");
                DateTime began = DateTime.Now;
                timed.UnionWith(RaceAndKill(rig.Folder, onOwnTrack, delay, aimsAtWrite));
                if (Files(rig, "*.draft").Any(draft => File.GetLastWriteTime(draft) > began))
                    midWrite++;

                rig.Start();
                rig.ReachMenu();
                string[] lost = [.. timed.Except(StoredLaps())];
                Rig.Expect(lost.Length == 0, $"These laps are lost: {string.Join(", ", lost)}");
                Rig.Expect(Files(rig, "*" + SafeFile.DamagedSuffix).Length == 0, "A file was found damaged.");
                rig.Quit();
            }

            return $"Seed {seed}: {kills} kills, {midWrite} in the middle of a write; {timed.Count} laps, none lost";
        });
    }

    /// <summary>The process that is killed: it races for ever, and prints each lap once it is timed.</summary>
    public static void Race(string folder, bool onOwnTrack)
    {
        using var rig = new Rig(Model, folder);
        rig.Start();
        Options_Manager.Instance.SetDataRecording(true);
        rig.StartRace(onOwnTrack);
        Console.WriteLine(UnderWay);
        while (true)
        {
            LapTime[] before = [.. Rig.RacedLaps.LapTimes];
            rig.RideLaps(1);
            Console.WriteLine(Describe(Rig.RacedLaps.LapTimes.ExceptBy(before.Select(Describe), Describe).Single()));
        }
    }

    private static string[] RaceAndKill(string folder, bool onOwnTrack, int delay, bool aimsAtWrite)
    {
        string[] arguments = [typeof(Rig).Assembly.Location, "abuse", RacerCommand, folder, $"{onOwnTrack}"];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };
        using Process racer = Process.Start(start)!;
        try
        {
            Rig.Expect(racer.StandardOutput.ReadLine() == UnderWay, "The race did not begin.");
            Thread.Sleep(delay);
            if (aimsAtWrite)
                AwaitWrite(folder);

            Rig.Expect(!racer.HasExited, "The racer ended by itself.");
        }
        finally
        {
            racer.Kill();
            racer.WaitForExit();
        }

        // What follows the last line break was cut off.
        return racer.StandardOutput.ReadToEnd().Split(Environment.NewLine)[..^1];
    }

    private static void AwaitWrite(string folder)
    {
        using var watcher = new FileSystemWatcher(folder, "*.draft") { IncludeSubdirectories = true };
        watcher.WaitForChanged(WatcherChangeTypes.Created | WatcherChangeTypes.Changed, Patience);
    }

    private static IEnumerable<string> StoredLaps()
    {
        TracksCoordinator tracks = TracksCoordinator.DefaultCoordinator;
        LapList?[] lists =
        [
            .. Enumerable.Range(0, tracks.NumberOfTracks).Select(index => tracks.GetTrackConfigAtIndex(index)?.Laps),
            tracks.GetCustomTrackConfigAtIndex(0) is { } own ? tracks.CustomTracksConfig.LapsOf(own.trackID) : null,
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

    private static string Describe(LapTime lap) => $"{lap.Tag} {lap.Date:O} {lap.TimeString}";
}
