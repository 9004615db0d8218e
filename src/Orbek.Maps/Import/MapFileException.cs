/*
 * Names the reasons for which a map file is refused and turns each into the sentence that the
 * exception carries as its message.
 */
namespace Orbek.Maps.Import;

public enum MapFileFault
{
    Unreadable,
    Empty,
    Foreign,
    Cut,
    Damaged,
    NoRoads,
}

/// <summary>A map file is of no use; the message says why in one sentence.</summary>
public sealed class MapFileException(MapFileFault fault, Exception? cause = null) : Exception(Describe(fault), cause)
{
    public MapFileFault Fault => fault;

    /// <summary>
    /// NoRoads falls to the last arm, and so would a new value without an arm of its own.
    /// </summary>
    private static string Describe(MapFileFault fault) => fault switch
    {
        MapFileFault.Unreadable => "The map file cannot be opened.",
        MapFileFault.Empty => "The map file is empty.",
        MapFileFault.Foreign => "The map file is not an OpenStreetMap extract (.osm.pbf).",
        MapFileFault.Cut => "The map file is cut short; download it again.",
        MapFileFault.Damaged => "The map file is damaged; download it again.",
        _ => "The map file holds no roads.",
    };
}
