using Orbek.Companion.Cockpit.Gauges;
using Orbek.Companion.Race.Live;
using Orbek.Companion.UI.Tweens;

namespace Orbek.Companion.Race.Custom;

/// <summary>
/// A bar that slides into view with the time gained or lost against the reference lap. Its text, which has an alpha
/// tween, shows only while the gap is on its side.
/// </summary>
/// <param name="travel">Upwards for time gained, downwards for time lost.</param>
public abstract class Tool_GapTime(float travel) : Tool_Rectangle
{
    /// <summary>Seconds at full scale.</summary>
    public const float MAX_TIME = 5;

    /// <summary>Seconds by which the rider is behind; negative when ahead.</summary>
    private float mLapTime;

    private UITweenAlpha TextFade => field ??= value.Get<UITweenAlpha>();

    protected override void OnCreate() => Owner.Position = new Vector2(0, -travel);

    protected override void SetMaxY() => maxY = travel;

    protected override void SetMaxValue() => maxValue = MAX_TIME;

    protected override void UpdateToolValue()
    {
        mLapTime = mavrell.GetTimeGapInLap();
        toolValue = Math.Max(0, -Math.Sign(travel) * mLapTime);
    }

    protected override void UpdateText()
    {
        if (toolValue > 0)
        {
            myValue.SetShortTime(Math.Min(toolValue, MAX_TIME), mLapTime < 0 ? "-" : "+");
            TextFade.PlayForward();
        }
        else if (TextFade.value > 0)
        {
            TextFade.Rewind();
        }
    }
}

/// <summary>The time by which the rider is ahead.</summary>
public sealed class Tool_GapTime_BackgroundBetter() : Tool_GapTime(MAX_Y_TIME)
{
    public const float MAX_Y_TIME = 475;
}

/// <summary>The time by which the rider is behind.</summary>
public sealed class Tool_GapTime_BackgroundWorse() : Tool_GapTime(MAX_Y_TIME)
{
    public const float MAX_Y_TIME = -475;
}
