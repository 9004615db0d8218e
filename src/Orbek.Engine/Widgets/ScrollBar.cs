/*
 * Draw turns the view's offset into a thumb position and OnDrag turns a drag back into an offset,
 * both by the ratio of Travel to MaxOffset, so the thumb moves as far as the finger.
 */
using Orbek.Engine.Drawing;
using Orbek.Engine.Input;
using Orbek.Engine.Kit;
using SkiaSharp;

namespace Orbek.Engine.Widgets;

/// <summary>Shows how far a scroll view is scrolled, and moves it. It is not seen while everything fits.</summary>
public sealed class ScrollBar(ScrollView view) : Graphic, IDragTarget
{
    private const float Thickness = 12;
    private const float ShortestThumb = 80;

    /// <summary>
    /// A bar and view 1000 high on 4000 of content give 250; on 20000 the share of 50 is raised to
    /// 80.
    /// </summary>
    private float ThumbLength => Math.Max(ShortestThumb, Owner.Size.Y * view.ViewHeight / view.ContentHeight);

    private float Travel => Owner.Size.Y - ThumbLength;

    void IDragTarget.OnDrag(Touch touch)
    {
        // A drag down has a negative Y and raises the offset: with 750 of travel for a MaxOffset
        // of 3000, -10 scrolls on by 40.
        if (view.MaxOffset > 0 && Travel > 0)
            view.ScrollTo(view.Offset - touch.Delta.Y * view.MaxOffset / Travel);
    }

    protected override void Draw(Painter painter, SKRect bounds)
    {
        // Also keeps a zero MaxOffset out of the division below.
        if (view.MaxOffset < 1)
            return;

        float x = bounds.Right - Thickness, radius = Thickness / 2;
        float top = bounds.Top + Travel * view.Offset / view.MaxOffset;
        painter.Canvas.DrawRoundRect(
            x, bounds.Top, Thickness, bounds.Height, radius, radius, painter.Fill(Theme.Panel));
        painter.Canvas.DrawRoundRect(x, top, Thickness, ThumbLength, radius, radius, painter.Fill(Theme.Muted));
    }
}
