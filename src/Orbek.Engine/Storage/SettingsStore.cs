using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orbek.Engine;

/// <summary>Texts by key, kept in one file of the data folder. Every change is stored at once.</summary>
public sealed partial class SettingsStore(string dataFolder, Log log)
{
    public const string FileName = "settings.json";

    private readonly string path = Path.Combine(dataFolder, FileName);

    private Dictionary<string, string?> Values => field ??= Read();

    public bool Has(string key) => Values.GetValueOrDefault(key) is not null;

    public string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    public void SetString(string key, string value)
    {
        if (Values.GetValueOrDefault(key) == value)
            return;

        Values[key] = value;
        Write();
    }

    public void Remove(string key)
    {
        if (Values.Remove(key))
            Write();
    }

    private Dictionary<string, string?> Read()
    {
        if (!File.Exists(path))
            return [];

        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(path), Json.Default.DictionaryStringString) ?? [];
        }
        catch (Exception failure) when (failure is JsonException || SafeFile.IsFileFailure(failure))
        {
            log.Warning($"The settings in {path} cannot be read: {failure.Message}");
            SafeFile.KeepDamaged(path);
            return [];
        }
    }

    private void Write() => SafeFile.Try(
        () => SafeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(Values, Json.Default.DictionaryStringString)),
        failure => log.NotStored($"The settings cannot be stored in {path}: {failure.Message}"));

    [JsonSourceGenerationOptions(WriteIndented = true)]
    [JsonSerializable(typeof(Dictionary<string, string?>))]
    private sealed partial class Json : JsonSerializerContext;
}
