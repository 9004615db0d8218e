using Orbek.Maps.Drawing;
using Orbek.Maps.Geo;
using SkiaSharp;

namespace Orbek.Maps.View;

/// <summary>What a map view shows. Its points are canvas units from the middle of the view, y down.</summary>
/// <param name="Centre">The point in the middle of the view.</param>
/// <param name="Zoom">With its fraction.</param>
/// <param name="Size">In canvas units.</param>
internal readonly record struct Viewport(Mercator Centre, double Zoom, Vector2 Size)
{
    /// <summary>The zoom at which the view comes to rest: its own, but while a zoom is under way.</summary>
    public double Settled { get; init; } = Zoom;

    public bool IsSettled => Zoom == Settled;

    /// <summary>A tile's side in canvas units: twice its style's own, to be read at arm's length.</summary>
    public const float TileSide = 2 * TileKey.Side;

    /// <summary>The Mercator square's side in canvas units.</summary>
    public double WorldSide { get; } = TileSide * Math.Pow(2, Zoom);

    public SKRect Bounds => new(-Size.X / 2, -Size.Y / 2, Size.X / 2, Size.Y / 2);

    public double UnitsPerMetreAt(GeoPoint position) => WorldSide / Mercator.SideAt(position.Latitude);

    public SKPoint ToView(Mercator point) =>
        new((float)((point.X - Centre.X) * WorldSide), (float)((point.Y - Centre.Y) * WorldSide));

    public SKPoint ToView(GeoPoint position) => ToView(Mercator.Of(position));

    public Mercator ToMap(SKPoint point) => new(Centre.X + point.X / WorldSide, Centre.Y + point.Y / WorldSide);

    /// <summary>The view at another zoom in which the map under one point has stayed put.</summary>
    public Viewport ZoomedAbout(SKPoint pivot, double zoom)
    {
        var zoomed = new Viewport(ToMap(pivot), zoom, Size);
        return new Viewport(zoomed.ToMap(new SKPoint(-pivot.X, -pivot.Y)), zoom, Size);
    }

    public SKRect RectOf(TileKey tile)
    {
        double count = 1 << tile.Zoom;
        SKPoint from = ToView(new Mercator(tile.X / count, tile.Y / count));
        SKPoint to = ToView(new Mercator((tile.X + 1) / count, (tile.Y + 1) / count));
        return new SKRect(from.X, from.Y, to.X, to.Y);
    }

    /// <summary>Fills the list with the tiles of a zoom level that the view touches.</summary>
    public void ListTiles(int level, List<TileKey> tiles)
    {
        Mercator from = ToMap(new SKPoint(-Size.X / 2, -Size.Y / 2)), to = ToMap(new SKPoint(Size.X / 2, Size.Y / 2));
        tiles.Clear();
        for (int y = Index(from.Y); y <= Index(to.Y); y++)
        {
            for (int x = Index(from.X); x <= Index(to.X); x++)
                tiles.Add(new TileKey(level, x, y));
        }

        int Index(double share) => Math.Clamp((int)(share * (1 << level)), 0, (1 << level) - 1);
    }
}
