using Orbek.Engine.Drawing;
using Orbek.Engine.Worlds;
using Orbek.Maps.Drawing;
using SkiaSharp;

namespace Orbek.Maps.View;

/// <summary>
/// The painted tiles of one view. Missing ones are painted off the frame thread; the stalest are let go.
/// </summary>
internal sealed class TileCache(World world) : IDisposable
{
    /// <summary>So that a quick zoom leaves no long queue of tiles that nobody will see.</summary>
    private const int MostPending = 12;

    /// <summary>How many views' worth of tiles are kept.</summary>
    private const int ViewsKept = 3;

    /// <summary>Handing a tile to the graphics card takes up to 2 ms; a whole row at once would drop a frame.</summary>
    private const int UploadsPerFrame = 1;

    private const int MostPixels = 1024;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear), Exact = new(SKFilterMode.Nearest);

    private readonly Dictionary<TileKey, Tile> tiles = [];
    private readonly HashSet<TileKey> pending = [];
    private bool isDisposed;

    public int Count => tiles.Count;

    private int Pixels => Math.Min((int)MathF.Ceiling(Viewport.TileSide * world.Display.PixelsPerUnit), MostPixels);

    /// <summary>Lets newly painted tiles be drawn from this frame on.</summary>
    /// <returns>Whether all of these now can be.</returns>
    public bool Admit(List<TileKey> keys, SKCanvas canvas)
    {
        int allowance = canvas.Context is null ? keys.Count : UploadsPerFrame;
        bool areAll = true;
        foreach (TileKey key in keys)
        {
            if (tiles.TryGetValue(key, out Tile? tile) && !tile.IsAdmitted)
                tile.IsAdmitted = allowance-- > 0;

            areAll &= tile is { IsAdmitted: true };
        }

        return areAll;
    }

    /// <summary>Sees to it that these tiles come. One of another painter or window size serves until then.</summary>
    public void Want(List<TileKey> wanted, TilePainter painter)
    {
        foreach (TileKey key in wanted)
        {
            if (tiles.TryGetValue(key, out Tile? tile))
                tile.LastWanted = world.Loop.FrameCount;

            bool isFresh = tile?.Painter == painter && tile.Image.Width == Pixels;
            if (!isFresh && pending.Count < MostPending && pending.Add(key))
                Order(key, painter, Pixels);
        }

        while (tiles.Count > wanted.Count * ViewsKept)
            Forget(tiles.MinBy(static entry => entry.Value.LastWanted).Key);
    }

    /// <summary>Draws a tile or, while it is missing, what the levels above and below have of its ground.</summary>
    public void Draw(Painter painter, Viewport view, TileKey key)
    {
        SKRect place = view.RectOf(key);
        SKPaint paint = painter.Fill(Color.White);

        // Smoothed edges would show as seams.
        paint.IsAntialias = false;
        if (ImageOf(key) is { } image)
            DrawWhole(painter.Canvas, image, place, paint);
        else
            DrawStandIns(painter.Canvas, view, key, paint);

        paint.IsAntialias = true;
    }

    public void Dispose()
    {
        isDisposed = true;
        foreach (TileKey key in tiles.Keys)
            Forget(key);
    }

    /// <summary>A tile at its own size goes pixel for pixel, which keeps its names sharp.</summary>
    private static void DrawWhole(SKCanvas canvas, SKImage image, SKRect place, SKPaint paint)
    {
        SKRect pixels = canvas.TotalMatrix.MapRect(place);
        if (image.Width - pixels.Width is < -0.01f or > 1)
        {
            DrawScaled(canvas, image, Whole(image), place, paint);
            return;
        }

        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(image, MathF.Round(pixels.Left), MathF.Round(pixels.Top), Exact, paint);
        canvas.Restore();
    }

    /// <summary>
    /// Into the whole pixels nearest to the place. Neighbours reckon their shared edge from the same point of the
    /// map, so it rounds alike for both and no seam shows between them at any scale.
    /// </summary>
    private static void DrawScaled(SKCanvas canvas, SKImage image, SKRect part, SKRect place, SKPaint paint)
    {
        SKRect pixels = canvas.TotalMatrix.MapRect(place);
        var whole = new SKRect(
            MathF.Round(pixels.Left), MathF.Round(pixels.Top), MathF.Round(pixels.Right), MathF.Round(pixels.Bottom));
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(image, part, whole, Smooth, paint);
        canvas.Restore();
    }

    private static SKRect Whole(SKImage image) => SKRect.Create(image.Width, image.Height);

    private void DrawStandIns(SKCanvas canvas, Viewport view, TileKey key, SKPaint paint)
    {
        for (TileKey above = key.Parent; above.Zoom >= Math.Max(0, key.Zoom - 5); above = above.Parent)
        {
            if (ImageOf(above) is not { } image)
                continue;

            int parts = 1 << (key.Zoom - above.Zoom);
            float side = (float)image.Width / parts;
            var part = SKRect.Create(key.X % parts * side, key.Y % parts * side, side, side);
            DrawScaled(canvas, image, part, view.RectOf(key), paint);
            break;
        }

        for (int quarter = 0; quarter < 4; quarter++)
        {
            if (ImageOf(key.Child(quarter)) is { } image)
                DrawScaled(canvas, image, Whole(image), view.RectOf(key.Child(quarter)), paint);
        }
    }

    /// <summary>
    /// A tile whose painting fails stays pending, so that the failure is logged once and not every frame.
    /// </summary>
    private void Order(TileKey key, TilePainter painter, int pixels) => world.Background.Run(
        () => painter.Paint(key, pixels),
        image =>
        {
            pending.Remove(key);
            Forget(key);
            if (isDisposed)
                image.Dispose();
            else
                tiles[key] = new Tile(image, painter) { LastWanted = world.Loop.FrameCount - 1 };
        });

    private SKImage? ImageOf(TileKey key) =>
        tiles.GetValueOrDefault(key) is { IsAdmitted: true } tile ? tile.Image : null;

    private void Forget(TileKey key)
    {
        if (tiles.Remove(key, out Tile? tile))
            tile.Image.Dispose();
    }

    private sealed record Tile(SKImage Image, TilePainter Painter)
    {
        public long LastWanted { get; set; }

        public bool IsAdmitted { get; set; }
    }
}
