/*
 * Checks the tweens: how they play, repeat, wait, ease and call back. Tests of timing start a
 * tween through Playing and advance the world's clock in steps, while tests of values call Sample
 * with a factor and need no clock. A tween that is given no duration here takes one second, so
 * elapsed seconds read directly as its factor. Results are read from the owner's alpha, scale,
 * position or colour, or from the tween's own value.
 */
using Orbek.Companion.UI.Tweens;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using static Orbek.Companion.UI.Tweens.UITweener;

namespace Orbek.Tests.Companion.UI;

public sealed class TweenTests : IDisposable
{
    private readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_tween_plays_to_either_end_stops_and_says_so_once()
    {
        int finished = 0;
        UITweenAlpha fade = Playing(new() { from = 0.2f, to = 0.8f, onFinished = { () => finished++ } });

        test.Step(0.5);
        // Halfway from 0.2 to 0.8 is 0.2 + 0.6 * 0.5 = 0.5.
        Assert.Equal(0.5f, fade.Owner.Alpha, 1e-5f);
        test.Run(1);
        Assert.Equal((0.8f, false, 1), (fade.Owner.Alpha, fade.Enabled, finished));

        fade.PlayReverse();
        test.Run(1.5);
        Assert.Equal((0.2f, false, 2), (fade.Owner.Alpha, fade.Enabled, finished));

        // The last play was in reverse, so its beginning is the 0.8 end; resetting does not switch
        // the tween on again.
        fade.ResetToBeginning();
        Assert.Equal((0.8f, false), (fade.Owner.Alpha, fade.Enabled));
    }

    [Theory]
    [InlineData(Style.Loop, 1.2, 0.2f, Direction.Forward)]
    [InlineData(Style.PingPong, 1.2, 0.8f, Direction.Reverse)]
    [InlineData(Style.PingPong, 2.4, 0.4f, Direction.Forward)]
    public void A_repeating_tween_carries_on(Style style, double seconds, float factor, Direction direction)
    {
        UITweenAlpha fade = Playing(new() { style = style });

        // Two steps let a tween pass an end twice. For 2.4 seconds the first 1.2 reach 1 and turn
        // back to 0.8; the next 1.2 run down to 0 and up again to 0.4, forward.
        test.Step(seconds / 2);
        test.Step(seconds / 2);

        Assert.Equal(factor, fade.tweenFactor, 1e-5f);
        Assert.Equal((direction, true), (fade.direction, fade.Enabled));
    }

    [Fact]
    public void The_delay_counts_anew_after_being_switched_off()
    {
        UITweenAlpha fade = Playing(new() { from = 0, delay = 2 });
        test.Run(1.5);
        fade.Enabled = false;
        fade.Enabled = true;

        test.Run(1.9);
        // Alpha is 1 both before the tween starts and after it ends, so this alone does not prove
        // the wait. The next check does: 2.5 seconds after the restart, less the delay of 2, is
        // halfway.
        Assert.Equal(1, fade.Owner.Alpha);
        test.Run(0.6);
        Assert.Equal(0.5f, fade.Owner.Alpha, 0.03f);
    }

    /// <summary>
    /// From 0 to 1 the value equals the eased factor. EaseIn at 0.5 is 1 - sin 45° = 0.29289, and
    /// steeper curves square it to 0.08579. EaseOut mirrors this: 1 - 0.08579 = 0.91421. A factor
    /// of 7 is held to 1.
    /// </summary>
    [Theory]
    [InlineData(Method.Linear, false, 7, 1)]
    [InlineData(Method.EaseIn, false, 0.5f, 0.29289f)]
    [InlineData(Method.EaseIn, true, 0.5f, 0.08579f)]
    [InlineData(Method.EaseOut, false, 0.5f, 0.70711f)]
    [InlineData(Method.EaseOut, true, 0.5f, 0.91421f)]
    [InlineData(Method.EaseInOut, false, 0.25f, 0.09085f)]
    [InlineData(Method.EaseInOut, true, 0.25f, 0.01651f)]
    [InlineData(Method.EaseInOut, true, 0.75f, 0.98349f)]
    [InlineData(Method.BounceIn, false, 0.5f, 0.76562f)]
    [InlineData(Method.BounceOut, false, 0.2f, 0.06f)]
    [InlineData(Method.BounceOut, false, 1, 1)]
    public void The_factor_is_eased(Method method, bool steeper, float factor, float expected)
    {
        UITweenAlpha fade = test.Add(new UITweenAlpha { from = 0, method = method, steeperCurves = steeper });

        fade.Sample(factor, isFinished: false);

        Assert.Equal(expected, fade.value, 1e-4f);
    }

