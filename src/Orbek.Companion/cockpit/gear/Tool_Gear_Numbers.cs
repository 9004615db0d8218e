using Orbek.Engine.Animation;

namespace Orbek.Companion.Cockpit.Gear;

/// <summary>The strip of gear numbers, which follows the engaged gear one move at a time.</summary>
public sealed class Tool_Gear_Numbers : LinkedElement
{
    public const string ANIMATOR_ACTUAL_GEAR = "ActualGear";

    private int actualGear;
    private int newGear;
    private bool animating;

    /// <summary>The strip's animation has arrived.</summary>
    public void NumbersMoved() => (animating, actualGear) = (false, newGear);

    protected override void OnStart() => InitializeGear();

    protected override void OnFrame()
    {
        if (!animating && mavrell.IsConnected() && mavrell.GetGear() != actualGear)
            AnimateNumbers(actualGear + Math.Sign(mavrell.GetGear() - actualGear));
    }

    private void InitializeGear()
    {
        if (mavrell.GetGear() > 0)
            AnimateNumbers(mavrell.GetGear());
    }

    private void AnimateNumbers(int gear)
    {
        (newGear, animating) = (gear, true);
        Owner.Get<AnimationStateMachine>().SetInteger(ANIMATOR_ACTUAL_GEAR, gear);
    }
}
