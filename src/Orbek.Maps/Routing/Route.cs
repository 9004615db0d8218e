using Orbek.Maps.Geo;
using Orbek.Maps.Regions;

namespace Orbek.Maps.Routing;

/// <summary>A way from a start to a destination. Whatever lies on it is found by its metres from the start.</summary>
public sealed class Route
{
    private readonly Road[] roads;
    private readonly double[] seconds;
    private readonly double[] heights;

    /// <param name="roads">Point by point, the road that leads to it.</param>
    /// <param name="heights">Point by point; NaN where unknown.</param>
    internal Route(Polyline line, Road[] roads, double[] seconds, double[] heights, Maneuver[] maneuvers)
    {
        Line = line;
        Maneuvers = maneuvers;
        this.roads = roads;
        this.seconds = seconds;
        this.heights = heights;
    }

    public Polyline Line { get; }

    /// <summary>
    /// In the order of the ride, from the start to the arrival; waypoints and speed cameras are among them.
    /// </summary>
    public IReadOnlyList<Maneuver> Maneuvers { get; }

    /// <summary>Metres.</summary>
    public double Length => Line.Length;

    /// <summary>Seconds.</summary>
    public double Duration => seconds[^1];

    public bool HasToll => Uses(road => road.IsToll);

    public bool Uses(Predicate<Road> kind) => Array.Exists(roads, kind);

    /// <summary>The road there, with its name and speed limit.</summary>
    public Road RoadAt(double along) => roads[Line.SegmentAt(along).Next];

    public double SecondsLeftAt(double along) => Duration - Line.Interpolate(seconds, along);

    /// <summary>Metres above the sea, where the region has heights.</summary>
    public double? HeightAt(double along) =>
        Line.Interpolate(heights, along) is var height and not double.NaN ? height : null;

    /// <summary>
    /// So many heights at equal distances from start to destination; none unless the region has them all.
    /// </summary>
    public float[] HeightProfile(int count)
    {
        double step = Length / Math.Max(count - 1, 1);
        return heights.Any(double.IsNaN)
            ? []
            : [.. Enumerable.Range(0, count).Select(i => (float)Line.Interpolate(heights, i * step))];
    }
}
