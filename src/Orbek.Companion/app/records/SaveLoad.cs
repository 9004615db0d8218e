namespace Orbek.Companion.App;

/// <summary>Stores small records, one to a file of the data folder.</summary>
public static class SaveLoad
{
    /// <summary>A refused write is reported, and keeps nobody from riding on.</summary>
    public static void Save(IStoredRecord serializableObject, string fileName) =>
        TrackFiles.TryWrite(PathOf(fileName), RecordWriter.Write(serializableObject));

    /// <inheritdoc cref="Load{T}"/>
    public static IStoredRecord? Load(string fileName) => Load<IStoredRecord>(fileName);

    /// <returns>
    /// Null when the file is missing, empty or holds no such record; then it is kept as <c>NAME.damaged</c>.
    /// </returns>
    public static T? Load<T>(string fileName)
        where T : class, IStoredRecord
    {
        string path = PathOf(fileName);
        if (!File.Exists(path))
            return null;

        try
        {
            using FileStream file = File.OpenRead(path);
            if (file.Length == 0)
                return null;
            if (RecordReader.Read(file) is T record)
                return record;
        }
        catch (FileNotFoundException vanished)
        {
            World.Current.Log.Info(vanished.Message);
            return null;
        }

        SafeFile.KeepDamaged(path);
        return null;
    }

    private static string PathOf(string fileName) => Path.Combine(World.Current.DataFolder, fileName);
}
