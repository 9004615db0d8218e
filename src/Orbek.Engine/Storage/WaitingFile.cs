namespace Orbek.Engine;

/// <summary>
/// Beside a file that could not be read until the app quit, <c>NAME.waiting</c> holds what was to be stored in it. It
/// is taken in at the first read of the file, whether or not the file itself can be read by then, so that what waits
/// is part of what the next quit keeps waiting; once the file holds it, it is removed.
/// </summary>
public sealed class WaitingFile(string path, Log log)
{
    public const string Suffix = ".waiting";

    private bool isTakenIn;

    public string Path { get; } = path + Suffix;

    /// <summary>
    /// What waits, the first time it can be read; later calls give null. A refusal is reported and tried again at the
    /// next call, and until then nothing replaces what waits.
    /// </summary>
    /// <returns>Null when nothing waits, it was taken in already, or it is not readable now.</returns>
    public byte[]? Take()
    {
        if (isTakenIn)
            return null;

        try
        {
            byte[]? content = SafeFile.Read(Path);
            isTakenIn = true;
            return content;
        }
        catch (Exception failure) when (SafeFile.IsFileFailure(failure))
        {
            log.NotStored($"What waits in {Path} cannot be read now: {failure.Message}");
            return null;
        }
    }

    /// <summary>
    /// Keeps for the next start what the file could not take. It replaces what waited, and so has to hold what was
    /// taken in: what waits and was never read is left as it is, and the rider is told.
    /// </summary>
    public void Keep(ReadOnlySpan<byte> content)
    {
        if (!isTakenIn)
        {
            log.NotStored($"{Path} is not replaced, since what it holds could not be read.");
            return;
        }

        byte[] copy = content.ToArray();
        SafeFile.Try(() => SafeFile.Write(Path, copy), Refused("store"));
    }

    /// <summary>Removes what waits, once the file holds it.</summary>
    public void Remove()
    {
        if (isTakenIn && File.Exists(Path))
            SafeFile.Try(() => File.Delete(Path), Refused("remove"));
    }

    private Action<Exception> Refused(string verb) => failure => log.NotStored($"Could not {verb} {Path}: {failure.Message}");
}
