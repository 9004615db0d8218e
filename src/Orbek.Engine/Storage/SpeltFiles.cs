using System.Runtime.InteropServices;
using System.Text;

namespace Orbek.Engine.Storage;

/// <summary>
/// Reaches files whose names were written in another encoding than UTF-8, such as Latin-1: the framework reads such a
/// name with its unknown bytes replaced, and can then neither open nor move the file. Windows names files in UTF-16,
/// so there every name is reached as it is.
/// </summary>
public static partial class SpeltFiles
{
    private const string C = "libc";

    /// <summary>Moves a file whose name in a folder is spelt in Latin-1 to the name as the app spells it.</summary>
    /// <returns>Whether it was there and is moved; a file in the way is left alone.</returns>
    public static bool MoveFromLatin1(string folder, string name, string newName)
    {
        byte[] spelt = Encoding.Latin1.GetBytes(name);
        if (OperatingSystem.IsWindows() || spelt.AsSpan().SequenceEqual(Encoding.UTF8.GetBytes(name))
            || name.Any(letter => letter > 0xFF) || File.Exists(Path.Join(folder, newName)))
            return false;

        byte[] from = [.. Encoding.UTF8.GetBytes(folder + "/"), .. spelt];
        return Move(from, Encoding.UTF8.GetBytes(Path.Join(folder, newName)));
    }

    /// <summary>Renames by the bytes of the two paths.</summary>
    internal static bool Move(byte[] from, byte[] to)
    {
        try
        {
            return Rename([.. from, 0], [.. to, 0]) == 0;
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(C, EntryPoint = "rename")]
    private static partial int Rename(byte[] from, byte[] to);
}
