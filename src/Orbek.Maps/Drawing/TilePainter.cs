/*
 * Paints one square map tile as an image, from the bottom up: ground, grid, scenery, roads, names.
 * Paint asks the region once for the shapes near the tile, then hands that list and a single
 * SKPaint from step to step, so a step sets the paint through Stroke before it draws. Drawing is
 * done in tile units, 256 to a side, and the canvas scale turns them into pixels. What outlives a
 * call is the layout of names, kept by zoom level and shared between threads.
 */
using System.Collections.Concurrent;
using Orbek.Engine.Drawing;
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;
using SkiaSharp;

namespace Orbek.Maps.Drawing;

/// <summary>Paints the tiles of a region, or with none the plain ground. Several threads may paint at once.</summary>
/// <param name="namelessFuelStation">Shown for a fuel station that has no name of its own.</param>
internal sealed class TilePainter(Region? region, string namelessFuelStation = Place.NamelessFuelStation)
{
    /// <summary>Tile units around a tile from which the widest road still reaches into it.</summary>
    private const float Margin = 48;

    private const int CasingZoom = 12, ArrowZoom = 16;

    /// <summary>
    /// GetOrAdd may call its factory twice when threads race, but it keeps one Lazy, and that runs
    /// the layout once for the zoom level.
    /// </summary>
    private readonly ConcurrentDictionary<int, Lazy<NameLayout>> names = [];

