/*
 * Checks the files that a ride leaves behind: logs, tables of speeds and the ledger of lap tags,
 * also when the disk or the folder fails. A BikeRig rides on a simulated clock in a temporary
 * folder, and the tests compare its files with the rig's own tags, lap times and clock. Rows reads
 * a log or table back as numbers, even while it is still being written. Expected counts follow
 * from the rig's frame time of 0.05 s.
 */
using Orbek.Engine.Storage;

namespace Orbek.Tests.Phone.Bike;

public sealed class RecordingTests
{
    /// <summary>
    /// The second number is the index of the distance column, which depends on the model. The place
    /// on the lap as a fraction comes just before it, and two more columns follow.
    /// </summary>
    [Theory]
    [InlineData(1, 23)]
    [InlineData(5, 18)]
    [InlineData(8, 18)]
    public void Writes_a_log_per_ride_and_per_lap_and_a_table_per_whole_lap(int model, int distanceColumn)
    {
        using var culture = new CultureScope();
        using var rig = new BikeRig(model);
        rig.Link.SetDataRecordingImpl(1);
        rig.Run(20);
        rig.StartRace("Tsukuba");
        rig.RideLaps(2);
        rig.Run(10);
        rig.Link.CloseSessionImpl();

        Assert.Equal("20260614_100000_Logfile.txt", Path.GetFileName(rig.LogFiles[0]));
        // The format sets an underscore before the last six digits of the tag, which gives the
        // same pattern as the name of the ride's log above.
        Assert.Equal(
            rig.Tags.Select(tag => $"{tag:00000000_000000}_Logfile.txt"),
            rig.LogFiles[1..].Select(Path.GetFileName));
        // 20 s before the race make 400 frames and 200 rows, so a row is written every 0.1 s.
        Assert.Equal(200, Rows(rig.LogFiles[0], 2, '\t').Length);

        // Index 0 is the log of the ride before the race and 1 the first lap, so this is the
        // second, the one that LapTimes[1] measures.
        double[][] lap = Rows(rig.LogFiles[2], 2, '\t');
        Assert.All(lap, row => Assert.Equal(distanceColumn + 3, row.Length));
        Assert.All(lap, row => Assert.InRange(row[distanceColumn + 2], 1, 6));
        AssertRunsFromLineToLine([.. lap.Select(row => row[distanceColumn - 1])]);
        Assert.Equal(rig.LapTimes[1], lap[^1][1], tolerance: 0.2);
        Assert.Equal(2.07, lap[^1][distanceColumn] - lap[0][distanceColumn], tolerance: 0.02);
        // Adds up the speeds as a check on the distance: km/h divided by 3.6 gives m/s, and a row
        // stands for 0.1 s, hence the 36. The sum is the lap's 2070 m.
        Assert.Equal(2070, lap.Sum(row => row[2]) / 36, tolerance: 20);

        string tables = Path.Combine(rig.Folder, "circuits", "Tsukuba");
        // Three laps were begun but only two finished, so the third tag has a log and no table.
        Assert.Equal(
            rig.Tags[..2].Select(tag => Path.Combine(tables, $"Ideal_Speed_{tag}.txt")),
            Directory.GetFiles(tables).Order());
        string tablePath = Path.Combine(tables, $"Ideal_Speed_{rig.Tags[1]}.txt");
        double[][] table = Rows(tablePath, 1, ';');
        Assert.Equal("CurvCoord;MaxSpeed", File.ReadLines(tablePath).First());
        AssertRunsFromLineToLine([.. table.Select(row => row[0])]);

        // Rows are evenly spaced in time, so the table's middle is where the lap was at half time.
        double[] halfTime = lap[lap.Length / 2];
        Assert.Equal(halfTime[distanceColumn - 1], table[table.Length / 2][0], tolerance: 0.004);
        Assert.Equal(halfTime[2], table[table.Length / 2][1], tolerance: 5);
    }

    [Fact]
    public void Tags_never_repeat_though_the_clock_does()
    {
        using var folder = new TempFolder();
        List<long> tags = [];
        // Each round makes a new rig whose clock starts at the same time again, while the folder
        // stays. Only what is kept there can tell a later rig which tags are taken.
        foreach (int recording in (int[])[0, 1, 1])
        {
            using var rig = new BikeRig(folder: folder.Path);
            rig.Link.SetDataRecordingImpl(recording);
            rig.StartRace("Tsukuba");
            rig.RideLaps(1);

            // Twice in a moment, as when a custom track's loop closes: the lap between leaves no log.
            rig.Run(1.5);
            rig.Link.SetLapCompletedImpl();
            // The extra lap was completed by hand and not by a crossing in Step, so its tag is
            // missing from rig.Tags and is read separately.
            tags.AddRange([.. rig.Tags, (long)rig.Link.GetLapTag()]);
        }

        // Three rigs with three tags each: two from crossings and one from the call by hand.
        Assert.Equal(9, tags.Distinct().Count());
        Assert.Equal(2, Directory.GetFiles(folder["Logs"]).Length);
    }

