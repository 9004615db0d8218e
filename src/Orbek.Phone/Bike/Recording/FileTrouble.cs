namespace Orbek.Phone;

/// <summary>A file that the bike cannot read or write costs only itself: the ride goes on.</summary>
internal static class FileTrouble
{
    public static void TryReading(this Log log, string path, Action read) =>
        SafeFile.Try(read, failure => log.Warning(Complaint(path, failure)));

    public static void TryWriting(this Log log, string path, Action write) =>
        SafeFile.Try(write, failure => log.WritingFailed(path, failure));

    public static void WritingFailed(this Log log, string path, Exception failure) =>
        log.NotStored(Complaint(path, failure));

    private static string Complaint(string path, Exception failure) =>
        $"The bike link does without {path}: {failure.Message}";
}
