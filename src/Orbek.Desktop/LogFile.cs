using Orbek.Engine.Hosting;
using Orbek.Engine.Storage;

namespace Orbek.Desktop;

/// <summary>
/// Keeps the whole log in the data folder: the newest lines in <see cref="Name"/>, the lines before them in
/// <see cref="OlderName"/>. Neither grows past <see cref="Limit"/>, so the log never takes more than twice that.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string Name = "orbek.log";
    public const string OlderName = "orbek.old.log";

    /// <summary>Bytes of one file, 1 MiB.</summary>
    public const long Limit = 1 << 20;

    private readonly Lock writing = new();
    private readonly string path;
    private readonly string olderPath;
    private readonly IClock clock;
    private StreamWriter? writer;

    /// <summary>Opens the file to add to it; where it cannot be opened, nothing is kept.</summary>
    public LogFile(string folder, IClock clock)
    {
        (path, olderPath, this.clock) = (Path.Combine(folder, Name), Path.Combine(folder, OlderName), clock);
        try
        {
            writer = Open();
        }
        catch (Exception failure) when (SafeFile.IsFileFailure(failure))
        {
            writer = null;
        }
    }

    /// <summary>Adds a line; it may be called from any thread. A line that the disk refuses is dropped.</summary>
    public void Write(LogEntry entry)
    {
        string line = $"{clock.Now:yyyy-MM-dd HH:mm:ss} {Level(entry.Level),-9} {entry.Text}";
        lock (writing)
        {
            try
            {
                if (writer is null)
                    return;
                if (writer.BaseStream.Length >= Limit)
                {
                    writer.Dispose();
                    File.Move(path, olderPath, overwrite: true);
                    writer = Open();
                }

                writer.WriteLine(line);
            }
            catch (Exception failure) when (SafeFile.IsFileFailure(failure))
            {
                writer?.Dispose();
                writer = null;
            }
        }
    }

    public void Dispose()
    {
        lock (writing)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private static string Level(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => "exception",
    };

    private StreamWriter Open() =>
        new(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
}
