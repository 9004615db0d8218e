/*
 * Turns the ticks of one axis into texts with a reusable shape each. Measure rewrites the texts if
 * the axis has changed, and Draw and TextAt only look them up, so Measure has to run before them.
 */
using Orbek.Engine.Drawing;
using SkiaSharp;

namespace Orbek.Engine.Graphs;

/// <summary>The numbers along an axis, kept as glyphs until the axis moves.</summary>
internal sealed class AxisLabels(GraphAxis axis) : IDisposable
{
    /// <summary>
    /// Indexed by tick. It grows but does not shrink, so after the tick count falls it holds
    /// leftovers, and loops must stop at the axis's TickCount.
    /// </summary>
    private readonly List<(string Text, TextShape Shape)> labels = [];
    /// <summary>
    /// Starts with 0 ticks, which an axis cannot have, so the first refresh is sure to write the
    /// texts.
    /// </summary>
    private (float Min, float Max, int Ticks, int Decimals) written;

    /// <summary>Brings the labels up to date and gives the width of the widest; 0 when the axis shows none.</summary>
    public float Measure(TextStyle style)
    {
        if (!axis.ShowsLabels)
            return 0;

        Refresh();
        float widest = 0;
        for (int tick = 0; tick < axis.TickCount; tick++)
            widest = Math.Max(widest, labels[tick].Shape.Measure(labels[tick].Text, style, float.PositiveInfinity).X);

        return widest;
    }

    public void Draw(Painter painter, int tick, TextStyle style, SKRect room, Align align) =>
        labels[tick].Shape.Draw(painter, labels[tick].Text, style, room, align, wraps: false);

    public string TextAt(int tick) => labels[tick].Text;

    public void Dispose() => labels.ForEach(static label => label.Shape.Dispose());

    private void Refresh()
    {
        var wanted = (axis.Min, axis.Max, axis.TickCount, axis.LabelDecimals);
        if (written == wanted)
            return;

        written = wanted;
        string format = Figures.Places(axis.LabelDecimals);
        for (int tick = 0; tick < axis.TickCount; tick++)
        {
            string text = Figures.Format(axis.ValueAt(tick), format);
            if (tick < labels.Count)
                labels[tick] = (text, labels[tick].Shape);
            else
                labels.Add((text, new TextShape()));
        }
    }
}
