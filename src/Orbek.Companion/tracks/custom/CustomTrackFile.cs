/*
 * Turns the list of custom tracks into UTF-8 lines and back. Decode reads each line alone, so a
 * damaged one costs only its own track, and reports the loss so that the caller can keep a copy
 * before the file is replaced.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orbek.Companion.Tracks.Custom;

/// <summary>The list of custom tracks as stored: one JSON object a line.</summary>
internal static partial class CustomTrackFile
{
    public const string Name = "CustomTracksConfig.json";

    /// <summary>
    /// The serializer escapes line breaks inside a name, so a track cannot spill over its line.
    /// </summary>
    public static byte[] Encode(IEnumerable<CustomTrack> tracks) => Encoding.UTF8.GetBytes(
        string.Concat(tracks.Select(track => JsonSerializer.Serialize(track, Json.Default.CustomTrack) + "\n")));

    /// <summary>Every track that can be read, and whether that was all the file held.</summary>
    public static (List<CustomTrack> Tracks, bool IsIntact) Decode(string text)
    {
        // Blank lines and carriage returns are dropped before counting, so they are no damage;
        // three lines with one unreadable give two tracks and false.
        string[] lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        List<CustomTrack> tracks = [.. lines.Select(DecodeLine).OfType<CustomTrack>()];
        return (tracks, tracks.Count == lines.Length);
    }

    private static CustomTrack? DecodeLine(string line)
    {
        try
        {
            // An empty object leaves id 0 and no name and is refused, though either alone may be
            // so. One infinite term makes its sum infinite, so each sum checks both fields.
            return JsonSerializer.Deserialize(line, Json.Default.CustomTrack) is { trackName: not null } track
                && (track.trackID != 0 || track.trackName != "")
                && float.IsFinite(track.trackStartLatitude + track.trackStartLongitude)
                && float.IsFinite(track.trackLength + track.trackLengthCorrected)
                    ? track
                    : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(CustomTrack))]
    private sealed partial class Json : JsonSerializerContext;
}
