using System.Text.Json;
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;

namespace Orbek.Maps.Services;

/// <summary>Reads what the web services answer. A refusal gives null; an answer of another shape throws.</summary>
internal static class WebAnswers
{
    /// <summary>The points of all steps of the first route.</summary>
    public static IReadOnlyList<GeoPoint>? ReadDirections(JsonElement answer)
    {
        if (answer.Text("status") != "OK")
            return null;

        List<GeoPoint> points = [];
        foreach (GeoPoint point in answer.Items("routes").Take(1)
            .SelectMany(route => route.Items("legs"))
            .SelectMany(leg => leg.Items("steps"))
            .SelectMany(step => Decode(step.GetProperty("polyline").Text("points"))))
        {
            // Each step begins on the last point of the one before.
            if (points.Count == 0 || points[^1] != point)
                points.Add(point);
        }

        return points.Count > 0 ? points : null;
    }

    public static IReadOnlyList<Place>? ReadPlaces(JsonElement answer) => answer.Text("status") switch
    {
        "OK" => [.. answer.Items("results").Select(ReadPlace)],
        "ZERO_RESULTS" => [],
        _ => null,
    };

    private static Place ReadPlace(JsonElement result)
    {
        JsonElement location = result.GetProperty("geometry").GetProperty("location");
        return new Place(
            result.Text("place_id"),
            PlaceKind.Sight,
            result.Text("name"),
            result.Text("formatted_address"),
            OnEarth(location.GetProperty("lat").GetDouble(), location.GetProperty("lng").GetDouble()));
    }

    // Pairs of differences in hundred-thousandths of a degree. Each has its sign in the lowest bit and is written
    // five bits to a character, lowest first, counted from '?'; the sixth bit says that more follow.
    private static IEnumerable<GeoPoint> Decode(string line)
    {
        long latitude = 0, longitude = 0;
        int next = 0;
        while (next < line.Length)
            yield return OnEarth((latitude += Difference()) / 1e5, (longitude += Difference()) / 1e5);

        long Difference()
        {
            long bits = 0;
            for (int shift = 0; shift < 35 && next < line.Length && line[next] is >= '?' and <= '~'; shift += 5)
            {
                long group = line[next++] - '?';
                bits |= (group & 0x1F) << shift;
                if (group < 0x20)
                    return (bits & 1) == 0 ? bits >> 1 : ~(bits >> 1);
            }

            throw new FormatException("A line's points are garbled.");
        }
    }

    private static GeoPoint OnEarth(double latitude, double longitude) =>
        Math.Abs(latitude) <= 90 && Math.Abs(longitude) <= 180
            ? new GeoPoint(latitude, longitude)
            : throw new FormatException("A position lies off the earth.");

    private static string Text(this JsonElement parent, string name) =>
        parent.TryGetProperty(name, out JsonElement text) ? text.GetString() ?? "" : "";

    private static JsonElement.ArrayEnumerator Items(this JsonElement parent, string name) =>
        parent.GetProperty(name).EnumerateArray();
}
