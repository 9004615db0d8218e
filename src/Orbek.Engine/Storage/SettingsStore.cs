using System.Text.Json;
using System.Text.Json.Serialization;
using Orbek.Engine.Hosting;

namespace Orbek.Engine.Storage;

/// <summary>Texts by key, kept in one file of the data folder. Every change is stored at once.</summary>
public sealed partial class SettingsStore(string dataFolder, Log log)
{
    public const string FileName = "settings.json";

    /// <summary>The sector setups of every circuit take some 30 KB.</summary>
    public const long MostBytes = 16 << 20;

    private readonly string path = Path.Combine(dataFolder, FileName);

    // Changes of an earlier run that its end could not store.
    private readonly WaitingFile waiting = new(Path.Combine(dataFolder, FileName), log, MostBytes);

    // Keys set or removed since the file was last read, which a file that could not be read must take in.
    private readonly HashSet<string> changed = [];

    // Whether the file's content is in the values, or copied aside; until then the file is not replaced.
    private bool isRead;

    private Dictionary<string, string?> Values
    {
        get => field ??= TakeWaiting(Read());
        set;
    }

    public bool Has(string key) => Values.GetValueOrDefault(key) is not null;

    public string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    public void SetString(string key, string value)
    {
        if (Values.GetValueOrDefault(key) == value)
            return;

        Values[key] = value;
        changed.Add(key);
        Write();
    }

    public void Remove(string key)
    {
        // A file that could not be read may hold the key all the same.
        if (!Values.Remove(key) && isRead)
            return;

        changed.Add(key);
        Write();
    }

    /// <summary>
    /// A last try, when the app quits, for changes that had to wait for the file to be read. Those that still cannot be
    /// stored wait beside it for the next start.
    /// </summary>
    public void StoreHeldBack()
    {
        if (changed.Count > 0)
            Write();
        if (changed.Count == 0)
            return;

        waiting.Keep(JsonSerializer.SerializeToUtf8Bytes(
            changed.ToDictionary(key => key, Values.GetValueOrDefault), Json.Default.DictionaryStringString));
    }

    /// <returns>
    /// Empty when the file is missing or not readable now; of a damaged file, every entry that can still be read.
    /// </returns>
    private Dictionary<string, string?> Read()
    {
        isRead = false;
        byte[]? content;
        try
        {
            content = SafeFile.Read(path, MostBytes);
        }
        catch (FileTooLargeException tooLarge)
        {
            log.NotStored(tooLarge.Message);
            isRead = true;
            return [];
        }
        catch (Exception failure) when (SafeFile.IsFileFailure(failure))
        {
            log.NotStored($"The settings in {path} cannot be read now: {failure.Message}");
            return [];
        }

        isRead = true;
        if (content is null)
            return [];

        (Dictionary<string, string?> values, bool isIntact) = SettingsText.Read(content);
        if (!isIntact)
            isRead = SafeFile.KeepDamaged(path, log);

        return values;
    }

    private void Write()
    {
        if (!isRead)
            TakeInFile();

        if (!isRead)
        {
            log.NotStored($"The settings are not stored in {path} until it can be read.");
            return;
        }

        if (SafeFile.Try(
                () => SafeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(Values, Json.Default.DictionaryStringString)),
                failure => log.NotStored($"The settings cannot be stored in {path}: {failure.Message}")))
        {
            changed.Clear();
            waiting.Remove();
        }
    }

    // What the file holds, with the changes made since on top.
    private void TakeInFile()
    {
        Dictionary<string, string?> current = Values, merged = Read();
        Overlay(merged, changed.ToDictionary(key => key, current.GetValueOrDefault));
        Values = merged;
    }

    private Dictionary<string, string?> TakeWaiting(Dictionary<string, string?> values)
    {
        if (waiting.Take(content => SettingsText.Read(content).IsIntact) is { } content)
        {
            Dictionary<string, string?> changes = SettingsText.Read(content).Values;
            Overlay(values, changes);
            changed.UnionWith(changes.Keys);

            // Damaged past reading, it is kept in its copy, and nothing of it is left to store.
            if (changes.Count == 0)
                waiting.Remove();
        }

        return values;
    }

    // Changes were made without what the file held under their keys, so it is copied first if they replace any of it.
    // A null value was removed.
    private void Overlay(Dictionary<string, string?> values, Dictionary<string, string?> changes)
    {
        bool replaces = false;
        foreach ((string key, string? value) in changes)
        {
            replaces |= values.GetValueOrDefault(key) is { } stored && stored != value;
            if (value is null)
                values.Remove(key);
            else
                values[key] = value;
        }

        if (isRead && replaces)
            isRead = SafeFile.KeepDamaged(path);
    }

    [JsonSourceGenerationOptions(WriteIndented = true)]
    [JsonSerializable(typeof(Dictionary<string, string?>))]
    private sealed partial class Json : JsonSerializerContext;
}
