namespace Orbek.Phone.Bike.Riding;

/// <summary>
/// Engine, gearbox and tyres: what drive they can give, and what it takes of them to make a given motion.
/// </summary>
public sealed class Powertrain
{
    private const double RiderKg = 78, Efficiency = 0.9, RollingResistance = 0.015;

    /// <summary>A bike on wide tyres leans this much further than the forces alone would have it.</summary>
    private const double TyreWidthFactor = 1.12;

    /// <summary>Metres a second under which the bike counts as standing.</summary>
    private const double WalkingPace = 0.3;

    private readonly BikeModel model;
    private readonly double mass, airDrag;
    private double speed, gripUsed;

    public Powertrain(BikeModel model)
    {
        this.model = model;
        Gearbox = new Gearbox(model);
        mass = model.MassKg + RiderKg;
        Grip = Units.Gravity * Math.Tan(double.DegreesToRadians(model.MaxLeanDegrees / TyreWidthFactor));

        // The air takes all the power at top speed.
        double topSpeed = model.TopSpeedKmh / Units.KmhPerMetreASecond;
        airDrag = (1000 * model.PowerKw * Efficiency / topSpeed - Resistance(0)) / (topSpeed * topSpeed);
    }

    public Gearbox Gearbox { get; }

    public RiderAids Aids { get; } = new();

    /// <summary>The greatest lateral acceleration, metres a second squared.</summary>
    public double Grip { get; }

    public bool IsRunning { get; set; } = true;

    public double Rpm { get; private set; }

    /// <summary>Per cent.</summary>
    public double Throttle { get; private set; }

    /// <summary>Newton metres.</summary>
    public double Torque { get; private set; }

    /// <summary>Kilowatts.</summary>
    public double Power => Torque * Rpm / Units.TorqueRpmPerKilowatt;

    /// <summary>The kilowatts that opening the throttle fully would add.</summary>
    public double ResidualPower => Math.Max(0, model.TorqueAt(Rpm) - Torque) * Rpm / Units.TorqueRpmPerKilowatt;

    /// <summary>Degrees, positive to the right.</summary>
    public double Roll { get; private set; }

    /// <summary>Litres an hour: the work done, and the friction of turning the engine over.</summary>
    public double FuelFlow => 0.36 * Power + Rpm / 1000 * (0.04 + 0.00042 * model.DisplacementCc);

    /// <summary>Kilometres a litre, up to the end of the dashboard's scale.</summary>
    public double Consumption =>
        IsRunning && speed > 0 ? Math.Min(speed * Units.KmhPerMetreASecond / FuelFlow, model.IsSmall ? 60 : 30) : 0;

    /// <summary>Degrees Celsius.</summary>
    public double Coolant { get; private set; } = 62;

    /// <summary>Volts.</summary>
    public double Battery => IsRunning ? 13.4 + 0.9 * Math.Min(Rpm / 6000, 1) : 12.6;

    /// <summary>The share of a tyre's grip that is left for braking or driving while cornering uses some.</summary>
    public static double SpareGrip(double used) => Math.Sqrt(Math.Max(1 - used * used, 0.01));

    /// <summary>As much of a wanted acceleration as the rider, the engine and the rider aids let through.</summary>
    public double Deliver(double wanted, RidingStyle style)
    {
        double engine = (FullThrottleForce() - Resistance(speed)) / mass;
        double lean = Math.Min(Math.Abs(gripUsed) / style.Cornering, 1);
        double dared = style.Drive * Units.Gravity * (1 - style.CautionAtLean * lean * lean);
        return Aids.Limit(Math.Min(Math.Min(wanted, engine), dared), Traction());
    }

    /// <summary>
    /// Moves on by one step, working out what the engine must be doing for the bike to move as it does.
    /// </summary>
    public void Follow(IMotion motion)
    {
        const double dt = Motorcycle.StepSeconds;
        speed = motion.Speed;
        double lateral = Math.Clamp(motion.LateralAcceleration, -Grip, Grip);
        gripUsed = lateral / Grip;
        Roll = TyreWidthFactor * double.RadiansToDegrees(Math.Atan(lateral / Units.Gravity));

        bool isDriven = IsRunning && (speed > WalkingPace || motion.Acceleration > 0);
        Gearbox.Follow(motion, isDriven);
        double force = isDriven ? mass * motion.Acceleration + Resistance(speed) : 0;
        double opening = Math.Clamp(force / FullThrottleForce(), 0, 1);

        // Pulling away, the clutch slips and lets the engine turn faster than the wheel.
        double clutchRpm = double.Lerp(model.IdleRpm, LaunchRpm, opening);
        double rpm = IsRunning ? Math.Clamp(Gearbox.Rpm, clutchRpm, model.RedlineRpm) : 0;
        Rpm += (rpm - Rpm) * dt / 0.06;
        Throttle = 100 * opening;
        Torque = opening * model.TorqueAt(Rpm);
        Aids.Follow(Math.Max(0, isDriven ? motion.Acceleration : 0) / Traction());

        double airflow = Math.Min(speed / 25, 1);
        double settledCoolant = IsRunning ? 96 - 18 * airflow + 36 * Power / model.PowerKw : 25;
        Coolant += (Math.Min(settledCoolant, 108) - Coolant) * dt / (IsRunning ? 45 : 900);
    }

    private double LaunchRpm => Gearbox.Gear > 1 ? model.IdleRpm : 0.6 * model.TorqueRpm;

    private double Traction() => Grip * SpareGrip(gripUsed);

    private double Resistance(double velocity) =>
        RollingResistance * mass * Units.Gravity + airDrag * velocity * velocity;

    /// <summary>Newtons at the rear wheel.</summary>
    private double FullThrottleForce() =>
        model.TorqueAt(Math.Max(Gearbox.Rpm, LaunchRpm)) * Gearbox.RpmPerSpeed * Math.Tau / 60 * Efficiency;
}
