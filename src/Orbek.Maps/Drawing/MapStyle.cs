using Orbek.Engine.Drawing;
using Orbek.Maps.Regions;
using SkiaSharp;

namespace Orbek.Maps.Drawing;

/// <summary>
/// The map's colours and widths. Its roads are muted, so that a route in the accent colour stands out.
/// </summary>
internal static class MapStyle
{
    public static readonly Color Land = Color.FromHex(0x12171E);
    public static readonly SKColor Grid = new(0xFF1E252F), Casing = new(0xFF0A0D12);
    public static readonly SKColor Water = new(0xFF12344F), Ferry = new(0xFF4A86B0), Arrow = new(0xFF98A2B3);

    /// <summary>From which zoom a kind of scenery shows, its colour, and for a line its width in tile units.</summary>
    public static (int MinZoom, SKColor Color, float Width) Of(ShapeKind kind, int zoom) => kind switch
    {
        ShapeKind.Meadow => (9, new(0xFF141C20), 0),
        ShapeKind.Wood => (7, new(0xFF142621), 0),
        ShapeKind.BuiltUp => (9, new(0xFF1B212B), 0),
        ShapeKind.Park => (13, new(0xFF183228), 0),
        ShapeKind.Contour => (11, new(0x12B0C8B8), 0.5f),
        ShapeKind.Stream => (11, Water, Grown(1.4f, zoom)),
        ShapeKind.River => (9, Water, Grown(4.5f, zoom)),
        ShapeKind.Water => (1, Water, 0),
        ShapeKind.Building => (14, new(zoom < 15 ? 0xFF232A36 : 0xFF29313F), 0),
        _ => (11, new(0xFF3A4352), 0.9f),
    };

    public static (int MinZoom, SKColor Color, float Width) Of(Road road, int zoom)
    {
        (int minZoom, uint color, float width) = road.Class switch
        {
            RoadClass.Motorway => (5, 0xFFB5803C, 4.2f),
            RoadClass.Trunk => (6, 0xFFA08650, 4.6f),
            RoadClass.Primary => (7, 0xFF968660, 4.6f),
            RoadClass.Secondary => (9, 0xFF6C7A8E, 3.9f),
            RoadClass.Tertiary => (10, 0xFF566275, 3.3f),
            RoadClass.Unclassified => (11, 0xFF3E4858, 2.1f),
            RoadClass.Residential => (12, 0xFF3E4858, 2.1f),
            RoadClass.Service => (14, 0xFF333C4A, 1.2f),
            RoadClass.Ferry => (10, (uint)Ferry, 1),
            RoadClass.Track => (13, 0xFF474A48, 0.9f),
            _ => (13, 0xFF3C4440, 0.6f),
        };
        return road.Class >= RoadClass.Ferry
            ? (minZoom, color, width * (zoom < 16 ? 1 : 1.5f))
            : (road.IsLink ? Math.Max(minZoom, 12) : minZoom, color, Grown(road.IsLink ? width * 0.55f : width, zoom));
    }

    /// <summary>From which zoom a place is named, in what size and colour.</summary>
    public static (int MinZoom, float Size, SKColor Color) Of(PlaceKind kind) => kind switch
    {
        PlaceKind.City => (4, 17, new SKColor(0xFFF2F4F7)),
        PlaceKind.Town => (6, 15, new SKColor(0xFFF2F4F7)),
        PlaceKind.Village => (10, 12.5f, new SKColor(0xFFD5DAE2)),
        PlaceKind.Hamlet => (11, 11, new SKColor(0xFFB8C0CC)),
        PlaceKind.Locality => (13, 10, new SKColor(0xFF98A2B3)),
        PlaceKind.Water => (11, 10.5f, new SKColor(0xFF7DB4DC)),
        PlaceKind.Peak => (12, 10, new SKColor(0xFF88A898)),
        PlaceKind.Street => (14, 10, new SKColor(0xFFC5CCD6)),
        PlaceKind.FuelStation => (15, 10, new SKColor(0xFFD9B95C)),
        _ => (16, 9.5f, new SKColor(0xFFA9A0C8)),
    };

    /// <summary>A road grows more slowly than the map, so that it shows at every scale.</summary>
    private static float Grown(float width, int zoom) =>
        Math.Max(0.55f, width * MathF.Pow(zoom < 14 ? 1.25f : 1.7f, zoom - 14) * 0.82f);
}
