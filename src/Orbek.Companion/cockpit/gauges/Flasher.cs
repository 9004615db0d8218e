using Orbek.Engine.Animation;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Cockpit.Gauges;

/// <summary>The switch of an object's flashing animation.</summary>
public sealed class Flasher(ScreenObject target)
{
    public const string ANIMATOR_ACTIVATED = "Activated";

    private readonly AnimationStateMachine animator = target.Get<AnimationStateMachine>();

    public bool flashing => animator.GetBool(ANIMATOR_ACTIVATED);

    public void SetFlash(bool on) => animator.SetBool(ANIMATOR_ACTIVATED, on);
}
