using Orbek.Engine.Animation;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Cockpit.Carousel;

/// <summary>The carousel's slide in either direction. A new trigger takes over from a slide that is running.</summary>
public sealed class CarouselSlide(MainBox carousel) : Motion
{
    private const float Seconds = 0.3f;
    private const float Travel = 240;

    private float progress = 1;
    private int direction;

    protected override void Advance(AnimationStateMachine machine, float seconds)
    {
        if (machine.TakeTrigger(MainBox.ANIMATOR_NEXT))
            (progress, direction) = (0, 1);
        if (machine.TakeTrigger(MainBox.ANIMATOR_PREVIOUS))
            (progress, direction) = (0, -1);
        if (progress == 1)
            return;

        progress = Easing.Towards(progress, 1, seconds / Seconds);
        float eased = Easing.InOut(progress);
        Pose(carousel.ActualSlot, -eased);
        Pose(carousel.NextSlot, 1 - eased);
        if (progress == 1)
            carousel.MovementEnd();
    }

    // The leaving face is gone by half-way and the arriving one shows only after it, so that the two figures never
    // show through each other.
    private void Pose(ScreenObject slot, float away)
    {
        slot.Position = new Vector2(direction * away * Travel, 0);
        slot.Alpha = Math.Max(0, 1 - 2 * Math.Abs(away));
    }
}
