using Orbek.Engine.Hosting;
using Orbek.Engine.Worlds;

namespace Orbek.Engine.Objects;

/// <summary>
/// One behaviour or graphic of a screen object. Its hooks run in this order: <see cref="OnCreate"/>,
/// <see cref="OnEnable"/>, <see cref="OnStart"/>, each frame's <see cref="OnFrame"/> and <see cref="OnLateFrame"/>,
/// <see cref="OnQuit"/> if the app ends first, <see cref="OnDisable"/> and <see cref="OnTeardown"/>.
/// </summary>
public abstract class Component
{
    private ScreenObject? owner;
    private bool isCreated;
    private bool hasStarted;

    public ScreenObject Owner =>
        owner ?? throw new InvalidOperationException($"{GetType().Name} is not on a screen object yet.");

    public World World => owner?.World ?? World.Current;

    /// <summary>A component that is switched off takes no frames or touches and is not drawn.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>True from the end of the frame in which its destruction, or its object's, was asked for.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Enabled, on an active object that is in the world.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>On an object that has entered the world, active or not.</summary>
    public bool IsInWorld => owner?.World is not null;

    internal bool TakesFrames => IsRunning && hasStarted;

    protected Log Log => World.Log;

    /// <summary>Seconds from the previous frame to this one.</summary>
    protected float FrameTime => World.FrameTime;

    /// <summary>Removes this component from its object at the end of the frame.</summary>
    public void Destroy() => World.Loop.QueueDestruction(() =>
    {
        Teardown();
        Owner.Detach(this);
    });

    /// <summary>Runs the steps up to their first wait now, and the rest in later frames.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(this, steps);
        World.Loop.Add(routine);
        routine.ResumeIfDue();
        return routine;
    }

    /// <summary>A delayed call; it does not come if the component is destroyed or the routine stopped first.</summary>
    public Routine CallAfter(double seconds, Action call)
    {
        return StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            call();
        }
    }

    /// <summary>Stops all routines and delayed calls of this component.</summary>
    public void StopRoutines() => World.Loop.StopRoutines(routine => routine.Owner == this);

    /// <summary>Its object has entered the world, active or not. The rest of its scene is already in place.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>It has begun to run, for the first time or again.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>
    /// Once, before its first frame hook and after the <see cref="OnCreate"/> of all that came with it.
    /// </summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>After all frame hooks, routines and animations of the frame.</summary>
    protected virtual void OnLateFrame()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnTeardown()
    {
    }

    /// <summary>The app is ending in order; nothing has been torn down yet.</summary>
    protected virtual void OnQuit()
    {
    }

    internal void AttachTo(ScreenObject newOwner) =>
        owner = owner is null
            ? newOwner
            : throw new InvalidOperationException($"{GetType().Name} has an object already.");

    internal void Create()
    {
        if (isCreated)
            return;

        isCreated = true;
        World.Loop.Add(this);
        Log.Guard(this, static self => self.OnCreate());
    }

    internal void RefreshRunning()
    {
        bool shouldRun = isCreated && !IsDestroyed && Enabled && Owner.IsActiveInWorld;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun && !hasStarted)
            World.Loop.QueueStart(this);

        Log.Guard(this, shouldRun ? static self => self.OnEnable() : static self => self.OnDisable());
    }

    internal void Start()
    {
        if (hasStarted || !IsRunning)
            return;

        hasStarted = true;
        OnStart();
    }

    internal void Frame() => OnFrame();

    internal virtual void Animate()
    {
    }

    internal void LateFrame() => OnLateFrame();

    internal void Quit() => OnQuit();

    internal void Teardown()
    {
        if (IsDestroyed)
            return;

        // It still counts as existing in its own last hooks, so that it can unsubscribe there.
        Enabled = false;
        if (isCreated)
            Log.Guard(this, static self => self.OnTeardown());

        IsDestroyed = true;
        RefreshRunning();
    }
}
