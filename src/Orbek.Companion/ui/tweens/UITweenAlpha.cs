using Orbek.Engine.Objects;

namespace Orbek.Companion.UI.Tweens;

/// <summary>Fades its object with all below it, through <see cref="ScreenObject.Alpha"/>.</summary>
public sealed class UITweenAlpha() : UITween<float>(1)
{
    public override float value
    {
        get => Owner.Alpha;
        set => Owner.Alpha = value;
    }

    public static UITweenAlpha Begin(ScreenObject element, float duration, float alpha) =>
        Aim(Begin<UITweenAlpha>(element, duration), alpha);

    protected override float Blend(float factor) => float.Lerp(from, to, Math.Clamp(factor, 0, 1));
}
