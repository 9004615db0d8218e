using Orbek.Phone.Bike.Courses;

namespace Orbek.Phone.Bike.Riding;

/// <summary>
/// The simulated machine. It moves in steps of a fixed length, so a ride is the same at any frame rate, and all its
/// chance comes from one seed.
/// </summary>
public sealed class Motorcycle
{
    public const double StepSeconds = 0.02;

    public Motorcycle(BikeModel model, int seed)
    {
        Model = model;
        Powertrain = new Powertrain(model);
        Random = new Random(seed);
        Receiver = new GpsReceiver(new Random(Random.Next()));
        Motion = new CourseRider(this, HomeLoop.Course, RidingStyle.Touring);
    }

    /// <summary>Another model brings a new powertrain; the counters stay.</summary>
    public BikeModel Model
    {
        get;
        set
        {
            if (field is not null && field != value)
                Powertrain = new Powertrain(value);

            field = value;
        }
    }

    public Powertrain Powertrain { get; private set; }

    public IMotion Motion { get; set; }

    /// <summary>Counts until the rider resets it.</summary>
    public TripCounters Trip { get; } = new();

    /// <summary>Counts from the moment the bike was switched on.</summary>
    public TripCounters Total { get; } = new();

    /// <summary>Kilometres an hour.</summary>
    public double Speed => Motion.Speed * Units.KmhPerMetreASecond;

    /// <summary>In g; negative under braking.</summary>
    public double Acceleration => Motion.Acceleration / Units.Gravity;

    /// <summary>In g; positive to the right.</summary>
    public double LateralAcceleration => Motion.LateralAcceleration / Units.Gravity;

    internal Random Random { get; }

    internal GpsReceiver Receiver { get; }

    /// <summary>Puts the bike on a loop, standing some way before the lap line.</summary>
    /// <param name="lapLine">Metres from the loop's start to the line.</param>
    public CourseRider RollOut(Course loop, RidingStyle style, double lapLine = 0)
    {
        const double runUp = 400;
        var rider = new CourseRider(this, loop, style, lapLine - runUp);
        Motion = rider;
        return rider;
    }

    public void Step()
    {
        Motion.Step(Powertrain);
        Powertrain.Follow(Motion);
        Trip.Count(Speed, Powertrain);
        Total.Count(Speed, Powertrain);
    }
}
