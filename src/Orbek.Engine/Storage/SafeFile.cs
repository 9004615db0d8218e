using System.Collections.Concurrent;
using System.Text;
using Orbek.Engine.Hosting;

namespace Orbek.Engine.Storage;

/// <summary>
/// The one way a file is stored: after a crash or a full disk it holds either its old or its new content. A file
/// that the file system refused to hand over is not replaced until it has been read, or copied aside.
/// </summary>
public static class SafeFile
{
    public const string DamagedSuffix = ".damaged";
    private const string DraftSuffix = ".draft";

    // A backup, a sync or a virus scan holds a file for a moment: some 100 ms in all, then it is not readable now. A
    // file that is marked so is tried once, without waiting: its owners try again later anyway.
    private const int ReadTries = 5;
    private static readonly TimeSpan BetweenTries = TimeSpan.FromMilliseconds(20);

    // Files up to this size are compared with their latest copy byte by byte: every store's own files are smaller.
    private const long ComparedBytes = 64 << 20;

    // Full paths of files whose content nobody has seen, since their last read was refused or their copy failed.
    private static readonly ConcurrentDictionary<string, byte> unread = new();

    // One writer at a time for each file, so that no two share its draft.
    private static readonly ConcurrentDictionary<string, object> writing = new();

    /// <summary>
    /// Writes beside the file, flushes to disk and renames. Missing folders are created. A file that was not read is
    /// first copied to <c>NAME.damaged</c>; when that cannot be done, it is left as it is.
    /// </summary>
    /// <exception cref="IOException">Also when the file could not be read and so is not replaced.</exception>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        string fullPath = Path.GetFullPath(path);
        if (IsUnread(fullPath) && !KeepDamaged(fullPath))
            throw new IOException($"{path} could not be read, so it is not replaced.");

        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        lock (writing.GetOrAdd(fullPath, static _ => new object()))
        {
            using var stream = new MemoryStream(content.ToArray(), writable: false);
            WriteThroughDraft(fullPath, stream);
        }
    }

    /// <summary>Stores text as UTF-8 without a byte-order mark.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Reads a whole file; a refusal is tried again for a moment.</summary>
    /// <param name="mostBytes">More than any real file of its kind holds.</param>
    /// <returns>Null when there is no such file.</returns>
    /// <exception cref="IOException">The file is not readable now; it will not be replaced before it was read.</exception>
    /// <exception cref="FileTooLargeException">The file is larger, and was copied aside: it may be replaced.</exception>
    public static byte[]? Read(string path, long mostBytes)
    {
        using FileStream? file = OpenRead(path);
        if (file is null)
            return null;

        if (file.Length > mostBytes)
            throw TooLarge(path, file);

        var content = new byte[file.Length];
        file.ReadExactly(content);
        return content;
    }

    /// <summary>
    /// Copies a file larger than any real one of its kind aside, through a small buffer, so that it may be replaced.
    /// </summary>
    /// <returns>What to throw: too large once it was copied, else not readable now.</returns>
    public static Exception TooLarge(string path, FileStream file)
    {
        long length = file.Length;
        file.Dispose();
        return KeepDamaged(path)
            ? new FileTooLargeException(path, length, LatestDamagedCopy(path)!)
            : new IOException($"{path} holds {length:N0} bytes, more than any real one, and no copy could be made.");
    }

    /// <inheritdoc cref="Read"/>
    /// <remarks>Once the file has been opened, a failure to read on is the caller's to report.</remarks>
    public static FileStream? OpenRead(string path)
    {
        string fullPath = Path.GetFullPath(path);
        int tries = IsUnread(fullPath) ? 1 : ReadTries;
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                var file = new FileStream(fullPath, FileMode.Open, FileAccess.Read, FileShare.Read);
                unread.TryRemove(fullPath, out _);
                return file;
            }
            catch (Exception failure) when (failure is FileNotFoundException or DirectoryNotFoundException)
            {
                unread.TryRemove(fullPath, out _);
                return null;
            }
            catch (Exception failure) when (IsFileFailure(failure))
            {
                if (attempt >= tries)
                {
                    unread[fullPath] = 0;
                    throw;
                }

                Thread.Sleep(BetweenTries);
            }
        }
    }

    /// <summary>
    /// Copies a file that could not be read aside, so that replacing it loses nothing: the first copy is
    /// <c>NAME.damaged</c>, the later ones <c>NAME.damaged.0002</c> and so on, so that their names sort by age and
    /// none replaces another. A copy that still matches the file is not made again.
    /// </summary>
    /// <returns>Whether the copy was made, or is there; until it is, the file is not replaced.</returns>
    public static bool KeepDamaged(string path)
    {
        string fullPath = Path.GetFullPath(path);
        try
        {
            using (FileStream? file = OpenRead(fullPath))
            {
                (long Number, string Path)? latest = NumberedCopies(fullPath) is [.., var last] ? last : null;
                if (file is not null && (latest is null || !IsCopyOf(latest.Value.Path, file)))
                {
                    string copy = CopyAfter(fullPath, latest?.Number ?? 0);
                    lock (writing.GetOrAdd(copy, static _ => new object()))
                        WriteThroughDraft(copy, file);

                    File.SetLastWriteTimeUtc(copy, File.GetLastWriteTimeUtc(file.SafeFileHandle));
                }
            }

            unread.TryRemove(fullPath, out _);
            return true;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            unread[fullPath] = 0;
            return false;
        }
    }

    /// <summary>
    /// Copies a damaged file aside as <see cref="KeepDamaged(string)"/> does, and tells the rider what became of it.
    /// </summary>
    /// <param name="isNoticed">Whether the rider is told of a copy that was made; of one that failed he always is.</param>
    /// <returns>Whether the copy was made, or is there; until it is, the file is not replaced.</returns>
    public static bool KeepDamaged(string path, Log log, bool isNoticed = true)
    {
        if (!KeepDamaged(path))
        {
            log.NotStored($"{path} is damaged, and no copy of it could be kept, so it is not replaced.");
            return false;
        }

        string kept = $"{path} is damaged; what could be read of it is used, and it was copied to "
            + $"{Path.GetFileName(LatestDamagedCopy(path))}.";
        if (isNoticed)
            log.NotStored(kept);
        else
            log.Warning(kept);

        return true;
    }

    /// <summary>Runs a file access, and reports it if the file system refuses.</summary>
    /// <returns>Whether it went through.</returns>
    public static bool Try(Action access, Action<Exception> refused)
    {
        try
        {
            access();
            return true;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            refused(failure);
            return false;
        }
    }

    /// <summary>
    /// Forgets which files of a folder, and of the folders in it, were not read: a new run of the app reads them anew.
    /// </summary>
    public static void ForgetUnread(string folder)
    {
        string within = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Path.Join(folder, "."))) + Path.DirectorySeparatorChar;
        foreach (string path in unread.Keys.Where(path => path.StartsWith(within, StringComparison.Ordinal)))
            unread.TryRemove(path, out _);
    }

    /// <summary>Whether the file system refused, as opposed to the code being at fault.</summary>
    public static bool IsFileFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Whether another program held the file, which it may have let go of in a moment. Any other failure, such as a
    /// folder in its place, a full disk or a refused right, stays until the rider does something about it.
    /// </summary>
    public static bool IsHeldByAnotherProgram(Exception failure)
    {
        // Windows gives the system's error in an HRESULT; the others give errno, which differs for EAGAIN.
        const int SharingViolation = unchecked((int)0x80070020), LockViolation = unchecked((int)0x80070021);
        const int Busy = 16, TextBusy = 26;
        int wouldBlock = OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 35 : 11;
        return failure is IOException { HResult: var code } && (OperatingSystem.IsWindows()
            ? code is SharingViolation or LockViolation
            : code == wouldBlock || code is Busy or TextBusy);
    }

    /// <summary>The copies kept of a file that could not be read, oldest first.</summary>
    public static IReadOnlyList<string> DamagedCopies(string path) =>
        [.. NumberedCopies(Path.GetFullPath(path)).Select(copy => copy.Path)];

    /// <summary>The copy made last of a file that could not be read, if any.</summary>
    public static string? LatestDamagedCopy(string path) =>
        NumberedCopies(Path.GetFullPath(path)) is [.., var latest] ? latest.Path : null;

    // NAME.damaged is the first copy, NAME.damaged.0002 the second, and so on.
    private static List<(long Number, string Path)> NumberedCopies(string fullPath)
    {
        string folder = Path.GetDirectoryName(fullPath)!, first = Path.GetFileName(fullPath) + DamagedSuffix;
        if (!Directory.Exists(folder))
            return [];

        List<(long Number, string Path)> copies = [];
        foreach (string copy in Directory.EnumerateFiles(folder, first + "*"))
        {
            string rest = Path.GetFileName(copy)[first.Length..];
            if (rest == "")
                copies.Add((1, copy));
            else if (rest.Length > 1 && rest[0] == '.' && rest[1..].All(char.IsAsciiDigit)
                && long.TryParse(rest[1..], CultureInfo.InvariantCulture, out long number) && number > 1)
                copies.Add((number, copy));
        }

        copies.Sort((one, other) => one.Number.CompareTo(other.Number));
        return copies;
    }

    /// <param name="latest">The number of the latest copy; 0 when there is none.</param>
    private static string CopyAfter(string fullPath, long latest) => latest == 0
        ? fullPath + DamagedSuffix
        : FormattableString.Invariant($"{fullPath}{DamagedSuffix}.{latest + 1:D4}");

    private static bool IsUnread(string fullPath) => unread.ContainsKey(fullPath);

    // A copy is made with its file's time of writing, so that the two sizes and times tell whether it still matches.
    // Times are kept to a few milliseconds at best, so a file written just after its copy may share its time: a file of
    // the size that the stores write is compared byte by byte too.
    private static bool IsCopyOf(string copy, FileStream file) =>
        File.Exists(copy)
        && new FileInfo(copy).Length == file.Length
        && File.GetLastWriteTimeUtc(copy) == File.GetLastWriteTimeUtc(file.SafeFileHandle)
        && (file.Length > ComparedBytes || HasSameBytes(copy, file));

    private static bool HasSameBytes(string copy, FileStream file)
    {
        using var kept = new FileStream(copy, FileMode.Open, FileAccess.Read, FileShare.Read);
        Span<byte> one = stackalloc byte[4096], other = stackalloc byte[4096];
        try
        {
            for (int read; (read = kept.Read(one)) > 0;)
            {
                file.ReadExactly(other[..read]);
                if (!one[..read].SequenceEqual(other[..read]))
                    return false;
            }

            return true;
        }
        finally
        {
            file.Position = 0;
        }
    }

    private static void WriteThroughDraft(string fullPath, Stream content)
    {
        string draft = fullPath + DraftSuffix;
        try
        {
            using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                content.CopyTo(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, fullPath, overwrite: true);
        }
        catch when (File.Exists(draft))
        {
            File.Delete(draft);
            throw;
        }

        // Until then, a power cut may undo the rename that put the content in place.
        FolderSync.Flush(Path.GetDirectoryName(fullPath)!);
    }
}

/// <summary>A stored file larger than any real one of its kind, which was copied aside and so may be replaced.</summary>
public sealed class FileTooLargeException(string path, long length, string copy)
    : Exception(
        $"{path} holds {length / 1e6:N0} MB, more than any real one of its kind; it was copied to {Path.GetFileName(copy)}.")
{
    public string Copy { get; } = copy;
}
