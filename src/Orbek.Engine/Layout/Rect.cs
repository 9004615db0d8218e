/*
 * Describes a rectangle by its lower left corner and size, and the margins that shrink it. Each
 * operation returns a new value.
 */
namespace Orbek.Engine.Layout;

/// <summary>A rectangle in canvas units, y up.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;

    public Vector2 Centre => Min + Size / 2;

    public bool IsEmpty => Size.X <= 0 || Size.Y <= 0;

    public static Rect Centred(Vector2 size) => new(-size / 2, size);

    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X <= Max.X && point.Y <= Max.Y;

    /// <summary>
    /// As y points up, Min moves by the bottom inset, not the top one. A width of 100 with 60 at
    /// both sides becomes 0, not -20.
    /// </summary>
    public Rect Inside(Insets insets) =>
        new(Min + new Vector2(insets.Left, insets.Bottom), Vector2.Max(Vector2.Zero, Size - insets.Size));

    public Rect Intersect(Rect other)
    {
        Vector2 min = Vector2.Max(Min, other.Min);
        // Rectangles 10 wide at x 0 and x 20 overlap by -10, which becomes 0, so IsEmpty is true.
        return new Rect(min, Vector2.Max(Vector2.Zero, Vector2.Min(Max, other.Max) - min));
    }
}

/// <summary>Room kept free at the four sides of a rectangle.</summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public Vector2 Size => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all, all, all);
}
