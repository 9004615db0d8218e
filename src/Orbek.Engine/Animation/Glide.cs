using Orbek.Engine.Kit;

namespace Orbek.Engine.Animation;

/// <summary>Moves to the value of an integer parameter whenever that changes.</summary>
/// <param name="parameter">The integer parameter, which starts at 0.</param>
/// <param name="pose">Gets the value on its way.</param>
public sealed class Glide(string parameter, Action<float> pose) : Motion
{
    private float from;
    private int to;
    private float progress = 1;

    public float Duration { get; init; } = Theme.Transition;

    public Action? Arrived { get; init; }

    private float Value => float.Lerp(from, to, Easing.InOut(progress));

    protected internal override void Rest() => pose(0);

    protected internal override void Advance(AnimationStateMachine machine, float seconds)
    {
        int wanted = machine.GetInteger(parameter);
        if (wanted != to)
            (from, to, progress) = (Value, wanted, 0);

        if (progress == 1)
            return;

        progress = Easing.Towards(progress, 1, seconds / Duration);
        pose(Value);
        if (progress == 1)
            Arrived?.Invoke();
    }
}
