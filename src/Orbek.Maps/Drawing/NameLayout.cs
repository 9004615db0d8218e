using NetTopologySuite.Geometries;
using NetTopologySuite.Index.Strtree;
using NetTopologySuite.Operation.Linemerge;
using Orbek.Engine.Drawing;
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;
using SkiaSharp;

namespace Orbek.Maps.Drawing;

/// <summary>
/// The names that a whole region shows at one zoom. They are placed once, the weightiest first, so that none
/// collides with another and one that crosses a tile's border is the same on both sides.
/// </summary>
internal sealed class NameLayout
{
    /// <summary>
    /// Tile units: the grain of the collision test, and the least distance between repeats of a name.
    /// </summary>
    private const float Cell = 6, RepeatDistance = 230;

    /// <summary>A line that runs under so much of a street's name is taken to follow that street.</summary>
    private const float FollowedShare = 0.7f;

    private const int NumberZoom = 11;

    private readonly STRtree<Name> placed = new();
    private readonly double worldSide;
    private readonly string namelessFuelStation;

    /// <param name="namelessFuelStation">Shown for a fuel station that has no name of its own.</param>
    public NameLayout(Region region, int zoom, string namelessFuelStation)
    {
        (worldSide, this.namelessFuelStation) = (TileKey.WorldSideAt(zoom), namelessFuelStation);
        using SKFont font = NewFont();
        HashSet<(long, long)> taken = [];
        Dictionary<string, List<Mercator>> repeats = [];
        Place[] places = [.. region.Places.Where(place => zoom >= FirstZoomOf(place)).OrderBy(place => place.Kind)];
        Name[] candidates =
        [
            .. places.Where(place => place.Kind < PlaceKind.Street).SelectMany(place => Spots(place, font)),
            .. RoadNames(region, zoom, font),
            .. places.Where(place => place.Kind > PlaceKind.Street).SelectMany(place => Spots(place, font)),
        ];
        foreach (Name name in candidates)
        {
            List<Mercator> others = repeats.GetValueOrDefault(name.Text) ?? (repeats[name.Text] = []);
            if (others.Exists(other => Apart(other, name.At) < RepeatDistance) || CellsOf(name).Any(taken.Contains))
                continue;

            taken.UnionWith(CellsOf(name));
            others.Add(name.At);
            var extent = new Envelope(new Coordinate(name.At.X, name.At.Y));
            extent.ExpandBy((name.Width / 2 + name.Size * 2) / worldSide);
            placed.Insert(extent, name);
        }

        placed.Build();
    }

    private enum Form
    {
        Plain,

        /// <summary>Below a dot that marks the spot.</summary>
        Dotted,

        /// <summary>Dark on a plate, as a road's number is.</summary>
        Plate,
    }

    public void Paint(SKCanvas canvas, TileKey tile) => Paint(canvas, placed.Query(tile.Extent(0)), tile.ToTile);

    /// <summary>
    /// The names that a line would cover, in tile units from its first point. The name of a street that the line
    /// follows stands on a plate of the line's colour, so that it leaves no gap in it.
    /// </summary>
    /// <param name="line">At least one point.</param>
    /// <param name="reach">Tile units to either side of the line.</param>
    /// <param name="color">The line's.</param>
    public SKPicture Under(Mercator[] line, float reach, SKColor color)
    {
        IEnumerable<Name> covered = Evenly(line, Cell)
            .SelectMany(point => Near(point, reach))
            .CountBy(name => name)
            .Select(hits => hits.Key.Angle != 0 && hits.Value * Cell >= hits.Key.Width * FollowedShare
                ? hits.Key with { Form = Form.Plate, Color = color }
                : hits.Key);

        using var recorder = new SKPictureRecorder();
        var everywhere = new SKRect((float)-worldSide, (float)-worldSide, (float)worldSide, (float)worldSide);
        Paint(recorder.BeginRecording(everywhere, useRTree: true), covered, point => Offset(line[0], point));
        return recorder.EndRecording();
    }

    /// <summary>The texts of the names that come within so many tile units of a point.</summary>
    public IEnumerable<string> TextsNear(Mercator point, float distance) =>
        Near(point, distance).Select(name => name.Text);

