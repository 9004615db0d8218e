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

    private readonly BikeChanges changes = new();

    internal void NotifyGrivoAndLumboActivity()
    {
        foreach (string name in changes.ActivityChange())
            this.Post(name);
    }

    internal void NotifyGearChange()
    {
        if (changes.GearChange(GetGear()) is { } name)
            this.Post(name);
    }
}
