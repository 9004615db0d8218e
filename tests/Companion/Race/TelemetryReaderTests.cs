/*
 * Checks how telemetry logs, tab-separated text with two heading lines, become samples for the
 * graph. Most tests build rows with TelemetryLogs and pass them through Read, which uses a circuit
 * of 1000 m and a sample step of 10 m; the others go through files or a byte source of their own
 * to check faults, progress and memory use. A circuit log takes its distance from the fraction of
 * the lap, a trip log from the odometer, counted from its first row. The bike model and units come
 * from the shared options, so a test sets them before it reads.
 */
using System.Text;
using CsCheck;
using MavrellLibrary;
using Orbek.Companion.App.Options;
using Orbek.Companion.Race.Telemetry;
using Orbek.Companion.UI.Utilities;
using Quillmere;
using static Orbek.Companion.App.Vocabulary.CockpitFeatures;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;
using static Orbek.Tests.Companion.Race.TelemetryLogs;
using static Quillmere.LogFault;

namespace Orbek.Tests.Companion.Race;

public sealed class TelemetryReaderTests : IDisposable
{
    private readonly TestWorld test = new TestWorld().WithServices();

    private static Options_Manager Options => Options_Manager.Instance;

    /// <summary>
    /// Row fills each unnamed cell with its own column number, so a field read from the wrong
    /// column shows up as the wrong number. The distance is 250 because a fraction of 0.25 is taken
    /// of 1000 m. The Italian culture writes decimals with a comma, which must not affect how the
    /// log is parsed.
    /// </summary>
    [Theory]
    [InlineData(Bikes.KVARA_MY2017, 23)]
    [InlineData(Bikes.ZEFRA_2015, 18)]
    [InlineData(Bikes.TESMO_125, 18)]
    public void Each_field_comes_from_its_column_in_any_culture(Bikes model, int distanceColumn)
    {
        using var culture = new CultureScope("it-IT");
        Options.SetBikeModel(model);
        string log = Body(Row(fraction: 0.25f, kilometres: 7, speed: 88.5f, distanceColumn) + "\r", "\r", "");

        var inLap = new TelemetryData(1, 88.5f, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 250, distanceColumn + 2);
        Assert.Equal([inLap], Read(log, isCircuit: true));
        // The trip reading takes its clock from column 0 instead of column 1, and its only row is
        // also its starting point, so the distance is 0 and not 7 km.
        Assert.Equal([inLap with { CLOCK = 0, TOTAL_DISTANCE = 0 }], Read(log, isCircuit: false));
    }

    /// <summary>
    /// In the first case 12 is the first row past 10 m, so the row before it, 9, is kept; 35 passes
    /// 20 m and keeps 18; 38 is kept as the last row.
    /// </summary>
    [Theory]
    // The row before each crossing of 10 m, and the last.
    [InlineData(new[] { 1f, 4, 9, 12, 18, 35, 38 }, new[] { 9f, 18, 38 })]
    // A row on the threshold crosses it.
    [InlineData(new[] { 1f, 5, 10, 11 }, new[] { 5f, 11 })]
    // Rows of the lap before are passed over wherever they stand.
    [InlineData(new[] { 1010f, 1020, 2, 8, 1030, 14 }, new[] { 8f, 14 })]
    [InlineData(new[] { 1010f, 1020 }, new float[0])]
    // A fall below the last crossing ends the lap; a smaller one does not.
    [InlineData(new[] { 1f, 15, 19, 16, 25, 3, 40 }, new[] { 1f, 16, 25 })]
    public void A_lap_is_sampled_every_ten_metres(float[] metres, float[] expected)
    {
        // Read multiplies the fraction by 1000 m, which gives the metres back. Values above 1000
        // become fractions above 1, which is how rows of the lap before appear.
        string log = Body(metres.Select(metre => Row(fraction: metre / 1000)));

        Assert.Equal(expected, Read(log, isCircuit: true)!.Select(sample => sample.TOTAL_DISTANCE));
    }