    private IEnumerable<Name> Near(Mercator point, float distance)
    {
        var around = new Envelope(new Coordinate(point.X, point.Y));
        around.ExpandBy(distance / worldSide);
        return placed.Query(around).Where(name => name.IsWithin(distance, Offset(name.At, point)));
    }

    private static void Paint(SKCanvas canvas, IEnumerable<Name> names, Func<Mercator, SKPoint> place)
    {
        using SKFont font = NewFont();
        using var fill = new SKPaint { IsAntialias = true };
        using var halo = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 2.6f,
            StrokeJoin = SKStrokeJoin.Round,
            Color = MapStyle.Casing,
        };
        foreach (Name name in names)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(place(name.At));
            canvas.RotateRadians(name.Angle);
            (font.Size, fill.Color) = (name.Size, name.Color);
            float baseline = name.Drop + name.Size * 0.35f;
            if (name.Form == Form.Plate)
            {
                var plate = SKRect.Create(-name.Width / 2 - 3, -name.Size * 0.7f, name.Width + 6, name.Size * 1.4f);
                canvas.DrawRoundRect(plate, 2.5f, 2.5f, halo);
                canvas.DrawRoundRect(plate, 2.5f, 2.5f, fill);
                fill.Color = MapStyle.Casing;
            }
            else
            {
                canvas.DrawText(name.Text, 0, baseline, SKTextAlign.Center, font, halo);
            }

            if (name.Form == Form.Dotted)
                canvas.DrawCircle(0, 0, 2.2f, fill);

