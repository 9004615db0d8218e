using System.Text;
using System.Text.Json;

namespace Orbek.Engine.Storage;

/// <summary>
/// Reads the settings file entry by entry, so that damage costs only the entries it touches: what precedes it is kept,
/// and so is every later line that still reads as an entry.
/// </summary>
internal static class SettingsText
{
    private static readonly JsonReaderOptions Options = new() { CommentHandling = JsonCommentHandling.Skip };

    /// <returns>The entries, a null value for a key that was removed; and whether the whole content read.</returns>
    public static (Dictionary<string, string?> Values, bool IsIntact) Read(byte[] content)
    {
        Dictionary<string, string?> values = [];
        if (ReadObject(content, values))
            return (values, true);

        // Written one entry a line; a line that is an entry of its own is taken, damaged neighbours or not.
        foreach (string line in Encoding.UTF8.GetString(content).Split('\n'))
        {
            string entry = line.Trim().TrimStart('{').TrimEnd('}', ',', '\r', ' ');
            Dictionary<string, string?> one = [];
            if (entry.StartsWith('"') && ReadObject(Encoding.UTF8.GetBytes($"{{{entry}}}"), one))
            {
                foreach ((string key, string? value) in one)
                    values.TryAdd(key, value);
            }
        }

        return (values, false);
    }

    // Entries up to the damage go into the values.
    private static bool ReadObject(byte[] content, Dictionary<string, string?> values)
    {
        var reader = new Utf8JsonReader(content, Options);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return false;

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string key = reader.GetString()!;
                if (!reader.Read())
                    return false;

                if (reader.TokenType is not (JsonTokenType.String or JsonTokenType.Null))
                {
                    reader.Skip();
                    return false;
                }

                values[key] = reader.GetString();
            }

            return reader.TokenType == JsonTokenType.EndObject && !reader.Read();
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
