namespace Orbek.Companion.Link;

/// <summary>
/// What a race announces of the bike as it changes: the ride-control activity, by a name for the traction control and
/// one for the wheelie control, and the gear.
/// </summary>
public sealed class BikeChanges
{
    private static readonly string[] Off =
        [MavrellBase.MavrellGrivoActivityOffNotification, MavrellBase.MavrellLumboActivityOffNotification];

    private static readonly string[] On =
        [MavrellBase.MavrellGrivoActivityOnNotification, MavrellBase.MavrellLumboActivityOnNotification];

    private static readonly string[] Steady =
        [MavrellBase.MavrellGrivoActivitySteadyNotification, MavrellBase.MavrellLumboActivitySteadyNotification];

    private int announcedActivity;
    private int announcedGear;

    /// <summary>The ride-control status that the bike reported last: 1 or lower off, 2 on, 3 steady.</summary>
    public int Activity { get; set; }

    /// <summary>The names that announce the activity, when it changed since it was last announced; otherwise none.</summary>
    public string[] ActivityChange()
    {
        if (Activity == announcedActivity)
            return [];

        announcedActivity = Activity;
        return Activity switch
        {
            <= 1 => Off,
            2 => On,
            3 => Steady,
            _ => [],
        };
    }

    /// <summary>The name that announces the gear, when it changed since it was last announced; otherwise null.</summary>
    public string? GearChange(int gear)
    {
        if (gear == announcedGear)
            return null;

        string name = gear > announcedGear
            ? MavrellBase.MavrellGearUpNotification
            : MavrellBase.MavrellGearDownNotification;
        announcedGear = gear;
        return name;
    }

    /// <summary>The bike's values start over: the next gear is announced against neutral.</summary>
    public void ForgetGear() => announcedGear = 0;
}
