using Orbek.Engine.Storage;

namespace Orbek.Phone.Bike.Recording;

/// <summary>How much the disk of a folder has free, asked of the system each time without allocating.</summary>
internal sealed class DiskSpace
{
    private DriveInfo? drive;
    private string? folder;

    /// <returns>Bytes; as good as unlimited when the system does not say.</returns>
    public long FreeBytes(string of)
    {
        try
        {
            if (folder != of)
                (drive, folder) = (new DriveInfo(of), of);

            return drive!.AvailableFreeSpace;
        }
        catch (Exception failure) when (failure is ArgumentException || SafeFile.IsFileFailure(failure))
        {
            return long.MaxValue;
        }
    }
}
