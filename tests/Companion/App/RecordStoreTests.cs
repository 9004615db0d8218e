/*
 * Checks how records are saved, loaded and protected in the .NET binary format (NRBF). SaveLoad
 * works in the data folder of World.Current, so a TestWorld must be alive; tests that play a
 * restart open further worlds over a folder of their own. A file that cannot be used loads as
 * null, and its bytes are kept beside it under SafeFile.DamagedSuffix before a new record takes
 * its place. A record that cannot be written yet waits, if need be in a ".waiting" file. Other
 * tests feed bytes straight to RecordReader.
 */
using System.Formats.Nrbf;
using System.Text;
using CsCheck;
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Records;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Cockpit.Carousel;
using Orbek.Companion.Cockpit.Dataslots;
using Orbek.Companion.Cockpit.GG;
using Orbek.Companion.Navigation.Navigator.Guidance;
using Orbek.Companion.Navigation.Navigator.Options;
using Orbek.Companion.Navigation.Navigator.Search;
using Orbek.Engine.Storage;
using Orbek.Engine.Worlds;

namespace Orbek.Tests.Companion.App;

public sealed class RecordStoreTests : IDisposable
{
    private const string FileName = "record.orbek";

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each starts in a world of
    /// its own.
    /// </summary>
    private readonly TestWorld world = new();

    /// <summary>
    /// Worked out anew at each use, because it follows whichever world is current. Tests that open
    /// a second world address their files through the TempFolder instead.
    /// </summary>
    private static string StoredPath => Path.Combine(World.Current.DataFolder, FileName);

    public void Dispose() => world.Dispose();

    [SkippableFact]
    public void Files_of_another_writer_load_with_their_values()
    {
        var parked = Reference<GpsSerializedData>(GpsSerializedData.FILE_NAME);
        Assert.Equal(new Vector2(18.5304f, -33.8272f), parked.GetLongLat());
        Assert.Equal(5, Reference<MainBox_Index>(MainBox_Index.FILE_NAME).GetIndex());

        var boxes = Reference<SideBox_Indexes>(SideBox_Indexes.FILE_NAME);
        Assert.Equal([0, 6, 7, 2, 14], Enumerable.Range(0, boxes.GetSize()).Select(boxes.GetIndexAt));

        var envelope = Reference<Tool_GG_Arrays>(Tool_GG_Arrays.FILE_NAME);
        Assert.Equal(180, envelope.GetMainPoints().Length);
        Assert.Equal(0.05234924f, envelope.GetMainPoints()[1].Y, 1e-6f);
        Assert.Equal(Enumerable.Repeat(2.25f, 180), envelope.GetMainDistances());

        var route = Reference<CurrentRoute>(CurrentRoute.FILE_NAME);
        Assert.Equal((2, false), (route.GetCount(), route.isComplete()));
        Assert.Equal((42.5063, 1.5218, true), (route.GetLatitude(0), route.GetLongitude(0), route.GetReached(0)));

        var recent = Reference<RecentDestinations>(RecentDestinations.FILE_NAME);
        Assert.Equal((2, "Sant Julià de Lòria"), (recent.GetCount(), recent.GetName(0)));
        Assert.Equal((42.5337f, 1.5813f), (recent.GetLatitude(1), recent.GetLongitude(1)));

        var routing = Reference<Navigator_Options_Values>(Navigator_Options_Values.FILE_NAME);
        Assert.Equal(
            (2, false, true, false, false, true),
            (routing.GetRoutePreferences(), routing.GetUseVoice(), routing.GetAvoidPaytoll(),
                routing.GetAvoidMotorway(), routing.GetAvoidTunnel(), routing.GetAvoidFerry()));

        var options = Reference<Options_Values>(Options_Values.FILE_NAME);
        Assert.Equal(
            (true, 42, CockpitFeatures.FuelUnits.Miles_Gallon, MenuFeatures.Bikes.KVARA_MY2017),
            (options.GetDataRecording(), options.GetRollThreshold(), options.GetFuelUnit(), options.GetBikeModel()));
    }

