using SkiaSharp;

namespace Orbek.Engine.Drawing;

/// <summary>
/// Vector art that can be drawn at any size. Pictures hold no state of a world and may be shared by all.
/// </summary>
public abstract class Picture(string name)
{
    public string Name => name;

    /// <param name="painter">The canvas and its paints.</param>
    /// <param name="bounds">The room to fill, y down.</param>
    /// <param name="tint">The colour of a one-colour picture; others take only its opacity.</param>
    public abstract void Draw(Painter painter, SKRect bounds, Color tint);
}

/// <summary>
/// A picture drawn by a function in a box of its own size, which is scaled to fit the room and centred in it.
/// </summary>
/// <param name="name">By which it is looked up.</param>
/// <param name="size">Of the box, whose origin is its top left.</param>
/// <param name="draw">Gets the painter and the tint.</param>
public class VectorPicture(string name, Vector2 size, Action<Painter, Color> draw) : Picture(name)
{
    public override void Draw(Painter painter, SKRect bounds, Color tint)
    {
        painter.Canvas.Save();
        painter.Canvas.Translate(bounds.MidX, bounds.MidY);
        painter.Canvas.Scale(Math.Min(bounds.Width / size.X, bounds.Height / size.Y));
        painter.Canvas.Translate(-size.X / 2, -size.Y / 2);
        draw(painter, tint);
        painter.Canvas.Restore();
    }
}
