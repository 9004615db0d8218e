using System.Text;
using System.Text.Unicode;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Tracks.Custom;
using Orbek.Engine.Storage;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.Tracks;

/// <summary>
/// Where the files of tracks lie in the data folder, and access to them that logs a refusal instead of throwing: a
/// full or read-only disk must not end a race.
/// </summary>
internal static class TrackFiles
{
    public const string OutlineSuffix = ".csv";
    public const string CircuitLapsSuffix = "_times.dat";
    public const string CustomLapsSuffix = "_ctimes.dat";

    /// <summary>
    /// More than any real file of the track store holds: a lap takes 25 bytes, a listed track some 200, a metre of an
    /// outline some 5.
    /// </summary>
    public const long MostBytes = 64 << 20;

    /// <summary>With its closing separator.</summary>
    public static string LogsFolder => InDataFolder("Logs") + "/";

    /// <summary>Whether an earlier run left laps or tracks waiting beside a file of the track store.</summary>
    public static bool HasWaiting()
    {
        bool has = false;
        string folder = World.Current.DataFolder;
        Try("list", folder, () => has = File.Exists(InDataFolder(CustomTrackFile.Name + WaitingFile.Suffix))
            || (Directory.Exists(folder) && Directory.EnumerateFiles(folder, "*times.dat" + WaitingFile.Suffix)
                .Any(file => file.EndsWith(CircuitLapsSuffix + WaitingFile.Suffix, StringComparison.Ordinal)
                    || file.EndsWith(CustomLapsSuffix + WaitingFile.Suffix, StringComparison.Ordinal))));
        return has;
    }

    public static string InDataFolder(string name) => Path.Join(World.Current.DataFolder, name);

    public static string Outline(string trackName) => InDataFolder(TrackNames.MakeSafe(trackName) + OutlineSuffix);

    public static string CustomLaps(string trackName) =>
        InDataFolder(TrackNames.MakeSafe(trackName) + CustomLapsSuffix);

    public static string TablesFolder(MenuFeatures.Circuits circuit) =>
        Path.Join(InDataFolder("circuits"), MenuFeatures.GetCircuitName((int)circuit));

    public static string TablesFolder(CustomTrack track) =>
        Path.Join(InDataFolder("circuits"), FormattableString.Invariant($"custom_{track.trackID}"));

    public static string IdealSpeedTable(string tablesFolder, long tag) =>
        Path.Join(tablesFolder, FormattableString.Invariant($"Ideal_Speed_{tag}.txt"));

    /// <summary>
    /// Null when the file is missing, or not readable now: then it is not replaced before it was read, and the rider
    /// is told, since what changes meanwhile has to wait. A file larger than any real one is copied aside and reads as
    /// empty, and the rider is told.
    /// </summary>
    public static byte[]? TryRead(string path)
    {
        byte[]? bytes = null;
        TryChange("read", path, () =>
        {
            try
            {
                bytes = SafeFile.Read(path, MostBytes);
            }
            catch (FileTooLargeException tooLarge)
            {
                World.Current.Log.NotStored(tooLarge.Message);
                bytes = [];
            }
        });
        return bytes;
    }

    /// <inheritdoc cref="TryRead"/>
    public static string? TryReadText(string path) => TryRead(path) is { } bytes ? Decode(bytes) : null;

    public static bool TryWrite(string path, byte[] content) =>
        TryChange("write", path, () => SafeFile.Write(path, content));

    /// <returns>Whether a copy was kept, so that the file may be replaced. The rider is told.</returns>
    public static bool KeepDamaged(string path) => SafeFile.KeepDamaged(path, World.Current.Log);

    /// <summary>Whether the file is a link to something that does not exist; the rider is told.</summary>
    public static bool IsLinkToNothing(string path)
    {
        var file = new FileInfo(path);
        if (file.LinkTarget is not { } target || file.ResolveLinkTarget(returnFinalTarget: true) is not { Exists: false })
            return false;

        World.Current.Log.NotStored($"{path} is a link to {target}, which does not exist: what it held is stored in its place.");
        return true;
    }

    /// <summary>What waits beside a file of the track store.</summary>
    public static WaitingFile WaitingBeside(string path) => new(path, World.Current.Log, MostBytes);

    /// <summary>Removes a file, if there is one; of a refusal the rider is told.</summary>
    /// <returns>Whether there was one, and it is gone.</returns>
    public static bool TryDelete(string path) =>
        File.Exists(path) && TryChange("remove", path, () => File.Delete(path));

    /// <summary>UTF-8, with or without a byte-order mark.</summary>
    public static string Decode(byte[] bytes) => new StreamReader(new MemoryStream(bytes), Encoding.UTF8).ReadToEnd();

    /// <summary>
    /// Lines of UTF-8, with or without a byte-order mark; a line that is not UTF-8 was written in Latin-1, as
    /// earlier versions did on some systems.
    /// </summary>
    /// <param name="isRespelt">Whether any line was read as Latin-1.</param>
    public static string DecodeLines(byte[] bytes, out bool isRespelt)
    {
        isRespelt = false;
        ReadOnlySpan<byte> rest = bytes.AsSpan();
        if (rest.StartsWith(Encoding.UTF8.Preamble))
            rest = rest[Encoding.UTF8.Preamble.Length..];

        var text = new StringBuilder(rest.Length);
        while (!rest.IsEmpty)
        {
            int end = rest.IndexOf((byte)'\n');
            ReadOnlySpan<byte> line = end < 0 ? rest : rest[..(end + 1)];
            rest = rest[line.Length..];
            bool isUtf8 = Utf8.IsValid(line);
            isRespelt |= !isUtf8;
            text.Append(isUtf8 ? Encoding.UTF8.GetString(line) : Encoding.Latin1.GetString(line));
        }

        return text.ToString();
    }

    /// <summary>Brings the files of a track whose name was spelt in Latin-1 to its name as it is spelt now.</summary>
    public static void Respell(string trackName)
    {
        string folder = World.Current.DataFolder;
        foreach (string suffix in (string[])[OutlineSuffix, CustomLapsSuffix, CircuitLapsSuffix])
        {
            string name = trackName + suffix;
            if (SpeltFiles.MoveFromLatin1(folder, name, name))
                World.Current.Log.Info($"File: {name} was written in Latin-1, and is now named in UTF-8");
        }
    }

    public static bool Try(string verb, string path, Action access) =>
        Try(verb, path, access, World.Current.Log.Warning);

    /// <summary>Of this refusal the rider is told.</summary>
    public static bool TryChange(string verb, string path, Action change) =>
        Try(verb, path, change, World.Current.Log.NotStored);

    private static bool Try(string verb, string path, Action access, Action<string> report) =>
        SafeFile.Try(access, failure => report($"Could not {verb} {path}: {failure.Message}"));
}
