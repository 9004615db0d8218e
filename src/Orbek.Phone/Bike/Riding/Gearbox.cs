namespace Orbek.Phone;

/// <summary>Advises a gear for the speed; the rider takes the advice a moment later.</summary>
public sealed class Gearbox(BikeModel model)
{
    /// <summary>Seconds from the advice to the shift, and seconds of standing until neutral.</summary>
    private const double Hesitation = 0.2, NeutralDelay = 2;

    /// <summary>A lower gear is due once it would turn no faster than this share of the upshift's revs.</summary>
    private const double DownshiftShare = 0.82;

    /// <summary>Engine speed per metre a second, by gear; neutral reckons as first, the gear to pull away in.</summary>
    private readonly double[] ratios =
    [
        .. Enumerable.Range(0, model.Gears + 1)
            .Select(gear => model.PowerRpm * Units.KmhPerMetreASecond / model.GearSpeedKmh(Math.Max(gear, 1))),
    ];

    private double speed, waited;

    /// <summary>0 is neutral.</summary>
    public int Gear { get; private set; }

    public int IdealGear { get; private set; }

    /// <summary>Rises to 1 as the revs near the upshift, and falls to -1 as they sink to the downshift.</summary>
    public double ShiftIndicator { get; private set; }

    /// <summary>The engine speed that the rear wheel dictates.</summary>
    public double Rpm => speed * RpmPerSpeed;

    public double RpmPerSpeed => ratios[Gear];

    public void Follow(double velocity, bool isDriven, RidingStyle style)
    {
        speed = velocity;

        // A 125 goes nowhere unless it is revved.
        double upshiftRpm = Math.Clamp(style.UpshiftRpm, model.IsSmall ? model.TorqueRpm : 0, model.PowerRpm);
        double downshiftRpm = Gear > 1 ? DownshiftShare * upshiftRpm * ratios[Gear] / ratios[Gear - 1] : 0;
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
}