    [Fact]
    public void A_trip_counts_from_its_first_row_and_then_crosses_at_whole_steps_of_the_odometer()
    {
        float[] kilometres = [5.004f, 5.012f, 5.015f, 5.019f, 5.021f];

        List<TelemetryData>? samples = Read(Body(kilometres.Select(km => Row(kilometres: km))), isCircuit: false);

        // From the first row the distances are 0, 8, 11, 15 and 17 m. The first crossing is 10 m
        // after the start, so 11 keeps 8. The next is the odometer's 5.020 km, so 5.021 keeps 15;
        // steps counted from the start would not cross again until 5.024 km and would lose that
        // sample.
        Assert.Equal([8, 15, 17], samples!.Select(sample => sample.TOTAL_DISTANCE));
    }

    [Fact]
    public void A_trip_row_further_on_than_the_bike_could_have_gone_costs_only_itself()
    {
        // Rows a tenth of a second apart, one of them damaged: no bike goes 99,989 km in that time, nor 101 m.
        float[] kilometres = [10, 10.004f, 10.008f, 99_999, 10.012f, 10.016f, 10.117f, 10.02f, 10.024f];
        string log = Body(kilometres.Select((km, row) => Row(kilometres: km, seconds: 100 + (row * 0.1f))));

        // Without the two damaged rows the distances are 0, 4, 8, 12, 16, 20 and 24 m. The row
        // after a damaged one is measured from the last good row, so the rest of the trip is kept.
        Assert.Equal([8, 16, 24], Read(log, isCircuit: false)!.Select(sample => sample.TOTAL_DISTANCE));
    }

    [Fact]
    public void Rows_that_cannot_be_parsed_are_passed_over()
    {
        string log = Body(
            "garbage",
            Row(kilometres: 1, speed: 10),
            Row(kilometres: 1.005f, speed: 777).Replace("777", "fast"),
            Row(kilometres: float.NaN),
            Row(kilometres: 1.015f, speed: 30),
            Row(kilometres: 1.5f)[..40],

            // Values that no bike gives: a distance like this one would stretch the graph past any length.
            Row(kilometres: 1e30f),
            Row(kilometres: 1.02f, speed: 1e30f),
            Row(kilometres: 1.02f).Replace("\t3\t", "\t-400\t"));

        // Only the rows at 1 km and 1.015 km survive: the second crosses 10 m and so keeps the
        // first, and is itself kept as the last row.
        Assert.Equal([(0, 10), (15, 30)], Read(log, isCircuit: false)!.Select(s => (s.TOTAL_DISTANCE, s.SPEED)));
    }

