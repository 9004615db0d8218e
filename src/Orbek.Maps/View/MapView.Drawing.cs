using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Orbek.Engine.Drawing;
using Orbek.Maps.Drawing;
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;
using SkiaSharp;

namespace Orbek.Maps.View;

public sealed partial class MapView
{
    private static readonly TilePainter PlainGround = new(null);

    // A painter holds the names as laid out for its region, which all views of that region and language share.
    // Views of several worlds may ask at once.
    private static readonly ConditionalWeakTable<Region, ConcurrentDictionary<string, TilePainter>> Painters = [];

    private readonly List<TileKey> visibleTiles = [];
    private readonly MapLegend legend = new();
    private TileCache? tiles;

    /// <summary>Whether the scale is in miles and feet.</summary>
    public bool IsImperial { get; set; }

    /// <summary>What a fuel station without a name of its own is called, in the screen's language.</summary>
    public string NamelessFuelStation { get; set; } = Place.NamelessFuelStation;

    internal int CachedTiles => tiles?.Count ?? 0;

    protected override void OnLateFrame()
    {
        if (Owner.ShownAlpha <= 0 || Owner.Bounds.IsEmpty)
            return;

        TilePainter painter = LoadedRegion.Current.Region is { } region ? PainterOf(region) : PlainGround;
        View.ListTiles(Zoom, visibleTiles);
        (tiles ??= new TileCache(World)).Want(visibleTiles, painter);
        foreach (MapOverlay overlay in overlays)
            (overlay as MapLine)?.Names.Want(painter.NamesAt(Zoom), World);
    }

    /// <summary>The names that the tiles of this zoom show within so many tile units of a point.</summary>
    internal IEnumerable<string> NamesNear(GeoPoint point, float reach) =>
        LoadedRegion.Current.Region is { } region && PainterOf(region).NamesAt(Zoom) is { } names
            ? names.TextsNear(Mercator.Of(point), reach)
            : [];

    private TilePainter PainterOf(Region region) => Painters.GetValue(region, static _ => [])
        .GetOrAdd(NamelessFuelStation, static (name, region) => new TilePainter(region, name), region);

    protected override void OnDisable()
    {
        tiles?.Dispose();
        tiles = null;
    }

    protected override void Draw(Painter painter, SKRect bounds)
    {
        Viewport view = ShownView;
        SKCanvas canvas = painter.Canvas;
        canvas.ClipRect(bounds);
        canvas.Save();
        canvas.Translate(bounds.MidX, bounds.MidY);
        view.ListTiles(Zoom, visibleTiles);
        if (tiles?.Admit(visibleTiles, canvas) != true || !view.RectOf(default).Contains(view.Bounds))
            canvas.DrawRect(view.Bounds, painter.Fill(MapStyle.Land));

        foreach (TileKey key in visibleTiles)
            tiles?.Draw(painter, view, key);

        DrawOverlays(painter, view);
        canvas.Restore();
        legend.Draw(
            painter,
            new SKPoint(bounds.Right, bounds.Bottom),
            LoadedRegion.Current.Region?.Attribution ?? "",
            view.UnitsPerMetreAt(view.Centre.ToGeo()),
            IsImperial);
    }

    // Names lie over all the lines and under the markers.
    private void DrawOverlays(Painter painter, Viewport view)
    {
        foreach (MapOverlay overlay in overlays)
        {
            if (overlay is { Visible: true } and not MapMarker)
                overlay.Draw(painter, view);
        }

        foreach (MapOverlay overlay in overlays)
        {
            if (overlay is MapLine { Visible: true } line)
                line.Names.Draw(painter, view, Zoom);
            else if (overlay is MapMarker { Visible: true })
                overlay.Draw(painter, view);
        }
    }
}
