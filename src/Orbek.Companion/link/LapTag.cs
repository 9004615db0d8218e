using Orbek.Companion.Tracks.Laps;

namespace Orbek.Companion.Link;

/// <summary>
/// The bike's names of the laps: the bike names a lap a moment after the crossing that began it, so the name is read
/// a second later, and the name before it is that of the lap now closing.
/// </summary>
internal sealed class LapTag
{
    /// <summary>Seconds from a crossing to the reading of its lap's name.</summary>
    public const float Delay = 1;

    private float untilRead = -1;

    public long Current { get; private set; } = LapTime.NoTag;

    public long Previous { get; private set; } = LapTime.NoTag;

    /// <summary>A lap began: its name is read after <see cref="Delay"/>.</summary>
    public void Begin() => untilRead = Delay;

    /// <summary>Counts a frame of seconds; true once, in the frame in which the new lap's name is to be read.</summary>
    public bool IsDue(float seconds) => untilRead > 0 && (untilRead -= seconds) <= 0;

    public void Take(long tag) => (Previous, Current) = (Current, tag);

    public void Reset() => (untilRead, Current, Previous) = (-1, LapTime.NoTag, LapTime.NoTag);
}
