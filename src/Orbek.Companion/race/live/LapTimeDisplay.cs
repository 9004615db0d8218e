using Orbek.Companion.UI.Tweens;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Race.Live;

/// <summary>The running lap time, which after a lap swells and stands still long enough to be read.</summary>
public sealed class LapTimeDisplay(Label lapTimeLabel, UITweenScale tweenScale, Color frozenColor) : Component
{
    // Seconds.
    private const float FreezeTime = 10;
    private const float SwellTime = 0.75f;
    private const float ShrinkTime = 0.25f;

    public bool timeLabelAnimationGoing { get; private set; }

    /// <summary>Stands at the left of its room, so that it swells to the right.</summary>
    public static ScreenObject Build(Color frozenColor, out LapTimeDisplay display)
    {
        var swell = new UITweenScale { Enabled = false, duration = ShrinkTime, to = new Vector2(1.06f) };
        ScreenObject text = Kit.Text("00:00:00", Theme.Figure.Sized(200).In(Color.White)).Out(out Label label);
        display = new LapTimeDisplay(label, swell, frozenColor);
        return text.Inset(new Insets(Right: 24)).Pivoted(Anchor.Left).With(swell).With(display);
    }

    public void SetLapTimeValue(float seconds)
    {
        if (!timeLabelAnimationGoing)
            lapTimeLabel.SetLapTime(seconds);
    }

    /// <summary>Shows the time of the lap just closed, which the running clock has not shown whole.</summary>
    public void Freeze(float seconds)
    {
        StopRoutines();
        lapTimeLabel.SetLapTime(seconds);
        timeLabelAnimationGoing = true;
        lapTimeLabel.Color = frozenColor;
        tweenScale.Replay();
        CallAfter(SwellTime, firstTimeLabelTweenScaleDone);
        CallAfter(FreezeTime, timeLabelAnimationEnd);
    }

    private void firstTimeLabelTweenScaleDone() => tweenScale.Enabled = false;

    private void timeLabelAnimationEnd()
    {
        timeLabelAnimationGoing = false;
        lapTimeLabel.Color = Color.White;
        tweenScale.PlayReverse();
        CallAfter(ShrinkTime, secondTimeLabelTweenScaleDone);
    }

    private void secondTimeLabelTweenScaleDone() => tweenScale.Rewind();
}
