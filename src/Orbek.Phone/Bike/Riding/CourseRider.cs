using Orbek.Maps.Geo;
using Orbek.Phone.Bike.Courses;

namespace Orbek.Phone.Bike.Riding;

/// <summary>Rides a course as fast as its bends, its speed limits, the bike and the riding style allow.</summary>
public sealed class CourseRider : IMotion
{
    /// <summary>Metres; a curve with a wider radius is part of the straight.</summary>
    private const double WidestBend = 400;

    /// <summary>Seconds lost in the other bends for which the rider gives his all in one.</summary>
    private const double CatchUpTime = 0.8;

    /// <summary>Seconds the rider looks ahead, and seconds the hands take to follow.</summary>
    private const double Foresight = 0.35, Reaction = 0.1;

    /// <summary>Metres before the end of a road at which the rider has arrived.</summary>
    private const double ArrivalDistance = 1.5;

    private readonly Motorcycle bike;
    private readonly RidingStyle style;
    private readonly float[] plan;
    private readonly double replanAt;
    private BikeModel? plannedFor;
    private int steps;

    /// <param name="distance">Where on the course the ride begins.</param>
    /// <param name="speed">Metres a second at that point.</param>
    public CourseRider(Motorcycle bike, Course course, RidingStyle style, double distance = 0, double speed = 0)
    {
        this.bike = bike;
        Course = course;
        this.style = style;
        Distance = distance;
        plan = new float[course.Segments + 1];
        Plan();

        // Where the plan asks least of the rider, a new one cannot take him by surprise.
        replanAt = Array.IndexOf(plan, plan.Max()) * course.Spacing;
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

    public double FixAge => steps % GpsReceiver.StepsPerFix * Motorcycle.StepSeconds;

    private bool IsAtTheEnd => !Course.IsLoop && Distance >= Course.Length - ArrivalDistance;

    private double Brakes => bike.Model.BrakingG * Units.Gravity;

    public void Step(Powertrain powertrain)
    {
        const double dt = Motorcycle.StepSeconds;

        // A new rider chooses the model when the bike is already under way.
        if (!ReferenceEquals(plannedFor, bike.Model))
            Plan();

        double wanted = IsHeld || IsAtTheEnd || !powertrain.IsRunning ? -Style.Braking * Brakes : Pursue();
        double possible = powertrain.Deliver(wanted, Style);
        Acceleration += (Math.Max(possible, -Brakes) - Acceleration) * dt / Reaction;
        double speed = Math.Max(0, Speed + Acceleration * dt);
        if (speed == 0)
            Acceleration = 0;

        double distance = Distance + (Speed + speed) / 2 * dt;
        if (Course.IsLoop && PlanNumberAt(distance) > PlanNumberAt(Distance))
            Plan();

        (Distance, Speed) = (distance, speed);
        if (++steps % GpsReceiver.StepsPerFix == 0)
            Fix = bike.Receiver.Locate(Position);
    }

    private RidingStyle StyleAt(double distance) => style.Under(Course.SpeedLimitAt(distance));

    private double PlanNumberAt(double distance) => Math.Floor((distance - replanAt) / Course.Length);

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
        double target = (1 - slack) * Course.Sample(plan, Distance + ahead);
        return (target * target - Speed * Speed) / (2 * ahead);
    }

    /// <summary>
    /// Works out the highest speed at every node from which all that follows can still be braked for. Each plan
    /// dares a little more in some bends and makes up for it in others, so laps differ more than their times.
    /// </summary>
    private void Plan()
    {
        plannedFor = bike.Model;
        int last = Course.Segments, seed = bike.Random.Next();
        double unusedCornering = 0, unusedBraking = 0;
        double topSpeed = bike.Model.TopSpeedKmh / Units.KmhPerMetreASecond;
        double speed = Course.IsLoop ? topSpeed : 0;

        // A loop is walked twice, with the same luck, because its last metres must already brake for its first bend.
        for (int round = Course.IsLoop ? 2 : 1; round > 0; round--)
        {
            var luck = new Random(seed);
            double lost = 0;
            plan[last] = (float)speed;
            for (int node = last - 1; node >= 0; node--)
            {
                double distance = (node + 0.5) * Course.Spacing;
                if (IsInBend(distance) && !IsInBend(distance + Course.Spacing))
                {
                    unusedCornering = style.Spread * Math.Clamp(luck.NextDouble() - lost / CatchUpTime, 0, 1);
                    unusedBraking = style.Spread * luck.NextDouble();
                }

                RidingStyle here = StyleAt(distance);
                double cornering = bike.Powertrain.Grip * here.Cornering * (1 - unusedCornering);
                double braking = Brakes * here.Braking * (1 - unusedBraking);
                double curvature = Math.Abs(Course.CurvatureAt(distance));
                double spare = Powertrain.SpareGrip(speed * speed * curvature / cornering);
                speed = Math.Sqrt(speed * speed + 2 * braking * spare * Course.Spacing);
                speed = Math.Min(Math.Min(speed, Math.Sqrt(cornering / curvature)), Course.SpeedLimitAt(distance));
                plan[node] = (float)(speed = Math.Min(speed, topSpeed));
                if (IsInBend(distance))
                    lost += (unusedCornering - style.Spread / 2) / 2 * Course.Spacing / speed;
            }
        }
    }

    private bool IsInBend(double distance) => Math.Abs(Course.CurvatureAt(distance)) > 1 / WidestBend;
}
