using Orbek.Engine.Drawing;
using Orbek.Engine.Texts;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.App.Localization;

public static partial class Localization
{
    private const string TableResource = "Localization";
    private const string HeaderKey = "KEY";

    /// <summary>The one character that the language writes between whole and decimal places.</summary>
    private const string DecimalMarkKey = "number_decimalMark";

    /// <summary>
    /// Replaces the table by comma-separated rows of a key and its texts, under a row of language names.
    /// </summary>
    /// <param name="bytes">UTF-8 text.</param>
    /// <param name="merge">Lays the rows over those already loaded, which must have the same columns.</param>
    public static bool LoadCSV(byte[]? bytes, bool merge = false)
    {
        Action<string>? warn = merge ? null : Warn;
        if (TextTable.Read(bytes ?? [], warn) is not { } table)
            return false;

        if (!merge)
            Current.mDictionary.Clear();

        Current.mDictionary[HeaderKey] = Current.mLanguages = [.. table.Languages];
        foreach (var (key, texts) in table.Rows)
            Current.mDictionary[key] = texts;

        return true;

        static void Warn(string key) => World.Current.Log.Warning($"Localization key '{key}' is already present");
    }

    /// <summary>Installs the single language of the resource named after it; false when there is none.</summary>
    public static bool Load(string asset)
    {
        if (Read(asset) is not { } bytes)
            return false;

        Set(asset, bytes);
        return true;
    }

    /// <summary>Installs the texts of a single language from <c>key = value</c> lines.</summary>
    public static void Set(string languageName, byte[] bytes) =>
        Set(languageName, new ByteReader(bytes).ReadDictionary());

    /// <summary>Installs the texts of a single language.</summary>
    public static void Set(string languageName, Dictionary<string, string> texts)
    {
        Current.mOldDictionary = texts;
        Current.mLanguages = [languageName];
        Current.HasBeenSet = false;
        MakeCurrent(languageName, column: -1);
    }

    private static void LoadAndSelect(string name)
    {
        if (name != "")
        {
            if (Current.mDictionary.Count == 0 && !LoadDictionary(name))
                return;
            if (SelectLanguage(name))
                return;
        }

        if (Current.mOldDictionary.Count > 0)
            return;

        Current.mDictionary.Clear();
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

        return name != "" && Load(name);
    }

    private static bool SelectLanguage(string name)
    {
        Current.mLanguageIndex = Array.IndexOf(Current.mDictionary.GetValueOrDefault(HeaderKey, []), name);
        if (Current.mLanguageIndex < 0)
            return false;

        Current.mOldDictionary.Clear();
        MakeCurrent(name, Current.mLanguageIndex);
        return true;
    }

    private static void MakeCurrent(string name, int column)
    {
        (Current.mLanguage, Current.mLanguageIndex) = (name, column);
        World.Current.Settings.SetString(SettingsKey, name);
        Figures.DecimalMark = Current.Find(DecimalMarkKey) is [var mark] ? mark : '.';
    }

    private static byte[]? Read(string name) => (loadFunction ?? World.Current.Resources.ReadBytes)(name);
}
