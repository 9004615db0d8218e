namespace Orbek.Companion.Link;

/// <summary>The values of <see cref="MavrellBase.GetRaceStatus"/>; laps are timed at the last two.</summary>
public static class RaceStatus
{
    public const int NotEvaluated = -2;
    public const int Disconnected = -1;

    /// <summary>Off the circuit, or the fixes are poor.</summary>
    public const int Waiting = 0;

    public const int Ready = 1;

    /// <summary>The bike also takes the sectors' rider-aid levels.</summary>
    public const int Active = 2;
}
