namespace Orbek.Companion.UI.Tweens;

/// <summary>A tween that blends one value of its object between <see cref="from"/> and <see cref="to"/>.</summary>
public abstract class UITween<TValue>(TValue initial) : UITweener
{
    public TValue from { get; set; } = initial;

    public TValue to { get; set; } = initial;

    /// <summary>What the object shows now.</summary>
    public abstract TValue value { get; set; }

    public override void SetStartToCurrentValue() => from = value;

    public override void SetEndToCurrentValue() => to = value;

    public void SetCurrentValueToStart() => value = from;

    public void SetCurrentValueToEnd() => value = to;

    /// <summary>Plays forward from the start, between new ends.</summary>
    public void Replay(TValue start, TValue end)
    {
        (from, to) = (start, end);
        Replay();
    }

    /// <summary>Aims a tween that has just begun from the present value at the given one.</summary>
    protected static TTween Aim<TTween>(TTween tween, TValue target)
        where TTween : UITween<TValue>
    {
        (tween.from, tween.to) = (tween.value, target);
        if (tween.duration <= 0)
        {
            tween.Sample(1, isFinished: true);
            tween.Enabled = false;
        }

        return tween;
    }

    protected abstract TValue Blend(float factor);

    protected sealed override void OnUpdate(float factor, bool isFinished) => value = Blend(factor);
}
