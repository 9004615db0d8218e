namespace Orbek.Phone;

/// <summary>How much of the bike a rider uses.</summary>
/// <param name="Cornering">The share of its grip.</param>
/// <param name="Braking">The share of its brakes.</param>
/// <param name="Drive">The hardest acceleration, in g.</param>
/// <param name="UpshiftRpm">Where the rider shifts up, unless the engine's power peaks sooner.</param>
/// <param name="Slack">The share by which the speed sinks below the plan now and then.</param>
public sealed record RidingStyle(double Cornering, double Braking, double Drive, double UpshiftRpm, double Slack)
{
    public static RidingStyle Racing { get; } =
        new(Cornering: 0.94, Braking: 0.86, Drive: 1, UpshiftRpm: double.MaxValue, Slack: 0);

    public static RidingStyle Touring { get; } =
        new(Cornering: 0.38, Braking: 0.24, Drive: 0.26, UpshiftRpm: 4800, Slack: 0.07);
}