    [SkippableTheory]
    [InlineData(GpsSerializedData.FILE_NAME)]
    [InlineData(MainBox_Index.FILE_NAME)]
    [InlineData(SideBox_Indexes.FILE_NAME)]
    [InlineData(Tool_GG_Arrays.FILE_NAME)]
    [InlineData(Navigator_Options_Values.FILE_NAME)]
    [InlineData(Options_Values.FILE_NAME)]
    public void We_write_the_same_bytes_as_another_writer_after_the_library_name(string name)
    {
        // The library name near the start differs between writers, so the comparison begins at the
        // first "PublicKeyToken". Without that marker IndexOf gives -1 and the slice throws, so
        // the test cannot pass by accident.
        static byte[] AfterLibrary(byte[] file) => file[file.AsSpan().IndexOf("PublicKeyToken"u8)..];

        // Reading their file and writing it again also exposes a value that gets lost on the way
        // in.
        byte[] ours = RecordWriter.Write(Reference<IStoredRecord>(name));

        Assert.Equal(AfterLibrary(File.ReadAllBytes(Repository.ReferenceData($"records/{name}"))), AfterLibrary(ours));
    }

    [Fact]
    public void A_list_is_written_as_the_standard_generic_list()
    {
        SaveLoad.Save(Destinations("Encamp", "Lòria"), FileName);

        // The platform's own decoder reads the file here, so a mistake shared by RecordWriter and
        // RecordReader cannot hide.
        ClassRecord root = NrbfDecoder.DecodeClassRecord(File.OpenRead(StoredPath));
        ClassRecord list = root.GetClassRecord("m_destinationList")!;
        var items = (SZArrayRecord<SerializationRecord>)list.GetArrayRecord("_items")!;
        Assert.Equal("RecentDestinations", root.TypeName.FullName);
        Assert.Equal("System.Collections.Generic.List`1", list.TypeName.GetGenericTypeDefinition().FullName);
        Assert.Equal(["_items", "_size", "_version"], list.MemberNames);
        // Destinations are added in front, so the last one saved comes first. The array must hold
        // no spare places either: a null item would fail in GetString.
        Assert.Equal(["Lòria", "Encamp"], items.GetArray().Select(item => ((ClassRecord)item!).GetString("name")));
    }

    /// <summary>
    /// Three values make a waypoint and a remainder is dropped: 7 / 3 gives 2, and 2 / 3 gives
    /// none.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(7, 2)]
    [InlineData(900, 300)]
    public void A_route_comes_back_as_it_was_saved_over_a_longer_file(int values, int waypoints)
    {
        double[] points = [.. Enumerable.Range(0, values).Select(i => -0.37 * i)];
        var route = new CurrentRoute();
        route.Update(points);
        route.setComplete(false);
        // The old file is far longer than the new record. If saving only wrote over its beginning,
        // the tail would show in the byte comparison at the end.
        File.WriteAllBytes(StoredPath, new byte[100_000]);

        SaveLoad.Save(route, FileName);

        CurrentRoute loaded = SaveLoad.Load<CurrentRoute>(FileName)!;
        Assert.Equal((waypoints, false), (loaded.GetCount(), loaded.isComplete()));
        // Longitude is the second value of each group of three: waypoint 1 takes points[4], which
        // is -1.48.
        Assert.All(Enumerable.Range(0, waypoints), i => Assert.Equal(points[3 * i + 1], loaded.GetLongitude(i)));
        Assert.Equal(RecordWriter.Write(loaded), File.ReadAllBytes(StoredPath));
    }

    [Fact]
    public void A_missing_or_empty_file_is_nothing_and_no_damage()
    {
        // Both cases are ordinary: no file yet, and a file of no bytes. Neither may leave a
        // damaged copy behind.
        Assert.Null(SaveLoad.Load(FileName));
        File.WriteAllBytes(StoredPath, []);
        Assert.Null(SaveLoad.Load(FileName));
        Assert.False(File.Exists(StoredPath + SafeFile.DamagedSuffix));
    }

    /// <summary>
    /// The first two rows swap a type name and a member name for others of equal length, 13 and 5
    /// characters, so the length prefixes stay right and only the meaning is wrong. The third
    /// removes byte 11, the format's end-of-message record.
    /// </summary>
    [Theory]
    [InlineData("MainBox_Index", "System.Object")]
    [InlineData("index", "other")]
    [InlineData("\u000b", "")]
    public void An_unreadable_file_is_nothing_and_survives_the_next_save(string sound, string broken)
    {
        // Latin-1 maps each byte to one character and back, so the replacement leaves the other
        // bytes as they were.
        string file = Encoding.Latin1.GetString(RecordWriter.Write(new MainBox_Index(3)));
        byte[] damaged = Encoding.Latin1.GetBytes(file.Replace(sound, broken));
        File.WriteAllBytes(StoredPath, damaged);

        Assert.Null(SaveLoad.Load(FileName));
        SaveLoad.Save(new MainBox_Index(), FileName);

        Assert.Equal(damaged, File.ReadAllBytes(StoredPath + SafeFile.DamagedSuffix));
    }

