using System.Runtime.InteropServices;

namespace Orbek.Engine.Storage;

/// <summary>
/// Makes a rename in a folder survive a power cut: until the folder itself is flushed, the system may still hold the
/// old name on the disk. Windows keeps the rename with the file, and offers no way to flush a folder.
/// </summary>
internal static partial class FolderSync
{
    private const string C = "libc";
    private const int ReadOnly = 0;

    private static bool isUnavailable = OperatingSystem.IsWindows();

    /// <summary>Flushes a folder's list of names to disk, where the system allows it; a refusal is not an error.</summary>
    public static void Flush(string folder)
    {
        if (isUnavailable)
            return;

        try
        {
            int handle = Open(folder, ReadOnly);
            if (handle < 0)
                return;

            Sync(handle);
            Close(handle);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            isUnavailable = true;
        }
    }

    [LibraryImport(C, EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport(C, EntryPoint = "fsync")]
    private static partial int Sync(int handle);

    [LibraryImport(C, EntryPoint = "close")]
    private static partial int Close(int handle);
}
