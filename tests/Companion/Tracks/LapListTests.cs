/*
 * Tests how LapList stores laps in a binary file, ranks them, survives cut, locked or oversized
 * files, and finds the telemetry logs that belong to laps. Store adds laps one by one through a
 * new list, and Read loads the file into another, so comparing the two separates what is in memory
 * from what is on disk. StoreWaiting plays the part of an app start and StoreUnwritten that of
 * quitting; between them, laps that cannot reach the file wait beside it. Laps made by Lap differ
 * in date and tag by their index, which lets doubles be recognised.
 */
using CsCheck;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Laps;
using Orbek.Engine.Storage;

namespace Orbek.Tests.Companion.Tracks;

public sealed class LapListTests : IDisposable
{
    /// <summary>
    /// Spells 2017-06-12 14:30:15 in digits, the same ones that the log file names in the telemetry
    /// test carry.
    /// </summary>
    private const long FirstTag = 20170612143015;

    private readonly TestWorld test = new();

    private string FilePath => Path.Combine(test.World.DataFolder, "track_times.dat");

    public void Dispose() => test.Dispose();

    [Fact]
    public void Laps_are_stored_in_their_layout_and_ranked_with_their_texts()
    {
        // Finnish writes times with dots and decimals with a comma, so the colons expected below
        // show that the texts do not follow the culture.
        using var culture = new CultureScope("fi-FI");
        Store(81.23, 80, 3725.456);
        byte[] bytes = File.ReadAllBytes(FilePath);
        // A count of 4 bytes, three records of 25 and a tail of 8 make 87. In a record the date's
        // ticks start at 0, the milliseconds at 8, the tag at 16 and the reference flag at 24, so
        // the second record, at 4 + 25 = 29, has its flag at 53.
        Assert.Equal(87, bytes.Length);
        Assert.Equal(
            (new DateTime(2017, 6, 12, 14, 31, 0).Ticks, 80000.0, FirstTag + 1, 0),
            (BitConverter.ToInt64(bytes, 29), BitConverter.ToDouble(bytes, 37), BitConverter.ToInt64(bytes, 45),
                bytes[53]));
        Assert.Equal((3, 81230.0), (BitConverter.ToInt32(bytes), BitConverter.ToDouble(bytes, 12)));
        Assert.Equal((2017, 3), (BitConverter.ToInt32(bytes, 79), BitConverter.ToInt32(bytes, 83)));

        LapList list = Read();
        // Texts show minutes, seconds and hundredths. 3725.456 s is 62 min 5.456 s: the hour is
        // dropped and the rest cut off, not rounded, giving 02:05:45. The gap to the best lap,
        // 3645.456 s, becomes 00:45:45 in the same way.
        Assert.Equal(
            [
                "2 01:21:23 + 00:01:23 12-06-17 14:30",
                "1 01:20:00 00:00:00 12-06-17 14:31",
                "3 02:05:45 + 00:45:45 12-06-17 14:32",
            ],
            list.LapTimes.Select(lap => $"{lap.Rank} {lap.TimeString} {lap.GapTimeString} {lap.DateString}"));

        list.SetSortByTime(true);
        Assert.Equal([1, 0, 2], list.LapTimes.Select(lap => lap.Tag - FirstTag));
    }

    [Fact]
    public void The_earlier_layout_is_still_read()
    {
        Store(80, 81, 82);
        byte[] bytes = File.ReadAllBytes(FilePath);
        // Rebuilds the earlier layout: records of 24 bytes without the reference flag, and no
        // tail.
        File.WriteAllBytes(FilePath, [.. bytes[..4], .. bytes[4..^8].Chunk(25).SelectMany(record => record[..24])]);

        Assert.Equal([80, 81, 82], Seconds(Read()));
        Assert.False(File.Exists(FilePath + SafeFile.DamagedSuffix));
    }

