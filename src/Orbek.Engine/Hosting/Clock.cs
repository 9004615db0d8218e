using System.Diagnostics;

namespace Orbek.Engine.Hosting;

/// <summary>The only source of time, the date included.</summary>
public interface IClock
{
    /// <summary>Seconds since the app started; never runs backwards.</summary>
    double Seconds { get; }

    /// <summary>The local date and time.</summary>
    DateTimeOffset Now { get; }
}

public sealed class SystemClock : IClock
{
    private readonly long start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(start).TotalSeconds;

    public DateTimeOffset Now => DateTimeOffset.Now;
}

/// <summary>A clock that moves only when told to, so that a run repeats exactly.</summary>
public sealed class SteppedClock(DateTimeOffset start) : IClock
{
    public SteppedClock()
        : this(new DateTimeOffset(2026, 6, 14, 10, 0, 0, TimeSpan.Zero))
    {
    }

    public double Seconds { get; private set; }

    public DateTimeOffset Now => start.AddSeconds(Seconds);

    public void Advance(double seconds) => Seconds += seconds;
}
