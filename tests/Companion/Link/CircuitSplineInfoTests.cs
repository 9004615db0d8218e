/*
 * Checks how CircuitSplineInfo finds a rider's place on an outline, from fixes and from the bike's
 * speed between them. A tracker has to be matched to a first fix before it can be moved or asked
 * for a place or an ideal speed, so the tests begin with MatchAt or a fix at the first point. Some
 * use a stored circuit; the others use a hairpin laid out in metres, where two stretches run close
 * together and a wrong match shows at once.
 */
using Orbek.Companion.Link;
using Orbek.Companion.Link.Outline;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Tests.Companion.Link;

public sealed class CircuitSplineInfoTests : IDisposable
{
    private readonly TestWorld test = new();
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one calls LoadOutline again
    /// and begins with a new TestWorld.
    /// </summary>
    private readonly List<CircuitPointInfo> outline = CircuitData.LoadOutline(Circuits.MUGELLO)!;

    public void Dispose() => test.Dispose();

    [Fact]
    public void The_fourth_far_fix_in_a_row_unlinks()
    {
        var tracker = new CircuitSplineInfo(outline, null, 0);
        // Before the first match there is no place to give, and the latitude is -1000, which no
        // real place has.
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
        // The numbers are the fractions at which sectors 0, 1 and 2 begin. Sector 0 starts at 0.95
        // and runs on to 0.3, so both 0.97 and 0.1 belong to it.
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

        // Between the last row and the first the speed is interpolated across the line: 0.95 lies
        // a quarter of the way from 0.9 to 1.1, so 140 falls towards 100 to give 130. The
        // fractions also jump back, so an answer cannot rely on the one before it.
        Assert.Equal([150, 140, 130, 110, 170, 125], fractions.Select(k => MathF.Round(tracker.GetIdealSpeed(k))));
    }

    [Fact]
    public void A_recorded_outline_ends_on_the_line_without_dividing_by_zero()
    {
        CircuitSplineInfo.Measure(outline);
        // The length given is the distance of the last point, turned from kilometres into metres.
        // No stretch is left between that point and the line, and interpolating over it would
        // divide by zero.
        var tracker = new CircuitSplineInfo(outline, null, outline[^1].gpsDistance * 1000);
        MatchAt(tracker, 0);

        Assert.InRange(tracker.GetInterpolatedGPS(1).DistanceTo(outline[^1]), 0, 1);
    }

    [Fact]
    public void A_fix_just_behind_the_line_does_not_pull_the_fraction_round_the_lap()
    {
        var tracker = new CircuitSplineInfo(outline, null, 0);
        MatchAt(tracker, 0.998f);
        // At 10 km/h a step of 0.02 s moves the place by less than 6 cm, so the loop stops just
        // past the line, as soon as the fraction drops from near 1 to near 0.
        while (tracker.MovePointAlongSpline(0.02f, 1, speedKmH: 10) > 0.5f)
        {
        }

        for (int fix = 0; fix < 50; fix++)
            Assert.InRange(MatchAt(tracker, 0.999f), 0, 0.01);
    }

    // A hairpin: 1000 m out east, then back west 30 m to the north. After 225 m reckoned without a fix, one that lies
    // 20 m off toward the way back is matched where the rider is, not 1,600 m on where the track passes near; and a
    // rider whom the speedometer under-reads is still found ahead of the reckoned place.
    [Theory]
    [InlineData(16, 225, 20)]
    [InlineData(0, 225, 20)]
    [InlineData(16, 300, 0)]
    public void A_fix_after_a_long_spell_without_one_is_looked_for_near_where_the_bike_carried_the_rider(
        float accuracy, double where, double towardTheWayBack)
    {
        List<CircuitPointInfo> hairpin = Hairpin();
        var tracker = new CircuitSplineInfo(hairpin, null, 0);
        tracker.GetCurvilinearCoordinateOfClosestPoint(
            hairpin[0].latitude, hairpin[0].longitude, 0.1f, 1, 90, 100, true, accuracy);
        // 540 frames of 1/60 s are 9 s, and 90 km/h is 25 m/s, hence 225 m.
        for (int frame = 0; frame < 540; frame++)
            tracker.MovePointAlongSpline(1 / 60f, 1, speedKmH: 90);

        // With 20 m toward the way back, the fix is only 10 m from that stretch, which lies 30 m
        // north. There the track has already run 1000 + 47 + 775 = 1822 m, so choosing the nearest
        // point would be wrong by about 1,600 m.
        GeoPosition fix = AtMetres(where, towardTheWayBack);
        tracker.GetCurvilinearCoordinateOfClosestPoint(fix.latitude, fix.longitude, 1 / 60f, 1, 90, 100, true, accuracy);

        Assert.Equal(where, tracker.MatchedMetres, tolerance: 5);
    }

