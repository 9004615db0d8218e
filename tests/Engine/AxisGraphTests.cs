/*
 * Checks how a graph series is reduced and drawn. Thinning is tested on the bare series, while
 * clipping is read from the pixels of a rendered window. That window is sized so that one unit is
 * one pixel, which lets the expected columns follow from the graph's size.
 */
using Orbek.Engine.Drawing;
using Orbek.Engine.Graphs;
using Orbek.Engine.Kit;
using SkiaSharp;

namespace Orbek.Tests.Engine;

public sealed class AxisGraphTests
{
    [Fact]
    public void Thinning_bounds_the_points_and_keeps_every_peak_in_order()
    {
        // At a column width of 200 the 100,000 points fall into 500 columns, and a lowest and a
        // highest point for each make about 1000. Both spikes lie in the column from 50,000 to
        // 50,199, so keeping one extreme per column would lose one of them.
        Vector2[] points = [.. Enumerable.Range(0, 100_000).Select(x => new Vector2(x, x % 7))];
        (points[50_010].Y, points[50_020].Y) = (99, -99);

        Vector2[] outline = new GraphSeries { Points = points }.Thin(columnWidth: 200);

        Assert.InRange(outline.Length, 1000, 1010);
        Assert.Contains(points[50_010], outline);
        Assert.Contains(points[50_020], outline);
        Assert.Equal(outline.OrderBy(point => point.X), outline);
        Assert.Equal((points[0], points[^1]), (outline[0], outline[^1]));
    }

    [Fact]
    public void A_line_crosses_a_window_between_two_points_and_is_cut_off_at_its_edges()
    {
        using var test = new TestWorld();
        test.World.Display.Resize(1920, 1080);
        var graph = new AxisGraph { X = { Min = 40, Max = 60, ShowsLabels = false }, Y = { ShowsLabels = false } };
        // Both points lie outside the shown range of 40 to 60, so dropping points outside the
        // range would drop the line as well.
        GraphSeries series = graph.AddSeries(
            new GraphSeries { Points = [new(0, 0.6f), new(100, 0.6f)], LineColor = Theme.Bad, LineWidthScale = 3 });
        test.World.Add(Kit.Group().Sized(1000, 1000).With(graph));
        test.Step();

        // The graph is 1000 wide around column 960, from 460 to 1460, so the samples lie 5 pixels
        // to either side of its edges.
        Assert.Equal([false, true, true, false], LineAt(455, 465, 1455, 1465));
        series.HideLines = true;
        Assert.Equal([false], LineAt(900));

        bool[] LineAt(params int[] columns)
        {
            using var shot = SKBitmap.Decode(Painter.Screenshot(test.World));
            // A height of 0.6 is 600 above the bottom edge at 1040, hence row 440. The colour must
            // match exactly, so a blended pixel counts as no line.
            return [.. columns.Select(x => shot.GetPixel(x, 440) == Painter.ToSkia(Theme.Bad))];
        }
    }
}
