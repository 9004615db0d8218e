namespace Orbek.Phone.Bike.Riding;

/// <summary>Advises a gear for the speed; the rider takes the advice a moment later.</summary>
public sealed class Gearbox(BikeModel model)
{
    /// <summary>Seconds from the advice to the shift, and seconds of standing until neutral.</summary>
    private const double Hesitation = 0.2, NeutralDelay = 2;

    /// <summary>A lower gear is due once it would turn no faster than this share of the upshift's revs.</summary>
    private const double DownshiftShare = 0.82;

    /// <summary>Metres a second squared that rouse full zeal, and seconds in which it wears off.</summary>
    private const double FullEffort = 5, Calming = 20;

    /// <summary>Engine speed per metre a second, by gear; neutral reckons as first, the gear to pull away in.</summary>
    private readonly double[] ratios =
    [
        .. Enumerable.Range(0, model.Gears + 1)
            .Select(gear => model.PowerRpm * Units.KmhPerMetreASecond / model.GearSpeedKmh(Math.Max(gear, 1))),
    ];

    private double speed, waited;

    /// <summary>0 to 1: how hard the bike has been worked of late, which keeps the rider in the lower gears.</summary>
    private double zeal;

    /// <summary>0 is neutral.</summary>
    public int Gear { get; private set; }

    public int IdealGear { get; private set; }

    /// <summary>Rises to 1 as the revs near the upshift, and falls to -1 as they sink to the downshift.</summary>
    public double ShiftIndicator { get; private set; }

    /// <summary>The engine speed that the rear wheel dictates.</summary>
    public double Rpm => speed * RpmPerSpeed;

    public double RpmPerSpeed => ratios[Gear];

    public void Follow(IMotion motion, bool isDriven)
    {
        speed = motion.Speed;
        double effort = double.Hypot(motion.Acceleration, motion.LateralAcceleration) / FullEffort;
        zeal = Math.Max(Math.Min(effort, 1), zeal - Motorcycle.StepSeconds / Calming);

        double upshiftRpm = UpshiftRpm(Gear, motion.Style);
        double downshiftRpm =
            Gear > 1 ? DownshiftShare * UpshiftRpm(Gear - 1, motion.Style) * ratios[Gear] / ratios[Gear - 1] : 0;
        IdealGear = Gear switch
        {
            _ when speed == 0 && !isDriven => Gear > 1 || waited < NeutralDelay ? Math.Min(Gear, 1) : 0,
            0 => isDriven ? 1 : 0,
            _ when Gear < model.Gears && Rpm > upshiftRpm => Gear + 1,
            _ when Rpm < downshiftRpm => Gear - 1,
            _ => Gear,
        };

        waited = IdealGear != Gear || (speed == 0 && Gear > 0) ? waited + Motorcycle.StepSeconds : 0;
        if (IdealGear != Gear && (waited >= Hesitation || Gear == 0))
            (Gear, waited) = (IdealGear, 0);

        double rising = Gear < model.Gears ? (Rpm / model.PowerRpm - 0.85) / 0.15 : 0;
        double sinking = Gear > 1 ? (1.1 - Rpm / downshiftRpm) / 0.1 : 0;
        ShiftIndicator = rising > 0 ? Math.Min(rising, 1) : 0 - Math.Clamp(sinking, 0, 1);
    }

    private double UpshiftRpm(int gear, RidingStyle style)
    {
        double wanted = style.EasyUpshiftRpm + (gear > 1 ? zeal : 0) * (style.UpshiftRpm - style.EasyUpshiftRpm);

        // A 125 goes nowhere unless it is revved.
        return Math.Clamp(wanted, model.IsSmall ? model.TorqueRpm : 0, model.PowerRpm);
    }
}
