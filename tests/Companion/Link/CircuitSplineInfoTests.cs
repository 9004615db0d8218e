using Orbek.Companion.Link.Outline;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Tests.Companion.Link;

public sealed class CircuitSplineInfoTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly List<CircuitPointInfo> outline = CircuitData.LoadOutline(Circuits.MUGELLO)!;

    public void Dispose() => test.Dispose();

    [Fact]
    public void The_fourth_far_fix_in_a_row_unlinks()
    {
        var tracker = new CircuitSplineInfo(outline, null, 0);
        Assert.Equal(-1000, tracker.GetInterpolatedGPS(0.5f).latitude);
        MatchAt(tracker, 0.5f);

        for (int far = 1; far <= 4; far++)
        {
            tracker.GetCurvilinearCoordinateOfClosestPoint(10, 10, 0.1f, 1, 0, 100, applyFilter: true);
            Assert.Equal(far <= 3, tracker.IsLinked);
        }
    }

    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(0.8f, 2)]
    [InlineData(0.97f, 0)]
    [InlineData(0.1f, 0)]
    public void The_first_sector_runs_through_the_lap_line(float fraction, int sector)
    {
        var tracker = new CircuitSplineInfo(outline, null, 0, [0.95f, 0.3f, 0.7f]);

        Assert.Equal(fraction, MatchAt(tracker, fraction), 0.001);
        Assert.Equal(sector, tracker.mCurrentSector);
    }

    [Fact]
    public void Ideal_speeds_are_interpolated_all_round_the_lap()
    {
        (float At, float Speed)[] rows = [(0.1f, 100), (0.5f, 200), (0.9f, 140)];
        var tracker = new CircuitSplineInfo(
            outline, [.. rows.Select(row => new MaxSpeedData { CurvCoord = row.At, MaxSpeed = row.Speed })], 0);
        Assert.Equal(-1, tracker.GetIdealSpeed(0.5f));
        MatchAt(tracker, 0);

        float[] fractions = [0.3f, 0.9f, 0.95f, 0.05f, 0.7f, 0.2f];

        Assert.Equal([150, 140, 130, 110, 170, 125], fractions.Select(k => MathF.Round(tracker.GetIdealSpeed(k))));
    }

    [Fact]
    public void A_recorded_outline_ends_on_the_line_without_dividing_by_zero()
    {
        CircuitSplineInfo.Measure(outline);
        var tracker = new CircuitSplineInfo(outline, null, outline[^1].gpsDistance * 1000);
        MatchAt(tracker, 0);

        Assert.InRange(tracker.GetInterpolatedGPS(1).DistanceTo(outline[^1]), 0, 1);
    }

    [Fact]
    public void A_fix_just_behind_the_line_does_not_pull_the_fraction_round_the_lap()
    {
        var tracker = new CircuitSplineInfo(outline, null, 0);
        MatchAt(tracker, 0.998f);
        while (tracker.MovePointAlongSpline(0.02f, 1, speedKmH: 10) > 0.5f)
        {
        }

        for (int fix = 0; fix < 50; fix++)
            Assert.InRange(MatchAt(tracker, 0.999f), 0, 0.01);
    }

    private float MatchAt(CircuitSplineInfo tracker, float fraction)
    {
        CircuitPointInfo point =
            outline.MinBy(p => MathF.Abs(p.gpsDistance * 1000 / tracker.mCircuitLength - fraction))!;
        return tracker.GetCurvilinearCoordinateOfClosestPoint(point.latitude, point.longitude, 0.1f, 1, 0, 100, true);
    }
}
