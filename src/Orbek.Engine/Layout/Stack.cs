using Orbek.Engine.Objects;

namespace Orbek.Engine.Layout;

/// <summary>
/// Gives each active child of its object a slot, from left to right or from top to bottom. Children that fill share
/// the room that the others leave.
/// </summary>
public sealed class Stack(Axis axis) : Component, IContentSize
{
    public float Gap { get; set; }

    public Insets Padding { get; set; }

    /// <summary>Where the children gather when none fills: 0 at the start, 0.5 in the middle, 1 at the end.</summary>
    public float Alignment { get; set; }

    public float MeasureWidth() => Measure(Axis.X, 0) + Padding.Size.X;

    public float MeasureHeight(float width) => Measure(Axis.Y, width - Padding.Size.X) + Padding.Size.Y;

    internal void ArrangeChildren()
    {
        Rect room = Owner.Bounds.Inside(Padding);
        var (spare, weights) = Leftover(room.Size[(int)axis], room.Size.X);
        float offset = weights > 0 ? 0 : spare * Alignment;

        for (int i = 0; i < Owner.Children.Count; i++)
        {
            ScreenObject child = Owner.Children[i];
            if (!child.Active)
                continue;

            float slot = Slot(child, spare, weights, room.Size.X);
            child.Arrange(axis == Axis.X
                ? new Rect(room.Min + new Vector2(offset, 0), room.Size with { X = slot })
                : new Rect(room.Min with { Y = room.Max.Y - offset - slot }, room.Size with { Y = slot }));
            offset += slot + Gap;
        }
    }

    private (float Spare, float Weights) Leftover(float length, float width)
    {
        float spare = length + Gap, weights = 0;
        for (int i = 0; i < Owner.Children.Count; i++)
        {
            ScreenObject child = Owner.Children[i];
            if (!child.Active)
                continue;

            float weight = child.LengthOn(axis).Weight;
            weights += weight;
            spare -= Gap + (weight > 0 ? 0 : Needed(child, axis, width));
        }

        return (Math.Max(0, spare), weights);
    }

    private float Slot(ScreenObject child, float spare, float weights, float width) =>
        child.LengthOn(axis).Weight is > 0 and var weight ? spare * weight / weights : Needed(child, axis, width);

    // The children's sum along the stack, and their largest across it.
    private float Measure(Axis measured, float width)
    {
        bool isRowHeight = axis == Axis.X && measured == Axis.Y;
        var (spare, weights) = isRowHeight ? Leftover(width, width) : default;
        float total = measured == axis ? -Gap : 0;
        for (int i = 0; i < Owner.Children.Count; i++)
        {
            ScreenObject child = Owner.Children[i];
            if (!child.Active)
                continue;

            float needed = Needed(child, measured, isRowHeight ? Slot(child, spare, weights, width) : width);
            total = measured == axis ? total + Gap + needed : Math.Max(total, needed);
        }

        return Math.Max(0, total);
    }

    private static float Needed(ScreenObject child, Axis on, float width) =>
        on == Axis.X ? child.NeededWidth() : child.NeededHeight(width);
}
