using Orbek.Engine.Drawing;
using SkiaSharp;

namespace Orbek.Companion.App.Art;

/// <summary>A picture in its own colours: shapes from back to front, cut to a box whose corners may be round.</summary>
internal sealed class Artwork(string name, Vector2 size, float cornerRadius, params Shape[] shapes)
    : VectorPicture(name, size, Paint(new SKRoundRect(SKRect.Create(size.X, size.Y), cornerRadius), shapes))
{
    private static Action<Painter, Color> Paint(SKRoundRect box, Shape[] shapes) => (painter, tint) =>
    {
        painter.Canvas.ClipRoundRect(box, antialias: true);
        foreach (Shape shape in shapes)
            shape.Draw(painter, tint.A);
    };
}
