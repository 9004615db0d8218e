using Orbek.Engine.Hosting;

namespace Orbek.Engine.Storage;

/// <summary>
/// Beside a file that could not be read until the app quit, <c>NAME.waiting</c> holds what was to be stored in it. It
/// is taken in at the first read of the file, whether or not the file itself can be read by then, so that what waits
/// is part of what the next quit keeps waiting; once the file holds it, it is removed. It passes the same checks as the
/// file: a damaged one is copied aside before anything replaces or removes it, and the rider is told.
/// </summary>
/// <param name="mostBytes">More than any real file of its kind holds.</param>
public sealed class WaitingFile(string path, Log log, long mostBytes)
{
    public const string Suffix = ".waiting";

    private bool isTakenIn;

    // False while what waits is damaged and no copy of it could be kept.
    private bool mayReplace = true;

    public string Path { get; } = path + Suffix;

    /// <summary>
    /// What waits, the first time it can be read; later calls give null. A refusal is reported and tried again at the
    /// next call, and until then nothing replaces what waits.
    /// </summary>
    /// <param name="isSound">Whether the content is whole; what is not is copied aside and the rider told.</param>
    /// <returns>
    /// Null when nothing waits, it was taken in already, or it is not readable now; else what waits, damaged or not, so
    /// that what can still be read of it is taken in.
    /// </returns>
    public byte[]? Take(Func<byte[], bool> isSound)
    {
        if (isTakenIn)
            return null;

        byte[]? content;
        try
        {
            content = SafeFile.Read(Path, mostBytes);
        }
        catch (FileTooLargeException tooLarge)
        {
            isTakenIn = true;
            log.NotStored(tooLarge.Message);
            return null;
        }
        catch (Exception failure) when (SafeFile.IsFileFailure(failure))
        {
            log.NotStored($"What waits in {Path} cannot be read now: {failure.Message}");
            return null;
        }

        isTakenIn = true;
        if (content is not null && (content.Length == 0 || !isSound(content)))
            mayReplace = SafeFile.KeepDamaged(Path, log);

        return content;
    }

    /// <summary>
    /// Keeps for the next start what the file could not take. It replaces what waited, and so has to hold what was
    /// taken in: what waits and was never read is left as it is, and the rider is told.
    /// </summary>
    public void Keep(ReadOnlySpan<byte> content)
    {
        if (!isTakenIn || !mayReplace)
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
        if (isTakenIn && mayReplace && File.Exists(Path))
            SafeFile.Try(() => File.Delete(Path), Refused("remove"));
    }

    private Action<Exception> Refused(string verb) => failure => log.NotStored($"Could not {verb} {Path}: {failure.Message}");
}
