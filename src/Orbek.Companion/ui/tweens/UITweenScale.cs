using Orbek.Engine.Objects;

namespace Orbek.Companion.UI.Tweens;

/// <summary>Scales its object about its pivot. A curve that leaves 0 to 1 overshoots.</summary>
public sealed class UITweenScale() : UITween<Vector2>(Vector2.One)
{
    public override Vector2 value
    {
        get => Owner.Scale;
        set => Owner.Scale = value;
    }

    public static UITweenScale Begin(ScreenObject element, float duration, Vector2 scale) =>
        Aim(Begin<UITweenScale>(element, duration), scale);

    protected override Vector2 Blend(float factor) => Vector2.Lerp(from, to, factor);
}