            canvas.DrawText(name.Text, 0, baseline, SKTextAlign.Center, font, fill);
        }
    }

    // Mountains are full of tarns, whose names would crowd out the roads long before their water can be seen.
    private static int FirstZoomOf(Place place) => place switch
    {
        { Kind: PlaceKind.Water, Span: < 400 } => 14,
        { Kind: PlaceKind.Water, Span: < 1500 } => 13,
        _ => MapStyle.Of(place.Kind).MinZoom,
    };

    private IEnumerable<Name> Spots(Place place, SKFont font)
    {
        string text = place is { Kind: PlaceKind.FuelStation, Name: Place.NamelessFuelStation }
            ? namelessFuelStation
            : place.Name;
        (_, font.Size, SKColor color) = MapStyle.Of(place.Kind);
        Form form = place.Kind >= PlaceKind.Peak ? Form.Dotted : Form.Plain;
        var name = new Name(text, Mercator.Of(place.Position), 0, font.MeasureText(text), font.Size, color, form);

        // A lake is wide enough for its name to give way to the villages on its shore.
        return place.Kind == PlaceKind.Water
            ? [name, name with { At = name.At with { Y = name.At.Y + 28 / worldSide } }]
            : [name];
    }

    private IEnumerable<Name> RoadNames(Region region, int zoom, SKFont font)
    {
        if (zoom < NumberZoom)
            yield break;

        (int minZoom, float size, SKColor color) = MapStyle.Of(PlaceKind.Street);
        foreach ((Road road, Mercator[] line) in WholeRoads(region))
        {
            bool isMain = road.Class <= RoadClass.Secondary;
            bool isNumber = zoom < minZoom;
            if (isNumber ? !isMain || road.Number.Length == 0 : !isMain && zoom == minZoom)
                continue;

            string text = isNumber ? road.Number : road.Name;
            font.Size = isNumber ? 8 : size;
            SKColor ink = road.IsFerry ? MapStyle.Of(PlaceKind.Water).Color : color;
            float width = font.MeasureText(text);
            foreach ((Mercator at, float angle) in Straights(line, width + 8, isNumber ? width : size * 0.3f))
            {
                yield return isNumber
                    ? new Name(text, at, 0, width, font.Size, Lighter(MapStyle.Of(road, zoom).Color), Form.Plate)
                    : new Name(text, at, angle, width, font.Size, ink, Form.Plain);
            }
        }

        static SKColor Lighter(SKColor color) =>
            new((byte)(color.Red + 40), (byte)(color.Green + 40), (byte)(color.Blue + 40));
    }

    /// <summary>
    /// The named roads, highest first, with their ways joined: few ways alone are long enough for a name.
    /// </summary>
    private static IEnumerable<(Road Road, Mercator[] Line)> WholeRoads(Region region)
    {
        var roads = region.Shapes.Query(new Envelope(0, 1, 0, 1))
            .Where(shape => shape.Road is { Name.Length: > 0, Class: < RoadClass.Track })
            .Where(shape => shape.Road is { IsRoundabout: false, IsLink: false })
            .GroupBy(way => new Road { Class = way.Road!.Class, Name = way.Road.Name, Number = way.Road.Number });
        foreach (IGrouping<Road, Shape> ways in roads.OrderBy(ways => ways.Key.Class))
        {
            var merger = new LineMerger();
            foreach (Shape way in ways)
                merger.Add(new LineString([.. way.Parts[0].Select(point => new Coordinate(point.X, point.Y))]));

            foreach (Geometry line in merger.GetMergedLineStrings())
                yield return (ways.Key, [.. line.Coordinates.Select(point => new Mercator(point.X, point.Y))]);
        }
    }

    /// <summary>
    /// The middles of the stretches of that length which stray from a straight line by no more than so much.
    /// </summary>
    private IEnumerable<(Mercator At, float Angle)> Straights(Mercator[] line, float length, float tolerance)
    {
        const int samples = 8;
        Mercator[] even = [.. Evenly(line, length / samples)];
        int count = even.Length - samples;

        // From the middle of the way outwards.
        foreach (int first in Enumerable.Range(0, Math.Max(count, 0)).OrderBy(i => Math.Abs(i - count / 2)))
        {
            Mercator from = even[first], to = even[first + samples];
            double stray = Enumerable.Range(1, samples - 1)
                .Max(i => Apart(even[first + i], Between(from, to, (double)i / samples)));
            if (stray <= tolerance)
                yield return (Between(from, to, 0.5), (float)Math.Atan((to.Y - from.Y) / (to.X - from.X)));
        }
    }

    private IEnumerable<Mercator> Evenly(Mercator[] line, double step)
    {
        double due = 0;
        for (int i = 1; i < line.Length; i++)
        {
            double length = Apart(line[i - 1], line[i]);
            for (; due < length; due += step)
                yield return Between(line[i - 1], line[i], due / length);

            due -= length;
        }
    }

    private IEnumerable<(long, long)> CellsOf(Name name)
    {
        (float sin, float cos) = MathF.SinCos(name.Angle);
        for (float x = -name.Width / 2 - Cell; x <= name.Width / 2 + Cell; x += Cell / 2)
        {
            for (float y = -name.Size * 0.7f; y <= name.Drop + name.Size * 0.9f; y += Cell / 2)
            {
                yield return (
                    (long)((name.At.X * worldSide + x * cos - y * sin) / Cell),
                    (long)((name.At.Y * worldSide + x * sin + y * cos) / Cell));
            }
        }
    }

    private static Mercator Between(Mercator from, Mercator to, double fraction) =>
        new(double.Lerp(from.X, to.X, fraction), double.Lerp(from.Y, to.Y, fraction));

    private SKPoint Offset(Mercator from, Mercator to) =>
        new((float)((to.X - from.X) * worldSide), (float)((to.Y - from.Y) * worldSide));

    private double Apart(Mercator one, Mercator other) => double.Hypot(one.X - other.X, one.Y - other.Y) * worldSide;

    /// <summary>One of our own, since its size is changed from name to name.</summary>
    private static SKFont NewFont() =>
        new(Typeface.Medium.At(10).Typeface) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    private sealed record Name(string Text, Mercator At, float Angle, float Width, float Size, SKColor Color, Form Form)
    {
        /// <summary>How far below its spot the text's middle lies.</summary>
        public float Drop => Form == Form.Dotted ? Size : 0;

        /// <summary>Whether it comes that near a point, which is given from its spot.</summary>
        public bool IsWithin(float distance, SKPoint point)
        {
            SKPoint level = SKMatrix.CreateRotation(-Angle).MapPoint(point);
            return Math.Abs(level.X) < Width / 2 + distance && Math.Abs(level.Y - Drop) < Size * 0.7f + distance;
        }
    }
}
