using Orbek.Maps.Geo;
using Orbek.Maps.Regions;

namespace Orbek.Maps.Routing;

/// <summary>A stretch of open road between two junctions.</summary>
internal sealed class Edge
{
    /// <summary>The <see cref="Winding"/> of a road on which one bend leads into the next.</summary>
    private const double FineWinding = 0.2;

    public Edge(int index, long way, Road road, Polyline line, Junction from, Junction to)
    {
        Index = index;
        Way = way;
        Road = road;
        Line = line;
        Length = line.Length;
        double winding = road.IsRoundabout ? 0 : Winding(line);
        Speed = road.CruisingSpeed / 3.6 / (1 + winding);
        Appeal = road.IsInOpenCountry ? Math.Min(winding / FineWinding, 1) : 0;
        Arcs = road.IsOneWay
            ? [new Arc(this, from, to, isBackward: false)]
            : [new Arc(this, from, to, isBackward: false), new Arc(this, to, from, isBackward: true)];
        foreach (Arc arc in Arcs)
            arc.From.Exits.Add(arc);
    }

    public int Index { get; }

    /// <summary>The id of the way it was cut from.</summary>
    public long Way { get; }

    public Road Road { get; }

    public Polyline Line { get; }

    /// <summary>Metres.</summary>
    public double Length { get; }

    /// <summary>m/s, bends allowed for.</summary>
    public double Speed { get; }

    /// <summary>The pleasure of riding it: 0 in a town or on a straight, 1 on a country road full of bends.</summary>
    public double Appeal { get; }

    /// <summary>The directions in which it may be ridden.</summary>
    public Arc[] Arcs { get; }

    /// <summary>Metres above the sea, point by point, where the map gives them all.</summary>
    public double[]? Heights { get; init; }

    /// <summary>How far along it speed cameras stand.</summary>
    public double[] Cameras { get; set; } = [];

    /// <summary>Whether it belongs to the main network, where every road can be reached from every other.</summary>
    public bool IsConnected { get; set; }

    /// <summary>The share of time that bends add: a half at one degree a metre, which is a road of hairpins.</summary>
    private static double Winding(Polyline line)
    {
        IReadOnlyList<GeoPoint> points = line.Points;
        double degrees = 0;
        for (int i = 2; i < points.Count; i++)
            degrees += Math.Abs(
                GeoPoint.Turn(points[i - 2].HeadingTo(points[i - 1]), points[i - 1].HeadingTo(points[i])));

        return Math.Min(0.5 * degrees / (line.Length + 1), 0.8);
    }
}

/// <summary>Where edges meet or end.</summary>
internal sealed class Junction(GeoPoint position, bool isBarrier)
{
    public GeoPoint Position => position;

    public bool IsBarrier => isBarrier;

    public List<Arc> Exits { get; } = new(3);
}

/// <summary>A point of a road, <paramref name="Along"/> metres from the beginning of its edge.</summary>
internal readonly record struct RoadSpot(Edge Edge, double Along)
{
    public GeoPoint Position => Edge.Line.PointAt(Along);
}
