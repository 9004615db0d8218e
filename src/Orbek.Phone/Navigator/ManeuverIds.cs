/*
 * Gives each kind of manoeuvre its picture number through one switch, and works out a roundabout's
 * number from the way its traffic circles plus the direction of its exit.
 */
using Orbek.Maps.Routing;

namespace Orbek.Phone.Navigator;

/// <summary>The numbers by which the app and the dashboard know the picture of a manoeuvre.</summary>
internal static class ManeuverIds
{
    /// <summary>
    /// Bases to which an exit direction of 0 to 7 is added. An angle of 90 gives 4 - 2 = 2, hence
    /// 102 or 152; 180 gives 0, which the clamp lifts to 1, as 0 is kept for TurnsBack.
    /// </summary>
    private const int Anticlockwise = 100, Clockwise = 150;

    /// <summary>
    /// A null manoeuvre has no kind, so it falls through to -1 like a kind that is not listed.
    /// </summary>
    public static int Of(Maneuver? maneuver) => maneuver?.Kind switch
    {
        ManeuverKind.Straight or ManeuverKind.Ferry => 1,
        ManeuverKind.UTurnRight => 2,
        ManeuverKind.UTurnLeft => 3,
        ManeuverKind.KeepRight => 4,
        ManeuverKind.SlightRight => 5,
        ManeuverKind.Right => 6,
        ManeuverKind.SharpRight => 7,
        ManeuverKind.KeepMiddle => 8,
        ManeuverKind.KeepLeft => 9,
        ManeuverKind.SlightLeft => 10,
        ManeuverKind.Left => 11,
        ManeuverKind.SharpLeft => 12,
        ManeuverKind.EnterMotorwayRight => 13,
        ManeuverKind.EnterMotorwayLeft => 14,
        ManeuverKind.LeaveMotorwayRight => 15,
        ManeuverKind.LeaveMotorwayLeft => 16,
        ManeuverKind.MotorwayKeepRight => 17,
        ManeuverKind.MotorwayKeepLeft => 18,
        ManeuverKind.Roundabout => (maneuver.IsClockwise ? Clockwise : Anticlockwise) + ExitDirection(maneuver),
        ManeuverKind.Start => 200,
        ManeuverKind.Arrive => 201,
        ManeuverKind.SpeedCamera => 204,
        ManeuverKind.Waypoint => 205,
        _ => -1,
    };

    /// <summary>In eighths of a turn, whichever way the traffic circles: 0 back, 2 right, 4 ahead, 6 left.</summary>
    private static int ExitDirection(Maneuver roundabout) =>
        roundabout.TurnsBack ? 0 : Math.Clamp(4 - (int)Math.Round(roundabout.Angle / 45), 1, 7);
}