    [Fact]
    public void A_reference_chosen_in_memory_survives_a_reload_and_then_a_write()
    {
        LapList list = Store(80, 81);
        list.LapTimes[1].IsSelected = true;
        list.SerializeLaps();
        (list.LapTimes[0].IsSelected, list.LapTimes[1].IsSelected) = (true, false);

        // The file still marks the second lap. A reload must keep the newer choice in memory, and
        // it does not write that choice to the file.
        list.DeserializeLaps();

        Assert.Equal([true, false], list.LapTimes.Select(lap => lap.IsSelected));
        Assert.Equal(FirstTag + 1, Read().ReferenceTag);
    }

    [Fact]
    public void A_chosen_reference_is_stored_at_once()
    {
        LapList list = Store(80, 81);

        list.ChooseReference(list.LapTimes[0]);
        list.ChooseReference(list.LapTimes[1]);

        byte[] bytes = File.ReadAllBytes(FilePath);
        // These are the flags of the first and second record, at 4 + 24 and 25 further on.
        // Choosing the second lap has to clear the first.
        Assert.Equal((0, 1), (bytes[28], bytes[53]));
    }

    [Fact]
    public void A_file_cut_anywhere_keeps_its_whole_laps_and_a_copy()
    {
        Store(80, 81, 82);
        byte[] whole = File.ReadAllBytes(FilePath);
        for (int length = 0; length < whole.Length; length++)
        {
            File.WriteAllBytes(FilePath, whole[..length]);

            New().AddLap(Lap(9, 90));

            double[] kept = Seconds(Read());
            // A cut at 60 bytes leaves (60 - 4) / 25 = 2 whole records, so at least two old laps
            // must survive beside the new one. Below 4 bytes the division gives 0.
            Assert.InRange(kept.Length - 1, (length - 4) / 25, 3);
            Assert.Equal([.. new double[] { 80, 81, 82 }[..(kept.Length - 1)], 90], kept);
            Assert.Equal(whole[..length], File.ReadAllBytes(SafeFile.LatestDamagedCopy(FilePath)!));
            // Each pass damages the file differently and must leave a copy of its own, without
            // replacing earlier ones. A length of 0 counts as well.
            Assert.Equal(length + 1, SafeFile.DamagedCopies(FilePath).Count);
        }
    }

    [Fact]
    public void A_damaged_record_costs_only_itself_and_noise_never_throws()
    {
        byte[] bytes = LapFile.Encode([Lap(0, 80), Lap(1, 81), Lap(2, 82)]);
        // Overwrites the whole second record, which starts at 4 + 25. Its milliseconds then read
        // as NaN, which is no lap time.
        bytes.AsSpan(29, 25).Fill(0xFF);
        File.WriteAllBytes(FilePath, bytes);

        Assert.Equal([80, 82], Seconds(Read()));
        Gen.Byte.Array[0, 200].Sample(noise => LapFile.Decode(noise).Laps.TrueForAll(lap => lap.Time > TimeSpan.Zero));
    }

