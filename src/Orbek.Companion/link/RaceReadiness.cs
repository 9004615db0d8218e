namespace Orbek.Companion.Link;

/// <summary>
/// Whether a race can follow the rider and time his laps, judged in every frame: the bike and the position service
/// must answer, the rider be on the track and the fixes good; the bike's race system, once it is activated, makes the
/// race active. Each change is announced.
/// </summary>
public sealed class RaceReadiness
{
    /// <summary>One of <see cref="RaceStatus"/>.</summary>
    public int Status { get; private set; } = RaceStatus.NotEvaluated;

    /// <summary>Whether the bike reported its race system activated; judged as the frame before left it.</summary>
    public bool IsActivatedByBike { get; set; }

    /// <summary>Whether laps are timed and the rider's place on the lap followed.</summary>
    public bool IsTiming => Status >= RaceStatus.Ready;

    /// <summary>A race starts: its first judgement is announced whatever it is.</summary>
    public void Reset() => (Status, IsActivatedByBike) = (RaceStatus.NotEvaluated, false);

    /// <param name="isConnected">Whether the bike's session is open.</param>
    /// <param name="isPositionRunning">Whether the position service runs.</param>
    /// <param name="isOnTrack">Whether the rider is where the race can follow him.</param>
    /// <param name="isReceptionPoor">Whether too many fixes in a row were poor.</param>
    /// <returns>The name that announces the status, when it changed; otherwise null.</returns>
    public string? Judge(bool isConnected, bool isPositionRunning, bool isOnTrack, bool isReceptionPoor)
    {
        int status =
            !isConnected || !isPositionRunning ? RaceStatus.Disconnected
            : !isOnTrack || isReceptionPoor ? RaceStatus.Waiting
            : IsActivatedByBike ? RaceStatus.Active
            : RaceStatus.Ready;
        if (status == Status)
            return null;

        Status = status;
        return status switch
        {
            RaceStatus.Waiting => MavrellBase.MavrellKorsaWaitingStatusNotification,
            RaceStatus.Ready => MavrellBase.MavrellKorsaReadyStatusNotification,
            RaceStatus.Active => MavrellBase.MavrellKorsaActiveStatusNotification,
            _ => MavrellBase.MavrellKorsaDisconnectedStatusNotification,
        };
    }
}
