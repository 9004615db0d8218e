using Orbek.Engine.Objects;

namespace Orbek.Engine.Animation;

/// <summary>
/// Named parameters that behaviours set, and the motions that follow them. Each motion is a small state machine of its
/// own that poses screen objects and raises animation events; they advance after the frame's hooks and routines.
/// </summary>
public sealed class AnimationStateMachine(params Motion[] motions) : Component
{
    private readonly Dictionary<string, int> values = [];
    private readonly HashSet<string> triggers = [];

    public bool GetBool(string parameter) => GetInteger(parameter) != 0;

    public void SetBool(string parameter, bool value) => SetInteger(parameter, value ? 1 : 0);

    public int GetInteger(string parameter) => values.GetValueOrDefault(parameter);

    public void SetInteger(string parameter, int value) => values[parameter] = value;

    /// <summary>A trigger stays set until a motion takes it.</summary>
    public void SetTrigger(string parameter) => triggers.Add(parameter);

    /// <summary>Whether the trigger was set, which it then no longer is.</summary>
    public bool TakeTrigger(string parameter) => triggers.Remove(parameter);

    internal override void Animate()
    {
        foreach (Motion motion in motions)
            motion.Advance(this, FrameTime);
    }

    protected override void OnCreate()
    {
        foreach (Motion motion in motions)
            motion.Rest();
    }
}

/// <summary>One animation of an <see cref="AnimationStateMachine"/>.</summary>
public abstract class Motion
{
    /// <summary>Takes the pose it has before anything has happened.</summary>
    protected internal virtual void Rest()
    {
    }

    protected internal abstract void Advance(AnimationStateMachine machine, float seconds);
}
