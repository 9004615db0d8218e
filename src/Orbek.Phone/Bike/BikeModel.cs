namespace Orbek.Phone.Bike;

/// <summary>The figures of a model, as its owner's manual gives them. The virtual bike rides by these alone.</summary>
public sealed record BikeModel
{
    /// <summary>All nine models, by number.</summary>
    public static IReadOnlyList<BikeModel> All { get; } = Catalogue();

    /// <summary>The model's number in the options and on the bike link, 1 to 9.</summary>
    public required int Number { get; init; }

    public required string Name { get; init; }

    public required int Cylinders { get; init; }

    public required int DisplacementCc { get; init; }

    /// <summary>Ready to ride, without the rider.</summary>
    public required int MassKg { get; init; }

    public required double PowerKw { get; init; }

    public required int PowerRpm { get; init; }

    public required double TorqueNm { get; init; }

    public required int TorqueRpm { get; init; }

    public required int IdleRpm { get; init; }

    public required int RedlineRpm { get; init; }

    /// <summary>Reached in top gear at <see cref="PowerRpm"/>.</summary>
    public required int TopSpeedKmh { get; init; }

    /// <summary>The speed in first gear at <see cref="PowerRpm"/>.</summary>
    public required int FirstGearKmh { get; init; }

    public int Gears { get; init; } = 6;

    public required int MaxLeanDegrees { get; init; }

    /// <summary>The hardest braking, in g.</summary>
    public required double BrakingG { get; init; }

    /// <summary>The 125s have a smaller dashboard, which logs fewer columns.</summary>
    public bool IsSmall => DisplacementCc <= 125;

    /// <summary>The model of that number; the first model for a number that names none.</summary>
    public static BikeModel Numbered(int number) => All.FirstOrDefault(model => model.Number == number) ?? All[0];

    /// <summary>The speed at <see cref="PowerRpm"/>; the steps narrow towards top gear.</summary>
    public double GearSpeedKmh(int gear) =>
        double.Lerp(FirstGearKmh, TopSpeedKmh, Math.Pow((gear - 1.0) / (Gears - 1), 0.9));

    /// <summary>Newton metres at full throttle.</summary>
    public double TorqueAt(double rpm)
    {
        double atPeakPower = PowerKw * Units.TorqueRpmPerKilowatt / PowerRpm;
        double torque = rpm < TorqueRpm
            ? TorqueNm * (1 - 0.5 * Math.Pow(1 - rpm / TorqueRpm, 2))
            : TorqueNm - (TorqueNm - atPeakPower) * Math.Pow((rpm - TorqueRpm) / (PowerRpm - TorqueRpm), 2);
        return Math.Clamp(torque, 0.3 * TorqueNm, PowerKw * Units.TorqueRpmPerKilowatt / Math.Min(rpm, RedlineRpm));
    }

    private static BikeModel[] Catalogue()
    {
        BikeModel kvara = new()
        {
            Number = 1,
            Name = "Kvara 2015",
            Cylinders = 4,
            DisplacementCc = 998,
            MassKg = 204,
            PowerKw = 144,
            PowerRpm = 13000,
            TorqueNm = 113,
            TorqueRpm = 10500,
            IdleRpm = 1400,
            RedlineRpm = 14200,
            TopSpeedKmh = 293,
            FirstGearKmh = 132,
            MaxLeanDegrees = 53,
            BrakingG = 1.08,
        };
        BikeModel tesmo = kvara with
        {
            Number = 2,
            Name = "Tesmo K8 2015",
            DisplacementCc = 1060,
            MassKg = 211,
            PowerKw = 124,
            PowerRpm = 11000,
            TorqueNm = 117,
            TorqueRpm = 9000,
            RedlineRpm = 12200,
            TopSpeedKmh = 258,
            FirstGearKmh = 112,
            MaxLeanDegrees = 51,
            BrakingG = 1.04,
        };
        BikeModel zefra = new()
        {
            Number = 5,
            Name = "Zefra 125",
            Cylinders = 1,
            DisplacementCc = 124,
            MassKg = 138,
            PowerKw = 11,
            PowerRpm = 10250,
            TorqueNm = 11.2,
            TorqueRpm = 8250,
            IdleRpm = 1600,
            RedlineRpm = 11500,
            TopSpeedKmh = 118,
            FirstGearKmh = 38,
            MaxLeanDegrees = 46,
            BrakingG = 0.9,
        };
        BikeModel gorvath = new()
        {
            Number = 6,
            Name = "Gorvath 900",
            Cylinders = 2,
            DisplacementCc = 890,
            MassKg = 216,
            PowerKw = 72,
            PowerRpm = 8750,
            TorqueNm = 91,
            TorqueRpm = 6500,
            IdleRpm = 1300,
            RedlineRpm = 9800,
            TopSpeedKmh = 214,
            FirstGearKmh = 78,
            MaxLeanDegrees = 47,
            BrakingG = 0.96,
        };

        return
        [
            kvara,
            tesmo,
            kvara with { Number = 3, Name = "Kvara 2017", MassKg = 201, PowerKw = 147, TopSpeedKmh = 297 },
            tesmo with { Number = 4, Name = "Tesmo K8 2017", MassKg = 208, PowerKw = 127, TorqueNm = 119 },
            zefra,
            gorvath,
            gorvath with { Number = 7, Name = "Malvessa 900", MassKg = 209, TopSpeedKmh = 202, FirstGearKmh = 72 },
            zefra with { Number = 8, Name = "Tesmo 125", MassKg = 135, TopSpeedKmh = 113, MaxLeanDegrees = 45 },
            gorvath with { Number = 9, Name = "Gorvath 900 Navi" },
        ];
    }
}
