using Orbek.Engine.Hosting;
using Orbek.Engine.Storage;

namespace Orbek.Phone.Bike.Recording;

/// <summary>A file that the bike cannot read or write costs only itself: the ride goes on.</summary>
internal static class FileTrouble
{
    public static void TryReading(this Log log, string path, Action read) =>
        SafeFile.Try(read, failure => log.Warning(Complaint(path, failure)));

    public static void TryWriting(this Log log, string path, Action write) =>
        SafeFile.Try(write, failure => log.WritingFailed(path, failure));

    /// <summary>Whether a file is larger than any real one of its kind, which then is not read; the rider is told.</summary>
    public static bool IsTooLarge(this Log log, string path, long mostBytes)
    {
        long length = 0;
        log.TryReading(path, () => length = new FileInfo(path).Length);
        if (length <= mostBytes)
            return false;

        log.NotStored($"The bike link does without {path}: it holds {length / 1e6:N0} MB, more than any real one.");
        return true;
    }

    public static void WritingFailed(this Log log, string path, Exception failure) =>
        log.NotStored(Complaint(path, failure));

    private static string Complaint(string path, Exception failure) =>
        $"The bike link does without {path}: {failure.Message}";
}
