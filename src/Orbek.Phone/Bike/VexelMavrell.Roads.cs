using Orbek.Phone.Bike.Courses;

namespace Orbek.Phone.Bike;

// What the map and the navigator have to do with the bike. A recording and a race both go before any of it.
public sealed partial class VexelMavrell
{
    /// <summary>Where the bike tours; without a source it rides its <see cref="HomeLoop"/>.</summary>
    public ITourSource? Tours
    {
        get => itinerary.Tours;
        set => itinerary.Tours = value;
    }

    /// <summary>Whether the bike stands at the end of the route it was told to follow.</summary>
    public bool HasArrived => itinerary.HasArrived;

    public DashboardGuidance Guidance { get; } = new();

    /// <summary>
    /// Rides a route in place of any earlier one, and stands at its end until <see cref="EndRoute"/>.
    /// </summary>
    public void FollowRoute(IReadOnlyList<RoadPoint> route) => itinerary.Follow(route);

    /// <summary>Pulls up at the beginning of a route that the rider is still looking at.</summary>
    public void WaitOn(IReadOnlyList<RoadPoint> route) => itinerary.Follow(route, waits: true);

    /// <summary>Goes back to touring.</summary>
    public void EndRoute() => itinerary.EndRoute();

    /// <summary>
    /// Each flag says whether the values before it are meant; the others stay on the dashboard as they were.
    /// </summary>
    public void UpdateDashboardNavigatorInfo(
        int nextManeuverIcon, int roundaboutExitNumber, int afterNextManeuverIcon, int distanceToAfterNextManeuver,
        bool sendManeuverPacket,
        int speedLimit, bool sendSpeedLimitPacket,
        int timeToArrival, int distanceToArrival, int distanceToNextManeuver, bool sendTtaPacket,
        string address, bool sendAddressPacket,
        bool navigatorMode, bool sendNavigatorMode)
    {
        if (sendManeuverPacket)
        {
            Guidance.Maneuver =
                (nextManeuverIcon, roundaboutExitNumber, afterNextManeuverIcon, distanceToAfterNextManeuver);
        }

        if (sendSpeedLimitPacket)
            Guidance.SpeedLimit = speedLimit;

        if (sendTtaPacket)
            Guidance.Progress = (timeToArrival, distanceToArrival, distanceToNextManeuver);

        if (sendAddressPacket)
            Guidance.Address = address;

        if (sendNavigatorMode)
            Guidance.IsShown = navigatorMode;
    }
}
