/*
 * Rides whole races through the bridge and compares the lap times that come out with an
 * independent truth. Ride builds the rig around a bike that either laps by itself or replays a
 * recorded trace. Races on the bike's own laps go through RideLaps and are held against its line
 * crossings by AssertTrueTimes; recorded rides go through RaceRecording, which adds a custom track
 * at a given start and runs the trace to its end. Their truth is the transponder or reference laps
 * in the ride index, or InterpolatedLaps worked out from the fixes. On a new custom track the
 * first lap draws the outline and gets no time, so expected lists drop it.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using System.Xml.Linq;
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Options;
using Orbek.Companion.Link;
using Orbek.Companion.Link.Outline;
using Orbek.Companion.Link.Platform;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Circuits;
using Orbek.Engine.Input;
using Orbek.Maps.Geo;
using Orbek.Phone.Bike;
using Orbek.Phone.Bike.Riding;
using Xunit.Abstractions;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Tests.Companion.Link;

/// <summary>Whole races across the bridge, held against the times that the bike or a transponder really took.</summary>
public sealed class LapTimingTests(ITestOutputHelper output)
{
    public static TheoryData<Circuits> AllCircuits => [.. TracksCoordinator.Circuits];

    [Theory]
    [MemberData(nameof(AllCircuits))]
    public void Five_laps_are_timed_and_visit_every_sector_in_order(Circuits circuit)
    {
        (RaceRig rig, VexelMavrell bike) = Ride();
        using (rig)
        {
            TrackConfig setup = rig.StartRace(circuit);
            List<int> sectors = [];

            RideLaps(rig, bike, laps: 5, eachFrame: () =>
            {
                int sector = rig.Link.GetSector();
                // Sectors count only once the lap time runs, that is from the first crossing on,
                // and a sector is noted only when it differs from the last one noted.
                if (rig.Link.GetLapTimeValue() > 0 && (sectors is [] || sectors[^1] != sector))
                    sectors.Add(sector);
            });

            AssertTrueTimes(rig.Laps, bike, tolerance: 0.15);
            // Five laps visit every sector five times, and the crossing that ends the fifth enters
            // the first sector again. The two seconds ridden after it may reach one more. With 3
            // sectors that makes 16 or 17 visits.
            Assert.InRange(sectors.Count, 5 * setup.SectorsCount + 1, 5 * setup.SectorsCount + 2);
            Assert.Equal(sectors.Select((_, visit) => visit % setup.SectorsCount), sectors);
        }
    }

    [Theory]
    [MemberData(nameof(AllCircuits))]
    public void Frames_of_half_a_second_lose_no_lap(Circuits circuit)
    {
        (RaceRig rig, VexelMavrell bike) = Ride();
        using (rig)
        {
            rig.StartRace(circuit);

            RideLaps(rig, bike, laps: 5, frame: 0.5);

            // The tolerance is well below the frame's half second, so a crossing has to be placed
            // within its frame and not merely at the frame's end.
            AssertTrueTimes(rig.Laps, bike, tolerance: 0.2);
        }
    }

    [Fact]
    public void A_custom_track_is_recorded_and_its_laps_get_logs_and_a_reference()
    {
        (RaceRig rig, VexelMavrell bike) = Ride();
        using (rig)
        {
            // This has to be on before the laps are ridden, since a completed lap is taken as the
            // reference only while data is recorded.
            Options_Manager.Instance.SetDataRecording(true);
            rig.AddCustomTrack((45.5, 9.2));
            rig.StartCustomRace();

            RideLaps(rig, bike, laps: 4);

            Assert.Equal(3, rig.Laps.Length);
            Assert.Equal(3, rig.LapList.LapTimesWithDatalog.Count);
            Assert.True(rig.Link.IsTimeGapFromIdealLapValid());
            // The first timed lap became the reference and stays it, so the gap of the third is
            // the difference between those two. Of the four laps ridden, the one that drew the
            // outline is missing from the list.
            Assert.Equal(rig.Laps[2] - rig.Laps[0], rig.Link.GetTimeGapFromIdealLap(), 0.002);
        }
    }

    [Fact]
    public void No_circuit_is_offered_while_the_bike_waits_for_its_race()
    {
        (RaceRig rig, _) = Ride();
        using (rig)
        {
            // Listening starts before the circuit is set, so that a popup raised at once would be
            // heard too.
            List<string> popups = rig.Hear(NotificationsNames.InvokeCircuitProximityPopup);
            rig.Link.SetCircuit(Circuits.MUGELLO);

            rig.Test.Run(11);

            Assert.Empty(popups);
        }
    }

    [Fact]
    public void A_start_line_set_on_the_bike_holds_for_the_next_race_too()
    {
        (RaceRig rig, VexelMavrell bike) = Ride();
        using (rig)
        {
            rig.AddCustomTrack((45.5, 9.2));
            rig.StartCustomRace();
            rig.Test.Run(40);
            rig.Test.World.Input.PressKey(Key.F6);
            rig.Test.Run(130);
            // Moving the line starts the recording over from there. The 130 s hold one round that
            // draws the outline and one that is timed.
            double first = Assert.Single(rig.Laps);
            rig.Post(NotificationsNames.VirtualRaceCustomTrackOff);
            rig.Test.Run(5);

            rig.StartCustomRace();
            RideLaps(rig, bike, laps: 2);

            // The lap of the first race still leads the list and is cut off here. The second race
            // finds the outline stored, so its laps are timed from the first crossing on.
            AssertTrueTimes(rig.Laps[1..], bike, tolerance: 0.3);
            Assert.All(rig.Laps, lap => Assert.Equal(first, lap, tolerance: 1.5));
        }
    }

    [SkippableFact]
    public void The_Portland_race_agrees_with_its_transponder()
    {
        (double[] laps, JsonNode facts) = RaceRecording("portland-car-10hz.gpx");

        double[] transponder = [.. facts["transponder_laps_s"]!.AsArray().Skip(1).Select(lap => (double)lap!)];
        // Zip stops at the shorter list without complaint, so the count has to be checked before
        // the laps are paired.
        Assert.Equal(10, laps.Length);
        double[] errors = [.. laps.Zip(transponder, (lap, truth) => Math.Abs(lap - truth))];
        output.WriteLine($"Mean error {errors.Average():F4} s, worst {errors.Max():F4} s");
        Assert.InRange(errors.Average(), 0, 0.01);
        Assert.InRange(errors.Max(), 0, 0.03);
    }

    // Another line on the track is timed as exactly as the fixes on either side of it allow.
    [SkippableTheory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(55)]
    public void Portland_is_timed_from_any_line_as_its_fixes_place_the_line(double secondsPastTheLine)
    {
        const string file = "portland-car-10hz.gpx";
        JsonNode facts = RideFacts(file);
        RideTrace trace = RideTrace.Load(Repository.ReferenceData($"rides/{file}"));
        double start = PassOfTheLine(file, facts, pass: 1) + secondsPastTheLine;
        // The new line goes through the first fix at or after the chosen moment. With 0 s that is
        // the fix nearest to the real line on its first pass.
        GeoPoint line = trace.Points.First(point => point.Time >= start).Fix.Position;

        (double[] laps, List<CircuitPointInfo> outline) = RaceRecording(trace, (line.Latitude, line.Longitude));

        // The transponder knows only the real line, so for a line elsewhere the truth is worked
        // out from the fixes. The line is laid across the recorded outline, as it is for the lap
        // clock.
        double[] between = InterpolatedLaps(trace, LapLine.Across(outline)!);
        output.WriteLine($"Between the fixes: {string.Join(", ", between.Select(lap => $"{lap:F3}"))}");
        Assert.InRange(laps.Length, 9, 10);
        Assert.All(laps, lap => Assert.Contains(between, real => Math.Abs(real - lap) <= 0.01));
    }

    // One or two fixes a second: the first lap after the recording is timed too, and none is wrong by a tenth.
    [SkippableTheory]
    [InlineData(10)]
    [InlineData(5)]
    public void Portland_at_a_fix_or_two_a_second_keeps_its_laps(int everyNth)
    {
        const string file = "portland-car-10hz.gpx";
        JsonNode facts = RideFacts(file);
        using var folder = new TempFolder();
        string sparse = folder["sparse.gpx"];
        XDocument gpx = XDocument.Load(Repository.ReferenceData($"rides/{file}"));
        // The points are copied into an array first, since removing elements while the document is
        // being walked would cut the walk short.
        XElement[] points = [.. gpx.Descendants().Where(element => element.Name.LocalName == "trkpt")];
        // The first point of each group is kept. From ten fixes a second, every tenth leaves one a
        // second and every fifth leaves two.
        foreach (XElement point in points.Where((_, index) => index % everyNth != 0))
            point.Remove();

        gpx.Save(sparse);

        double[] laps = RaceRecording(RideTrace.Load(sparse), facts);

        double[] transponder = [.. facts["transponder_laps_s"]!.AsArray().Skip(1).Select(lap => (double)lap!)];
        Assert.Equal(10, laps.Length);
        Assert.All(laps.Zip(transponder), pair => Assert.Equal(pair.Second, pair.First, 0.1));
    }

    // The recording's clock goes back 10 s in the middle of the fifth lap, and its positions leap 400 m ahead.
    [SkippableFact]
    public void A_clock_that_steps_back_costs_its_lap_and_falsifies_none()
    {
        const string file = "portland-car-10hz.gpx";
        JsonNode facts = RideFacts(file);
        using var folder = new TempFolder();
        string stepped = folder["stepped.gpx"];
        XDocument gpx = XDocument.Load(Repository.ReferenceData($"rides/{file}"));
        double from = PassOfTheLine(file, facts, pass: 5) + 45;
        XElement[] points = [.. gpx.Descendants().Where(element => element.Name.LocalName == "trkpt")];
        DateTimeOffset start = DateTimeOffset.Parse(TimeOf(points[0]), CultureInfo.InvariantCulture);
        foreach (XElement time in points.Select(point => point.Elements().Single(child => child.Name.LocalName == "time")))
        {
            DateTimeOffset at = DateTimeOffset.Parse(time.Value, CultureInfo.InvariantCulture);
            // Every time from that moment on is set back, so 10 s of the clock occur twice: if the
            // step came at 500 s, the point at 499.9 s would be followed by one at 490.
            if ((at - start).TotalSeconds >= from)
                time.Value = at.AddSeconds(-10).ToString("o", CultureInfo.InvariantCulture);
        }

        gpx.Save(stepped);

        double[] laps = RaceRecording(RideTrace.Load(stepped), facts);

        double[] transponder = [.. facts["transponder_laps_s"]!.AsArray().Skip(1).Select(lap => (double)lap!)];
        Assert.InRange(laps.Length, 8, 9);
        // Laps are looked up among the true ones and not paired by position, because a lost lap
        // would shift all the pairs after it.
        Assert.All(laps, lap => Assert.Contains(transponder, truth => Math.Abs(lap - truth) <= 0.03));

        static string TimeOf(XElement point) => point.Elements().Single(child => child.Name.LocalName == "time").Value;
    }

    // Five seconds of poor fixes around the sixth pass of the line suspend the race while the line is passed. Both laps
    // that the crossing closes and opens are then not timed, and no other lap suffers for them.
    [SkippableFact]
    public void Poor_fixes_over_the_line_cost_its_two_laps_and_falsify_none()
    {
        const string file = "portland-car-10hz.gpx";
        JsonNode facts = RideFacts(file);
        using var folder = new TempFolder();
        string poor = folder["poor.gpx"];
        WithPoorFixesAt(Repository.ReferenceData($"rides/{file}"), poor, PassOfTheLine(file, facts, pass: 6), 40);

        double[] laps = RaceRecording(RideTrace.Load(poor), facts);

        double[] transponder = [.. facts["transponder_laps_s"]!.AsArray().Skip(1).Select(lap => (double)lap!)];
        // Ten laps are timed when nothing is disturbed; the one that ends at the spoilt crossing
        // and the one that begins there are gone.
        Assert.Equal(8, laps.Length);
        Assert.All(laps, lap => Assert.Contains(transponder, truth => Math.Abs(lap - truth) <= 0.06));
    }

    // The phone's fixes are tens of metres off, and those of its first return to the start too poor to be believed:
    // the way between them still closes the outline there, one lap long. Parts of that outline were drawn from fixes
    // 100 m off, and the phone's speeds fail through poor reception and lag its fixes by a second: of its three laps
    // the first, which opens in poor reception, is lost, and the other two are kept.
    [SkippableTheory]
    [InlineData("rustavi-25hz.gpx", 2, 0.1)]
    [InlineData("spreewaldring-phone-1hz.gpx", 2, 0.5)]
    public void Other_recordings_run_through_without_a_false_lap(string file, int fewestLaps, double tolerance)
    {
        JsonNode facts = RideFacts(file);
        RideTrace trace = RideTrace.Load(Repository.ReferenceData($"rides/{file}"));
        (double[] laps, List<CircuitPointInfo> outline) = RaceRecording(
            trace, ((double)facts["start_line"]!["lat"]!, (double)facts["start_line"]!["lon"]!));
        // Not every ride in the index states its lap length; without one the outline's length is
        // not checked.
        if (facts["lap_length_m"] is { } lapLength)
            Assert.Equal((double)lapLength, outline[^1].gpsDistance * 1000, 0.05 * (double)lapLength);

        double[] reference = [.. facts["reference_laps_s"]!.AsArray().Select(lap => (double)lap!)];
        double[] between = InterpolatedLaps(trace, LapLine.Across(outline)!);
        output.WriteLine($"Between the fixes: {string.Join(", ", between.Select(lap => $"{lap:F3}"))}");
        // The reference list includes the lap that draws the outline, so at most one fewer can be
        // timed.
        Assert.InRange(laps.Length, fewestLaps, reference.Length - 1);
        Assert.All(laps, lap => Assert.Contains(between, real => Math.Abs(real - lap) <= tolerance));
        // Each lap must agree both with the fixes and with the ride's stated laps, so an error
        // shared by clock and fixes would still show against the latter.
        Assert.All(laps, lap => Assert.Contains(reference, truth => Math.Abs(truth - lap) <= tolerance));
    }

    [Fact]
    public void A_race_frame_allocates_next_to_nothing()
    {
        (RaceRig rig, _) = Ride();
        using (rig)
        {
            rig.StartRace(Circuits.MUGELLO);
            // The first 20 s let the one-time allocations of starting up and entering the race
            // pass before measuring begins.
            rig.Test.Run(20);

            long before = GC.GetAllocatedBytesForCurrentThread();
            rig.Test.Run(10);

            // Ten seconds at 60 frames a second are 600 frames. Only allocations on this thread
            // are counted, and those of the test world itself are among them.
            long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 600;
            output.WriteLine($"{perFrame} bytes a frame");
            Assert.InRange(perFrame, 0, 256);
        }
    }

    [Fact]
    public void The_library_answers_every_operation_and_is_asked_for_again_when_it_was_missing()
    {
        using var test = new TestWorld();
        var platform = new MavrellAndroid();
        // The library is not installed yet, so its type cannot be found. The same platform object
        // is used again after the installation, which shows that the failure is not remembered.
        Assert.Throws<TypeLoadException>(() => platform.ReadSpeed());
        Assert.False(MavrellAndroid.Initialized);

        VexelMavrell.Install(test.World);

        // Reflection covers operations added to the interface later as well. One that throws
        // surfaces as an exception from Invoke and fails the test.
        Assert.All(typeof(IMavrellPlatform).GetMethods(), operation =>
            operation.Invoke(platform, [.. operation.GetParameters().Select(Blank)]));

        // A string has no parameterless constructor, so it gets an empty one; value types come out
        // as zero or false. An operation that takes another kind of object needs a case of its own
        // here unless that type can be constructed without arguments.
        static object? Blank(ParameterInfo parameter) =>
            parameter.ParameterType == typeof(string) ? "" : Activator.CreateInstance(parameter.ParameterType);
    }

    private static (RaceRig Rig, VexelMavrell Bike) Ride(RideTrace? trace = null)
    {
        VexelMavrell? bike = null;
        // The bike is installed from the callback, so that the library exists before the rig calls
        // on it. The callback has run when the constructor returns, which is why bike is not null
        // below.
        var rig = new RaceRig(platform: null, prepare: world => bike = VexelMavrell.Install(world, trace));
        rig.Test.Run(1);
        return (rig, bike!);
    }

    /// <summary>Rides so many whole laps from the first crossing of the line, and two seconds more.</summary>
    private static void RideLaps(
        RaceRig rig, VexelMavrell bike, int laps, double frame = TestWorld.Frame, Action? eachFrame = null)
    {
        // So many laps need one crossing more, since the first only opens the timing. While there
        // are too few crossings the second condition is not evaluated, so an empty list is never
        // indexed.
        while (bike.LineCrossings.Count <= laps || rig.Test.Clock.Seconds < bike.LineCrossings[^1] + 2)
        {
            // Gives up after 300 s for each lap asked for, 1500 s for five, so a bike that gets
            // stuck fails the test and does not hang it.
            Assert.True(rig.Test.Clock.Seconds < 300 * laps, "The bike does not get round.");
            rig.Test.Step(frame);
            eachFrame?.Invoke();
        }
    }

    private void AssertTrueTimes(double[] laps, VexelMavrell bike, double tolerance)
    {
        // Each crossing is paired with the one before it: crossings at 10, 100 and 192.5 s give
        // laps of 90 and 92.5 s.
        double[] truth = [.. bike.LineCrossings.Skip(1).Zip(bike.LineCrossings, (end, start) => end - start)];
        Assert.Equal(truth.Length, laps.Length);
        // Max throws on an empty list, so at least one lap must have been ridden.
        double worst = laps.Zip(truth, (lap, real) => Math.Abs(lap - real)).Max();
        output.WriteLine($"Worst error {worst:F3} s");
        Assert.InRange(worst, 0, tolerance);
    }

    /// <summary>
    /// Single makes a ride that is absent from the index, or listed twice, fail at once.
    /// </summary>
    private static JsonNode RideFacts(string file) =>
        JsonNode.Parse(File.ReadAllText(Repository.ReferenceData("rides/index.json")))!
            .AsArray()
            .Single(ride => (string?)ride!["file"] == file)!;

    /// <summary>Seconds into the recording of its nearest pass by the start line, the first pass being 1.</summary>
    private static double PassOfTheLine(string file, JsonNode facts, int pass)
    {
        var line = new GeoPoint((double)facts["start_line"]!["lat"]!, (double)facts["start_line"]!["lon"]!);
        // Keeps only the fixes within 50 m of the line. What remains falls into clusters in time,
        // one for each pass.
        RideTrace.Point[] near = [.. RideTrace.Load(Repository.ReferenceData($"rides/{file}")).Points
            .Where(point => point.Fix.Position.DistanceTo(line) < 50)];
        return PassesOf(near).ElementAt(pass - 1).MinBy(point => point.Fix.Position.DistanceTo(line)).Time;

        static IEnumerable<List<RideTrace.Point>> PassesOf(RideTrace.Point[] points)
        {
            List<RideTrace.Point> current = [];
            foreach (RideTrace.Point point in points)
            {
                // More than 10 s between two nearby fixes means the bike has been away and come
                // back. Fixes at 3.0, 3.1 and 95.0 s make two passes. The pattern does not match
                // an empty list, so the first fix simply opens the first pass.
                if (current is [.., var last] && point.Time - last.Time > 10)
                {
                    yield return current;
                    // A new list is begun and the old one is not cleared, because the caller holds
                    // the one just handed out.
                    current = [];
                }

                current.Add(point);
            }

            yield return current;
        }
    }

    /// <summary>A copy of a recording whose fixes are so many metres off from 3 s before a time to 2 s after.</summary>
    private static void WithPoorFixesAt(string recording, string copy, double seconds, double accuracy)
    {
        XDocument gpx = XDocument.Load(recording);
        XElement[] points = [.. gpx.Descendants().Where(element => element.Name.LocalName == "trkpt")];
        DateTimeOffset start = DateTimeOffset.Parse(TimeOf(points[0]), CultureInfo.InvariantCulture);
        foreach (XElement point in points)
        {
            // Times are counted from the first point, the same zero that PassOfTheLine gives its
            // result in.
            double at = (DateTimeOffset.Parse(TimeOf(point), CultureInfo.InvariantCulture) - start).TotalSeconds;
            if (at >= seconds - 3 && at <= seconds + 2)
                point.Add(new XElement(point.Name.Namespace + "accuracy", accuracy));
        }

        gpx.Save(copy);

        static string TimeOf(XElement point) => point.Elements().Single(child => child.Name.LocalName == "time").Value;
    }

    /// <summary>Races a recording as a new custom track that starts at its real start line.</summary>
    private (double[] Laps, JsonNode Facts) RaceRecording(string file)
    {
        JsonNode facts = RideFacts(file);
        return (RaceRecording(RideTrace.Load(Repository.ReferenceData($"rides/{file}")), facts), facts);
    }

    private double[] RaceRecording(RideTrace trace, JsonNode facts) =>
        RaceRecording(trace, ((double)facts["start_line"]!["lat"]!, (double)facts["start_line"]!["lon"]!)).Laps;

    /// <summary>The laps of a recording raced as a new custom track with its start there, and the track's outline.</summary>
    private (double[] Laps, List<CircuitPointInfo> Outline) RaceRecording(
        RideTrace trace, (double Latitude, double Longitude) start)
    {
        using RaceRig rig = Ride(trace).Rig;
        rig.AddCustomTrack(start);
        rig.StartCustomRace();

        // Five seconds beyond the last fix leave time for a crossing near the end to be closed and
        // listed.
        rig.Test.Run(trace.Points[^1].Time + 5);

        // Tracking means that the loop closed and the outline was stored; without it there would
        // be no file to load below.
        Assert.True(rig.Link.IsTracking());
        output.WriteLine($"Laps: {string.Join(", ", rig.Laps)}");
        // The outline is loaded while the rig still exists, since the using declaration disposes
        // of it only after this result is built.
        return (rig.Laps, RecordedData.LoadOutline(rig.InData("Home.csv"))!);
    }

    /// <summary>The laps between the line's crossings, each placed between the fixes on either side of it.</summary>
    private static double[] InterpolatedLaps(RideTrace trace, LapLine line)
    {
        List<double> crossings = [];
        (float Ahead, float Aside, double Time)? before = null;
        foreach (RideTrace.Point point in trace.Points)
        {
            var fix = new GeoPosition { Precise = (point.Fix.Position.Latitude, point.Fix.Position.Longitude) };
            (float ahead, float aside) = line.Place(fix);
            // Only a step from before the line to on or past it counts, so riding back over it
            // does not. A fix exactly on the line counts once, as the next step no longer starts
            // below zero. The limit of 25 leaves out other parts of the track that cross the
            // line's extension. The first point has none before it, and null does not match the
            // pattern.
            if (before is var (was, wasAside, then) && was < 0 && ahead >= 0 && aside < 25 && wasAside < 25)
                crossings.Add(then + ((point.Time - then) * -was / (ahead - was)));

            before = (ahead, aside, point.Time);
        }

        return [.. crossings.Zip(crossings.Skip(1), (from, to) => to - from)];
    }
}
