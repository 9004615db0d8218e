using System.ComponentModel;
using System.Diagnostics;
using Orbek.Companion.App;
using Orbek.Companion.App.Localization;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Bench.Abuse;

/// <summary>
/// Write-protects a full data folder under the running app, whose rider then tries to store all there is to store. He
/// must be told, nothing may throw, and a lap that was timed meanwhile must be stored once it can be.
/// </summary>
internal static class RefusedWrites
{
    /// <returns>The run's figures, or null where a folder cannot be protected.</returns>
    public static string? Run(Bikes model, int seed, int randomFrames)
    {
        SortedDictionary<string, byte[]> stored = DamagedFiles.Fill(model);
        using var rig = new Rig(model);
        string name = $"{model}, seed {seed}";
        return rig.Run(name, () =>
        {
            rig.WriteFiles(stored);
            rig.Start();
            rig.ReachMenu();
            rig.StartRace(onOwnTrack: true);
            int laps = Rig.RacedLaps.LapTimes.Count;
            if (!WhileProtected(rig, () => RaceUnstored(rig)))
                return null;

            rig.Start();
            rig.StartRace(onOwnTrack: true);
            Rig.Expect(Rig.RacedLaps.LapTimes.Count == laps + 1, "The lap that had to wait was never stored.");
            WhileProtected(rig, rig.StoreEverything);

            string ride = "";
            rig.Start();
            var rider = new RandomRider(rig, new Random(seed)) { Restarts = false };
            WhileProtected(rig, () => ride = rider.RideOn(randomFrames));
            return $"{name}: the rider is told, and the lap stored later; at random {ride}";
        });
    }

    private static void RaceUnstored(Rig rig)
    {
        rig.RideLaps(1);
        rig.Do($"see {Localization.Get(StorageNotice.TitleKey)}");
        rig.Look();
    }

    private static bool WhileProtected(Rig rig, Action ride)
    {
        rig.Note("protect the folder");
        try
        {
            if (!Protect(rig.Folder, true))
                return false;

            ride();
            return true;
        }
        finally
        {
            Protect(rig.Folder, false);
        }
    }

    // Permissions do not hold for the superuser; the immutable attribute does.
    private static bool Protect(string folder, bool isProtected)
    {
        var (program, change) = Environment.IsPrivilegedProcess
            ? ("chattr", isProtected ? "+i" : "-i")
            : ("chmod", isProtected ? "a-w" : "u+w");
        try
        {
            using Process process = Process.Start(program, ["-R", change, folder]);
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
