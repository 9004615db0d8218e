using System.CommandLine;
using Microsoft.VisualBasic.FileIO;
using Orbek.Companion.App;
using Orbek.Desktop;
using Orbek.Drive;
using Orbek.Engine.Hosting;
using Orbek.Engine.Storage;
using Orbek.Engine.Worlds;
using Orbek.Maps.Import;

namespace Orbek.Bench;

/// <summary>What the benchmarks share.</summary>
internal static class Benchmark
{
    /// <summary>The size at which the budgets hold.</summary>
    public static WindowSize FullHd => new(1920, 1080);

    /// <summary>
    /// Gives the command its work, whose bad input or failed ride then gets one line and exit code 2.
    /// </summary>
    public static Command Runs(this Command command, Func<ParseResult, int> work)
    {
        command.SetAction(line =>
        {
            try
            {
                return work(line);
            }
            catch (Exception failure) when (failure is MapFileException or FormatException or LaunchException
                or DriveException or MalformedLineException || SafeFile.IsFileFailure(failure))
            {
                Console.Error.WriteLine(failure.Message);
                return 2;
            }
        });
        return command;
    }

    /// <inheritdoc cref="Runs(Command, Func{ParseResult, int})"/>
    public static Command Runs(this Command command, Action<ParseResult> work) => command.Runs(line =>
    {
        work(line);
        return 0;
    });

    /// <summary>A world without the app in it.</summary>
    public static World EmptyWorld(TempFolder folder, IClock clock)
    {
        var world = new World(new Host { Clock = clock, DataFolder = folder.Path, Resources = CompanionApp.Resources });
        world.Display.Resize(FullHd.Width, FullHd.Height);
        return world;
    }

    public static void Print(FormattableString line) => Console.WriteLine(FormattableString.Invariant(line));
}
