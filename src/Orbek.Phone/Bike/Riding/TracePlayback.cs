using Orbek.Maps.Geo;

namespace Orbek.Phone.Bike.Riding;

/// <summary>Moves the bike as a recording did, and leaves it standing at the recording's end.</summary>
public sealed class TracePlayback(RideTrace trace) : IMotion
{
    /// <summary>Seconds over which accelerations are averaged; from fix to fix they are mostly noise.</summary>
    private const double Smoothing = 0.35;

    /// <summary>Metres a second under which successive positions tell no direction.</summary>
    private const double SlowestHeading = 3;

    private readonly IReadOnlyList<RideTrace.Point> points = trace.Points;
    private long steps;
    private int index;

    public double Speed { get; private set; } = trace.Points[0].Speed;

    public double Acceleration { get; private set; }

    public double LateralAcceleration { get; private set; }

    public Fix Fix => points[index].Fix;

    /// <summary>
    /// The recording's own time stamps say when each fix was taken, to the nearest step. Counted in whole steps: a
    /// time halfway between two would otherwise round to either, and the fix read as new at every step.
    /// </summary>
    public double FixAge =>
        Math.Max(steps - Math.Round(points[index].Time / Motorcycle.StepSeconds), 0) * Motorcycle.StepSeconds;

    public RidingStyle Style => RidingStyle.Racing;

    public void Step(Powertrain powertrain)
    {
        // The margin keeps a fix that falls on a step from slipping to the next one by rounding.
        double time = ++steps * Motorcycle.StepSeconds + 1e-6;
        while (index < points.Count - 1 && points[index + 1].Time <= time)
            index++;

        if (index == points.Count - 1)
        {
            Speed = Acceleration = LateralAcceleration = 0;
            return;
        }

        RideTrace.Point from = points[index], to = points[index + 1];
        double duration = to.Time - from.Time;
        Speed = double.Lerp(from.Speed, to.Speed, (time - from.Time) / duration);
        Acceleration = Ease(Acceleration, (to.Speed - from.Speed) / duration, powertrain.Grip);
        double lateral = Speed > SlowestHeading && index > 0 ? Speed * TurnRate(points[index - 1], from, to) : 0;
        LateralAcceleration = Ease(LateralAcceleration, lateral, powertrain.Grip);
    }

    /// <summary>What goes beyond the tyres' grip is a jump in the reception.</summary>
    private static double Ease(double shown, double measured, double grip) =>
        Math.Clamp(shown + (measured - shown) * Motorcycle.StepSeconds / Smoothing, -grip, grip);

    /// <summary>Radians a second at the middle one of three points, positive to the right.</summary>
    private static double TurnRate(RideTrace.Point before, RideTrace.Point at, RideTrace.Point after)
    {
        GeoPoint a = before.Fix.Position, b = at.Fix.Position, c = after.Fix.Position;
        double turn = a == b || b == c ? 0 : GeoPoint.Turn(a.HeadingTo(b), b.HeadingTo(c));
        return double.DegreesToRadians(turn) / ((after.Time - before.Time) / 2);
    }
}