    /// <summary>
    /// The digits are repeated in the alphabet so that many of the random texts are numbers, while
    /// the few other characters still produce signs, exponents, spaces and broken forms.
    /// </summary>
    [Fact]
    public void The_short_cut_for_numbers_agrees_with_the_full_parser() =>
        Gen.String[Gen.Char["0123456789012345678901234567890123456789....--e \r"], 0, 10].Sample(
            text =>
            {
                // The full parser turns a text such as 9e99 into infinity and reports success, so
                // a result that is not finite counts here as no number.
                bool isNumber = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float exact)
                    && float.IsFinite(exact);
                return LoggedNumber.TryParse(Encoding.UTF8.GetBytes(text), out float value) == isNumber
                    && (!isNumber || value == exact);
            },
            iter: 20_000,
            threads: 1);

    [Fact]
    public void Samples_and_ranges_are_in_the_riders_units()
    {
        Options.SetSpeedUnit(SpeedUnits.Miles_Hour);
        Options.SetTemperatureUnit(TemperatureUnits.FahrenheitDegree);
        Options.SetConsumptionUnit(FuelUnits.Liters_100Kilometers);

        // One kilometre in 36 seconds is 100 km/h; the clock is set so that the second row is a
        // distance a bike could have covered.
        TelemetryData last = Read(Body(Row(), Row(kilometres: 1, speed: 100, seconds: 36)), isCircuit: false)![^1];
        var ranges = new MavrellGraph();

        // The distance is in thousandths of a mile. The temperature cell holds 11, and 11 × 1.8 +
        // 32 is 51.8; the consumption cell holds 12 km per litre, and 100 / 12 is 8.333 litres per
        // 100 km.
        Assert.Equal(621.3712, last.TOTAL_DISTANCE, 0.001);
        Assert.Equal(62.137, last.SPEED, 0.001);
        Assert.Equal(51.8, last.WATER_TEMP, 0.001);
        Assert.Equal(8.333, last.FUEL_INST, 0.001);
        Assert.Equal((0, 50), ranges.RangeOf("FUEL_INST"));
        Assert.Equal((0, 248), ranges.RangeOf("WATER_TEMP"));
        Assert.Null(ranges.RangeOf("TOTAL_DISTANCE"));
    }

    [Fact]
    public void A_log_keeps_its_place_in_the_load_and_one_that_gives_nothing_says_why()
    {
        string folder = test.World.DataFolder;
        // A folder with a log's name: the path exists, but it cannot be opened as a file.
        Directory.CreateDirectory(Path.Combine(folder, "Logs/folder.txt"));
        string[] paths =
        [
            Write(folder, "long.txt", Enumerable.Range(0, 500).Select(i => Row(kilometres: i / 500f))),
            Write(folder, "empty.txt"),
            Path.Combine(folder, "Logs/missing.txt"),
            Path.Combine(folder, "Logs/folder.txt"),
            Write(folder, "commas.txt", [.. new[] { 1.5f, 2.5f }.Select(km => Row(km, km, 88.5f).Replace('.', ','))]),
            Write(folder, "small-bike.txt", Row(kilometres: 1, distanceColumn: 18), Row(distanceColumn: 18)),
            "",
            "Logs/\0.txt",
            Write(folder, "short.txt", Enumerable.Range(0, 200).Select(i => Row(kilometres: i / 1000f))),
        ];
        // Nine paths are given but the empty one asks for no log, which leaves eight. Missing,
        // folder and null-character paths cannot be opened, so five logs fill their part. The
        // division 100 / 8 is in whole numbers, so each part is 12 and the bar ends at 60.
        var progress = new Progress();

        var load = TelemetryLoad.Read(new CSVGraph(10), paths, isCircuit: false, progress);

        Assert.Equal(
            [998, null, null, null, null, null, null, null, 199],
            load.Logs.Select(samples => samples?[^1].TOTAL_DISTANCE));

        // A path no file can have is the app's own fault, and no other program's.
        Assert.Equal(
            [None, Empty, Missing, Unreadable, Foreign, Foreign, None, Failed, None],
            load.Readings.Select(reading => reading.Fault));
        // The graph is as long as the longest log: 499 steps of 2 m.
        Assert.Equal(998, load.m_MaxGraphMeter);
        Assert.Contains("Null character", Assert.Single(test.TakeFailures()));
        // Notices are keyed by the log's place in paths, so 3 is the folder and 7 the path with
        // the null character.
        Dictionary<int, string> notices = TelemetryNotice.ForSomeNotShown(load).ToDictionary();
        Assert.Contains("another program", notices[3]);
        Assert.DoesNotContain("another program", notices[7]);
        Assert.Contains("noted the fault", notices[7]);

        // Each log asked for is an eighth of the bar, all of it once the log is read whole; one that could not be
        // opened leaves its eighth empty.
        Assert.Equal(5 * (100 / 8), progress.GetCompPerc());
    }

    [Fact]
    public void A_log_is_read_once_and_the_bar_follows_the_bytes_read()
    {
        byte[] log = Encoding.UTF8.GetBytes(
            "Title\n" + Body(Enumerable.Range(0, 3000).Select(i => Row(kilometres: i / 1000f))));
        var progress = new Progress();
        List<(long Offset, float Percent, int Count)> fills = [];

        LogReading reading = new CSVGraph(10).Read(Copy, log.Length, progress, isCircuit: false);

        // The rows lie 1 m apart from 0 to 2999 m, which gives one sample for each 10 m, the last
        // row included.
        Assert.Equal(300, reading.Samples!.Count);
        // The counts add up to the length only if no byte is read twice, for instance to count the
        // rows beforehand.
        Assert.Equal(log.Length, fills.Sum(fill => fill.Count));
        Assert.Equal(100, progress.currentValue);

        // Before each buffer is filled the bar stands within a row of what has been read.
        int rowLength = Row(kilometres: 2.999f).Length + 1;
        Assert.All(
            fills[1..],
            fill => Assert.InRange(
                fill.Percent,
                100f * (fill.Offset - rowLength) / log.Length,
                100f * fill.Offset / log.Length));

        // Stands in for the file. It notes the bar's value before it copies anything, so each
        // entry shows what had been reported when more bytes were asked for. At the end of the log
        // it returns 0.
        int Copy(Span<byte> buffer, long offset)
        {
            int count = (int)Math.Min(buffer.Length, log.Length - offset);
            fills.Add((offset, progress.currentValue, count));
            log.AsSpan((int)offset, count).CopyTo(buffer);
            return count;
        }
    }

    [Fact]
    public void A_log_of_any_length_is_read_through_one_buffer()
    {
        // A sparse file: only its first rows and its last take room on the disk.
        const long length = 64L << 20;
        string path = Write(test.World.DataFolder, "long.txt", Row(kilometres: 1), Row(kilometres: 1.5f, seconds: 30));
        using (var file = new FileStream(path, FileMode.Append))
        {
            // The line breaks here and before the last row keep the long run of zero bytes on a
            // line of its own; without them it would run into the rows on either side and spoil
            // them.
            file.WriteByte((byte)'\n');
            file.Position = length;
            file.Write(Encoding.UTF8.GetBytes("\n" + Row(kilometres: 2, seconds: 60) + "\n"));
        }

        // The count covers this thread alone, which suffices because loadFromPersistent returns
        // its samples directly to the caller. A limit of 1 MiB for a file of 64 MiB rules out
        // holding the text, or the one huge line, in memory.
        long before = GC.GetAllocatedBytesForCurrentThread();
        List<TelemetryData>? samples = new CSVGraph(10).loadFromPersistent(path, new Progress(), isCircuit: false);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal([0, 500, 1000], samples!.Select(sample => sample.TOTAL_DISTANCE));
        Assert.InRange(allocated, 0, 1 << 20);
    }

    /// <summary>
    /// Three rows 1 km apart give three samples. A limit of 3 is met exactly and allowed; with 2
    /// the whole log is refused, and no shortened list is returned.
    /// </summary>
    [Theory]
    [InlineData(3, None)]
    [InlineData(2, TooLong)]
    public void A_log_that_would_give_more_samples_than_memory_allows_is_not_shown(int most, LogFault fault)
    {
        IEnumerable<string> rows = new[] { 0, 1, 2 }.Select(km => Row(kilometres: km, seconds: 60 * km));
        string path = Write(test.World.DataFolder, "long.txt", rows);

        LogReading reading = new CSVGraph(10) { MostSamples = most }.ReadLog(path, new Progress(), isCircuit: false);

        Assert.Equal((fault, fault == None), (reading.Fault, reading.HasSamples));
    }

    public void Dispose() => test.Dispose();

    private static List<TelemetryData>? Read(string log, bool isCircuit) =>
        new CSVGraph(circuitLength: 1000, sampling: 10).loadFromString(log, new Progress(), isCircuit);
}
