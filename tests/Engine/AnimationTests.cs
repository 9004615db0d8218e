/*
 * Checks the motions that an AnimationStateMachine plays when its parameters change. A motion
 * hands its value to a callback that stores it in the pose field, and its notifications go to the
 * events list. The tests set a parameter, let the test world run for some seconds, and then
 * compare the last pose and the notifications.
 */
using Orbek.Engine.Animation;

namespace Orbek.Tests.Engine;

public sealed class AnimationTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly List<string> events = [];
    /// <summary>
    /// Starts outside the 0 to 1 of a reveal, so a pose of 0 proves that the motion has written its
    /// resting value.
    /// </summary>
    private float pose = -1;

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_reveal_turns_round_on_its_way_without_claiming_to_have_arrived()
    {
        AnimationStateMachine machine = Animate(new Reveal("Open", value => pose = value)
        {
            Duration = 1,
            Showing = () => events.Add("showing"),
            Shown = () => events.Add("shown"),
            Hiding = () => events.Add("hiding"),
            Hidden = () => events.Add("hidden"),
        });
        Assert.Equal(0, pose);

        // With a duration of 1, half a second leaves the reveal partway, so "shown" is missing
        // from the first round. The 0.6 seconds back are enough to reach "hidden", and only the
        // last round arrives.
        foreach (var (open, seconds) in new[] { (true, 0.5), (false, 0.6), (true, 5) })
        {
            machine.SetBool("Open", open);
            test.Run(seconds);
        }

        Assert.Equal(["showing", "hiding", "hidden", "showing", "shown"], events);
        Assert.Equal(1, pose);
    }

    [Fact]
    public void A_trigger_plays_once_even_within_one_long_frame()
    {
        Animate(new OneShot("Go", value => pose = value) { Finished = () => events.Add("end") }).SetTrigger("Go");
        // A single frame of two seconds; the further second shows that the end is not reported
        // again.
        test.Step(2);
        test.Run(1);

        Assert.Equal((1, 1), (pose, events.Count));
    }

    [Fact]
    public void A_glide_arrives_once_at_the_latest_value()
    {
        AnimationStateMachine machine = Animate(
            new Glide("Gear", value => pose = value) { Arrived = () => events.Add("there") });
        machine.SetInteger("Gear", 5);
        test.Run(0.1);
        // The target changes while the glide to 5 is under way, so the only arrival is the one at
        // 2.
        machine.SetInteger("Gear", 2);
        test.Run(1);

        Assert.Equal((2, 1), (pose, events.Count));
    }

    [Fact]
    public void A_pulse_comes_to_rest_when_it_is_switched_off()
    {
        AnimationStateMachine machine = Animate(new Pulse("On", 1, value => pose = value));
        machine.SetBool("On", true);
        test.Run(1.5);
        Assert.Equal(1, pose, 0.001);

        machine.SetBool("On", false);
        test.Step();
        Assert.Equal(0, pose);
    }

    private AnimationStateMachine Animate(Motion motion) => test.Add(new AnimationStateMachine(motion));
}
