/*
 * Keeps the drum in step with the gear by playing one notch at a time. While a notch turns, the
 * link is not read, so a jump from 2 to 5 plays as three turns, and a turn once begun ends even if
 * the link drops.
 */
namespace Orbek.Companion.Cockpit.Gear;

/// <summary>The gear drum: from wherever it stands it turns a notch a gear, clockwise when shifting up.</summary>
public sealed class Tool_Gear_MainElement : LinkedElement
{
    public const float ANGULAR_SPEED = 180; // degrees a second
    public const float ANIMATION_TIME = 0.25f;
    public const float DEFAULT_ANGLE = 45;

    private int actualGear;
    private int newGear;
    private bool animating;
    private float timeElapsed;
    private float lastAngle;

    protected override void OnStart() => InitializeGear();

    protected override void OnFrame()
    {
        if (animating)
        {
            AnimateRotation();
        }
        else if (mavrell.IsConnected() && mavrell.GetGear() != actualGear)
        {
            newGear = actualGear + Math.Sign(mavrell.GetGear() - actualGear);
            (lastAngle, animating) = (Owner.Rotation, true);
        }
    }

    private void InitializeGear() => actualGear = mavrell.GetGear();

    private void AnimateRotation()
    {
        // -1 when shifting up, which lowers the angle, and 1 when shifting down.
        int direction = actualGear - newGear;
        if (timeElapsed + FrameTime > ANIMATION_TIME)
        {
            // Counts from the angle before the turn, so the uneven steps of the frames leave no
            // error that could add up over many shifts.
            Owner.Rotation = lastAngle + DEFAULT_ANGLE * direction;
            (timeElapsed, animating, actualGear) = (0, false, newGear);
        }
        else
        {
            Owner.Rotation += FrameTime * ANGULAR_SPEED * direction;
            timeElapsed += FrameTime;
        }
    }
}
