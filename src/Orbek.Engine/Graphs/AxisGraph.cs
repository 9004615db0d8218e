/*
 * Paints a line graph back to front: grid, series, marked lines, then labels. Draw first measures
 * the labels and gives the plot the room they leave. That step must come first because it also
 * brings the label texts up to date, which the later drawing reads by tick. The axes turn ticks
 * into fractions of the plot, while the label sets and series drawings keep their shapes between
 * frames until teardown disposes of them.
 */
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using SkiaSharp;

namespace Orbek.Engine.Graphs;

/// <summary>Line series over a grid, with two axes whose labels it fits inside its object's rectangle.</summary>
public sealed class AxisGraph : Graphic
{
    private const float GridWidth = 2;
    private const float LabelGap = 14;

    private readonly List<SeriesDrawing> drawings = [];
    /// <summary>
    /// Runs parallel to drawnLefts: the same index in both means the same placed label, so they are
    /// cleared and filled together.
    /// </summary>
    private readonly List<int> drawnX = [];
    private readonly List<float> drawnLefts = [];
    private readonly AxisLabels xLabels;
    private readonly AxisLabels yLabels;

    public AxisGraph() => (xLabels, yLabels, Color) = (new AxisLabels(X), new AxisLabels(Y), Theme.Line);

    public GraphAxis X { get; } = new();

    public GraphAxis Y { get; } = new();

    /// <summary>Of the lines along the left and bottom edges. They and the grid have the graph's colour.</summary>
    public float AxisWidth { get; set; } = GridWidth;

    /// <summary>The labels under the x axis at the last drawing, in the order in which they were placed.</summary>
    public IEnumerable<string> DrawnXLabels => drawnX.Select(xLabels.TextAt);

    private static TextStyle LabelStyle => Theme.Hint;

    /// <summary>Puts the series in front of the earlier ones.</summary>
    public GraphSeries AddSeries(GraphSeries series)
    {
        drawings.Add(new SeriesDrawing(series));
        return series;
    }

    protected override void Draw(Painter painter, SKRect bounds)
    {
        float xLabelWidth = xLabels.Measure(LabelStyle), yLabelWidth = yLabels.Measure(LabelStyle);
        // Half a capital's height stays free at the top because a y label at the last tick is
        // centred on the plot's upper edge.
        var plot = new SKRect(
            bounds.Left + (Y.ShowsLabels ? yLabelWidth + LabelGap : 0),
            bounds.Top + (Y.ShowsLabels ? LabelStyle.CapHeight / 2 : 0),
            bounds.Right,
            bounds.Bottom - (X.ShowsLabels ? LabelStyle.LineHeight + LabelGap : 0));
        // Later steps divide by the plot's width and height, so a rectangle used up by its labels
        // ends the drawing here.
        if (plot.Width <= 0 || plot.Height <= 0)
            return;

        DrawGrid(painter, plot);
        DrawSeries(painter, plot);
        if (X.MarkedLine is { } upright)
            DrawUpright(painter, plot, upright.Tick, upright.Width, upright.Color);
        if (Y.MarkedLine is { } level)
            DrawLevel(painter, plot, level.Tick, level.Width, level.Color);
        if (X.ShowsLabels)
            DrawXLabels(painter, plot, bounds, xLabelWidth);
        if (Y.ShowsLabels)
            DrawYLabels(painter, plot, bounds.Left, yLabelWidth);
    }

    protected override void OnTeardown()
    {
        drawings.ForEach(static drawing => drawing.Dispose());
        xLabels.Dispose();
        yLabels.Dispose();
    }

    private void DrawGrid(Painter painter, SKRect plot)
    {
        for (int tick = 0; tick < X.TickCount; tick++)
            DrawUpright(painter, plot, tick, tick == 0 ? AxisWidth : GridWidth, Color);

        for (int tick = 0; tick < Y.TickCount; tick++)
            DrawLevel(painter, plot, tick, tick == 0 ? AxisWidth : GridWidth, Color);
    }

