/*
 * Prepares command lines for outside programs and runs them to their end. Own goes through Other,
 * which redirects both output streams, and Run depends on that redirection to return the texts
 * with the exit code.
 */
using System.Diagnostics;

namespace Orbek.Tests.Support;

/// <summary>Starts programs, among them the app's own as they were built beside the tests.</summary>
public static class Programs
{
    /// <param name="assembly">"orbek" or "Orbek.Drive".</param>
    /// <param name="arguments">Its command line.</param>
    public static ProcessStartInfo Own(string assembly, params IEnumerable<string> arguments) =>
        Other("dotnet", [Path.Combine(AppContext.BaseDirectory, assembly + ".dll"), .. arguments]);

    public static ProcessStartInfo Other(string program, params IEnumerable<string> arguments) =>
        new(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };

    public static ProcessStartInfo OnDisplay(this ProcessStartInfo program, string display)
    {
        program.Environment["DISPLAY"] = display;
        return program;
    }

    public static (int ExitCode, string Output, string Errors) Run(this ProcessStartInfo program)
    {
        using Process process = Process.Start(program)!;
        // Both streams are read while the program runs, because a full pipe would stop it from
        // ever exiting.
        Task<string> output = process.StandardOutput.ReadToEndAsync(), errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
            process.Kill(entireProcessTree: true);

        // Needed after a kill too, since the exit code can be read only once the process has
        // ended.
        process.WaitForExit();
        return (process.ExitCode, output.Result, errors.Result);
    }
}
