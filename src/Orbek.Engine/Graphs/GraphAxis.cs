using Orbek.Engine.Drawing;

namespace Orbek.Engine.Graphs;

/// <summary>The range that an <see cref="AxisGraph"/> shows in one direction, divided evenly by its ticks.</summary>
public sealed class GraphAxis
{
    public float Min { get; set; }

    public float Max { get; set; } = 1;

    /// <summary>Both ends included. Each tick has a grid line, and a label where there is room.</summary>
    public int TickCount { get; set => field = Math.Max(2, value); } = 5;

    public int LabelDecimals { get; set; }

    public bool ShowsLabels { get; set; } = true;

    /// <summary>A grid line that stands out from the others and lies in front of the series.</summary>
    public MarkedGridLine? MarkedLine { get; set; }

    public float ValueAt(int tick) => float.Lerp(Min, Max, FractionAt(tick));

    internal float FractionAt(int tick) => (float)tick / (TickCount - 1);
}

/// <summary>The look of the grid line at one tick; the width is in canvas units.</summary>
public readonly record struct MarkedGridLine(int Tick, float Width, Color Color);
