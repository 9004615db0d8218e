using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Link.Outline;

namespace Orbek.Companion.Tracks.Circuits;

/// <summary>A circuit as a shape to draw at any size.</summary>
/// <param name="Points">The closed outline from the lap line on, in metres east and north of it.</param>
/// <param name="Fractions">The lap fraction at each point.</param>
public sealed record CircuitPicture(IReadOnlyList<Vector2> Points, IReadOnlyList<float> Fractions)
{
    /// <summary>The lap fractions between which a sector is picked out; it may run across the lap line.</summary>
    public (float From, float To)? Stretch { get; init; }

    public static CircuitPicture? Of(MenuFeatures.Circuits circuit)
    {
        if (CircuitData.LoadOutline(circuit) is not [var line, _, ..] outline)
            return null;

        float length = CircuitSplineInfo.Measure(outline);
        return new CircuitPicture(
            [.. outline.Select(p => CircuitSplineInfo.Flat(line, p))],
            [.. outline.Select(p => p.gpsDistance * 1000 / length)]);
    }
}
