using Orbek.Engine.Kit;

namespace Orbek.Engine.Animation;

/// <summary>
/// Moves between hidden and shown as a condition says, and turns round on the way when the condition does.
/// Its states are hidden, showing, shown and hiding, and it raises an event on entering each.
/// </summary>
/// <param name="isWanted">Whether it should be shown.</param>
/// <param name="pose">Gets the eased progress: 0 when hidden, 1 when shown.</param>
public sealed class Reveal(Func<AnimationStateMachine, bool> isWanted, Action<float> pose) : Motion
{
    private bool isHeadingIn;
    private bool isMoving;
    private float progress;

    /// <summary>Shown while the boolean parameter is true.</summary>
    public Reveal(string parameter, Action<float> pose)
        : this(machine => machine.GetBool(parameter), pose)
    {
    }

    public float Duration { get; init; } = Theme.Transition;

    public Action? Showing { get; init; }

    public Action? Shown { get; init; }

    public Action? Hiding { get; init; }

    public Action? Hidden { get; init; }

    protected internal override void Rest() => pose(0);

    protected internal override void Advance(AnimationStateMachine machine, float seconds)
    {
        if (isWanted(machine) != isHeadingIn)
        {
            (isHeadingIn, isMoving) = (!isHeadingIn, true);
            (isHeadingIn ? Showing : Hiding)?.Invoke();
        }

        if (!isMoving)
            return;

        float goal = isHeadingIn ? 1 : 0;
        progress = Duration > 0 ? Easing.Towards(progress, goal, seconds / Duration) : goal;
        pose(Easing.InOut(progress));
        if (progress != goal)
            return;

        isMoving = false;
        (isHeadingIn ? Shown : Hidden)?.Invoke();
    }
}