    [Fact]
    public void A_curve_overshoots_position_and_scale_but_not_alpha()
    {
        ScreenObject element = test.World.Add(new ScreenObject());
        // Begin takes the element's present state as the start: alpha 1, scale (1, 1), position
        // zero.
        UITweener[] tweens =
        [
            UITweenAlpha.Begin(element, 1, 0.5f),
            UITweenScale.Begin(element, 1, new Vector2(2, 3)),
            UITweenPosition.Begin(element, 1, new Vector2(10, -10)),
        ];

        foreach (UITweener tween in tweens)
        {
            // Doubles the factor to 2. Scale goes from 1 to 1 + 2 * (2 - 1) = 3, while alpha would
            // fall to 0 but stops at its target of 0.5.
            tween.animationCurve = v => 2 * v;
            tween.Sample(1, isFinished: false);
        }

        Assert.Equal((0.5f, new Vector2(3, 5), new Vector2(20, -20)), (element.Alpha, element.Scale, element.Position));
        // A second Begin reuses the element's tween, and a duration of 0 puts the end value in
        // place at once.
        Assert.Same(tweens[0], UITweenAlpha.Begin(element, 0, 0.25f));
        Assert.Equal((0.25f, false), (element.Alpha, tweens[0].Enabled));
    }

    [Fact]
    public void A_colour_is_read_from_the_text_and_written_to_text_and_picture()
    {
        ScreenObject element = Kit.Art(null, Color.Clear).With(new Label("", Theme.Body.In(Color.Black)));

        UITweenColor.Begin(element, 1, Color.White).Sample(0.5f, isFinished: false);

        // Halfway from the text's opaque black to white. Had the start been the picture's clear
        // colour, the result would be half transparent.
        var gray = new Color(0.5f, 0.5f, 0.5f);
        Assert.Equal([gray, gray], element.AllBelow<Graphic>().Select(graphic => graphic.Color));
    }

    [Fact]
    public void Callbacks_survive_a_failure_and_silence_a_tween_that_they_finish()
    {
        List<string> calls = [];
        UITweenAlpha inner = test.Add(new UITweenAlpha { Enabled = false, duration = 0, to = 0 });
        UITweenAlpha outer = test.Add(new UITweenAlpha { Enabled = false, duration = 0 });
        Action removed = () => calls.Add("removed");
        inner.SetOnFinished(() => calls.Add("inner"));
        // The one-shot callback is dropped although it throws, so playing twice records a single
        // failure, and the callbacks after it still run.
        outer.AddOnFinished(() => throw new InvalidOperationException(), oneShot: true);
        outer.AddOnFinished(inner.PlayForward);
        // Takes out a callback that stands later in the same round, which then must not be called.
        outer.AddOnFinished(() => outer.RemoveOnFinished(removed));
        outer.AddOnFinished(removed);
        // By now inner has played inside this round, so current must have been put back to outer.
        outer.AddOnFinished(() => calls.Add(current == outer ? "outer" : "?"));

        outer.PlayForward();
        outer.PlayForward();

        Assert.Equal(["outer", "outer"], calls);
        // Inner did move to its end value; just its own callback was left out.
        Assert.Equal(0, inner.value);
        Assert.Single(test.TakeFailures());
    }

    private UITweenAlpha Playing(UITweenAlpha tween)
    {
        test.Add(tween);
        // A step of no length lets the tween start, so that the time a test measures counts from
        // zero.
        test.Step(0);
        return tween;
    }
}
