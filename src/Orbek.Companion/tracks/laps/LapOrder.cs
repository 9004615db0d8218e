namespace Orbek.Companion.Tracks.Laps;

/// <summary>How laps are listed. Each circuit has its own order; the custom tracks share one.</summary>
internal sealed class LapOrder
{
    /// <summary>Fastest first when true, else oldest first.</summary>
    public bool ByTime { get; set; }
}
