/*
 * Fades the gap of a finished lap in, holds it and fades it out again. One tween does both fades:
 * Show starts the first and schedules gapTimeLabelfadeInDone, which reuses the tween for the
 * second.
 */
using Orbek.Companion.UI.Tweens;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.Race.Live;

/// <summary>The gap of the lap just completed, which shows for five seconds.</summary>
public sealed class LapGapDisplay(Label gapTimeLabel, Image gapIcon, UITweenAlpha tweenAlpha) : Component
{
    // Seconds.
    private const float FadeTime = 0.25f;
    /// <summary>
    /// With a fade of 0.25 on either side this makes the five seconds.
    /// </summary>
    private const float HoldTime = 4.5f;

    public static ScreenObject Build(bool withIcon, out LapGapDisplay display)
    {
        var fade = new UITweenAlpha { Enabled = false, duration = FadeTime };
        ScreenObject row = Row(
            Icon(Icons.TimerOutline, 76).Out(out Image icon),
            Text("", Theme.Figure).Out(out Label label));
        icon.Owner.Active = withIcon;
        display = new LapGapDisplay(label, icon, fade);
        return row.Spaced(16).Tall(100).Faded(0).With(fade).With(display);
    }

    /// <param name="gapTime">Seconds; positive when the lap was slower.</param>
    public void Show(float gapTime)
    {
        // Drops the fade-out still scheduled for an earlier gap, which would otherwise cut into
        // this one.
        StopRoutines();
        gapTimeLabel.SetLapTime(gapTime, gapTime > 0 ? "+" : "-");
        gapTimeLabel.Color = gapIcon.Color = RaceTimeText.IsLevel(gapTime) ? Theme.Text
            : gapTime > 0 ? LiveColors.Slower
            : LiveColors.Faster;
        // The last fade-out left its hold of 4.5 seconds on the shared tween, which would delay
        // this fade-in.
        tweenAlpha.delay = 0;
        tweenAlpha.Replay(0, 1);
        CallAfter(FadeTime, gapTimeLabelfadeInDone);
    }

    private void gapTimeLabelfadeInDone()
    {
        // The delay is the hold: the tween waits 4.5 seconds before it fades.
        tweenAlpha.delay = HoldTime;
        tweenAlpha.Replay(1, 0);
    }
}
