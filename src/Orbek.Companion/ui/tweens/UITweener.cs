using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.UI.Tweens;

/// <summary>
/// Moves a factor between 0 and 1 in real time and hands it, eased, to its subclass. It plays whenever it is enabled:
/// one that is to wait for <see cref="PlayForward"/> is made with <c>Enabled = false</c>.
/// </summary>
public abstract partial class UITweener : Component
{
    /// <summary>Per second, for a tween without a duration.</summary>
    private const float InstantRate = 1000;

    private float mFactor;
    private bool isForward = true;

    // Real time at which the motion begins; null until the first step after enabling.
    private double? mStartTime;

    public enum Style
    {
        Once = 0,
        Loop = 1,
        PingPong = 2,
    }

    public enum Direction
    {
        Reverse = -1,
        Toggle = 0,
        Forward = 1,
    }

    public Style style { get; set; }

    /// <summary>Seconds between being enabled and beginning to move.</summary>
    public float delay { get; set; }

    /// <summary>Seconds from 0 to 1.</summary>
    public float duration { get; set; } = 1;

    /// <summary>From 0 to 1, before easing.</summary>
    public float tweenFactor
    {
        get => mFactor;
        set => mFactor = Math.Clamp(value, 0, 1);
    }

    /// <summary>The factor's change per second, negative in reverse.</summary>
    public float amountPerDelta => (duration > 0 ? 1 / duration : InstantRate) * (int)direction;

    public Direction direction => isForward ? Direction.Forward : Direction.Reverse;

    private bool mStarted => mStartTime is not null;

    /// <summary>Sets the object's tween of that kind, or a new one, to play forward once from its beginning.</summary>
    public static T Begin<T>(ScreenObject element, float duration)
        where T : UITweener, new()
    {
        T tween = element.Find<T>() ?? element.Add(new T());
        tween.mStartTime = null;
        tween.duration = duration;
        tween.tweenFactor = 0;
        tween.isForward = true;
        tween.style = Style.Once;
        tween.animationCurve = null;
        tween.Enabled = true;
        return tween;
    }

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Goes on from where it is, with a first step at once.</summary>
    public void Play(bool forward)
    {
        isForward = forward;
        Enabled = true;
        Step();
    }

    public void Toggle()
    {
        isForward = tweenFactor == 0 || !isForward;
        Enabled = true;
    }

    /// <summary>Shows the end from which the present direction leads away, without playing.</summary>
    public void ResetToBeginning()
    {
        mStartTime = null;
        tweenFactor = isForward ? 0 : 1;
        Sample(tweenFactor, isFinished: false);
    }

    /// <summary>Stops, and shows the start of a forward play whichever way it was going.</summary>
    public void Rewind()
    {
        isForward = true;
        ResetToBeginning();
        Enabled = false;
    }

    /// <summary>Plays forward from the start, whatever it was doing.</summary>
    public void Replay()
    {
        Rewind();
        PlayForward();
    }

    /// <summary>Unless it has started, makes the object's present value both of its ends.</summary>
    public void Reset()
    {
        if (mStarted)
            return;

        SetStartToCurrentValue();
        SetEndToCurrentValue();
    }

    public void Sample(float factor, bool isFinished) => OnUpdate(Shape(Math.Clamp(factor, 0, 1)), isFinished);

    public abstract void SetStartToCurrentValue();

    public abstract void SetEndToCurrentValue();

    /// <summary>Applies an eased factor, which a curve may have taken beyond 0 to 1.</summary>
    protected abstract void OnUpdate(float factor, bool isFinished);

    protected override void OnStart() => Step();

    protected override void OnFrame() => Step();

    protected override void OnDisable() => mStartTime = null;

    private static float FractionOf(float value) => value - MathF.Floor(value);

    private void Step()
    {
        mStartTime ??= World.RealTime + delay;
        if (World.RealTime < mStartTime)
            return;

        float factor = tweenFactor + amountPerDelta * FrameTime;
        bool hasLeftRange = factor is < 0 or > 1;
        switch (style)
        {
            case Style.Once when hasLeftRange || duration == 0:
                Finish();
                return;
            case Style.Loop when hasLeftRange:
                factor = FractionOf(factor);
                break;
            case Style.PingPong when hasLeftRange:
                factor = factor > 1 ? 1 - FractionOf(factor) : FractionOf(-factor);
                isForward = !isForward;
                break;
        }

        tweenFactor = factor;
        Sample(factor, isFinished: false);
    }

    private void Finish()
    {
        tweenFactor = isForward ? 1 : 0;
        Sample(tweenFactor, isFinished: true);
        (Enabled, mStartTime) = (false, null);
        RunFinishCallbacks();
    }
}
