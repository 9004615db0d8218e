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

        try
        {
            held = new FileStream(
                Path.Combine(FullPath, FileName), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (Exception failure) when (SafeFile.IsFileFailure(failure))
        {
            throw new LaunchException($"Another copy of Orbek is using the data folder '{FullPath}'.", failure);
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
}