    [Fact]
    public void A_record_of_another_type_than_asked_for_is_nothing_and_is_kept()
    {
        SaveLoad.Save(new MainBox_Index(3), FileName);

        // The file is sound, yet a record of the wrong type is treated like damage: null for the
        // caller and a copy on disk.
        Assert.Null(SaveLoad.Load<Options_Values>(FileName));
        Assert.True(File.Exists(StoredPath + SafeFile.DamagedSuffix));
    }

    [Fact]
    public void A_record_that_cannot_be_read_now_waits_and_replaces_the_file_only_once_it_is_copied()
    {
        byte[] stored = RecordWriter.Write(new MainBox_Index(3));
        File.WriteAllBytes(StoredPath, stored);
        int told = 0;
        World.Current.Log.StoringFailed += () => told++;

        // The lock makes reading fail without anything being wrong with the file, a case that must
        // be told apart from damage.
        using (File.Open(StoredPath, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            Assert.Null(SaveLoad.Load(FileName));
            SaveLoad.Save(new MainBox_Index(5), FileName);
            // The save could not reach the disk, so this answer comes from the record that is
            // waiting.
            Assert.Equal(5, SaveLoad.Load<MainBox_Index>(FileName)!.GetIndex());
        }

        Assert.True(told > 0);
        // The lock is gone, but nothing has been retried yet, so the old file is untouched.
        Assert.Equal(stored, File.ReadAllBytes(StoredPath));

        // Saving a different record is what sets off the retry. The old file is then copied first
        // and replaced by the waiting record, as the next two assertions show.
        SaveLoad.Save(new MainBox_Index(1), "other.orbek");

        Assert.Equal(RecordWriter.Write(new MainBox_Index(5)), File.ReadAllBytes(StoredPath));
        Assert.Equal(stored, File.ReadAllBytes(StoredPath + SafeFile.DamagedSuffix));
    }

    [Fact]
    public void A_record_still_locked_out_when_the_app_quits_waits_beside_its_file_for_the_next_start()
    {
        using var folder = new TempFolder();
        byte[] stored = RecordWriter.Write(new MainBox_Index(3));
        File.WriteAllBytes(folder[FileName], stored);
        using (File.Open(folder[FileName], FileMode.Open, FileAccess.Read, FileShare.None))
        {
            // Declared inside the locked block, this world is disposed before the lock is
            // released. The app thus quits while the file is still out of reach, and the 5 can
            // only survive in a file beside it.
            using var first = new TestWorld(folder.Path);
            Assert.Null(SaveLoad.Load(FileName));
            SaveLoad.Save(new MainBox_Index(5), FileName);
        }

        using var next = new TestWorld(folder.Path);
        // The load in the new world prefers the waiting record. The following lines check that it
        // has also moved into place, that the old file was copied and that the waiting one is
        // gone.
        Assert.Equal(5, SaveLoad.Load<MainBox_Index>(FileName)!.GetIndex());
        Assert.Equal(RecordWriter.Write(new MainBox_Index(5)), File.ReadAllBytes(folder[FileName]));
        Assert.Equal(stored, File.ReadAllBytes(folder[FileName + SafeFile.DamagedSuffix]));
        Assert.False(File.Exists(folder[FileName + ".waiting"]));
    }

    [Fact]
    public void A_new_start_does_not_take_a_file_that_an_earlier_one_could_not_read_for_unread()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder[FileName], RecordWriter.Write(new MainBox_Index(3)));
        // The lock is released first and the world ends after it, with a failed load behind it but
        // nothing saved.
        using (var first = new TestWorld(folder.Path))
        using (File.Open(folder[FileName], FileMode.Open, FileAccess.Read, FileShare.None))
            Assert.Null(SaveLoad.Load(FileName));

        using var next = new TestWorld(folder.Path);
        // That a file could not be read is remembered per world, not across starts. This world
        // never failed to read it, so it replaces the file without keeping a copy.
        SaveLoad.Save(new MainBox_Index(5), FileName);

