namespace Orbek.Phone.Bike;

/// <summary>What the navigator has last put on the bike's dashboard.</summary>
public sealed class DashboardGuidance
{
    public bool IsShown { get; internal set; }

    public (int NextIcon, int RoundaboutExit, int AfterNextIcon, int AfterNextDistance) Maneuver { get; internal set; }

    public (int TimeToArrival, int DistanceToArrival, int DistanceToNextManeuver) Progress { get; internal set; }

    public int SpeedLimit { get; internal set; }

    public string Address { get; internal set; } = "";
}