    [Fact]
    public void The_file_is_never_a_second_behind_and_starts_anew_when_deleted()
    {
        using var rig = new BikeRig();
        rig.Link.SetDataRecordingImpl(1);
        // Checked after each frame: the first cell of the last row is the time written, compared
        // with the clock. Single also makes sure that no second file appears.
        rig.Run(5, () => Assert.InRange(rig.Clock.Seconds - Rows(rig.LogFiles.Single(), 2, '\t')[^1][0], 0, 1));

        string deleted = rig.LogFiles.Single();
        File.Delete(deleted);
        rig.Run(2);
        Assert.NotEqual(deleted, rig.LogFiles.Single());

        rig.Link.SetDataRecordingImpl(0);
        // Measured after recording is switched off, so that anything written on closing does not
        // count as growth.
        long length = new FileInfo(rig.LogFiles.Single()).Length;
        rig.Run(5);
        Assert.Equal(length, new FileInfo(rig.LogFiles.Single()).Length);
    }

    [Fact]
    public void A_ledger_of_tags_larger_than_any_real_one_is_kept_aside_and_begun_anew()
    {
        using var folder = new TempFolder();
        string ledger = folder["circuits/tags.txt"];
        Directory.CreateDirectory(folder["circuits"]);
        using (FileStream file = File.Create(ledger))
            file.SetLength(64L << 20);

        using var rig = new BikeRig(folder: folder.Path);
        rig.StartRace("Tsukuba");
        rig.RideLaps(1);

        Assert.Equal(2, rig.Tags.Distinct().Count());
        // The new ledger holds just the two tags of this ride, one to a line, and the large file
        // keeps its full length under another name.
        Assert.Equal(rig.Tags.Select(tag => $"{tag}"), File.ReadAllLines(ledger));
        Assert.Equal(64L << 20, new FileInfo(ledger + SafeFile.DamagedSuffix).Length);
        Assert.Contains(rig.Logged, line => line.Contains("more than any real one", StringComparison.Ordinal));
    }

    [Fact]
    public void A_nearly_full_disk_stops_the_log_with_its_whole_rows_and_leaves_no_empty_one()
    {
        using var rig = new BikeRig();
        long free = 1L << 30;
        // Reads the local variable on each call, so assigning to it later fills the disk in the
        // middle of the ride.
        rig.Link.FreeSpace = _ => free;
        rig.Link.SetDataRecordingImpl(1);
        rig.Run(5);
        string first = rig.LogFiles.Single();

        free = 4 << 20;
        // Gives the log a second to notice the lack of space and stop, before its length is taken
        // as final.
        rig.Run(1);
        long length = new FileInfo(first).Length;
        rig.Run(5);

        Assert.Equal(length, new FileInfo(first).Length);
        Assert.EndsWith("\n", File.ReadAllText(first), StringComparison.Ordinal);
        Assert.Contains(rig.Logged, line => line.Contains("nearly full", StringComparison.Ordinal));

        // A log begun on the full disk leaves nothing behind.
        rig.Link.SetDataRecordingImpl(0);
        rig.Link.SetDataRecordingImpl(1);
        rig.Run(5);
        Assert.Equal([first], rig.LogFiles);
    }

    [Fact]
    public void Races_on_when_nothing_can_be_written()
    {
        using var rig = new BikeRig();
        // Files with the names of the two folders keep those folders from being created.
        File.WriteAllText(Path.Combine(rig.Folder, "Logs"), "");
        File.WriteAllText(Path.Combine(rig.Folder, "circuits"), "");
        rig.Link.SetDataRecordingImpl(1);
        rig.StartRace("Tsukuba");
        rig.RideLaps(2);

        Assert.Equal(3, rig.Tags.Distinct().Count());
        // At least one message tells of the trouble, but the upper bound rules out one for each
        // frame or row.
        Assert.InRange(rig.Logged.Count, 1, 9);
    }

    /// <summary>
    /// Takes fractions of a lap, which must not decrease and must begin and end close to the line.
    /// A row from the lap before or after would break the order.
    /// </summary>
    private static void AssertRunsFromLineToLine(double[] fractions)
    {
        Assert.Equal(fractions.Order(), fractions);
        Assert.InRange(fractions[0], 0, 0.003);
        Assert.InRange(fractions[^1], 0.996, 1);
    }

    private static double[][] Rows(string path, int headerLines, char separator)
    {
        // Sharing for writing is needed because the recorder may still have the file open.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return
        [
            .. reader.ReadToEnd().Split('\n')[headerLines..^1]
                .Select(line => line.Split(separator))
                .Select(cells => Array.ConvertAll(cells, cell => double.Parse(cell, CultureInfo.InvariantCulture))),
        ];
    }
}
