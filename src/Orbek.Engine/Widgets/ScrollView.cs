using Orbek.Engine.Input;
using Orbek.Engine.Objects;

namespace Orbek.Engine.Widgets;

/// <summary>
/// A window on content that is higher than it, moved by dragging, with inertia, by the wheel or by its bar.
/// </summary>
/// <param name="content">
/// Hangs from the top of the view; its height, fixed or fitted, is how much there is to scroll.
/// </param>
public sealed class ScrollView(ScreenObject content) : Component, IDragTarget, IWheelTarget
{
    private const float WheelStep = 180;

    // A glide loses this share of its speed a second, as an exponent; it ends below the speed given in units a second.
    private const float Friction = 4;
    private const float WheelFriction = 18;
    private const float RestSpeed = 12;

    private float speed;
    private float wheelAhead;
    private float draggedThisFrame;
    private bool isDragging;

    public ScreenObject Content => content;

    public float ViewHeight => Owner.Size.Y;

    public float ContentHeight => content.Height.Units ?? content.Size.Y;

    public float MaxOffset => Math.Max(0, ContentHeight - ViewHeight);

    /// <summary>Units of content above the view's top edge, from 0 to <see cref="MaxOffset"/>.</summary>
    public float Offset => content.Position.Y;

    /// <summary>Jumps to that offset and ends any glide.</summary>
    public void ScrollTo(float offset)
    {
        speed = wheelAhead = 0;
        MoveTo(offset);
    }

    void IDragTarget.OnBeginDrag(Touch touch) => (isDragging, speed, wheelAhead) = (true, 0, 0);

    void IDragTarget.OnDrag(Touch touch)
    {
        draggedThisFrame += touch.Delta.Y;
        MoveTo(Offset + touch.Delta.Y);
    }

    void IDragTarget.OnEndDrag(Touch touch) => isDragging = false;

    void IWheelTarget.OnWheel(Vector2 position, float steps) =>
        (speed, wheelAhead) = (0, Math.Clamp(Offset + wheelAhead - steps * WheelStep, 0, MaxOffset) - Offset);

    protected override void OnFrame()
    {
        if (isDragging)
        {
            if (FrameTime > 0)
                speed = float.Lerp(speed, draggedThisFrame / FrameTime, Math.Min(1, 20 * FrameTime));

            draggedThisFrame = 0;
            return;
        }

        float wheeled = Math.Abs(wheelAhead) < 1
            ? wheelAhead
            : wheelAhead * (1 - MathF.Exp(-WheelFriction * FrameTime));
        wheelAhead -= wheeled;
        float goal = Offset + speed * FrameTime + wheeled;
        MoveTo(goal);
        speed = Offset != goal || Math.Abs(speed) < RestSpeed ? 0 : speed * MathF.Exp(-Friction * FrameTime);
    }

    protected override void OnDisable() => (isDragging, speed, wheelAhead) = (false, 0, 0);

    private void MoveTo(float offset) => content.Position = new Vector2(0, Math.Clamp(offset, 0, MaxOffset));
}
