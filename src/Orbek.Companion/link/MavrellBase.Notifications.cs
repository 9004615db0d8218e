using Orbek.Companion.App.Bus;

namespace Orbek.Companion.Link;

// The link's own bus names, and the changes that it announces with them.
public abstract partial class MavrellBase
{
    public const string MavrellConnectionOpenedNotification = "MavrellConnectionOpened";
    public const string MavrellLapCompletedNotification = "MavrellLapCompletedNotification";
    public const string MavrellInvalidLapCompletedNotification = "MavrellInvalidLapCompletedNotification";
    public const string MavrellKorsaDisconnectedStatusNotification = "MavrellKorsaDisconnectedStatusNotification";
    public const string MavrellKorsaWaitingStatusNotification = "MavrellKorsaWaitingStatusNotification";
    public const string MavrellKorsaReadyStatusNotification = "MavrellKorsaReadyStatusNotification";
    public const string MavrellKorsaActiveStatusNotification = "MavrellKorsaActiveStatusNotification";
    public const string MavrellGrivoActivityOnNotification = "MavrellGrivoActivityOnNotification";
    public const string MavrellGrivoActivityOffNotification = "MavrellGrivoActivityOffNotification";
    public const string MavrellLumboActivitySteadyNotification = "MavrellLumboActivitySteadyNotification";
    public const string MavrellLumboActivityOnNotification = "MavrellLumboActivityOnNotification";
    public const string MavrellLumboActivityOffNotification = "MavrellLumboActivityOffNotification";
    public const string MavrellGrivoActivitySteadyNotification = "MavrellGrivoActivitySteadyNotification";
    public const string MavrellGearUpNotification = "MavrellGearUpNotification";
    public const string MavrellGearDownNotification = "MavrellGearDownNotification";

    private int mZentorStatus;
    private int currentmZentorStatus;
    private int currentGear;

    internal void NotifyGrivoAndLumboActivity()
    {
        if (mZentorStatus == currentmZentorStatus)
            return;

        currentmZentorStatus = mZentorStatus;
        ReadOnlySpan<string> names = mZentorStatus switch
        {
            <= 1 => [MavrellGrivoActivityOffNotification, MavrellLumboActivityOffNotification],
            2 => [MavrellGrivoActivityOnNotification, MavrellLumboActivityOnNotification],
            3 => [MavrellGrivoActivitySteadyNotification, MavrellLumboActivitySteadyNotification],
            _ => [],
        };
        foreach (string name in names)
            this.Post(name);
    }

    internal void NotifyGearChange()
    {
        int gear = GetGear();
        if (gear != currentGear)
            this.Post(gear > currentGear ? MavrellGearUpNotification : MavrellGearDownNotification);

        currentGear = gear;
    }
}
