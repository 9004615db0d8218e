namespace Orbek.Maps.Routing;

public enum ManeuverKind
{
    Start,
    Straight,
    SlightLeft,
    SlightRight,
    Left,
    Right,
    SharpLeft,
    SharpRight,
    UTurnLeft,
    UTurnRight,
    KeepLeft,
    KeepMiddle,
    KeepRight,

    /// <summary>Joining from the motorway's left side.</summary>
    EnterMotorwayLeft,
    EnterMotorwayRight,
    LeaveMotorwayLeft,
    LeaveMotorwayRight,
    MotorwayKeepLeft,
    MotorwayKeepRight,
    Roundabout,
    Ferry,
    SpeedCamera,
    Waypoint,
    Arrive,
}

/// <summary>Something the rider has to do or know at a point of the route.</summary>
/// <param name="Along">Metres from the start.</param>
/// <param name="RoadName">Of the road that follows; may be empty.</param>
public sealed record Maneuver(ManeuverKind Kind, double Along, string RoadName)
{
    /// <summary>Degrees from the old heading to the new, -180 to 180, positive to the right.</summary>
    public double Angle { get; init; }

    /// <summary>Which exit of a roundabout to take, from 1; else 0.</summary>
    public int Exit { get; init; }

    /// <summary>A roundabout of a country that drives on the left.</summary>
    public bool IsClockwise { get; init; }

    /// <summary>A roundabout that is left the way it was entered.</summary>
    public bool TurnsBack { get; init; }
}
