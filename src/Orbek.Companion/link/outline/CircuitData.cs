/*
 * Turns a circuit and a file name into a resource path and parses the CSV there into records.
 * Outlines, boxes and replay logs all pass through Load, which takes its format from Reader. No
 * state is kept between calls.
 */
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Link.Replay;
using Orbek.Companion.Tracks;
using Quillmere;

namespace Orbek.Companion.Link.Outline;

/// <summary>The data packed for the built-in circuits.</summary>
internal static class CircuitData
{
    private const string msGpsFileName = "Misano - Dravelli";

    public static List<CircuitPointInfo>? LoadOutline(MenuFeatures.Circuits circuit) =>
        Load<CircuitPointInfo>(circuit, "circuit_map");

    public static List<CircuitBBox> LoadBoxes()
    {
        List<CircuitBBox> boxes = [];
        foreach (MenuFeatures.Circuits circuit in TracksCoordinator.Circuits)
        {
            // A missing file or one with fewer than two rows fails the pattern, and its circuit
            // gets no box; rows past the second are ignored. List positions can thus differ from
            // circuit numbers, so each box carries its own.
            if (Load<CvsBBox>(circuit, "circuit_bbox") is [var north, var east, ..])
                boxes.Add(new CircuitBBox(north.BBoxMin, east.BBoxMin, north.BBoxMax, east.BBoxMax, (int)circuit));
        }

        return boxes;
    }

    /// <summary>
    /// Null without a load for a circuit not listed here.
    /// </summary>
    public static List<GPSPointInfo>? LoadReplayLog(MenuFeatures.Circuits circuit)
    {
        string? name = circuit switch
        {
            MenuFeatures.Circuits.IMOLA => "Imola-GPS",
            MenuFeatures.Circuits.MISANO => msGpsFileName,
            MenuFeatures.Circuits.MUGELLO => "Mugello-Log",
            MenuFeatures.Circuits.BARCELLONA => "barcellona_debug",
            MenuFeatures.Circuits.ARAGON => "aragon_debug",
            MenuFeatures.Circuits.TSUKUBA => "tsukuba_debug",
            _ => null,
        };
        return name is null ? null : Load<GPSPointInfo>(circuit, name);
    }

    public static CSVMap<T> Reader<T>()
        where T : class, new() => new(CSVMap<T>.FieldSeparator.SemiComma, firstLineDefinition: true);

    /// <summary>
    /// Folders must match GetCircuitName exactly.
    /// </summary>
    private static List<T>? Load<T>(MenuFeatures.Circuits circuit, string name)
        where T : class, new() =>
        Reader<T>().loadFromResources($"csv/gps/{MenuFeatures.GetCircuitName((int)circuit)}/{name}");
}
