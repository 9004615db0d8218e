namespace Orbek.Phone.Bike.Riding;

/// <summary>Traction control (Grivo) and wheelie control (Lumbo): a higher level lets less drive through.</summary>
public sealed class RiderAids
{
    /// <summary>The traction-control level set on the dashboard, in force unless a race asks for another.</summary>
    public const int ReferenceGrivo = 3;

    private const int DefaultLumbo = 1;

    /// <summary>Per cent of slip from which the dashboard warns.</summary>
    private const double SlipWarningLevel = 7;

    /// <summary>
    /// Seconds for which a lamp outlasts an intervention, and seconds of it until the lamp is steady.
    /// </summary>
    private const double Afterglow = 0.4, SteadyAfter = 2;

    private double lampTime, sinceIntervention = Afterglow;

    /// <summary>1 to 8.</summary>
    public int Grivo { get; set => field = Math.Clamp(value, 1, 8); } = ReferenceGrivo;

    /// <summary>0 to 3.</summary>
    public int Lumbo { get; set => field = Math.Clamp(value, 0, 3); } = DefaultLumbo;

    /// <summary>Per cent by which the rear wheel outruns the road.</summary>
    public double Slip { get; private set; }

    public bool WarnsOfSlip => Slip >= SlipWarningLevel;

    /// <summary>1 at rest, 2 while holding the drive back, 3 once that has gone on for a while.</summary>
    public int Activity => lampTime switch
    {
        0 => 1,
        < SteadyAfter => 2,
        _ => 3,
    };

    public void ResetLevels() => (Grivo, Lumbo) = (ReferenceGrivo, DefaultLumbo);

    /// <summary>
    /// Holds an acceleration within the levels, given the acceleration that the rear tyre could carry.
    /// </summary>
    public double Limit(double acceleration, double traction)
    {
        double allowed = Math.Min(traction * (1 - 0.045 * Grivo), Units.Gravity * (0.98 - 0.06 * Lumbo));
        if (acceleration > allowed)
            sinceIntervention = 0;

        return Math.Min(acceleration, allowed);
    }

    /// <summary>Moves on by one step, in which the drive used that share of the rear tyre's traction.</summary>
    public void Follow(double tractionUsed)
    {
        const double dt = Motorcycle.StepSeconds;
        Slip += (9.5 * Math.Pow(Math.Min(tractionUsed, 1), 2) - Slip) * dt / 0.15;
        lampTime = sinceIntervention < Afterglow ? lampTime + dt : 0;
        sinceIntervention += dt;
    }
}
