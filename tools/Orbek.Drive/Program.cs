/*
 * Plays a script file through a Driver and turns the outcome into an exit code: 0 when playing
 * ends normally, 1 when a DriveException stops it. The handler settles the options first, then
 * opens the driver on them and hands it to a Script. Script output goes to standard output, while
 * log entries and the failure message go to standard error.
 */
using System.CommandLine;
using Orbek.Desktop;
using Orbek.Drive;
using Orbek.Engine.Hosting;

var script = new Argument<FileInfo>("SCRIPT") { Description = "The commands to play." }.AcceptExistingOnly();
var language = new Option<string>("--language")
{
    Description = "The system's language.",
    DefaultValueFactory = _ => "English",
};

var command = new AppCommand(
    "Runs Orbek without a window, from a script. Without --data-dir it starts on an empty, temporary data folder.");
command.Root.Add(script);
command.Root.Add(language);

return command.Run(args, (options, parsed) =>
{
    // A script must never ride over the rider's own laps by accident.
    using TempFolder? scratch = command.NamesDataFolder(parsed) ? null : new TempFolder();
    options = options with
    {
        DataFolder = scratch?.Path ?? options.DataFolder,
        Language = parsed.GetRequiredValue(language),
    };
    // The driver lives inside this block, so it is disposed before the temporary folder is
    // deleted.
    try
    {
        using var driver = new Driver(options, entry =>
        {
            if (entry.Level is LogLevel.Warning or LogLevel.Error || options.Verbose)
                Console.Error.WriteLine(entry.Text);
        });

        FileInfo file = parsed.GetRequiredValue(script);
        new Script(driver, Console.Out).Play(file.Name, File.ReadAllLines(file.FullName));
        driver.Quit();
        return 0;
    }
    catch (DriveException failure)
    {
        Console.Error.WriteLine(failure.Message);
        return 1;
    }
});
