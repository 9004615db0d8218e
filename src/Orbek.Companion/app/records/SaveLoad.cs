using Orbek.Companion.Tracks;
using Orbek.Engine.Storage;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.App.Records;

/// <summary>Stores small records, one to a file of the data folder.</summary>
public static class SaveLoad
{
    // The latest record of each file that the file system refused, by full path, tried again at the next save of any
    // record and when the app quits; what is still refused then waits beside its file for the next start.
    private static readonly WorldLocal<Dictionary<string, byte[]>> heldBack = new(() =>
    {
        Dictionary<string, byte[]> records = [];
        World.Current.HoldBack(() =>
        {
            StoreHeldBack(records);
            foreach ((string path, byte[] content) in records)
                WaitingBeside(path).Keep(content);
        });
        return records;
    });

    // Beside each record file that this run has used, by full path.
    private static readonly WorldLocal<Dictionary<string, WaitingFile>> waitingFiles = new(() => []);

    /// <summary>A refused write is reported, and keeps nobody from riding on.</summary>
    public static void Save(IStoredRecord serializableObject, string fileName)
    {
        Dictionary<string, byte[]> waiting = heldBack.Value;
        string path = PathOf(fileName);

        // This record takes the place of one that an earlier run left waiting.
        WaitingBeside(path).Take(IsRecord);
        waiting[path] = RecordWriter.Write(serializableObject);
        StoreHeldBack(waiting);
    }

    /// <inheritdoc cref="Load{T}"/>
    public static IStoredRecord? Load(string fileName) => Load<IStoredRecord>(fileName);

    /// <returns>
    /// Null when the file is missing, empty, holds no such record (then it is kept as <c>NAME.damaged</c>) or is not
    /// readable now (then it is not replaced before it has been read or copied).
    /// </returns>
    public static T? Load<T>(string fileName)
        where T : class, IStoredRecord
    {
        string path = PathOf(fileName);
        TakeWaiting(path);
        if (heldBack.Value.TryGetValue(path, out byte[]? waiting))
            return RecordReader.Read(new MemoryStream(waiting)) as T;

        FileStream? file = null;
        if (!TrackFiles.TryChange("read", path, () => file = SafeFile.OpenRead(path)) || file is null)
            return null;

        using (file)
        {
            if (file.Length == 0)
                return null;
            if (RecordReader.Read(file) is T record)
                return record;
        }

        // A record that cannot be read gives its owner's defaults without a word to the rider.
        SafeFile.KeepDamaged(path, World.Current.Log, isNoticed: false);
        return null;
    }

    private static string PathOf(string fileName) => Path.Combine(World.Current.DataFolder, fileName);

    private static void StoreHeldBack(Dictionary<string, byte[]> waiting)
    {
        foreach ((string path, byte[] content) in waiting.ToArray())
        {
            if (TrackFiles.TryWrite(path, content) && waiting.Remove(path))
                WaitingBeside(path).Remove();
        }
    }

    // A record of an earlier run, made while its file could not be read: that file is copied before it is replaced.
    // A damaged one replaces nothing, and goes once it is copied aside.
    private static void TakeWaiting(string path)
    {
        WaitingFile waiting = WaitingBeside(path);
        if (waiting.Take(IsRecord) is not { } content || heldBack.Value.ContainsKey(path))
            return;

        if (!IsRecord(content))
        {
            waiting.Remove();
            return;
        }

        heldBack.Value[path] = content;
        if (SafeFile.KeepDamaged(path))
            StoreHeldBack(heldBack.Value);
    }

    private static bool IsRecord(byte[] content) => RecordReader.Read(new MemoryStream(content)) is not null;

    private static WaitingFile WaitingBeside(string path)
    {
        Dictionary<string, WaitingFile> files = waitingFiles.Value;
        if (!files.TryGetValue(path, out WaitingFile? waiting))
            files[path] = waiting = new WaitingFile(path, World.Current.Log, RecordReader.MostBytes);

        return waiting;
    }
}