    /// <summary>
    /// The line is centred on its tick, so half the width of one on the plot's edge falls outside
    /// the plot.
    /// </summary>
    private void DrawUpright(Painter painter, SKRect plot, int tick, float width, Color color) =>
        painter.Canvas.DrawRect(XAt(plot, tick) - width / 2, plot.Top, width, plot.Height, painter.Fill(color));

    private void DrawLevel(Painter painter, SKRect plot, int tick, float width, Color color) =>
        painter.Canvas.DrawRect(plot.Left, YAt(plot, tick) - width / 2, plot.Width, width, painter.Fill(color));

    private void DrawSeries(Painter painter, SKRect plot)
    {
        var window = new Rect(new Vector2(X.Min, Y.Min), new Vector2(X.Max - X.Min, Y.Max - Y.Min));
        if (window.IsEmpty)
            return;

        foreach (SeriesDrawing drawing in drawings)
        {
            // A line that runs along the top or the bottom edge keeps its whole width.
            painter.Canvas.Save();
            painter.Canvas.ClipRect(SKRect.Inflate(plot, 0, drawing.Width));
            drawing.Draw(painter, window, plot);
            painter.Canvas.Restore();
        }
    }

    private void DrawXLabels(Painter painter, SKRect plot, SKRect bounds, float width)
    {
        // The marked line's label comes first, then those of both ends, pushed inwards to stay inside the graph, then
        // every stride-th from the marked one; a label that would crowd one already placed is left out.
        float tickDistance = plot.Width / (X.TickCount - 1);
        // With 5 ticks on a plot 400 wide, ticks lie 100 apart; labels 100 wide need 114 with
        // their gap, so the stride is 2. The gap keeps the stride at 1 or more, without which the
        // loop below would not advance.
        int stride = (int)MathF.Ceiling((width + LabelGap) / tickDistance);
        int anchor = X.MarkedLine?.Tick ?? 0;
        drawnX.Clear();
        drawnLefts.Clear();
        if (X.MarkedLine is not null)
            Place(anchor);
        Place(0);
        Place(X.TickCount - 1);
        // An anchor of 7 and a stride of 3 give 1, 4, 7, 10 and so on. Ticks placed above come up
        // again and are dropped, being at distance 0 from themselves.
        for (int tick = anchor % stride; tick < X.TickCount; tick += stride)
            Place(tick);

        // All labels get the width of the widest, so comparing left edges is enough to tell
        // whether two would crowd each other.
        void Place(int tick)
        {
            float centred = XAt(plot, tick) - width / 2;
            // In a graph from 0 to 500 with labels 60 wide, the last one would start at 470 and is
            // moved to 440. It is then aligned to its end, so that its text stays as near to its
            // tick as it can.
            float left = Math.Max(bounds.Left, Math.Min(centred, bounds.Right - width));
            foreach (float other in drawnLefts)
            {
                if (Math.Abs(other - left) < width + LabelGap)
                    return;
            }

            drawnLefts.Add(left);
            drawnX.Add(tick);
            Align align = left > centred ? Align.Start : left < centred ? Align.End : Align.Centre;
            TextStyle style = X.MarkedLine is { } line && line.Tick == tick ? LabelStyle.In(line.Color) : LabelStyle;
            var room = SKRect.Create(left, plot.Bottom + LabelGap, width, style.LineHeight);
            xLabels.Draw(painter, tick, style, room, align);
        }
    }

    private void DrawYLabels(Painter painter, SKRect plot, float left, float width)
    {
        float height = LabelStyle.LineHeight;
        int stride = (int)MathF.Ceiling(height * (Y.TickCount - 1) / plot.Height);
        for (int tick = 0; tick < Y.TickCount; tick += stride)
        {
            var room = SKRect.Create(left, YAt(plot, tick) - height / 2, width, height);
            yLabels.Draw(painter, tick, LabelStyle, room, Align.End);
        }
    }

    private float XAt(SKRect plot, int tick) => float.Lerp(plot.Left, plot.Right, X.FractionAt(tick));

    /// <summary>
    /// Canvas y grows downwards, so fraction 0 belongs to the plot's bottom.
    /// </summary>
    private float YAt(SKRect plot, int tick) => float.Lerp(plot.Bottom, plot.Top, Y.FractionAt(tick));
}