    [Fact]
    public void A_lap_that_could_not_be_written_outlives_a_reload_and_is_written_with_the_next()
    {
        LapList list = Store(80);
        // A directory where the draft file belongs makes the write fail, so lap 81 exists only in
        // memory when the list is reloaded.
        DirectoryInfo obstacle = Directory.CreateDirectory(FilePath + ".draft");
        list.AddLap(Lap(1, 81));
        list.DeserializeLaps();

        obstacle.Delete();
        list.AddLap(Lap(2, 82));
        list.DeserializeLaps();

        Assert.Equal([80, 81, 82], Seconds(list));
        Assert.Equal([80, 81, 82], Seconds(Read()));
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_not_replaced()
    {
        Store(80);
        LapList list = New();
        int told = 0;
        test.World.Log.StoringFailed += () => told++;
        using (File.Open(FilePath, FileMode.Open, FileAccess.Read, FileShare.None))
            list.AddLap(Lap(1, 81));

        Assert.True(told > 0);
        list.AddLap(Lap(2, 82));

        Assert.Equal([80, 81, 82], Seconds(Read()));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Laps_still_locked_out_when_the_app_quits_wait_beside_the_file_for_the_next_start(int lockedRuns)
    {
        Store(80);
        using (File.Open(FilePath, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            // Each pass is one run of the app: take in what waits, drive a lap, quit. The second
            // run must keep the lap left by the first.
            for (int run = 1; run <= lockedRuns; run++)
            {
                LapList list = New();
                list.StoreWaiting();
                list.AddLap(Lap(run, 80 + run));
                list.StoreUnwritten();
            }
        }

        LapList next = New();
        next.StoreWaiting();
        next.DeserializeLaps();

        double[] expected = [.. Enumerable.Range(80, lockedRuns + 1)];
        Assert.Equal(expected, Seconds(next));
        Assert.Equal(expected, Seconds(Read()));
        Assert.False(File.Exists(FilePath + ".waiting"));
    }

    [Fact]
    public void Laps_that_waited_and_reached_the_file_all_the_same_are_stored_once()
    {
        Store(80, 81);
        File.WriteAllBytes(FilePath + ".waiting", LapFile.Encode([Lap(1, 81)]));
        LapList list = New();
        // Lap 81 is both stored and waiting, but under the lock the two cannot be compared. That
        // has to happen when the next lap is added.
        using (File.Open(FilePath, FileMode.Open, FileAccess.Read, FileShare.None))
            list.StoreWaiting();

        list.AddLap(Lap(2, 82));

        Assert.Equal([80, 81, 82], Seconds(list));
        Assert.Equal([80, 81, 82], Seconds(Read()));
        Assert.False(File.Exists(FilePath + ".waiting"));
    }

    [Theory]
    [InlineData("empty", new double[] { 80 })]
    [InlineData("cut", new double[] { 80, 81 })]
    [InlineData("noise", new double[] { 80 })]
    public void Damaged_laps_that_waited_give_what_can_be_read_and_are_copied_before_they_go(
        string damage, double[] expected)
    {
        Store(80);
        byte[] waited = LapFile.Encode([Lap(1, 81), Lap(2, 82)]);
        // 40 bytes hold the count, one whole record up to byte 29 and 11 bytes of the next, so
        // only lap 81 can be read.
        byte[] damaged = damage switch
        {
            "empty" => [],
            "cut" => waited[..40],
            _ => [.. waited.Select((_, i) => (byte)(i * 89 + 7))],
        };
        File.WriteAllBytes(FilePath + ".waiting", damaged);
        int told = 0;
        test.World.Log.StoringFailed += () => told++;

        New().StoreWaiting();

        // The filter leaves out whatever laps the noise might happen to decode to.
        Assert.Equal(expected, Seconds(Read()).Where(seconds => seconds is 80 or 81 or 82));
        Assert.True(told > 0);
        Assert.False(File.Exists(FilePath + ".waiting"));
        Assert.Equal(damaged, File.ReadAllBytes(FilePath + ".waiting" + SafeFile.DamagedSuffix));
    }

    [Fact]
    public void Laps_are_stored_in_the_place_of_a_link_to_nothing_and_the_rider_is_told()
    {
        // The link points into a folder that does not exist, so writing through it cannot work and
        // the file has to take the link's place.
        File.CreateSymbolicLink(FilePath, Path.Combine(test.World.DataFolder, "gone", "track_times.dat"));
        int told = 0;
        test.World.Log.StoringFailed += () => told++;

        LapList list = New();
        list.AddLap(Lap(1, 81));
        list.AddLap(Lap(2, 82));
        list.StoreUnwritten();

        Assert.Equal([81, 82], Seconds(Read()));
        Assert.True(told > 0);
        Assert.False(File.Exists(FilePath + ".waiting"));
    }

    [Fact]
    public void A_lap_file_larger_than_any_real_one_is_copied_aside_and_the_rider_is_told()
    {
        using (FileStream file = File.Create(FilePath))
            file.SetLength(TrackFiles.MostBytes + 1);
        int told = 0;
        test.World.Log.StoringFailed += () => told++;

        New().AddLap(Lap(1, 81));

        Assert.Equal([81], Seconds(Read()));
        Assert.True(told > 0);
        Assert.Equal(TrackFiles.MostBytes + 1, new FileInfo(FilePath + SafeFile.DamagedSuffix).Length);
    }

    [Fact]
    public void A_damaged_file_whose_copy_cannot_be_kept_is_not_replaced_and_the_rider_is_told()
    {
        byte[] cut = LapFile.Encode([Lap(0, 80), Lap(1, 81)])[..40];
        File.WriteAllBytes(FilePath, cut);
        // Blocks the draft of the damaged copy, not that of the lap file. Without a copy,
        // replacing the file would lose the damaged bytes for good.
        DirectoryInfo obstacle = Directory.CreateDirectory(FilePath + SafeFile.DamagedSuffix + ".draft");
        int told = 0;
        test.World.Log.StoringFailed += () => told++;

        LapList list = New();
        list.AddLap(Lap(2, 82));

        Assert.True(told > 0);
        Assert.Equal(cut, File.ReadAllBytes(FilePath));

        obstacle.Delete();
        list.StoreUnwritten();

        Assert.Equal([80, 82], Seconds(Read()));
        Assert.Equal(cut, File.ReadAllBytes(FilePath + SafeFile.DamagedSuffix));
    }

    [Fact]
    public void Telemetry_works_on_the_laps_that_have_a_log()
    {
        // The fastest lap, 79, and the last one, 80, get no log below, so both must be passed over
        // when the best or latest lap with a log is sought.
        LapList list = Store(79, 83, 81, 82, 80);
        string logs = Path.Combine(test.World.DataFolder, "Logs") + "/";
        Assert.Equal(("", ""), (list.GetLastLapTimeWithDatalog(), list.GetSelectedLapTimePath()));
        Assert.Null(list.GetBestLapTimesWithDatalog(2));

        string[] log = [.. Enumerable.Range(0, 4).Select(i => $"{logs}20170612_1430{15 + i}_Logfile.txt")];
        Array.ForEach(log[1..], path => SafeFile.Write(path, ""));

        // These ranks count only laps with a log, so 81 is first here but third among all laps.
        // The logs appeared after the laps were added, so the list has to look for them when
        // asked.
        Assert.Equal([3, 1, 2], list.LapTimesWithDatalog.Select(lap => lap.Rank));
        Assert.Equal([1, 5, 3, 4, 2], list.LapTimes.Select(lap => lap.Rank));
        Assert.Equal(log[3], list.GetLastLapTimeWithDatalog());
        Assert.Equal((log[3], log[3]), (list.GetSelectedLapTimePath(), list.GetSingleSelectedLapTimeWithDatalog()));
        Assert.Equal([log[2], log[3]], list.GetBestLapTimesWithDatalog(2));
        Assert.Equal([log[3], log[2], log[1]], list.GetLastLapTimesWithDatalog(9));

        list.MultipleSelectLastLapTimesWithDatalog();
        File.Delete(log[2]);
        // The deleted log leaves its place empty instead of closing the gap, and the count drops
        // to the two that still exist.
        Assert.Equal([log[1], "", log[3], "", ""], list.GetSetLogPaths());
        Assert.Equal(2, list.MultipleSelectedWithDatalogCount());
    }

    /// <summary>
    /// The index sets both minute and tag. It must stay below 30, or the minute passes 59 and
    /// DateTime throws.
    /// </summary>
    private static LapTime Lap(int index, double seconds) => new(
        LapTime.RoundMilliseconds(seconds * 1000),
        new DateTime(2017, 6, 12, 14, 30 + index, 0),
        FirstTag + index,
        isSelected: false);

    private static double[] Seconds(LapList list) => [.. list.LapTimes.Select(lap => lap.Time.TotalSeconds)];

    /// <summary>
    /// Nothing is read yet: the list starts empty even if the file exists, so a first AddLap has to
    /// respect laps it has not seen.
    /// </summary>
    private LapList New() => new(FilePath, new LapOrder());

    private LapList Read()
    {
        LapList list = New();
        list.DeserializeLaps();
        return list;
    }

    private LapList Store(params double[] seconds)
    {
        LapList list = New();
        foreach ((int index, double lap) in seconds.Index())
            list.AddLap(Lap(index, lap));

        return list;
    }
}
