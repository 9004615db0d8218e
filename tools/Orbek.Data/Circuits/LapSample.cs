using Orbek.Phone.Bike;
using Orbek.Phone.Bike.Courses;
using Orbek.Phone.Bike.Riding;

namespace Orbek.Data.Circuits;

/// <summary>The virtual bike at one fix: seconds, km/h, per cent of slip and the fraction of the lap.</summary>
internal sealed record LapSample(double Time, Fix Fix, double Speed, double Rpm, double Slip, int Gear, double Fraction)
{
    /// <summary>
    /// One faultless lap that begins and ends shortly before the line, so a replay can run in a circle.
    /// </summary>
    public static List<LapSample> FlyingLap(Course course)
    {
        var bike = new Motorcycle(BikeModel.Numbered(3), seed: 1);
        CourseRider rider = bike.RollOut(course, RidingStyle.Racing with { Spread = 0 });
        double begin = rider.Distance + course.Length;
        List<LapSample> lap = [];
        while (rider.Distance < begin + course.Length)
        {
            if (rider.Distance >= begin)
            {
                Powertrain engine = bike.Powertrain;
                double time = lap.Count * GpsReceiver.StepsPerFix * Motorcycle.StepSeconds;
                double fraction = rider.Distance / course.Length % 1;
                lap.Add(new(time, rider.Fix, bike.Speed, engine.Rpm, engine.Aids.Slip, engine.Gearbox.Gear, fraction));
            }

            for (int step = 0; step < GpsReceiver.StepsPerFix; step++)
                bike.Step();
        }

        return lap;
    }
}
