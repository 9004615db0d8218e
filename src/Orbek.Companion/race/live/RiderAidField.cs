namespace Orbek.Companion.Race;

public enum RiderAidActivity
{
    Off,

    /// <summary>The aid is cutting in: its field blinks.</summary>
    On,

    /// <summary>It has been at work for a while: its field is yellow.</summary>
    Steady,
}

/// <summary>One rider aid's level on a panel, on a ground that shows whether the aid is at work.</summary>
public sealed class RiderAidField(Box background, Label value, Label name)
{
    private readonly UITweenColor backgroundTween = Blink(background, Color.Black, LiveColors.Yellow);

    private readonly UITweenColor[] labelTweens =
        [Blink(value, Color.White, Color.Black), Blink(name, Color.White, Color.Black)];

    public Label Value => value;

    public Color Background => background.Color;

    public RiderAidActivity Activity
    {
        get;
        set
        {
            field = value;
            Follow(backgroundTween);
            Array.ForEach(labelTweens, Follow);
        }
    }

    private static UITweenColor Blink(Graphic graphic, Color atRest, Color lit)
    {
        graphic.Color = atRest;
        return graphic.Owner.Add(new UITweenColor
        {
            Enabled = false,
            from = atRest,
            to = lit,
            duration = 0.15f,
            style = UITweener.Style.PingPong,
        });
    }

    private void Follow(UITweenColor tween)
    {
        tween.Rewind();
        if (Activity == RiderAidActivity.On)
            tween.PlayForward();
        else if (Activity == RiderAidActivity.Steady)
            tween.SetCurrentValueToEnd();
    }
}
