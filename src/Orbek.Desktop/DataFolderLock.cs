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
            throw new LaunchException($"The data folder '{folder}' cannot be written: {failure.Message}", failure);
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
