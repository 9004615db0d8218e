using Orbek.Maps.Geo;
using Orbek.Maps.Regions;

namespace Orbek.Maps.Routing;

/// <summary>An edge in one direction of travel.</summary>
internal sealed class Arc(Edge edge, Junction from, Junction to, bool isBackward)
{
    /// <summary>Metres over which a heading is taken, so that a kink at a junction does not count as a turn.</summary>
    private const double HeadingBase = 20;

    public Edge Edge => edge;

    public Road Road => edge.Road;

    public Junction From => from;

    public Junction To => to;

    /// <summary>Below twice the number of edges.</summary>
    public int Index { get; } = edge.Index * 2 + (isBackward ? 1 : 0);

    /// <summary>The sequences of arcs after which a turn restriction forbids this one.</summary>
    public Arc[][] BarredAfter { get; set; } = [];

    public double EntryHeading { get; } = HeadingFromEnd(edge.Line, atStart: !isBackward);

    public double ExitHeading { get; } = (HeadingFromEnd(edge.Line, atStart: isBackward) + 180) % 360;

    /// <summary>Turns metres along the arc into metres along its edge, and back.</summary>
    public double Orient(double along) => isBackward ? edge.Length - along : along;

    public GeoPoint PointAt(double along) => edge.Line.PointAt(Orient(along));

    public double HeadingAt(double along) => (edge.Line.HeadingAt(Orient(along)) + (isBackward ? 180 : 0)) % 360;

    /// <summary>Whether taking this arc after that one means turning back on the spot.</summary>
    public bool Reverses(Arc other) => (Index ^ 1) == other.Index;

    private static double HeadingFromEnd(Polyline line, bool atStart) => atStart
        ? line.Points[0].HeadingTo(line.PointAt(HeadingBase))
        : line.Points[^1].HeadingTo(line.PointAt(line.Length - HeadingBase));
}

/// <summary>The part of an arc that a route rides, in metres along the arc.</summary>
internal readonly record struct Stretch(Arc Arc, double From, double To)
{
    public double Length => To - From;
}
