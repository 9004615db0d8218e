using Orbek.Companion.Link.Platform;
using Orbek.Engine.Bridge;

namespace Orbek.Companion.Link;

/// <summary>The link that the app runs on: values and position both come from the bike-link library.</summary>
public sealed class Mavrell(IMavrellPlatform platform) : PlatformLink(platform, nameof(Mavrell))
{
    public Mavrell()
        : this(new MavrellAndroid())
    {
    }

    /// <summary>Null once the link has been destroyed.</summary>
    public static Mavrell? Instance => LinkInstance<Mavrell>.Value;

    public override bool IsConnectionFailed() => mMavrellPlatform.IsConnectionFailed();

    public override JavaObject? GetNativeObject() => mMavrellPlatform.GetNativeObject();

    public override void UpdateDashboardNavigatorInfo(
        int nextManeuverIcon, int roundaboutExitNumber, int afterNextManeuverIcon, int distanceToAfterNextManeuver,
        bool sendManeuverPacket, int speedLimit, bool sendSpeedLimitPacket, int timeToArrival, int distanceToArrival,
        int distanceToNextManeuver, bool sendTtaPacket, string address, bool sendAddressPacket, bool navigatorMode,
        bool sendNavigatorMode) =>
        mMavrellPlatform.UpdateDashboardNavigatorInfo(
            nextManeuverIcon, roundaboutExitNumber, afterNextManeuverIcon, distanceToAfterNextManeuver,
            sendManeuverPacket, speedLimit, sendSpeedLimitPacket, timeToArrival, distanceToArrival,
            distanceToNextManeuver, sendTtaPacket, address, sendAddressPacket, navigatorMode, sendNavigatorMode);
}