        Assert.Equal(RecordWriter.Write(new MainBox_Index(5)), File.ReadAllBytes(folder[FileName]));
        Assert.False(File.Exists(folder[FileName + SafeFile.DamagedSuffix]));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("cut")]
    [InlineData("noise")]
    public void A_damaged_record_that_waited_replaces_no_sound_one_and_is_copied_before_it_goes(string damage)
    {
        // 3 is the record in place and 5 the one that waited, so the number loaded tells which
        // file won.
        byte[] stored = RecordWriter.Write(new MainBox_Index(3)), waited = RecordWriter.Write(new MainBox_Index(5));
        // "cut" drops the last four bytes. "noise" keeps the length but sets byte i to i * 89 + 7
        // modulo 256, which begins 7, 96, 185, 18.
        byte[] damaged = damage switch
        {
            "empty" => [],
            "cut" => waited[..^4],
            _ => [.. waited.Select((_, i) => (byte)(i * 89 + 7))],
        };
        File.WriteAllBytes(StoredPath, stored);
        File.WriteAllBytes(StoredPath + ".waiting", damaged);
        int told = 0;
        world.World.Log.StoringFailed += () => told++;

        Assert.Equal(3, SaveLoad.Load<MainBox_Index>(FileName)!.GetIndex());

        Assert.True(told > 0);
        Assert.Equal(stored, File.ReadAllBytes(StoredPath));
        // The copy is named after the waiting file, not after the record, whose own file was sound
        // and must not get a damaged copy.
        Assert.Equal(damaged, File.ReadAllBytes(StoredPath + ".waiting" + SafeFile.DamagedSuffix));
        Assert.False(File.Exists(StoredPath + ".waiting"));
        Assert.False(File.Exists(StoredPath + SafeFile.DamagedSuffix));
    }

    [Fact]
    public void A_damaged_record_whose_copy_cannot_be_kept_is_not_replaced()
    {
        byte[] damaged = [.. RecordWriter.Write(new MainBox_Index(3))[..20]];
        File.WriteAllBytes(StoredPath, damaged);
        // A directory occupies the name under which the copy is first drafted, so the copy cannot
        // be made.
        DirectoryInfo obstacle = Directory.CreateDirectory(StoredPath + SafeFile.DamagedSuffix + ".draft");

        Assert.Null(SaveLoad.Load(FileName));
        SaveLoad.Save(new MainBox_Index(5), FileName);
        // Keeping the damaged bytes comes before storing new ones: with no copy, the save leaves
        // the file alone.
        Assert.Equal(damaged, File.ReadAllBytes(StoredPath));

        obstacle.Delete();
        // With the way clear, the next save makes the copy and then writes. The 6 has overtaken
        // the 5 that was held back.
        SaveLoad.Save(new MainBox_Index(6), FileName);
        Assert.Equal(damaged, File.ReadAllBytes(StoredPath + SafeFile.DamagedSuffix));
        Assert.Equal(6, SaveLoad.Load<MainBox_Index>(FileName)!.GetIndex());
    }

    [Fact]
    public void A_file_over_the_readers_limit_is_copied_once_while_the_copy_matches_and_anew_beside_it()
    {
        // 3 << 20 is 3,145,728 bytes, more than the reader accepts. Loading alone makes the copy;
        // no save is needed.
        byte[] huge = new byte[3 << 20];
        huge.AsSpan().Fill(7);
        File.WriteAllBytes(StoredPath, huge);
        string copy = StoredPath + SafeFile.DamagedSuffix;

        Assert.Null(SaveLoad.Load(FileName));
        Assert.Equal(huge, File.ReadAllBytes(copy));

        Assert.Null(SaveLoad.Load(FileName));
        // The file still equals its copy, so a second load adds none.
        Assert.Equal([copy], SafeFile.DamagedCopies(StoredPath));

        // Four more bytes make the file differ from its copy. It gets a numbered one, and the
        // first copy stays as it was.
        File.AppendAllText(StoredPath, "more");
        Assert.Null(SaveLoad.Load(FileName));
        Assert.Equal([copy, copy + ".0002"], SafeFile.DamagedCopies(StoredPath));
        Assert.Equal(huge, File.ReadAllBytes(copy));
        Assert.Equal(huge.Length + 4, new FileInfo(copy + ".0002").Length);
    }

    [Fact]
    public void A_null_text_loads_back_as_null()
    {
        var recent = new RecentDestinations();
        recent.AddDestinationInFront(null!, 1, 2);
        // Null and the empty text must stay distinct in the file. This one is added last and
        // therefore comes back first.
        recent.AddDestinationInFront("", 3, 4);
        SaveLoad.Save(recent, FileName);

        RecentDestinations loaded = SaveLoad.Load<RecentDestinations>(FileName)!;

        Assert.Equal(["", null], Enumerable.Range(0, loaded.GetCount()).Select(loaded.GetName));
    }

    [Fact]
    public void Every_truncation_is_nothing()
    {
        byte[] file = RecordWriter.Write(Destinations("Encamp", "Ordino"));

        // Takes each proper prefix, the empty one included. A cut file must give null, neither an
        // exception nor a half-filled record.
        for (int length = 0; length < file.Length; length++)
            Assert.Null(RecordReader.Read(new MemoryStream(file, 0, length)));
    }

    [Fact]
    public void Mutated_and_random_files_neither_throw_nor_allocate_much()
    {
        IStoredRecord[] records = [Destinations("a", "b"), new SideBox_Indexes(5), new Tool_GG_Arrays(4)];
        // Changes one to three bytes of a valid file, the position being wrapped to its length.
        // Besides arbitrary bytes it favours 0 to 17, where many of the format's record types lie,
        // and 0x7F, which as the top byte of a length makes it more than two billion.
        Gen<byte[]> mutated = Gen.Select(
            Gen.Int[0, records.Length - 1],
            Gen.Select(Gen.Int[0, 9999], Gen.OneOf(Gen.Byte, Gen.Byte[0, 17], Gen.Const<byte>(0x7F))).Array[1, 3],
            (choice, changes) =>
            {
                // Written afresh for each case, so the changes of one do not carry over into the
                // next.
                byte[] file = RecordWriter.Write(records[choice]);
                foreach ((int position, byte value) in changes)
                    file[position % file.Length] = value;
                return file;
            });

        // About nine cases in ten are mutated records and one is plain random bytes. An exception
        // or a broken allocation bound in ReadWithinBounds fails the sample.
        Gen.Frequency((9, mutated), (1, Gen.Byte.Array)).Sample(ReadWithinBounds, iter: 5000);
    }

    [Fact]
    public void An_array_of_a_billion_empty_places_is_refused_without_being_built()
    {
        byte[] billion = BitConverter.GetBytes(1_000_000_000);
        byte[] file = RecordWriter.Write(Destinations());
        // Finds the array's length field by counting back from its element type name: one byte for
        // the name's length, one for the element type and four for the array length make 6.
        int length = file.AsSpan().LastIndexOf("Destination"u8) - 6;
        billion.CopyTo(file, length);
        // Puts a record standing for a billion nulls before the closing byte. Five extra bytes
        // thus fill an array that would take gigabytes if it were built.
        byte[] bomb = [.. file[..^1], (byte)SerializationRecordType.ObjectNullMultiple, .. billion, file[^1]];

        // The platform's decoder accepts the file, which shows that it is well formed and that the
        // refusal below is RecordReader's own.
        Assert.NotNull(NrbfDecoder.Decode(new MemoryStream(bomb)));
        ReadWithinBounds(bomb);
        Assert.Null(RecordReader.Read(new MemoryStream(bomb)));
    }

    private static void ReadWithinBounds(byte[] file)
    {
        // Counts only what this thread allocates, so work on other threads does not blur the
        // figure. The bound of 4 << 20 is 4,194,304 bytes.
        long before = GC.GetAllocatedBytesForCurrentThread();
        RecordReader.Read(new MemoryStream(file));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4 << 20);
    }

    /// <summary>
    /// Each name goes in front, so the record lists them in reverse. Called without names, it gives
    /// an empty list.
    /// </summary>
    private static RecentDestinations Destinations(params string[] names)
    {
        var record = new RecentDestinations();
        foreach (string name in names)
            record.AddDestinationInFront(name, -42.5f, 1.5f);
        return record;
    }

    private static T Reference<T>(string name)
    {
        using FileStream file = File.OpenRead(Repository.ReferenceData($"records/{name}"));
        // Accepts subtypes, so a caller may ask for IStoredRecord when the exact type does not
        // matter. Null fails here.
        return Assert.IsAssignableFrom<T>(RecordReader.Read(file));
    }
}
