using Orbek.Engine.Storage;

namespace Orbek.Desktop;

/// <summary>
/// Holds the data folder for one run: two copies of the app would overwrite each other's laps. The system lets go of
/// the lock when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "orbek.lock";

    private readonly FileStream held;

    /// <exception cref="LaunchException">The folder cannot be written, or another copy holds it.</exception>
    public DataFolderLock(string folder)
    {
        if (folder == "")
            throw new LaunchException("--data-dir needs the name of a folder.");

        try
        {
            FullPath = Path.GetFullPath(folder);

            // Better refused now than found out after a race.
            string probe = Path.Combine(FullPath, $"probe-{Environment.ProcessId}");
            SafeFile.Write(probe, "Orbek");
            File.Delete(probe);
        }
        catch (Exception failure) when (failure is ArgumentException || SafeFile.IsFileFailure(failure))
        {
            throw new LaunchException(Fault(folder, failure), failure);
        }

        string lockPath = Path.Combine(FullPath, FileName);
        try
        {
            held = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (Exception failure) when (SafeFile.IsFileFailure(failure))
        {
            throw new LaunchException(Trouble(lockPath, failure), failure);
        }
    }

    public string FullPath { get; }

    /// <summary>What is wrong with the folder, in the rider's words rather than the system's.</summary>
    private static string Fault(string folder, Exception failure)
    {
        const int ReadOnlyDisk = 30, FullDisk = 28;
        string named = $"The data folder '{folder}'";
        if (failure is ArgumentException)
            return $"{named} is not a name that a folder can have.";
        if (FileOnTheWay(Path.GetFullPath(folder)) is { } file)
        {
            return file == Path.GetFullPath(folder)
                ? $"{named} is a file, not a folder."
                : $"{named} cannot be made: '{file}' is a file, not a folder.";
        }

        return (failure.HResult & 0xFFFF) switch
        {
            _ when failure is UnauthorizedAccessException => $"{named} is read-only: Orbek may not write there.",
            ReadOnlyDisk => $"{named} is on a read-only disk: Orbek cannot write there.",
            FullDisk => $"{named} is on a full disk: Orbek cannot write there.",
            _ => $"{named} cannot be made or written.",
        };
    }

    /// <summary>The path itself, or the nearest folder above it, where that is a file.</summary>
    private static string? FileOnTheWay(string path)
    {
        for (string? part = path; part is not null; part = Path.GetDirectoryName(part))
        {
            if (File.Exists(part))
                return part;
            if (Directory.Exists(part))
                return null;
        }

        return null;
    }

    public void Dispose() => held.Dispose();

    // What keeps the lock file from being held, in words that say what to do about it.
    private static string Trouble(string lockPath, Exception failure)
    {
        var found = new FileInfo(lockPath);
        if (found.LinkTarget is { } target && found.ResolveLinkTarget(returnFinalTarget: true) is { Exists: false })
            return $"The lock file '{lockPath}' is a link to '{target}', which does not exist: remove the link.";

        if (Directory.Exists(lockPath))
            return $"'{lockPath}' is a folder, where Orbek keeps its lock file: move the folder away.";

        if (failure is UnauthorizedAccessException)
            return $"The lock file '{lockPath}' cannot be opened: {failure.Message}";

        return $"Another copy of Orbek, or another program such as a backup, holds the lock file '{lockPath}' of the "
            + "data folder: close it, or wait for it to finish.";
    }
}
