/*
 * Turns the command line into LaunchOptions and passes them to the caller's function, whose result
 * becomes the exit code. The option fields serve twice: the constructor adds them to Root, and
 * Read looks up their values by the same objects. Size and file options are checked during
 * parsing, so a bad value stops Run before the caller's function starts. Refuse reports each
 * LaunchException that reaches Run.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Orbek.Phone;

namespace Orbek.Desktop;

/// <summary>The app's command line, which the driver shares.</summary>
public sealed class AppCommand
{
    private const int BadLaunch = 2;

    private readonly Option<string> dataFolder = new("--data-dir")
    {
        HelpName = "DIR",
        Description = "Where options, laps, tracks and logs are kept.",
    };

    private readonly Option<WindowSize?> size = new("--size")
    {
        HelpName = "1280x720",
        Description = "The window's size.",
        CustomParser = ParseSize,
    };

    private readonly Option<string> map = FileOption(
        "--map", "REGION.osm.pbf", "An OpenStreetMap extract to use in place of the built-in region.");

    private readonly Option<string> ride = FileOption(
        "--ride", "TRACE.gpx", "A GPS recording to ride in place of the virtual bike's own path.");

    private readonly Option<bool> noBike = new("--no-bike") { Description = "Run as if no bike were in reach." };

    private readonly Option<bool> verbose = new("--verbose")
    {
        Description = "Show the whole log in the terminal, not only its warnings and errors.",
    };

    public AppCommand(string description) =>
        Root = new RootCommand(description) { dataFolder, size, map, ride, noBike, verbose };

    public RootCommand Root { get; }

    /// <summary>Whether the rider named a data folder.</summary>
    public bool NamesDataFolder(ParseResult parsed) => parsed.GetValue(dataFolder) is not null;

    /// <summary>Answers help and version itself, and a bad option or file with one line and exit code 2.</summary>
    public int Run(string[] arguments, Func<LaunchOptions, ParseResult, int> run)
    {
        // The action only runs inside Invoke, so help and version requests never reach the
        // caller's function.
        Root.SetAction(parsed => run(Read(parsed), parsed));
        ParseResult result = Root.Parse(arguments);
        try
        {
            // Only the first parse error is shown. With the library's own handler off, a
            // LaunchException from the caller's function reaches the catch below too, while other
            // exceptions leave Run.
            return result.Errors is [var first, ..]
                ? throw new LaunchException($"{first.Message} See --help.")
                : result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (LaunchException failure)
        {
            return Refuse(failure.Message);
        }
    }

    /// <summary>Says why the app does not start, and gives the exit code for that.</summary>
    internal static int Refuse(string reason)
    {
        Console.Error.WriteLine($"orbek: {reason}");
        return BadLaunch;
    }

    private LaunchOptions Read(ParseResult parsed)
    {
        var options = new LaunchOptions
        {
            DataFolder = parsed.GetValue(dataFolder) ?? DefaultDataFolder(),
            MapFile = parsed.GetValue(map),
            Phone = new PhoneOptions { RideFile = parsed.GetValue(ride), NoBike = parsed.GetValue(noBike) },
            Verbose = parsed.GetValue(verbose),
        };
        // Without --size the value is null, and the default of LaunchOptions, 1280x720, stands.
        return options with { Size = parsed.GetValue(size) ?? options.Size };
    }

    /// <summary>
    /// DoNotVerify returns the path even when the system's folder does not exist yet; otherwise the
    /// result would be empty and the data would land in a folder relative to the working directory.
    /// </summary>
    private static string DefaultDataFolder() => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Orbek");

    /// <summary>
    /// Null also means that no size was given, so a bad text must add an error, or Read would
    /// quietly use the default. For example, 100x100 is well formed but below 480x320, and is
    /// refused.
    /// </summary>
    private static WindowSize? ParseSize(ArgumentResult argument)
    {
        string text = argument.Tokens[0].Value;
        WindowSize? parsed = WindowSize.Parse(text);
        if (parsed is null)
            argument.AddError($"--size takes a size from {WindowSize.Smallest} to {WindowSize.Largest}, not '{text}'.");

        return parsed;
    }

    private static Option<string> FileOption(string name, string helpName, string description)
    {
        var option = new Option<string>(name) { HelpName = helpName, Description = description };
        option.Validators.Add(result =>
        {
            // File.Exists is false for a folder too, so that is refused as well. Whether the
            // contents can be used is not checked here.
            if (result.Tokens is [var path] && !File.Exists(path.Value))
                result.AddError($"{name}: there is no file '{path.Value}'.");
        });
        return option;
    }
}
