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

    public void Dispose() => held.Dispose();
}
