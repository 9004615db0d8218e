using Orbek.Engine.Input;
using Orbek.Engine.Objects;

namespace Orbek.Engine.Worlds;

/// <summary>Runs a world's frames. A failure in one hook is logged and the frame goes on.</summary>
public sealed class FrameLoop
{
    private readonly World world;
    private readonly List<Component> components = [];
    private readonly List<Routine> routines = [];
    private readonly Queue<Component> awaitingStart = new();
    private readonly Queue<Action> awaitingDestruction = new();

    internal FrameLoop(World world)
    {
        this.world = world;
        Pointers = new PointerRouter(world);
        RealTime = world.Clock.Seconds;
    }

    /// <summary>The clock's seconds when this frame began.</summary>
    public double RealTime { get; private set; }

    /// <summary>
    /// Seconds from the previous frame to this one; never capped, so that no time is lost in a stall.
    /// </summary>
    public float FrameTime { get; private set; }

    public long FrameCount { get; private set; }

    internal PointerRouter Pointers { get; }

    /// <summary>Runs one frame, all but its drawing, at the time the clock shows.</summary>
    public void Step()
    {
        world.MakeCurrent();
        double now = world.Clock.Seconds;
        (FrameTime, RealTime) = ((float)(now - RealTime), now);
        FrameCount++;

        world.Catalog.FinishLoads();
        world.Bridge.DeliverMessages(world);
        world.Background.DeliverResults();
        world.Input.BeginFrame(Pointers, world.Keyboard);
        RunStarts();
        RunHooks(static component => component.Frame());
        RunRoutines();
        RunHooks(static component => component.Animate());
        RunHooks(static component => component.LateFrame());

        // What this frame made is started before it is first drawn.
        RunStarts();
        RunDestructions();
        world.LayOut();
    }

    internal void Add(Component component) => components.Add(component);

    internal void Add(Routine routine) => routines.Add(routine);

    internal void QueueStart(Component component) => awaitingStart.Enqueue(component);

    internal void QueueDestruction(Action destroy) => awaitingDestruction.Enqueue(destroy);

    internal void StopRoutines(Predicate<Routine> match)
    {
        foreach (Routine routine in routines)
        {
            if (match(routine))
                routine.Stop();
        }
    }

    internal void End()
    {
        foreach (Component component in components.ToArray())
            world.Log.Guard(component, static component => component.Quit());

        foreach (ScreenObject root in world.Root.Children)
            root.Destroy();

        RunDestructions();
    }

    private void RunStarts()
    {
        if (awaitingStart.Count > 0)
            world.LayOut();

        while (awaitingStart.TryDequeue(out Component? component))
            world.Log.Guard(component, static component => component.Start());
    }

    // In the order in which the components entered the world.
    private void RunHooks(Action<Component> hook)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i].TakesFrames)
                world.Log.Guard(components[i], hook);
        }
    }

    private void RunRoutines()
    {
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].ResumeIfDue();

        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private void RunDestructions()
    {
        if (awaitingDestruction.Count == 0)
            return;

        while (awaitingDestruction.TryDequeue(out Action? destroy))
            destroy();

        components.RemoveAll(static component => component.IsDestroyed);
    }
}
