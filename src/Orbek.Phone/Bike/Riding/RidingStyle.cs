namespace Orbek.Phone;

/// <summary>How much of the bike a rider uses, as shares of its grip, its brakes, its drive and its revs.</summary>
public sealed record RidingStyle(double Cornering, double Braking, double Drive, double Revs)
{
    public static RidingStyle Racing { get; } = new(Cornering: 0.94, Braking: 0.86, Drive: 1, Revs: 1);

    public static RidingStyle Touring { get; } = new(Cornering: 0.38, Braking: 0.24, Drive: 0.26, Revs: 0.55);
}
