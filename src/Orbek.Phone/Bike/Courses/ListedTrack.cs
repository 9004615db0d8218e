using System.Text.Json.Serialization;

namespace Orbek.Phone.Bike.Courses;

/// <summary>What the bike needs of a line in the app's list of custom tracks.</summary>
internal sealed record ListedTrack(
    int TrackId, string? TrackName, double TrackStartLatitude, double TrackStartLongitude);

[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true)]
[JsonSerializable(typeof(ListedTrack))]
internal sealed partial class ListedTrackJson : JsonSerializerContext;
