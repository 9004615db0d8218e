/*
 * Pins down the order in which the engine calls component hooks, delayed calls, routines, calls by
 * name and background answers. Probe components write their name and the hook to one shared trace,
 * and the tests compare the whole sequence or a chosen part of it. Adding an object to the active
 * world runs its create and enable hooks at once, while start and the frame hooks wait for a step.
 * Much of the expected text therefore depends on what happens before the first step and what after
 * it.
 */
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Tests.Engine;

public sealed class FrameLoopTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly List<string> trace = [];

    public void Dispose() => test.Dispose();

    [Fact]
    public void Hooks_run_phase_by_phase_across_a_scene()
    {
        test.World.Catalog.Add(
            new Scene("Two", () => Group(Group().With(new Probe("b", trace))).With(new Probe("a", trace))));
        // Loading is only requested here; the scene is built in the next step, so the trace is
        // still empty.
        test.World.Catalog.BeginLoadScene("Two");
        Assert.Empty(trace);

        test.Step();
        test.World.Dispose();

        // From create to late, and for quit, a phase passes through the whole scene before the
        // next begins, with the parent ahead of its child. Disable and teardown run as a pair,
        // object by object.
        Assert.Equal(
            "a.create b.create a.enable b.enable a.start b.start a.frame b.frame a.late b.late "
            + "a.quit b.quit a.disable a.teardown b.disable b.teardown",
            string.Join(' ', trace));
    }

    [Fact]
    public void An_inactive_object_is_created_but_starts_only_once_shown_and_only_once()
    {
        ScreenObject parent = test.World.Add(Group(Group().With(new Probe("a", trace))).Inactive());
        // The first false changes nothing, so the step adds no hook. The second true enables the
        // object again but leaves out start.
        foreach (bool active in new[] { false, true, false, true })
        {
            parent.Active = active;
            test.Step();
        }

        Assert.Equal(
            "a.create a.enable a.start a.frame a.late a.disable a.enable a.frame a.late", string.Join(' ', trace));
    }

    [Fact]
    public void A_destroyed_object_lives_to_the_end_of_the_frame_and_takes_its_delayed_calls_along()
    {
        Probe probe = test.Add(new Probe("a", trace), "Doomed");
        // Due half a second into a run of one second, so it would show in the trace if the
        // destroyed object did not cancel it.
        probe.CallAfter(0.5, () => trace.Add("too late"));
        probe.Owner.Destroy();
        // Destroy has been called but the frame is not over, so the object still hears this call,
        // and still gets its start and frame hooks in the next step.
        probe.Owner.Call(nameof(Probe.Hear), "still here");

        test.Run(1);

        Assert.Equal(
            "a.create a.enable a.still here a.start a.frame a.late a.disable a.teardown", string.Join(' ', trace));
        Assert.True(probe.IsDestroyed);
        Assert.Null(test.World.Find("Doomed"));
    }

    [Fact]
    public void What_is_added_during_or_after_a_teardown_is_torn_down_too()
    {
        ScreenObject screen = test.World.Add(Group());
        Probe during = new("during", trace), after = new("after", trace), part = new("part", trace);
        // Adds a child to the object that is being torn down at that moment, when a single pass
        // over its children might already be over.
        screen.Add(new LastWill(() => screen.Add(Group().With(during))));
        screen.Destroy();
        test.Step();
        // By now the screen is gone. A child object and a bare component are both tried, since
        // they are added in different ways.
        screen.Add(Group().With(after));
        screen.Add(part);
        test.Step();

        // Frame hooks pass the filter as well, so the comparison also proves that none of the
        // three ever ran a frame.
        Assert.Equal(
            ["during.teardown", "after.teardown", "part.teardown"],
            trace.Where(hook => hook.EndsWith("teardown") || hook.EndsWith("frame")));
    }

    [Fact]
    public void A_failing_hook_handler_or_routine_costs_only_itself()
    {
        Faulty faulty = test.Add(new Faulty());
        // Sits on the same object as the faulty component, so its complete trace shows that the
        // failures did not stop its neighbour.
        faulty.Owner.Add(new Probe("a", trace));
        faulty.CallAfter(0, () => throw new InvalidOperationException("delayed"));

        faulty.Owner.Call(nameof(Probe.Hear), "heard");
        test.Step();

        Assert.Equal("a.create a.enable a.heard a.start a.frame a.late", string.Join(' ', trace));
        // The order is that of the events: the call by name before the step, then the frame hook,
        // then the delayed call, which runs after the frame hooks even with no delay.
        Assert.Collection(
            test.TakeFailures(),
            failure => Assert.Contains("Faulty.Hear", failure),
            failure => Assert.Contains("Faulty.OnFrame", failure),
            failure => Assert.Contains("delayed", failure));
    }

    [Fact]
    public void A_routine_runs_at_once_and_resumes_between_frame_and_late_hooks()
    {
        Probe probe = test.Add(new Probe("a", trace));
        test.Step();
        trace.Clear();

        probe.StartRoutine(Steps());
        test.Step();
        // Starting the routine runs it up to its first yield, before any step. The next step
        // resumes it after the frame hook and ahead of the late hook.
        Assert.Equal("first a.frame second a.late", string.Join(' ', trace));

        // The wait began in the step above. 59 frames of a sixtieth of a second fall just short of
        // it, and the one after them completes the second.
        test.Run(59 / 60.0);
        Assert.DoesNotContain("third", trace);
        test.Step();
        Assert.Contains("third", trace);

        IEnumerable<Wait> Steps()
        {
            trace.Add("first");
            yield return Wait.NextFrame;
            trace.Add("second");
            yield return Wait.Seconds(1);
            trace.Add("third");
        }
    }

    [Fact]
    public void Calls_by_name_go_up_or_down_and_pass_over_inactive_objects()
    {
        test.World.Add(
            Group(
                Group(
                    Group().With(new Probe("leaf", trace) { Enabled = false }),
                    Group().With(new Probe("hidden", trace)).Inactive())
                    .With(new Probe("middle", trace))
                    .As(out ScreenObject middle))
            .With(new Probe("top", trace)));
        trace.Clear();

        middle.CallUpwards(nameof(Probe.Hear), "up");
        middle.CallDownwards(nameof(Probe.Hear), "down");
        // A name that nobody answers to is passed over silently.
        middle.Call("NobodyHasThis");

        Assert.Equal(["middle.up", "top.up", "middle.down", "leaf.down"], trace);
    }

    [Fact]
    public void Background_work_sees_its_own_world_and_answers_on_the_frame_thread()
    {
        var local = new WorldLocal<string>(() => "unset") { Value = "first" };
        int frameThread = Environment.CurrentManagedThreadId;
        // The value is read inside the work, so it shows which world the work belongs to; the
        // thread id is read in the answer.
        test.World.Background.Run(
            () => local.Value, value => trace.Add($"{value} {Environment.CurrentManagedThreadId}"));
        test.World.Background.Run<int>(
            () => throw new IOException("broken"), _ => trace.Add("done"), e => trace.Add(e.Message));

        // Another world has its own value for the same WorldLocal, here the default, and leaves
        // the first world's value as it was.
        using (new TestWorld())
            Assert.Equal("unset", local.Value);

        Assert.Empty(trace);
        test.Step();
        Assert.Equal([$"first {frameThread}", "broken"], trace);
    }

    /// <summary>
    /// Records its hooks through Hear, which is public and also serves as the target of the calls
    /// by name. Probes that share a list interleave in it, and that makes their relative order
    /// visible.
    /// </summary>
    private sealed class Probe(string name, List<string> trace) : Component
    {
        public void Hear(string what) => trace.Add($"{name}.{what}");

        protected override void OnCreate() => Hear("create");

        protected override void OnEnable() => Hear("enable");

        protected override void OnStart() => Hear("start");

        protected override void OnFrame() => Hear("frame");

        protected override void OnLateFrame() => Hear("late");

        protected override void OnDisable() => Hear("disable");

        protected override void OnTeardown() => Hear("teardown");

        protected override void OnQuit() => Hear("quit");
    }

    private sealed class LastWill(Action will) : Component
    {
        protected override void OnTeardown() => will();
    }

    private sealed class Faulty : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException();

        /// <summary>
        /// Private and without a parameter, yet a call with an argument must end in a failure that
        /// names it.
        /// </summary>
        private void Hear() => throw new InvalidOperationException();
    }
}