    // Placing a fix for the lap clock is no match: the tracker then matches the next fix as one never asked would, and
    // places it where it was located.
    [Fact]
    public void A_fix_is_located_where_it_would_be_matched_without_moving_the_tracker()
    {
        List<CircuitPointInfo> hairpin = Hairpin();
        (var asked, var twin) = (new CircuitSplineInfo(hairpin, null, 0), new CircuitSplineInfo(hairpin, null, 0));
        // Without an earlier match there is nowhere to look from, so Locate returns null.
        Assert.Null(asked.Locate(hairpin[0].latitude, hairpin[0].longitude));
        foreach (CircuitSplineInfo tracker in (CircuitSplineInfo[])[asked, twin])
        {
            tracker.GetCurvilinearCoordinateOfClosestPoint(
                hairpin[0].latitude, hairpin[0].longitude, 0.1f, 1, 90, 100, true, 16);
            for (int frame = 0; frame < 540; frame++)
                tracker.MovePointAlongSpline(1 / 60f, 1, speedKmH: 90);
        }

        GeoPosition fix = AtMetres(225, 20), far = AtMetres(600, 200);
        (float Metres, float Distance) place = asked.Locate(fix.latitude, fix.longitude, 16)!.Value;
        // The second place is far off the track and its result is not used; it is asked for only
        // to show that it too leaves the tracker as it was.
        asked.Locate(far.latitude, far.longitude, 16);

        Assert.Equal(
            twin.GetCurvilinearCoordinateOfClosestPoint(fix.latitude, fix.longitude, 1 / 60f, 1, 90, 100, true, 16),
            asked.GetCurvilinearCoordinateOfClosestPoint(fix.latitude, fix.longitude, 1 / 60f, 1, 90, 100, true, 16));
        Assert.Equal(asked.MatchedMetres, place.Metres, tolerance: 0.01);
        Assert.Equal(asked.MatchedDistance, place.Distance, tolerance: 0.01);
        Assert.Equal(225, place.Metres, tolerance: 5);
    }

    /// <summary>
    /// Builds a closed outline of about 2094 m: two straights of 1000 m with a point every 5 m,
    /// joined by half circles of radius 15 m in ten steps of about 4.7 m. No stretch includes its
    /// own end, since the next begins there.
    /// </summary>
    private static List<CircuitPointInfo> Hairpin()
    {
        const double radius = 15;
        IEnumerable<(double East, double North)> way =
        [
            .. Enumerable.Range(0, 200).Select(i => (i * 5.0, 0.0)),
            .. Enumerable.Range(0, 10).Select(i => Turn(1000, -Math.PI / 2, i)),
            .. Enumerable.Range(0, 200).Select(i => (1000 - (i * 5.0), 2 * radius)),
            .. Enumerable.Range(0, 10).Select(i => Turn(0, Math.PI / 2, i)),
        ];
        List<CircuitPointInfo> points = [.. way.Select(place => AtMetres(place.East, place.North)).Select(point =>
            new CircuitPointInfo { latitude = point.latitude, longitude = point.longitude })];
        CircuitSplineInfo.Measure(points);
        return points;

        static (double, double) Turn(double east, double from, int step)
        {
            // Ten steps make a half turn. From -π/2 the first point is (1000, 0), where the way
            // out ends; from π/2 it is (0, 30), where the way back ends.
            double angle = from + (Math.PI * step / 10);
            return (east + (radius * Math.Cos(angle)), radius + (radius * Math.Sin(angle)));
        }
    }

    private static GeoPosition AtMetres(double east, double north)
    {
        // A degree of longitude shrinks with the cosine of the latitude, so east is divided by it
        // and north is not. Casting to float rounds a latitude near 45 to steps of about 0.4 m, so
        // results need a tolerance.
        const double metresPerDegree = CircuitSplineInfo.EarthRadius * Math.PI / 180;
        return new GeoPosition
        {
            latitude = (float)(45 + (north / metresPerDegree)),
            longitude = (float)(9 + (east / (metresPerDegree * Math.Cos(double.DegreesToRadians(45))))),
        };
    }

    private float MatchAt(CircuitSplineInfo tracker, float fraction)
    {
        // Takes the outline point nearest the fraction, not the exact place, so the match can
        // differ slightly from the fraction asked for. gpsDistance is in kilometres and the
        // circuit's length in metres.
        CircuitPointInfo point =
            outline.MinBy(p => MathF.Abs(p.gpsDistance * 1000 / tracker.mCircuitLength - fraction))!;
        return tracker.GetCurvilinearCoordinateOfClosestPoint(point.latitude, point.longitude, 0.1f, 1, 0, 100, true);
    }
}
