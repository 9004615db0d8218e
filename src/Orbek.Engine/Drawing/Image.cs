using SkiaSharp;

namespace Orbek.Engine.Drawing;

/// <summary>Shows a picture in its object's rectangle, tinted by <see cref="Graphic.Color"/>.</summary>
public sealed class Image(Picture? picture = null) : Graphic
{
    public Picture? Picture { get; set; } = picture;

    protected override void Draw(Painter painter, SKRect bounds) => Picture?.Draw(painter, bounds, Color);
}
