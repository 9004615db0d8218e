/*
 * Turns each circuit into the text files that the app packs. Draw walks the circuits, rides one
 * virtual lap on each, and yields a path and its text at a time, so nothing is computed until a
 * caller enumerates. The outline and the box come straight from the circuit, while the setup and
 * the replay log both derive from that same lap. Numbers are written in the invariant culture, so
 * the machine's language can't change the decimal point.
 */
using System.Text;
using Orbek.Maps.Geo;
using Orbek.Phone.Bike.Courses;
using static System.Globalization.CultureInfo;

namespace Orbek.Data.Circuits;

/// <summary>The packed files of the built-in circuits.</summary>
internal static class CircuitFiles
{
    /// <summary>Metres between the points of an outline.</summary>
    private const double OutlineSpacing = 5;

    /// <summary>
    /// Keyed by the circuit's folder, with the log's file name as the value. A circuit that is
    /// absent here gets its other three files but no replay log.
    /// </summary>
    private static readonly Dictionary<string, string> ReplayLogs = new()
    {
        ["Imola"] = "Imola-GPS",
        ["Misano"] = "Misano - Dravelli",
        ["Mugello"] = "Mugello-Log",
        ["Barcellona"] = "barcellona_debug",
        ["Aragon"] = "aragon_debug",
        ["Tsukuba"] = "tsukuba_debug",
    };

    /// <summary>Every file, with its path in the resources folder.</summary>
    public static IEnumerable<(string Name, string Text)> Draw()
    {
        foreach (Circuit circuit in Circuit.All)
        {
            string folder = $"csv/gps/{circuit.Folder}";
            List<LapSample> lap = LapSample.FlyingLap(circuit.Course);
            yield return ($"{folder}/circuit_map.csv", Outline(circuit.Course));
            yield return ($"{folder}/circuit_bbox.csv", Box(circuit));
            yield return ($"Data/{ConfigName(circuit)}.json", DefaultSetup.Document(circuit, lap));
            if (ReplayLogs.TryGetValue(circuit.Folder, out string? log))
                yield return ($"{folder}/{log}.csv", ReplayLog(lap));
        }
    }

    /// <summary>Riders' settings and lap files are stored under these names, so Jerez keeps its capital.</summary>
    private static string ConfigName(Circuit circuit) =>
        circuit.Folder == "Jerez" ? circuit.Folder : circuit.Folder.ToLowerInvariant();

    private static string Outline(Course course)
    {
        var text = new StringBuilder("latitude;longitude;gpsDistance\n");
        // Rounding to a whole count lets the points divide the lap evenly: 4,998 m gives 1,000
        // points 4.998 m apart. The loop stops before the full length, so the starting point isn't
        // repeated at the end.
        int count = (int)Math.Round(course.Length / OutlineSpacing);
        for (int i = 0; i < count; i++)
        {
            double distance = course.Length * i / count;
            GeoPoint point = course.PositionAt(distance);
            text.Append(InvariantCulture, $"{point.Latitude:F6};{point.Longitude:F6};{distance / 1000:F4}\n");
        }

        return text.ToString();
    }

    private static string Box(Circuit circuit)
    {
        // The first row holds latitudes and the second longitudes, each with its minimum first.
        GeoBounds box = circuit.Box;
        return string.Create(
            InvariantCulture,
            $"BBoxMin;BBoxMax\n{box.South:F5};{box.North:F5}\n{box.West:F5};{box.East:F5}\n");
    }

    private static string ReplayLog(List<LapSample> lap)
    {
        // The header's order must match the two appends below, which together write one row.
        var text = new StringBuilder("time;latitude;longitude;accuracy;speed;rpm;acc_slip;gear;t_coordinate\n");
        foreach (LapSample row in lap)
        {
            (GeoPoint at, double accuracy) = row.Fix;
            text.Append(InvariantCulture, $"{row.Time:F1};{at.Latitude:F6};{at.Longitude:F6};{accuracy:F1};");
            text.Append(InvariantCulture, $"{row.Speed:F1};{row.Rpm:F0};{row.Slip:F1};{row.Gear};{row.Fraction:F5}\n");
        }

        return text.ToString();
    }
}
