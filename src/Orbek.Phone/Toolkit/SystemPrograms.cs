using System.ComponentModel;
using System.Diagnostics;

namespace Orbek.Phone.Toolkit;

/// <summary>A program of the system with its arguments. No shell ever reads them.</summary>
public sealed record Invocation(string Program, params string[] Arguments);

/// <summary>Starts the system's programs.</summary>
/// <param name="searchPath">The folders to look in, as in PATH. With none, no program is ever found.</param>
public sealed class SystemPrograms(string searchPath)
{
    // An opener that finds no viewer says so at once; one that is still running has opened something.
    private static readonly TimeSpan failsWithin = TimeSpan.FromSeconds(4);

    public static SystemPrograms For(PhoneOptions options) =>
        new(options.StartsPrograms ? Environment.GetEnvironmentVariable("PATH") ?? "" : "");

    /// <summary>The full path of a program, or null when the system has none of that name.</summary>
    public string? Find(string program) =>
        searchPath.Split(Path.PathSeparator)
            .Where(Path.IsPathFullyQualified)
            .Select(folder => Path.Combine(folder, OperatingSystem.IsWindows() ? program + ".exe" : program))
            .FirstOrDefault(File.Exists);

    /// <summary>Starts the program; null when it is missing or will not start. Not for the frame thread.</summary>
    /// <param name="isQuiet">Keeps its complaints from the terminal; the caller must then read them.</param>
    public Process? Start(Invocation invocation, bool isQuiet = false)
    {
        try
        {
            return Find(invocation.Program) is { } path
                ? Process.Start(new ProcessStartInfo(path, invocation.Arguments) { RedirectStandardError = isQuiet })
                : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }

    /// <summary>Tries the choices in turn until one starts and does not report a failure.</summary>
    public async Task<bool> StartAnyAsync(IEnumerable<Invocation> choices)
    {
        foreach (Invocation choice in choices)
        {
            using Process? process = Start(choice);
            if (process is null)
                continue;

            await Task.WhenAny(process.WaitForExitAsync(), Task.Delay(failsWithin));

            // The Windows opener reports 1 whatever came of it.
            if (!process.HasExited || process.ExitCode == 0 || OperatingSystem.IsWindows())
                return true;
        }

        return false;
    }
}
