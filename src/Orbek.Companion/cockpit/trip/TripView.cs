/*
 * Fades its owner in or out and withholds touches until a fade in has ended. Show stores the state
 * aimed at, and the tween's end calls FadeAnimationDidFinished, which applies that state to the
 * touches.
 */
using Orbek.Companion.UI.Tweens;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Cockpit.Trip;

/// <summary>One of the trip computer's two views, which replace each other with a fade.</summary>
public abstract class TripView : Component
{
    private readonly UITweenAlpha tweenAlpha = new() { duration = Theme.Transition, Enabled = false };
    private bool showing;

    public void Present(bool animated) => Show(true, animated);

    public void Dismiss(bool animated) => Show(false, animated);

    public void FadeAnimationDidFinished() => Owner.TakesTouches = showing;

    protected override void OnCreate() => Owner.Add(tweenAlpha).AddOnFinished(FadeAnimationDidFinished);

    private void Show(bool shown, bool animated)
    {
        showing = shown;
        // Off throughout a fade, so a half-shown view answers no press; without a fade no tween
        // ends, so touches are settled here.
        Owner.TakesTouches = shown && !animated;
        if (animated)
            tweenAlpha.Replay(shown ? 0 : 1, shown ? 1 : 0);
        else
            Owner.Alpha = shown ? 1 : 0;
    }
}
