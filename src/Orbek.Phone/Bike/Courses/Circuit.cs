using Orbek.Maps.Geo;

namespace Orbek.Phone.Bike.Courses;

/// <summary>A race circuit, from its measured corners.</summary>
/// <param name="folder">Its folder among the packed circuit data and among the ideal-speed tables.</param>
/// <param name="country">The suffix of its flag's picture.</param>
public sealed partial class Circuit(string folder, string name, string country, GeoPoint startLine, Corner[] corners)
{
    /// <summary>Metres around the track that still belong to the circuit: run-off, pits and paddock.</summary>
    private const float Grounds = 150;

    public string Folder => folder;

    public string Name => name;

    public string Country => country;

    /// <summary>The centre line, from the lap line on.</summary>
    public Course Course => field ??= Course.Loop(startLine, corners);

    /// <summary>The box that holds the circuit with its grounds.</summary>
    public GeoBounds Box => Course.Bounds(Grounds);

    public static Circuit Named(string folder) => All.First(circuit => circuit.Folder == folder);
}
