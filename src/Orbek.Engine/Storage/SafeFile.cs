using System.Text;

namespace Orbek.Engine;

/// <summary>
/// The one way a file is stored: after a crash or a full disk it holds either its old or its new content.
/// </summary>
public static class SafeFile
{
    public const string DamagedSuffix = ".damaged";
    private const string DraftSuffix = ".draft";

    /// <summary>Writes beside the file, flushes to disk and renames. Missing folders are created.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string draft = path + DraftSuffix;
        try
        {
            using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch when (File.Exists(draft))
        {
            File.Delete(draft);
            throw;
        }
    }

    /// <summary>Stores text as UTF-8 without a byte-order mark.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Copies a file that could not be read to <c>NAME.damaged</c>, so that replacing it loses nothing.
    /// </summary>
    /// <returns>Whether the copy was made.</returns>
    public static bool KeepDamaged(string path)
    {
        try
        {
            Write(path + DamagedSuffix, File.ReadAllBytes(path));
            return true;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            return false;
        }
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

    /// <summary>Whether the file system refused, as opposed to the code being at fault.</summary>
    public static bool IsFileFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;
}
