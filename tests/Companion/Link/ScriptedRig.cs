using Orbek.Companion.Link.Outline;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Tests.Companion.Link;

/// <summary>A rig whose bike follows a path at exactly the speed that the test asks for.</summary>
internal sealed class ScriptedRig : RaceRig
{
    private const double MetresPerDegree = CircuitSplineInfo.EarthRadius * Math.PI / 180;

    private double sinceFix;

    public ScriptedRig(string? dataFolder = null, Bikes model = Bikes.KVARA_MY2017)
        : this(new ScriptedBike(), dataFolder, model)
    {
    }

    private ScriptedRig(ScriptedBike bike, string? dataFolder, Bikes model)
        : base(bike, dataFolder, model) => Bike = bike;

    public ScriptedBike Bike { get; }

    /// <summary>The position after so many metres.</summary>
    public Func<double, (double Latitude, double Longitude)> Path { get; set; } = _ => (45, 9);

    public double Metres { get; set; }

    public double LapLength { get; private set; }

    public double FrameSeconds { get; set; } = TestWorld.Frame;

    public double FixSeconds { get; set; } = 0.1;

    /// <summary>Puts the bike 100 m before the start of a round path, and gives that start.</summary>
    public (double Latitude, double Longitude) PlaceOnRing(double length)
    {
        double degrees = length / Math.Tau / MetresPerDegree;
        Place(length, metres => (
            45 + degrees * Math.Sin(Math.Tau * metres / length),
            9 + degrees * Math.Cos(Math.Tau * metres / length) * Math.Sqrt(2)));
        return Path(0);
    }

    /// <summary>Puts the bike 100 m before a circuit's lap line.</summary>
    public void PlaceOn(Circuits circuit)
    {
        List<CircuitPointInfo> points = CircuitData.LoadOutline(circuit)!;
        var outline = new CircuitSplineInfo(points, null, 0);
        double length = outline.mCircuitLength;

        // Between the outline's points in double precision: a float is nearly a metre coarse far east or west.
        Place(length, metres =>
        {
            double along = ((metres % length) + length) % length / 1000;
            int next = points.FindIndex(point => point.gpsDistance > along);
            (CircuitPointInfo from, CircuitPointInfo to) = next > 0 ? (points[next - 1], points[next]) : (points[^1], points[0]);
            double end = next > 0 ? to.gpsDistance : length / 1000;
            double share = (along - from.gpsDistance) / (end - from.gpsDistance);
            return (
                from.latitude + (share * ((double)to.latitude - from.latitude)),
                from.longitude + (share * ((double)to.longitude - from.longitude)));
        });
    }

    /// <summary>Rides on to a place counted in laps from the first crossing of the line.</summary>
    public void RideTo(double laps, double metresPerSecond = 50, Action? eachFrame = null)
    {
        while (Metres < laps * LapLength)
            Step(FrameSeconds, metresPerSecond, eachFrame);
    }

    public void Step(double seconds, double metresPerSecond, Action? beforeFrame = null)
    {
        Metres += metresPerSecond * seconds;
        Bike.Speed = metresPerSecond * 3.6;
        if ((sinceFix += seconds) >= FixSeconds - 1e-6)
        {
            (sinceFix, Bike.Position) = (0, Path(Metres));
            Bike.FixTime = Test.Clock.Seconds + seconds;
        }

        beforeFrame?.Invoke();
        Test.Step(seconds);
    }

    private void Place(double length, Func<double, (double, double)> path)
    {
        (LapLength, Path, Metres) = (length, path, -100);
        Bike.Position = path(Metres);
    }
}
