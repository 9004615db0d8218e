using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Input;
using SkiaSharp;

namespace Orbek.Engine.Widgets;

/// <summary>
/// What the rider works: a face with hover, pressed and disabled looks, which also cover what lies on it.
/// </summary>
public abstract class Control : Box, IPressTarget
{
    private const float DisabledAlpha = 0.38f;
    private const float HighlightSeconds = 0.1f;

    private bool isHovered;
    private bool isPressed;
    private float highlight;

    /// <summary>While false the control is dimmed and ignores touches, which still stop at it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The border's colour under the pointer, for controls that show their hover by a border too.</summary>
    public Color HoverBorderColor { get; set; }

    // The share of white that shows on a dark face would be lost on a bright one.
    private float PressedSheen => Color.G * Color.A > 0.5f ? 0.45f : 0.14f;

    void IPressTarget.OnHover(bool isOver) => isHovered = isOver;

    void IPressTarget.OnPointerDown(Touch touch)
    {
        if (!Interactable)
            return;

        isPressed = true;
        OnPress();
    }

    void IPressTarget.OnPointerUp(Touch touch) => Release();

    void IPressTarget.OnTap(Touch touch)
    {
        if (Interactable)
            OnTap(touch);
    }

    protected virtual void OnPress()
    {
    }

    protected virtual void OnRelease()
    {
    }

    protected abstract void OnTap(Touch touch);

    protected override void OnFrame()
    {
        float goal = isPressed ? 1 : isHovered && Interactable ? 0.5f : 0;
        highlight = Easing.Towards(highlight, goal, FrameTime / HighlightSeconds);
    }

    // It will not hear the finger lift.
    protected override void OnDisable()
    {
        (isHovered, highlight) = (false, 0);
        Release();
    }

    protected override void Draw(Painter painter, SKRect bounds)
    {
        if (!Interactable && !isPressed)
            painter.Alpha *= DisabledAlpha;

        Color resting = BorderColor.A > 0 ? BorderColor : HoverBorderColor.WithAlpha(0);
        Color border = Color.Lerp(resting, HoverBorderColor, HoverBorderColor.A > 0 ? Math.Min(1, 2 * highlight) : 0);
        DrawFace(painter, bounds, Color, border);
        if (highlight > 0)
            DrawFace(painter, bounds, Color.White.WithAlpha(PressedSheen * highlight), Color.Clear);
    }

    private void Release()
    {
        if (!isPressed)
            return;

        isPressed = false;
        OnRelease();
    }
}
