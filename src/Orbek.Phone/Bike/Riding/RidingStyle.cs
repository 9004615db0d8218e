namespace Orbek.Phone.Bike.Riding;

/// <summary>How much of the bike a rider uses.</summary>
/// <param name="Cornering">The share of its grip.</param>
/// <param name="Braking">The share of its brakes.</param>
/// <param name="Drive">The hardest acceleration, in g.</param>
/// <param name="UpshiftRpm">Where the rider shifts up, unless the engine's power peaks sooner.</param>
/// <param name="Slack">The share by which the speed sinks below the plan now and then.</param>
public sealed record RidingStyle(double Cornering, double Braking, double Drive, double UpshiftRpm, double Slack)
{
    /// <summary>Metres a second; a little over 50 km/h.</summary>
    private const double VillageSpeed = 15;

    public static RidingStyle Racing { get; } =
        new(Cornering: 0.94, Braking: 0.86, Drive: 1, UpshiftRpm: double.MaxValue, Slack: 0) { Spread = 0.24 };

    public static RidingStyle Touring { get; } =
        new(Cornering: 0.38, Braking: 0.24, Drive: 0.26, UpshiftRpm: 5200, Slack: 0.07) { EasyUpshiftRpm = 3600 };

    /// <summary>A good rider on a good road, with a reserve for what may lie round the bend.</summary>
    public static RidingStyle Keen { get; } =
        new(Cornering: 0.65, Braking: 0.5, Drive: 0.55, UpshiftRpm: 7800, Slack: 0.07)
        {
            EasyUpshiftRpm = 3600,
            CautionAtLean = 0.8,
            InVillages = Touring,
        };

    /// <summary>Where the rider shifts up out of first gear, and whenever the road asks nothing of the bike.</summary>
    public double EasyUpshiftRpm { get; init; } = UpshiftRpm;

    /// <summary>The share of the drive that the rider gives up at the deepest lean.</summary>
    public double CautionAtLean { get; init; }

    /// <summary>The largest share of his cornering and braking that the rider leaves unused in a bend.</summary>
    public double Spread { get; init; }

    private RidingStyle? InVillages { get; init; }

    /// <summary>How the same rider rides under a speed limit, in metres a second.</summary>
    public RidingStyle Under(double speedLimit) => speedLimit < VillageSpeed ? InVillages ?? this : this;
}
