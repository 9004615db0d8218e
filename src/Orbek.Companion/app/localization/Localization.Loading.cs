namespace Orbek.Companion.App;

public static partial class Localization
{
    private const string TableResource = "Localization";
    private const string HeaderKey = "KEY";

    /// <summary>
    /// Replaces the table by comma-separated rows of a key and its texts, under a row of language names.
    /// </summary>
    private static bool LoadCSV(byte[]? bytes)
    {
        var reader = new ByteReader(bytes ?? []);
        if (reader.ReadCSV() is not { size: >= 2 } header)
            return false;

        Current.Table.Clear();
        Current.Table[HeaderKey] = Current.Languages = TextsOf(header);
        while (reader.ReadCSV() is { } row)
            AddCSV(row);

        return true;
    }

    /// <summary>Installs the texts of a single language.</summary>
    private static void Set(string languageName, Dictionary<string, string> texts)
    {
        Current.Fallback = texts;
        Current.Languages = [languageName];
        Current.HasBeenSet = false;
        MakeCurrent(languageName, column: -1);
    }

    private static void LoadAndSelect(string name)
    {
        if (name != "")
        {
            if (Current.Table.Count == 0 && !LoadDictionary(name))
                return;
            if (SelectLanguage(name))
                return;
        }

        if (Current.Fallback.Count > 0)
            return;

        Current.Table.Clear();
        if (name == "")
            World.Current.Settings.Remove(SettingsKey);
    }

    private static bool LoadDictionary(string name)
    {
        if (!Current.HasBeenSet)
        {
            Current.HasBeenSet = true;
            if (LoadCSV(Read(TableResource)))
                return true;
        }

        if (name == "" || Read(name) is not { } bytes)
            return false;

        Set(name, new ByteReader(bytes).ReadDictionary());
        return true;
    }

    private static bool SelectLanguage(string name)
    {
        Current.Column = Array.IndexOf(Current.Table.GetValueOrDefault(HeaderKey, []), name);
        if (Current.Column < 0)
            return false;

        Current.Fallback.Clear();
        MakeCurrent(name, Current.Column);
        return true;
    }

    private static void MakeCurrent(string name, int column)
    {
        (Current.Language, Current.Column) = (name, column);
        World.Current.Settings.SetString(SettingsKey, name);
    }

    private static void AddCSV(BetterList<string> row)
    {
        if (row.size < 2 || row[0] == "")
            return;

        if (Current.Table.ContainsKey(row[0]))
            World.Current.Log.Warning($"Localization key '{row[0]}' is already present");

        Current.Table[row[0]] = TextsOf(row);
    }

    private static string[] TextsOf(BetterList<string> row) => row.buffer[1..row.size];

    private static byte[]? Read(string name) => (loadFunction ?? World.Current.Resources.ReadBytes)(name);
}
