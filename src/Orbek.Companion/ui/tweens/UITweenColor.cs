using Orbek.Engine.Drawing;
using Orbek.Engine.Objects;

namespace Orbek.Companion.UI.Tweens;

/// <summary>Blends the colour of its object's text and of its first other graphic, whichever it has.</summary>
public sealed class UITweenColor() : UITween<Color>(Color.White)
{
    public override Color value
    {
        get => Targets is [var first, ..] ? first.Color : Color.Black;
        set
        {
            foreach (Graphic target in Targets)
                target.Color = value;
        }
    }

    private Graphic[] Targets => field ??=
    [
        .. Owner.Components.OfType<Label>().Take(1),
        .. Owner.Components.OfType<Graphic>().Where(graphic => graphic is not Label).Take(1),
    ];

    public static UITweenColor Begin(ScreenObject element, float duration, Color color) =>
        Aim(Begin<UITweenColor>(element, duration), color);

    protected override Color Blend(float factor) => Color.Lerp(from, to, Math.Clamp(factor, 0, 1));
}
