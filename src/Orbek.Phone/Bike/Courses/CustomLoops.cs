using System.Text.Json;
using Orbek.Engine.Hosting;
using Orbek.Engine.Storage;
using Orbek.Maps.Geo;
using Orbek.Phone.Bike.Recording;

namespace Orbek.Phone.Bike.Courses;

/// <summary>Finds the loop to ride on one of the rider's own tracks, from what the data folder holds of it.</summary>
internal sealed class CustomLoops(string dataFolder, Log log)
{
    /// <summary>Metres by which a track's start may miss a loop that still counts as that track's.</summary>
    private const double Reach = 40;

    /// <summary>More than the track list, an outline or a loop of the track store holds.</summary>
    private const long MostBytes = 64 << 20;

    /// <summary>A loop of 1.3 km whose start lies on a straight and far from every other part of it.</summary>
    private static readonly Corner[] Shape =
    [
        new(0, 230, 38), new(135, 240, 48), new(145, 80, 42), new(300, 40, 32),
        new(280, -115, 60), new(155, -125, 50), new(115, -270, 42), new(0, -250, 36),
    ];

    /// <summary>The loop, and the metres along it at which the track's start lies; null for an unknown track.</summary>
    /// <param name="folder">The track's own folder, which is removed with it.</param>
    public (Course Loop, double LapLine)? Find(int trackId, string folder)
    {
        if (ReadLines(Path.Combine(dataFolder, "CustomTracksConfig.json")).Select(Decode)
            .LastOrDefault(listed => listed?.TrackId == trackId) is not { } track)
        {
            return null;
        }

        // Recording an outline moves the stored start, so the place where the loop was first laid is kept apart.
        string anchorFile = Path.Combine(folder, "loop.txt");
        GeoPoint start = new(track.TrackStartLatitude, track.TrackStartLongitude);
        Course? loop = ReadPoints(anchorFile) is [var anchor] ? LoopThrough(anchor, trackId) : null;
        if (loop is null || loop.Nearest(start).Gap > Reach)
            loop = RecordedOutline(track.TrackName);

        if (loop is null || loop.Nearest(start).Gap > Reach)
        {
            loop = LoopThrough(start, trackId);
            string text = string.Create(CultureInfo.InvariantCulture, $"{start.Latitude};{start.Longitude}\n");
            log.TryWriting(anchorFile, () => SafeFile.Write(anchorFile, text));
        }

        return (loop, loop.Nearest(start).Distance);
    }

    /// <summary>Every track gets the shape turned another way.</summary>
    private static Course LoopThrough(GeoPoint start, int trackId)
    {
        var rotation = Matrix3x2.CreateRotation(trackId * 2.4f);
        return Course.Loop(start, [.. Shape.Select(Turned)]);

        Corner Turned(Corner corner)
        {
            var point = Vector2.Transform(corner.Point, rotation);
            return corner with { East = point.X, North = point.Y };
        }
    }

    private static ListedTrack? Decode(string line)
    {
        try
        {
            return JsonSerializer.Deserialize(line, ListedTrackJson.Default.ListedTrack);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The outline of a track that was recorded on another ride than the virtual bike's own loop.</summary>
    private Course? RecordedOutline(string? name) =>
        name is not null && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && ReadPoints(Path.Combine(dataFolder, name + ".csv")) is { Count: > 10 } outline
        && outline.All(point => point.DistanceTo(outline[0]) < 25_000)
            ? Course.Loop(outline)
            : null;

    /// <summary>The lines of a file that begin with a latitude and a longitude.</summary>
    private List<GeoPoint> ReadPoints(string path)
    {
        List<GeoPoint> points = [];
        foreach (string line in ReadLines(path))
        {
            if (line.Split(';') is [var first, var second, ..]
                && double.TryParse(first, CultureInfo.InvariantCulture, out double latitude)
                && double.TryParse(second, CultureInfo.InvariantCulture, out double longitude)
                && Math.Abs(latitude) <= 90 && Math.Abs(longitude) <= 180)
            {
                points.Add(new GeoPoint(latitude, longitude));
            }
        }

        return points;
    }

    private string[] ReadLines(string path)
    {
        string[] lines = [];
        if (File.Exists(path) && !log.IsTooLarge(path, MostBytes))
            log.TryReading(path, () => lines = File.ReadAllLines(path));

        return lines;
    }
}
