namespace Orbek.Phone.Bike.Riding;

/// <summary>What the dashboard adds up over a stretch of riding.</summary>
public sealed class TripCounters
{
    private double hours, litres;

    /// <summary>Kilometres.</summary>
    public double Distance { get; private set; }

    /// <summary>Kilometres an hour.</summary>
    public double MaxSpeed { get; private set; }

    /// <summary>Degrees, to either side.</summary>
    public double MaxRoll { get; private set; }

    /// <summary>Kilometres an hour, over the time in motion.</summary>
    public double AverageSpeed => hours > 0 ? Distance / hours : 0;

    /// <summary>Kilometres a litre.</summary>
    public double AverageConsumption => litres > 0 ? Distance / litres : 0;

    public void Reset() => Distance = MaxSpeed = MaxRoll = hours = litres = 0;

    /// <summary>Adds one step at that many kilometres an hour.</summary>
    public void Count(double speed, Powertrain powertrain)
    {
        const double stepHours = Motorcycle.StepSeconds / 3600;
        Distance += speed * stepHours;
        hours += speed > 0 ? stepHours : 0;
        litres += powertrain.FuelFlow * stepHours;
        MaxSpeed = Math.Max(MaxSpeed, speed);
        MaxRoll = Math.Max(MaxRoll, Math.Abs(powertrain.Roll));
    }
}
