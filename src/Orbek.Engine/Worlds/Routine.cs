using Orbek.Engine.Objects;

namespace Orbek.Engine.Worlds;

/// <summary>What a routine yields to rest for a while.</summary>
public readonly record struct Wait(double Duration)
{
    public static Wait NextFrame => default;

    public static Wait Seconds(double seconds) => new(seconds);
}

/// <summary>
/// Work spread over frames. It resumes after the frame hooks and ends with its component at the latest.
/// </summary>
public sealed class Routine
{
    // Sixty steps of a sixtieth must count as a whole second.
    private const double Tolerance = 1e-6;

    private readonly IEnumerator<Wait> steps;
    private double dueTime;

    internal Routine(Component owner, IEnumerable<Wait> steps)
    {
        Owner = owner;
        this.steps = steps.GetEnumerator();
    }

    public bool IsRunning { get => field && !Owner.IsDestroyed; private set; } = true;

    internal Component Owner { get; }

    private long LastFrame { get; set; } = -1;

    public void Stop() => IsRunning = false;

    internal void ResumeIfDue()
    {
        FrameLoop loop = Owner.World.Loop;
        if (!IsRunning || loop.FrameCount == LastFrame || loop.RealTime + Tolerance < dueTime)
            return;

        LastFrame = loop.FrameCount;
        try
        {
            if (steps.MoveNext())
                dueTime = loop.RealTime + steps.Current.Duration;
            else
                Stop();
        }
        catch (Exception failure)
        {
            Stop();
            Owner.World.Log.Exception(failure);
        }
    }
}
