using Orbek.Engine.Drawing;
using Orbek.Engine.Worlds;
using Orbek.Maps.Drawing;
using Orbek.Maps.Geo;
using SkiaSharp;

namespace Orbek.Maps.View;

/// <summary>The names of the tiles that a line covers, to be drawn once more on top of it.</summary>
/// <param name="corners">The points of the line.</param>
/// <param name="width">Canvas units.</param>
/// <param name="color">The line's.</param>
internal sealed class CoveredNames(Mercator[] corners, float width, Color color)
{
    private const float UnitsPerTileUnit = Viewport.TileSide / TileKey.Side;

    private NameLayout? orderedFor;
    private SKPicture? picture;

    /// <summary>Follows the view's zoom level. The names along a long route take more than a frame to find.</summary>
    public void Want(NameLayout? layout, World world)
    {
        if (layout == orderedFor || corners.Length < 2)
            return;

        picture?.Dispose();
        (orderedFor, picture) = (layout, null);
        float reach = width / 2 / UnitsPerTileUnit;
        if (layout is not null)
            world.Background.Run(() => layout.Under(corners, reach, Painter.ToSkia(color)), Keep);

        void Keep(SKPicture found)
        {
            if (layout == orderedFor && picture is null)
                picture = found;
            else
                found.Dispose();
        }
    }

    /// <param name="level">The whole level of the tiles, which the view may show larger by a fraction.</param>
    public void Draw(Painter painter, Viewport view, int level)
    {
        // During a zoom every frame would have to shape the letters at another size; and a picture does not fade.
        if (picture is null || !view.IsSettled || painter.Alpha < 1)
            return;

        // Moved by whole pixels, as the tiles are, the letters need not be shaped again during a drag.
        SKCanvas canvas = painter.Canvas;
        SKPoint start = canvas.TotalMatrix.MapPoint(view.ToView(corners[0]));
        float scale = (float)(canvas.TotalMatrix.ScaleX * UnitsPerTileUnit * Math.Pow(2, view.Zoom - level));
        canvas.Save();
        canvas.SetMatrix(SKMatrix.CreateScaleTranslation(scale, scale, MathF.Round(start.X), MathF.Round(start.Y)));
        canvas.DrawPicture(picture);
        canvas.Restore();
    }
}