    public SKImage Paint(TileKey tile, int pixels)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels, pixels));
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(Painter.ToSkia(MapStyle.Land));
        canvas.Scale((float)pixels / TileKey.Side);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        PaintGrid(canvas, paint, tile);
        if (region is not null)
        {
            IList<Shape> shapes = region.Shapes.Query(tile.Extent(Margin));
            PaintScenery(canvas, paint, tile, shapes);
            PaintRoads(canvas, paint, tile, shapes);
            names.GetOrAdd(tile.Zoom, zoom => new(() => new NameLayout(region, zoom, namelessFuelStation)))
                .Value.Paint(canvas, tile);
        }

        return surface.Snapshot();
    }

    /// <summary>The names of a zoom level, once a tile of it has laid them out.</summary>
    public NameLayout? NamesAt(int zoom) =>
        names.GetValueOrDefault(zoom) is { IsValueCreated: true } laidOut ? laidOut.Value : null;

    private void PaintGrid(SKCanvas canvas, SKPaint paint, TileKey tile)
    {
        const int step = TileKey.Side / 4;
        using var restore = new SKAutoCanvasRestore(canvas);
        if (region?.Bounds is var (south, west, north, east))
        {
            SKPoint from = tile.ToTile(Mercator.Of(new(north, west))), to = tile.ToTile(Mercator.Of(new(south, east)));
            // Difference keeps the canvas outside the box, so the grid shows only beyond the
            // region; the restore lifts the clip before the scenery is painted.
            canvas.ClipRect(new SKRect(from.X, from.Y, to.X, to.Y), SKClipOperation.Difference);
        }

        Stroke(paint, MapStyle.Grid, 0.7f);
        // Lines fall at 32, 96, 160 and 224, so the gap of 64 carries on over the edge into the
        // next tile.
        for (int at = step / 2; at < TileKey.Side; at += step)
        {
            canvas.DrawLine(at, 0, at, TileKey.Side, paint);
            canvas.DrawLine(0, at, TileKey.Side, at, paint);
        }
    }

    private static void PaintScenery(SKCanvas canvas, SKPaint paint, TileKey tile, IList<Shape> shapes)
    {
        // The order of the ShapeKind values is the order of painting, so a later kind covers an
        // earlier one.
        foreach (IGrouping<ShapeKind, Shape> layer in shapes.GroupBy(shape => shape.Kind).OrderBy(layer => layer.Key))
        {
            (int minZoom, SKColor color, float width) = MapStyle.Of(layer.Key, tile.Zoom);
            if (layer.Key == ShapeKind.Road || tile.Zoom < minZoom)
                continue;

            // Stroke switches the paint to lines, which is undone here for areas so that they are
            // filled.
            Stroke(paint, color, width).IsStroke = !Shape.IsArea(layer.Key);
            // Extents are parts of the world's side, so this drops shapes of one tile unit or
            // less: at zoom 10, those up to 1/262144 of it.
            foreach (Shape shape in layer.Where(shape => shape.Extent.MaxExtent * tile.WorldSide > 1))
            {
                using SKPath path = PathOf([shape], tile);
                canvas.DrawPath(path, paint);
            }
        }
    }

    private static void PaintRoads(SKCanvas canvas, SKPaint paint, TileKey tile, IList<Shape> shapes)
    {
        using var dashes = SKPathEffect.CreateDash([4, 3], 0);
        using var arrows = Arrows();
        // Roads that look alike share one path, so a half-transparent tunnel does not darken where
        // its ways meet. Tunnels, links and high class values come first and end up underneath.
        // The array is needed because the loops below walk the same paths three times, and the
        // last one disposes them.
        var layers = shapes
            .Where(shape => shape.Road is { } road && tile.Zoom >= MapStyle.Of(road, tile.Zoom).MinZoom)
            .GroupBy(shape => Look(shape.Road!))
            .OrderByDescending(layer => layer.Key.IsTunnel)
            .ThenByDescending(layer => layer.Key.IsLink)
            .ThenByDescending(layer => layer.Key.Class)
            .Select(layer => (Road: layer.Key, Style: MapStyle.Of(layer.Key, tile.Zoom), Path: PathOf(layer, tile)))
            .ToArray();

        // All casings come first, so that none cuts across a junction.
        foreach (var (road, style, path) in layers)
        {
            // A style width of 4 gives a casing of 5.6, which leaves a rim of 0.8 on either side.
            if (tile.Zoom >= CasingZoom && road is { Class: < RoadClass.Ferry, IsTunnel: false })
                canvas.DrawPath(path, Stroke(paint, MapStyle.Casing, style.Width * 1.1f + 1.2f));
        }

        foreach (var (road, style, path) in layers)
        {
            SKColor color = road.IsTunnel ? style.Color.WithAlpha(90) : style.Color;
            bool isDashed = road.Class >= RoadClass.Ferry || road.IsTunnel;
            canvas.DrawPath(path, Stroke(paint, color, style.Width, isDashed ? dashes : null));
        }

        foreach (var (road, _, path) in layers)
        {
            SKColor color = road.Class < RoadClass.Tertiary ? MapStyle.Casing : MapStyle.Arrow;
            if (road.IsOneWay && tile.Zoom >= ArrowZoom)
                canvas.DrawPath(path, Stroke(paint, color, 0, arrows));

            path.Dispose();
        }

        static Road Look(Road road) =>
            new() { Class = road.Class, IsLink = road.IsLink, IsTunnel = road.IsTunnel, IsOneWay = road.IsOneWay };
    }

    private static SKPathEffect Arrows()
    {
        using SKPath arrow = SKPath.ParseSvgPathData("M-4 -.5H1V-2L4.5 0L1 2V.5H-4Z");
        return SKPathEffect.Create1DPath(arrow, advance: 96, phase: 72, SKPath1DPathEffectStyle.Rotate);
    }

    private static SKPaint Stroke(SKPaint paint, SKColor color, float width, SKPathEffect? effect = null)
    {
        (paint.IsStroke, paint.Color, paint.StrokeWidth, paint.PathEffect) = (true, color, width, effect);
        // Round caps would lengthen each dash by half the width at both ends; at a width of 4 that
        // fills the gaps of 3.
        paint.StrokeCap = effect is null ? SKStrokeCap.Round : SKStrokeCap.Butt;
        return paint;
    }

    /// <summary>Points that lie too close together to be told apart are left out.</summary>
    private static SKPath PathOf(IEnumerable<Shape> shapes, TileKey tile)
    {
        const float finest = 0.4f;
        using var path = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (Mercator[] part in shapes.SelectMany(shape => shape.Parts))
        {
            SKPoint last = tile.ToTile(part[0]);
            path.MoveTo(last);
            for (int i = 1; i < part.Length; i++)
            {
                SKPoint point = tile.ToTile(part[i]);
                // Distance counts from the last point kept, so short steps add up: of steps of 0.3
                // along a straight line, the second is drawn, at 0.6. The final point stays in, so
                // that lines reach their ends.
                if (i == part.Length - 1 || SKPoint.DistanceSquared(last, point) > finest * finest)
                    path.LineTo(last = point);
            }
        }

        return path.Detach();
    }
}
