/*
 * Tests how the list of custom tracks keeps its JSON file, and the outline and lap files named
 * after each track, through renames, removals, damage, locks and sudden exits. Open creates a
 * fresh CustomTracksConfig over the same data folder, so it shows what a new run would find, while
 * an instance kept from before shows what memory holds. To make storing fail, tests lock the list
 * with FileShare.None or put a directory where the draft file belongs. Where the app has to quit,
 * several TestWorlds share one TempFolder. Tracks that could not reach the list wait in a .waiting
 * file until a later start takes them in.
 */
using System.Text;
using CsCheck;
using Orbek.Companion.Tracks.Custom;
using Orbek.Companion.Tracks.Laps;
using Orbek.Engine.Storage;

namespace Orbek.Tests.Companion.Tracks;

public sealed class CustomTracksConfigTests : IDisposable
{
    private const string ListFile = "CustomTracksConfig.json";

    private readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void Tracks_are_listed_naturally_and_stored_in_the_order_of_writing()
    {
        using var culture = new CultureScope();
        CustomTracksConfig list = Open("Lap 10", "Lap 9", "Lap 9b");

        // The arguments run latitude, then longitude, while the JSON puts the longitude first. An
        // update also moves the track to the end of the file, here behind 102.
        list.UpdateCustomTrack(list.GetTrackWithID(100)!, "Lap 10", 45.5f, 9.25f, 1200.5f, 1200.5f);
        list.RemoveCustomTrack(list.GetTrackWithID(101)!);
        // Number 101 is free again after the removal, so the new track gets it.
        Add(list, "Lap 9");

        Assert.Equal(["102 Lap 9b", "100 Lap 10", "101 Lap 9"], Describe(CustomTrackFile.Decode(ListText()).Tracks));
        // Natural order compares digits as numbers: 9 comes before 10, where plain text order
        // would put "Lap 10" first.
        Assert.Equal(["101 Lap 9", "102 Lap 9b", "100 Lap 10"], Describe(Open()));
        Assert.Contains(
            """{"trackID":100,"trackName":"Lap 10","trackStartLongitude":9.25,"trackStartLatitude":45.5,"""
            + "\"trackLength\":1200.5,\"trackLengthCorrected\":1200.5}\n",
            ListText());
    }

    /// <summary>
    /// Names are compared without regard to case or to how an accent is composed, but the typed
    /// spelling is kept: "track" becomes track(2), as Track and Track(1) are both taken. A blank
    /// name falls back to Track and is numbered likewise. Device names reserved by Windows get an
    /// underscore ahead of any extension; Console only begins like one.
    /// </summary>
    [Theory]
    [InlineData("Track", "Track(2)")]
    [InlineData("track", "track(2)")]
    [InlineData("Pista di Cantu\u0300", "Pista di Cantu\u0300(1)")]
    [InlineData("../a\\b:c?\0", ".._a_b_c__")]
    [InlineData("nul", "nul_")]
    [InlineData("COM1.x", "COM1_.x")]
    [InlineData("Console", "Console")]
    [InlineData(" ", "Track(2)")]
    public void A_typed_name_is_made_safe_and_unique(string typed, string expected) =>
        Assert.Equal(expected, Add(Open("Track", "Track(1)", "Pista di Cant\u00f9"), typed).trackName);

    /// <summary>
    /// The second generator draws on few characters, so that device names, dots, spaces and
    /// separators turn up often.
    /// </summary>
    [Fact]
    public void Any_text_gives_a_name_that_fits_a_file_and_needs_no_further_change() =>
        Gen.OneOf(Gen.String[0, 300], Gen.String[Gen.Char["CON.1 /\\é"], 0, 300]).Sample(typed =>
        {
            string first = TrackNames.MakeSafe(typed);
            string second = TrackNames.MakeUnique(typed, [new CustomTrack { trackName = first }]);
            Assert.False(TrackNames.AreSame(first, second));
            Assert.All([first, second], name =>
            {
                // A second pass must change nothing, or a stored name would alter when read again
                // and no longer match its files.
                Assert.Equal(name, TrackNames.MakeSafe(name));
                // The suffix takes 25 bytes, so the range allows names of 1 to 230 bytes in UTF-8.
                // Common file systems limit one file name to 255.
                Assert.InRange(Encoding.UTF8.GetByteCount(name + "_ctimes.dat.damaged.draft"), 26, 255);
                Assert.Equal(-1, name.IndexOfAny(['/', '\\', '\0']));
            });
        });

