using Orbek.Engine.Kit;

namespace Orbek.Engine.Animation;

/// <summary>Plays once from the start each time a trigger is set, also when it is still playing.</summary>
/// <param name="trigger">The trigger parameter.</param>
/// <param name="pose">Gets the eased progress from 0 to 1.</param>
public sealed class OneShot(string trigger, Action<float> pose) : Motion
{
    private float? progress;

    public float Duration { get; init; } = Theme.Transition;

    public Action? Finished { get; init; }

    protected internal override void Advance(AnimationStateMachine machine, float seconds)
    {
        if (machine.TakeTrigger(trigger))
            progress = 0;

        if (progress is not { } before)
            return;

        float now = Easing.Towards(before, 1, seconds / Duration);
        progress = now < 1 ? now : null;
        pose(Easing.InOut(now));
        if (progress is null)
            Finished?.Invoke();
    }
}
