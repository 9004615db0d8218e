namespace Orbek.Phone;

/// <summary>Rides a course as fast as its bends, its speed limits, the bike and the riding style allow.</summary>
public sealed class CourseRider : IMotion
{
    /// <summary>The most that the corner speeds of one lap differ from the plan, as a share.</summary>
    private const double PaceSpread = 0.012;

    /// <summary>Seconds the rider looks ahead, and seconds the hands take to follow.</summary>
    private const double Foresight = 0.35, Reaction = 0.1;

    /// <summary>Metres before the end of a road at which the rider has arrived.</summary>
    private const double ArrivalDistance = 1.5;

    private readonly Motorcycle bike;
    private readonly RidingStyle style;
    private BikeModel plannedFor;
    private float[] plan;
    private double pace = 1, lapPace = 1;
    private int steps;

    /// <param name="distance">Where on the course the ride begins.</param>
    /// <param name="speed">Metres a second at that point.</param>
    public CourseRider(Motorcycle bike, Course course, RidingStyle style, double distance = 0, double speed = 0)
    {
        this.bike = bike;
        Course = course;
        this.style = style;
        Distance = distance;
        (plan, plannedFor) = (Plan(), bike.Model);
        Speed = Math.Min(speed, course.Sample(plan, distance));
        Fix = bike.Receiver.Locate(Position);
    }

    public Course Course { get; }

    public RidingStyle Style => StyleAt(Distance);

    /// <summary>Metres from the course's start; on a loop it goes on counting from lap to lap.</summary>
    public double Distance { get; private set; }

    /// <summary>Where the bike truly is.</summary>
    public GeoPoint Position => Course.PositionAt(Distance);

    /// <summary>Degrees clockwise from north.</summary>
    public double Heading => Course.PositionAt(Distance - Course.Spacing).HeadingTo(Course.PositionAt(Distance + 1));

    /// <summary>While set, the rider pulls up and waits.</summary>
    public bool IsHeld { get; set; }

    public bool HasArrived => IsAtTheEnd && Speed == 0;

    public double Speed { get; private set; }

    public double Acceleration { get; private set; }

    public double LateralAcceleration => Speed * Speed * Course.CurvatureAt(Distance);

    public Fix Fix { get; private set; }

    private bool IsAtTheEnd => !Course.IsLoop && Distance >= Course.Length - ArrivalDistance;

    private double Brakes => bike.Model.BrakingG * Units.Gravity;

    public void Step(Powertrain powertrain)
    {
        const double dt = Motorcycle.StepSeconds;

        // A new rider chooses the model when the bike is already under way.
        if (!ReferenceEquals(plannedFor, bike.Model))
            (plan, plannedFor) = (Plan(), bike.Model);

        double wanted = IsHeld || IsAtTheEnd || !powertrain.IsRunning ? -Style.Braking * Brakes : Pursue();
        double possible = powertrain.Deliver(wanted, Style);
        Acceleration += (Math.Max(possible, -Brakes) - Acceleration) * dt / Reaction;
        double speed = Math.Max(0, Speed + Acceleration * dt);
        if (speed == 0)
            Acceleration = 0;

        double distance = Distance + (Speed + speed) / 2 * dt;
        if (Math.Floor(distance / Course.Length) > Math.Floor(Distance / Course.Length))
            lapPace = 1 + PaceSpread * (2 * bike.Random.NextDouble() - 1);

        pace += (lapPace - pace) * dt / 5;
        (Distance, Speed) = (distance, speed);
        if (++steps % GpsReceiver.StepsPerFix == 0)
            Fix = bike.Receiver.Locate(Position);
    }

    private RidingStyle StyleAt(double distance) => style.Under(Course.SpeedLimitAt(distance));

    /// <summary>The acceleration that meets the plan both a little ahead and half as far.</summary>
    private double Pursue()
    {
        double ahead = Math.Max(Speed * Foresight, 1);
        return Math.Min(AccelerationToMeetPlan(ahead), AccelerationToMeetPlan(ahead / 2));
    }

    private double AccelerationToMeetPlan(double ahead)
    {
        // Two waves of unrelated lengths, so that a cruise never repeats itself.
        double slack = Style.Slack * (2 + Math.Sin(Distance / 37) + Math.Sin(Distance / 101)) / 4;
        double target = pace * (1 - slack) * Course.Sample(plan, Distance + ahead);
        return (target * target - Speed * Speed) / (2 * ahead);
    }

    /// <summary>The highest speed at every node from which all that follows can still be braked for.</summary>
    private float[] Plan()
    {
        int last = Course.Segments;
        double topSpeed = bike.Model.TopSpeedKmh / Units.KmhPerMetreASecond;
        float[] speeds = new float[last + 1];
        double speed = Course.IsLoop ? topSpeed : 0;

        // A loop is walked twice, because its last metres must already brake for its first bend.
        for (int round = Course.IsLoop ? 2 : 1; round > 0; round--)
        {
            speeds[last] = (float)speed;
            for (int node = last - 1; node >= 0; node--)
            {
                double distance = (node + 0.5) * Course.Spacing;
                RidingStyle here = StyleAt(distance);
                double cornering = bike.Powertrain.Grip * here.Cornering, braking = Brakes * here.Braking;
                double curvature = Math.Abs(Course.CurvatureAt(distance));
                double spare = Powertrain.SpareGrip(speed * speed * curvature / cornering);
                speed = Math.Sqrt(speed * speed + 2 * braking * spare * Course.Spacing);
                speed = Math.Min(Math.Min(speed, Math.Sqrt(cornering / curvature)), Course.SpeedLimitAt(distance));
                speeds[node] = (float)(speed = Math.Min(speed, topSpeed));
            }
        }

        return speeds;
    }
}