    [Fact]
    public void Damaged_lines_cost_only_themselves_and_unsound_ones_are_mended()
    {
        const string stored = """
            {"trackID":100,"trackName":"../out"}
            {"trackID":101,"trackName":"Ho
            {"trackID":102,"trackName":"Home"}
            {"trackID":103,"trackName":"HOME"}
            {"trackID":102,"trackName":"Twin"}
            {}
            {"trackID":104,"trackName":".._out"}
            """;
        SafeFile.Write(InData(ListFile), stored);
        SafeFile.Write(InData("HOME.csv"), "outline");

        string[] mended = [.. Describe(Open()).Order()];

        // Track 104 keeps .._out, which it already had in the file, so the mended name of 100 gets
        // (1). Twin repeats number 102 and moves to 101, left free by the line that was cut short.
        // The empty object yields no track.
        Assert.Equal(["100 .._out(1)", "101 Twin", "102 Home", "103 HOME(1)", "104 .._out"], mended);
        Assert.Equal("outline", File.ReadAllText(InData("HOME(1).csv")));
        Assert.Equal(mended, Describe(Open()).Order());
        Assert.Equal(stored, File.ReadAllText(InData(ListFile + SafeFile.DamagedSuffix)));
    }

    [Fact]
    public void Files_follow_a_renamed_track_and_go_with_a_removed_one()
    {
        CustomTracksConfig list = Open("Old");
        SafeFile.Write(InData("Old.csv"), "outline");
        // This folder is named after the track's number, so a rename leaves the table where it is,
        // but a removal must still delete it.
        SafeFile.Write(InData("circuits/custom_100/Ideal_Speed_1.txt"), "table");
        list.AddLap(100, Lap());

        CustomTrack renamed = list.UpdateCustomTrack(list.GetTrackAt(0)!, "New", 0, 0, 0, 0);
        list.AddLap(100, Lap());
        Assert.Equal([ListFile, "Ideal_Speed_1.txt", "New.csv", "New_ctimes.dat"], Files());
        Assert.Equal(2, StoredLaps(100));

        list.RemoveCustomTrack(renamed);
        Assert.Equal([ListFile], Files());
        Assert.Empty(list.GetLapTimes(Add(list, "New").trackID));
    }

    [Fact]
    public void Laps_under_the_earlier_file_name_are_read_unless_they_are_a_circuits()
    {
        // Home becomes 100 and mugello 101. The second is also a circuit's name, so
        // mugello_times.dat belongs to the circuit and must not count as laps of the custom track.
        Open("Home", "mugello");
        SafeFile.Write(InData("Home_times.dat"), LapFile.Encode([Lap()]));
        SafeFile.Write(InData("mugello_times.dat"), LapFile.Encode([Lap()]));

        Assert.Equal((1, 0, 0), (StoredLaps(100), StoredLaps(101), StoredLaps(999)));

        // Once reset, the laps must not come back from the earlier file in the next run.
        Open().ResetLapTimes(100);
        Assert.Equal(0, StoredLaps(100));
    }

    [Fact]
    public void Laps_under_the_earlier_file_name_go_with_their_track_and_stay_for_no_other_of_its_name()
    {
        CustomTracksConfig list = Open("Home", "mugello", "Old");
        Array.ForEach(["Home", "mugello", "Old"], name => SafeFile.Write(InData($"{name}_times.dat"), Encoded(1)));

        // Removed, a track takes them along; renamed, it keeps them. A circuit's own file stays.
        list.RemoveCustomTrack(All(list).Single(track => track.trackName == "Home"));
        list.RemoveCustomTrack(All(list).Single(track => track.trackName == "mugello"));
        CustomTrack renamed = list.UpdateCustomTrack(list.GetTrackAt(0)!, "New", 0, 0, 0, 0);
        // Home's file went with its track, and the rename turned Old_times.dat into New_ctimes.dat
        // with its one lap.
        Assert.Equal([ListFile, "New_ctimes.dat", "mugello_times.dat"], Files());
        Assert.Equal(1, StoredLaps(renamed.trackID));

        foreach (string name in (string[])["Home", "Old"])
        {
            CustomTrack again = Add(list, name);
            Assert.Equal(0, StoredLaps(again.trackID));
        }
    }

