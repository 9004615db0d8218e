/*
 * Checks that LogFile bounds its size by keeping a current and an older file, and that a log which
 * cannot be opened does no harm to its caller. A stepped clock makes the time stamps predictable.
 */
using Orbek.Desktop;
using Orbek.Engine.Hosting;

namespace Orbek.Tests.Desktop;

public sealed class LogFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_log_keeps_its_newest_lines_in_two_files_of_bounded_size()
    {
        string line = new('x', 1000);
        using (var log = new LogFile(folder.Path, new SteppedClock()))
        {
            log.Write(new LogEntry(LogLevel.Warning, "the first"));
            // Writes a little over three times the limit, more than two files may hold, so the
            // first line must be pushed out.
            for (int i = 0; i < 3 * LogFile.Limit / line.Length; i++)
                log.Write(new LogEntry(LogLevel.Info, $"{i} {line}"));

            log.Write(new LogEntry(LogLevel.Error, "the last"));
        }

        string[] files = [folder[LogFile.Name], folder[LogFile.OlderName]];
        // The slack of two lines allows for a file that passes the limit with its last entries.
        Assert.All(files, file => Assert.InRange(new FileInfo(file).Length, 1, LogFile.Limit + 2 * line.Length));
        Assert.Equal("2026-06-14 10:00:00 error     the last", File.ReadLines(files[0]).Last());
        Assert.DoesNotContain(files.SelectMany(File.ReadLines), text => text.Contains("the first"));
    }

    [Fact]
    public void A_log_that_cannot_be_kept_costs_nothing_else()
    {
        // A folder under the log's own name keeps the file from being opened.
        Directory.CreateDirectory(folder[LogFile.Name]);
        using var log = new LogFile(folder.Path, new SteppedClock());

        log.Write(new LogEntry(LogLevel.Info, "lost"));

        Assert.Empty(Directory.GetFileSystemEntries(folder[LogFile.Name]));
    }
}
