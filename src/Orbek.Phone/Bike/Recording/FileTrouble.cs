namespace Orbek.Phone;

/// <summary>A file that the bike cannot read or write costs only itself: the ride goes on.</summary>
internal static class FileTrouble
{
    public static void TryReading(this Log log, string path, Action read) => Try(path, read, log.Warning);

    public static void TryWriting(this Log log, string path, Action write) => Try(path, write, log.NotStored);

    public static void WritingFailed(this Log log, string path, Exception failure) =>
        log.NotStored(Complaint(path, failure));

    private static void Try(string path, Action work, Action<string> report)
    {
        try
        {
            work();
        }
        catch (Exception failure) when (SafeFile.IsFileFailure(failure))
        {
            report(Complaint(path, failure));
        }
    }

    private static string Complaint(string path, Exception failure) =>
        $"The bike link does without {path}: {failure.Message}";
}
