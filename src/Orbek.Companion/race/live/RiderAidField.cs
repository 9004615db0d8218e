using Orbek.Companion.UI.Tweens;
using Orbek.Engine.Drawing;

namespace Orbek.Companion.Race.Live;

/// <summary>One rider aid's level on a panel, on a ground that shows whether the aid is at work.</summary>
public sealed class RiderAidField(Box background, Label value, Label name)
{
    /// <summary>Seconds for which a blinking field is lit, and for which it is dark.</summary>
    private const float BlinkTime = 0.2f;

    private readonly UITweenColor[] tweens =
    [
        Blink(background, Color.Black, LiveColors.Yellow),
        Blink(value, Color.White, Color.Black),
        Blink(name, Color.White, Color.Black),
    ];

    public Label Value => value;

    public Color Background => background.Color;

    public void StartBlinking() => Array.ForEach(tweens, static tween => tween.Replay());

    public void StopBlinking() => Array.ForEach(tweens, static tween => tween.Enabled = false);

    public void Paint(Color color, Color textColor) =>
        (background.Color, value.Color, name.Color) = (color, textColor, textColor);

    // It switches and does not blend: halfway, grey figures would vanish on olive.
    private static UITweenColor Blink(Graphic graphic, Color atRest, Color lit)
    {
        graphic.Color = atRest;
        return graphic.Owner.Add(new UITweenColor
        {
            Enabled = false,
            from = lit,
            to = atRest,
            duration = BlinkTime,
            style = UITweener.Style.PingPong,
            animationCurve = MathF.Round,
        });
    }
}
