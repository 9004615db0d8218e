/*
 * Builds the abuse command, whose subcommands turn a seed and a size into a series of runs. A run
 * is a function that returns its figures as text or throws a DriveException. Seeded adds the
 * options they share and passes the runs one after another to Report, which prints the result. The
 * racer subcommand is the exception: it takes a folder and a track choice and goes straight to
 * KilledRaces.
 */
using System.CommandLine;
using Orbek.Drive;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Bench.Abuse;

/// <summary>The seeded runs that try to break the app. Each prints its figures, or why it failed.</summary>
internal static class AbuseCommand
{
    /// <summary>A large, a small and the navigator model.</summary>
    public static Bikes[] Models { get; } = [Bikes.KVARA_MY2017, Bikes.ZEFRA_2015, Bikes.GORVATH_900_NAVI];

    /// <summary>Bytes of a file far larger than any real one, past what an array can hold.</summary>
    private const long LargeFile = 3L << 30;

    public static Command Abuse() => new("abuse", "Tries to break the app, in runs that a seed repeats.")
    {
        Seeded(
            "random", "Taps, drags, keys, typing and waits at random.", Number("--frames", "For each model.", 200_000),
            (seed, frames) => Models.Select(model => Later(() => RandomRider.Run(model, seed, frames)))),
        Seeded(
            "damage", "Each stored file in turn empty, cut, noisy, locked and far too large, and what waits beside it damaged.", Number("--cases", "At most, a model.", 1000),
            (seed, cases) => Tours.Models.SelectMany(model => (Func<string>[])
            [
                () => DamagedFiles.Run(model, seed, cases),
                () => LockedFiles.Run(model, seed, cases),
                () => DamagedRescues.Run(model, seed, cases, LargeFile),
            ])),
        Seeded(
            "kill", "The process killed during races.", Number("--kills", "On one data folder.", 100),
            (seed, kills) => [() => KilledRaces.Run(seed, kills)]),
        Seeded(
            "stall", "Races with long frames and nonsense from the bike.", Number("--laps", "For each race.", 10),
            (seed, laps) =>
                from trouble in Enum.GetValues<StalledRaces.Trouble>()
                from onOwnTrack in (bool[])[false, true]
                select Later(() => StalledRaces.Run(trouble, onOwnTrack, seed, laps))),
        Seeded(
            "protect", "The data folder write-protected under the app.", Number("--frames", "At random.", 50_000),
            (seed, frames) => Tours.Models.Select(model => Later(() => RefusedWrites.Run(model, seed, frames)
                ?? throw new DriveException("No folder can be protected here.")))),
        Racer(),
    };

    /// <summary>
    /// The runs are handed over as functions, so none starts before its turn and its failure is
    /// caught in Report.
    /// </summary>
    private static Command Seeded(
        string name, string description, Option<int> size, Func<int, int, IEnumerable<Func<string>>> runs)
    {
        Option<int> first = Number("--seed", "The first seed.", 1), count = Number("--seeds", "How many seeds.", 1);
        var command = new Command(name, description) { first, count, size };
        return command.Runs(line =>
        {
            // Count goes through the whole series, so one failure does not stop the runs after it.
            // A first seed of 5 with a count of 3 gives the seeds 5, 6 and 7. The exit code is 1
            // as soon as one run has failed.
            int failed = Enumerable.Range(line.GetValue(first), line.GetValue(count))
                .SelectMany(seed => runs(seed, line.GetValue(size)))
                .Count(run => !Report(run));
            return failed == 0 ? 0 : 1;
        });
    }

    private static Command Racer()
    {
        var (folder, onOwnTrack) = (new Argument<string>("FOLDER"), new Argument<bool>("OWN-TRACK"));
        var command = new Command(KilledRaces.RacerCommand) { folder, onOwnTrack };
        // Kept out of the help text. Its name comes from KilledRaces, so both places use the same
        // one.
        command.Hidden = true;
        command.SetAction(line => KilledRaces.Race(line.GetRequiredValue(folder), line.GetValue(onOwnTrack)));
        return command;
    }

    /// <summary>
    /// A DriveException counts as a failed run. Any other exception passes through and ends the
    /// series.
    /// </summary>
    private static bool Report(Func<string> run)
    {
        try
        {
            Console.WriteLine(run());
            return true;
        }
        catch (DriveException failure)
        {
            Console.Error.WriteLine($"FAILED: {failure.Message}");
            return false;
        }
    }

    /// <summary>
    /// Gives a lambda the type Func&lt;string&gt;, which Select could not infer by itself.
    /// </summary>
    private static Func<string> Later(Func<string> run) => run;

    private static Option<int> Number(string name, string description, int usual) =>
        new(name) { Description = description, DefaultValueFactory = _ => usual };
}
