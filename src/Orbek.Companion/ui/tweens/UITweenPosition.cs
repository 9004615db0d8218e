using Orbek.Engine.Objects;

namespace Orbek.Companion.UI.Tweens;

/// <summary>Moves its object, as an offset from its anchor point. A curve that leaves 0 to 1 overshoots.</summary>
public sealed class UITweenPosition() : UITween<Vector2>(Vector2.Zero)
{
    /// <summary>
    /// Whether the present value is read as a point of the canvas. It is always written as an offset.
    /// </summary>
    public bool worldSpace { get; set; }

    public override Vector2 value
    {
        get => worldSpace ? Owner.ToCanvas(Vector2.Zero) : Owner.Position;
        set => Owner.Position = value;
    }

    public static UITweenPosition Begin(ScreenObject element, float duration, Vector2 position, bool worldSpace = false)
    {
        UITweenPosition tween = Begin<UITweenPosition>(element, duration);
        tween.worldSpace = worldSpace;
        return Aim(tween, position);
    }

    protected override Vector2 Blend(float factor) => Vector2.Lerp(from, to, factor);
}
