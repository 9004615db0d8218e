namespace Orbek.Phone;

/// <summary>A file that the bike cannot read or write costs only itself: the ride goes on.</summary>
internal static class FileTrouble
{
    public static void TryFile(this Log log, string path, Action work)
    {
        try
        {
            work();
        }
        catch (Exception failure) when (SafeFile.IsFileFailure(failure))
        {
            log.FileFailed(path, failure);
        }
    }

    public static void FileFailed(this Log log, string path, Exception failure) =>
        log.Warning($"The bike link does without {path}: {failure.Message}");
}
