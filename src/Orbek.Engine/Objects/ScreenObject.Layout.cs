using Orbek.Engine.Layout;

namespace Orbek.Engine.Objects;

// An object is given an area: its parent's rectangle, or a slot of it when the parent is a stack. Its pivot sits on
// the area's anchor point, moved by Position. Its own space has the origin at the pivot, y up.
public sealed partial class ScreenObject
{
    private Vector2 anchorPoint;

    public Length Width { get; set; } = Length.Fill;

    public Length Height { get; set; } = Length.Fill;

    /// <summary>Kept free between the area's edges and the object.</summary>
    public Insets Margin { get; set; }

    /// <summary>The point of the area on which the pivot sits.</summary>
    public Vector2 Anchor { get; set; } = Engine.Layout.Anchor.Centre;

    /// <summary>The point of the object about which it turns and scales.</summary>
    public Vector2 Pivot { get; set; } = Engine.Layout.Anchor.Centre;

    /// <summary>Offset from the anchor point. Layout never writes it, so it is free to be animated.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>
    /// Opacity of the object with all below it. At 0 it still runs, but neither shows nor takes touches.
    /// </summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Whether what lies outside the object's rectangle is cut off.</summary>
    public bool Clips { get; set; }

    /// <summary>While false, touches pass through the object and all below it.</summary>
    public bool TakesTouches { get; set; } = true;

    /// <summary>The object's rectangle in its own space, as last laid out.</summary>
    public Rect Bounds { get; private set; }

    public Vector2 Size => Bounds.Size;

    /// <summary>Where the pivot lies in the parent's space.</summary>
    public Vector2 Origin => anchorPoint + Position;

    /// <summary>The upright rectangle between the object's two outer corners on the canvas.</summary>
    public Rect CanvasBounds => Rect.Between(ToCanvas(Bounds.Min), ToCanvas(Bounds.Max));

    /// <summary>The opacity with which it is drawn; 0 while it is not active.</summary>
    public float ShownAlpha => IsActiveInWorld ? Alpha * (Parent?.ShownAlpha ?? 1) : 0;

    internal bool IsShown => Active && Alpha > 0 && Scale.X != 0 && Scale.Y != 0;

    public Vector2 ToCanvas(Vector2 local)
    {
        Vector2 inParent = Origin + Turn(local * Scale, Rotation);
        return Parent?.ToCanvas(inParent) ?? inParent;
    }

    public Vector2 ToLocal(Vector2 canvasPoint) => FromParent(Parent?.ToLocal(canvasPoint) ?? canvasPoint);

    internal Vector2 FromParent(Vector2 point) => Turn(point - Origin, -Rotation) / Scale;

    internal Length LengthOn(Axis axis) => axis == Axis.X ? Width : Height;

    /// <summary>The width with margins that the object needs, taking one that fills by its content.</summary>
    internal float NeededWidth() => Margin.Size.X + (Width.Units ?? Find<IContentSize>()?.MeasureWidth() ?? 0);

    /// <summary>The height with margins that the object needs in an area of that width.</summary>
    internal float NeededHeight(float areaWidth) =>
        Margin.Size.Y + (Height.Units ?? Find<IContentSize>()?.MeasureHeight(WidthWithin(areaWidth)) ?? 0);

    internal void Arrange(Rect area)
    {
        Rect room = area.Inside(Margin);
        var size = new Vector2(
            WidthWithin(area.Size.X),
            Height.Weight > 0 ? room.Size.Y : NeededHeight(area.Size.X) - Margin.Size.Y);

        // Along an axis that it fills, the object covers the room wherever its pivot is.
        var anchor = new Vector2(Width.Weight > 0 ? Pivot.X : Anchor.X, Height.Weight > 0 ? Pivot.Y : Anchor.Y);
        anchorPoint = room.Min + room.Size * anchor;
        Bounds = new Rect(-size * Pivot, size);

        if (children.Count == 0)
            return;

        if (Find<Stack>() is { } stack)
        {
            stack.ArrangeChildren();
            return;
        }

        foreach (ScreenObject child in children)
        {
            if (child.Active)
                child.Arrange(Bounds);
        }
    }

    private float WidthWithin(float areaWidth) =>
        Width.Units ?? Math.Max(0, (Width.Weight > 0 ? areaWidth : Math.Min(areaWidth, NeededWidth())) - Margin.Size.X);

    private static Vector2 Turn(Vector2 point, float degrees) =>
        degrees == 0 ? point : Vector2.Transform(point, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));
}
