using Orbek.Companion.App.Bus;
using Orbek.Companion.UI.Tweens;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;

namespace Orbek.Companion.UI;

/// <summary>
/// An overlay of a screen that fades in and out and says so on the bus. It starts hidden, and takes touches only while
/// it is fully shown.
/// </summary>
public abstract class FadingPopup(
    string willBecomeActive, string didBecomeActive, string willResignActive, string didResignActive) : Component
{
    private readonly UITweenAlpha tweenAlpha = new() { Enabled = false, duration = Theme.Transition };

    /// <summary>From the moment it is asked to show until it is dismissed.</summary>
    public bool showing { get; private set; }

    public void Preset(bool animated)
    {
        UpdateView();
        showing = true;
        if (animated)
        {
            this.Post(willBecomeActive);
            tweenAlpha.Replay(0, 1);
        }
        else
        {
            SkipFade();
        }
    }

    public void Dismiss(bool animated)
    {
        showing = Owner.TakesTouches = false;
        if (animated)
        {
            OnFadingOut();
            this.Post(willResignActive);
            tweenAlpha.Replay(1, 0);
        }
        else
        {
            SkipFade();
        }
    }

    public void CloseButtonWasPressed() => Dismiss(animated: true);

    public void TweenAnimationDidFinished()
    {
        Owner.TakesTouches = showing;
        this.Post(showing ? didBecomeActive : didResignActive);
    }

    /// <summary>Refreshes the content.</summary>
    public abstract void UpdateView();

    /// <summary>The fade-out is about to begin, and nobody has been told yet.</summary>
    protected virtual void OnFadingOut()
    {
    }

    protected override void OnCreate()
    {
        Owner.Add(tweenAlpha).SetOnFinished(TweenAnimationDidFinished);
        (Owner.Alpha, Owner.TakesTouches) = (0, false);
    }

    private void SkipFade()
    {
        tweenAlpha.Enabled = false;
        Owner.Alpha = showing ? 1 : 0;
        TweenAnimationDidFinished();
    }
}