    [Fact]
    public void A_list_that_cannot_be_read_at_start_is_not_replaced_and_takes_in_what_was_added_meanwhile()
    {
        Open("Home", "Away");
        string stored = ListText();
        int told = 0;
        test.World.Log.StoringFailed += () => told++;

        CustomTracksConfig list;
        // FileShare.None makes further opens fail until the block ends, so this start cannot know
        // which tracks are stored.
        using (File.Open(InData(ListFile), FileMode.Open, FileAccess.Read, FileShare.None))
        {
            list = Open();
            Add(list, "Home");
        }

        Assert.True(told > 0);
        Assert.Equal(stored, ListText());

        // The Add helper would throw here: this step also brings in the stored tracks, and Add
        // expects the list to gain exactly one.
        list.SetCustomTrackName("Trip");
        list.AddCustomTrack();

        // Stored tracks keep their numbers and names. The Home added under the lock gives way and
        // becomes 102 Home(1).
        Assert.Equal(["100 Home", "101 Away", "102 Home(1)", "103 Trip"], Describe(Open()).Order());
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void Tracks_added_while_the_list_stays_locked_until_the_app_quits_wait_for_the_next_start(
        int lockedRuns, bool lockedAtNextStart)
    {
        // Each TestWorld over this folder stands for one run of the app, and disposing it for
        // quitting.
        using var folder = new TempFolder();
        using (var first = new TestWorld(folder.Path))
            Add(first.Add(new CustomTracksConfig()), "Home");

        string[] trips = [.. new[] { "Trip", "Ride" }.Take(lockedRuns)];
        using var next = new TestWorld(folder.Path);
        CustomTracksConfig? list = null;
        using (File.Open(folder[ListFile], FileMode.Open, FileAccess.Read, FileShare.None))
        {
            // In the case of two locked runs, the second must keep the track that the first left
            // waiting, not write over it.
            foreach (string trip in trips)
            {
                using var locked = new TestWorld(folder.Path);
                Add(locked.Add(new CustomTracksConfig()), trip);
            }

            if (lockedAtNextStart)
                list = next.Add(new CustomTracksConfig());
        }

        list ??= next.Add(new CustomTracksConfig());
        list.SetCustomTrackName("Last");
        list.AddCustomTrack();

        string[] expected = [.. trips.Prepend("Home").Append("Last").Order()];
        List<CustomTrack> stored = CustomTrackFile.Decode(File.ReadAllText(folder[ListFile])).Tracks;
        Assert.Equal(expected, All(list).Select(track => track.trackName).Order());
        Assert.Equal(expected, stored.Select(track => track.trackName).Order());
        // Tracks added under the lock were numbered without sight of the stored list, so a clash
        // with Home's number has to be resolved.
        Assert.Equal(expected.Length, stored.DistinctBy(track => track.trackID).Count());
        Assert.False(File.Exists(folder[ListFile + ".waiting"]));
    }

    [Fact]
    public void Tracks_that_waited_and_reached_the_list_all_the_same_are_listed_once()
    {
        using var folder = new TempFolder();
        using (var first = new TestWorld(folder.Path))
        {
            CustomTracksConfig earlier = first.Add(new CustomTracksConfig());
            Add(earlier, "Home");
            File.WriteAllBytes(folder[ListFile + ".waiting"], CustomTrackFile.Encode([Add(earlier, "Trip")]));
        }

        using var next = new TestWorld(folder.Path);
        CustomTracksConfig list;
        // Trip is now both stored and waiting. With the list locked, the double can only be
        // noticed later, when Last is added.
        using (File.Open(folder[ListFile], FileMode.Open, FileAccess.Read, FileShare.None))
            list = next.Add(new CustomTracksConfig());

        list.SetCustomTrackName("Last");
        list.AddCustomTrack();

        Assert.Equal(["100 Home", "101 Trip", "102 Last"], Describe(CustomTrackFile.Decode(File.ReadAllText(folder[ListFile])).Tracks));
        Assert.False(File.Exists(folder[ListFile + ".waiting"]));
    }

    [Fact]
    public void Tracks_that_waited_are_taken_in_once_when_the_app_was_killed_before_it_removed_them()
    {
        using var folder = new TempFolder();
        using (var first = new TestWorld(folder.Path))
            Add(first.Add(new CustomTracksConfig()), "Home");

        // Declared last, the world is disposed first, so the app quits while the list is still
        // locked and Valley has to wait.
        using (File.Open(folder[ListFile], FileMode.Open, FileAccess.Read, FileShare.None))
        using (var locked = new TestWorld(folder.Path))
            Add(locked.Add(new CustomTracksConfig()), "Valley");

        // Taken in by a start that could not store the list, and then by one that was killed once it had.
        DirectoryInfo obstacle = Directory.CreateDirectory(folder[ListFile + ".draft"]);
        // The directory in the draft's place makes storing fail, so this start must leave the
        // waiting file alone; reading it below would throw otherwise.
        using (var refused = new TestWorld(folder.Path))
            refused.Add(new CustomTracksConfig());

        obstacle.Delete();
        byte[] waited = File.ReadAllBytes(folder[ListFile + ".waiting"]);
        using (var killed = new TestWorld(folder.Path))
            killed.Add(new CustomTracksConfig());

        // Putting the file back recreates a kill between storing the list and deleting what had
        // waited.
        File.WriteAllBytes(folder[ListFile + ".waiting"], waited);
        string stored = File.ReadAllText(folder[ListFile]);
        using var next = new TestWorld(folder.Path);
        CustomTracksConfig list = next.Add(new CustomTracksConfig());

        Assert.Equal(["100 Home", "101 Valley"], Describe(list));
        Assert.Equal(["100 Home", "101 Valley"], Describe(CustomTrackFile.Decode(File.ReadAllText(folder[ListFile])).Tracks));
        Assert.Equal(stored, File.ReadAllText(folder[ListFile]));
        Assert.False(File.Exists(folder[ListFile + ".waiting"]));
    }

    [Theory]
    [InlineData("_ctimes.dat")]
    [InlineData("_times.dat")]
    public void Laps_that_wait_go_with_their_removed_track_and_pass_to_no_other_of_its_name(string suffix)
    {
        CustomTracksConfig list = Open("Valley");
        SafeFile.Write(InData("Valley" + suffix + ".waiting"), Encoded(2));

        list.RemoveCustomTrack(list.GetTrackAt(0)!);
        CustomTrack again = Add(list, "Valley");

        Assert.Equal(0, StoredLaps(again.trackID));
        Assert.Equal([ListFile], Files());
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("cut")]
    [InlineData("noise")]
    public void Damaged_tracks_that_waited_give_what_can_be_read_and_are_copied_before_they_go(string damage)
    {
        Open("Home");
        byte[] waited = CustomTrackFile.Encode(
        [
            new CustomTrack { trackID = 101, trackName = "Valley" },
            new CustomTrack { trackID = 102, trackName = "Hill" },
        ]);
        // "cut" spoils only the last line, Hill's, and leaves Valley readable. An empty file
        // counts as damage too. The noise is the same in each run: 7, 96, 185, then 3 * 89 + 7 =
        // 274, which wraps to 18.
        byte[] damaged = damage switch
        {
            "empty" => [],
            "cut" => waited[..^10],
            _ => [.. waited.Select((_, i) => (byte)(i * 89 + 7))],
        };
        SafeFile.Write(InData(ListFile + ".waiting"), damaged);
        int told = 0;
        test.World.Log.StoringFailed += () => told++;

        string[] listed = Describe(Open());

        Assert.Equal(damage == "cut" ? ["100 Home", "101 Valley"] : ["100 Home"], listed);
        Assert.Equal(listed, Describe(Open()));
        Assert.True(told > 0);
        Assert.Equal(damaged, File.ReadAllBytes(InData(ListFile + ".waiting" + SafeFile.DamagedSuffix)));
        Assert.False(File.Exists(InData(ListFile + ".waiting")));
    }

    [SkippableFact]
    public void A_list_written_in_Latin_1_keeps_its_names_and_their_files_follow_them_to_UTF_8()
    {
        Skip.If(OperatingSystem.IsWindows(), "Windows names files in UTF-16.");
        const string name = "Citt\u00e0";
        // In Latin-1 the à is the single byte E0, which cannot stand before a quote in UTF-8, so
        // the line does not decode as UTF-8.
        byte[] line = Encoding.Latin1.GetBytes(
            $$"""{"trackID":100,"trackName":"{{name}}","trackStartLongitude":9,"trackStartLatitude":45,"trackLength":1500,"trackLengthCorrected":1500}""" + "\n");
        File.WriteAllBytes(InData(ListFile), line);
        foreach ((string suffix, byte[] content) in (IEnumerable<(string, byte[])>)[(".csv", "outline"u8.ToArray()), ("_ctimes.dat", Encoded(6))])
        {
            File.WriteAllBytes(InData("spelt"), content);
            // On Unix, .NET's file methods would spell the name in UTF-8. The file is therefore
            // written under a plain name and moved to a path given in bytes, with only its last
            // part in Latin-1.
            Assert.True(SpeltFiles.Move(
                Encoding.UTF8.GetBytes(InData("spelt")),
                [.. Encoding.UTF8.GetBytes(test.World.DataFolder + "/"), .. Encoding.Latin1.GetBytes(name + suffix)]));
        }

        Assert.Equal(["100 " + name], Describe(Open()));
        Assert.Equal(6, StoredLaps(100));
        Assert.Equal("outline", File.ReadAllText(InData(name + ".csv")));
        Assert.Equal(["100 " + name], Describe(CustomTrackFile.Decode(ListText()).Tracks));
        Assert.Equal(line, File.ReadAllBytes(InData(ListFile + SafeFile.DamagedSuffix)));
    }

    private static byte[] Encoded(int laps) => LapFile.Encode([.. Enumerable.Range(0, laps).Select(_ => Lap())]);

    private static LapTime Lap() => new(TimeSpan.FromSeconds(60), new DateTime(2026, 1, 1), LapTime.NoTag, false);

    /// <summary>
    /// Finds the new track by comparing the list before and after, since its final name may differ
    /// from the typed one. Single throws unless exactly one track was gained.
    /// </summary>
    private static CustomTrack Add(CustomTracksConfig list, string name)
    {
        List<CustomTrack> before = All(list);
        list.SetCustomTrackName(name);
        list.AddCustomTrack();
        return All(list).Except(before).Single();
    }

    private static List<CustomTrack> All(CustomTracksConfig list) =>
        [.. Enumerable.Range(0, list.GetCustomTracksNumber()).Select(index => list.GetTrackAt(index)!)];

    private static string[] Describe(CustomTracksConfig list) => Describe(All(list));

    private static string[] Describe(List<CustomTrack> tracks) => [.. tracks.Select(t => $"{t.trackID} {t.trackName}")];

    /// <summary>The list as a new run would read it, with these tracks added.</summary>
    private CustomTracksConfig Open(params string[] names)
    {
        CustomTracksConfig list = test.Add(new CustomTracksConfig());
        // In an empty folder the tracks are numbered from 100 in the order of these names, and the
        // tests rely on that.
        Array.ForEach(names, name => Add(list, name));
        return list;
    }

    /// <summary>
    /// Loads the laps into a fresh list, so that laps held only in another instance's memory do not
    /// count. A number without a track gives 0.
    /// </summary>
    private int StoredLaps(int trackID)
    {
        CustomTracksConfig list = Open();
        list.DeserializeLaps(trackID);
        return list.GetLapTimes(trackID).Count;
    }

    private string InData(string name) => Path.Combine(test.World.DataFolder, name);

    private string ListText() => File.ReadAllText(InData(ListFile));

    /// <summary>
    /// Gives bare names from subfolders too, so Ideal_Speed_1.txt appears without its path. Ordinal
    /// order puts capitals first in any culture: New_ctimes.dat before mugello_times.dat.
    /// </summary>
    private IEnumerable<string?> Files() => Directory
        .GetFiles(test.World.DataFolder, "*", SearchOption.AllDirectories)
        .Select(Path.GetFileName)
        .Order(StringComparer.Ordinal);
}
