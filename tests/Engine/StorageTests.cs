/*
 * Checks how SafeFile and SettingsStore protect stored data when files are locked, damaged, too
 * large or written at the same time. Each test spoils or locks a real file, acts on it, then reads
 * the disk or opens a fresh SettingsStore in place of a restarted app. Damaged contents are
 * expected beside the file under DamagedSuffix, and changes held back by a lock in a file ending
 * in .waiting.
 */
using System.Text;
using Orbek.Engine.Hosting;
using Orbek.Engine.Storage;

namespace Orbek.Tests.Engine;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees the files of another.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_write_that_fails_leaves_the_old_content()
    {
        SafeFile.Write(folder["laps"], "old and long");
        SafeFile.Write(folder["laps"], "old");
        // An ordinary write leaves neither a draft nor a copy of the old content behind.
        Assert.Single(Directory.GetFiles(folder.Path));

        // A folder under the draft's name makes the write fail before it can touch the real file.
        Directory.CreateDirectory(folder["laps.draft"]);

        Assert.True(SafeFile.IsFileFailure(Record.Exception(() => SafeFile.Write(folder["laps"], "new"))));
        Assert.Equal("old", File.ReadAllText(folder["laps"]));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"Language\": \"Ital")]
    [InlineData("[1, 2]")]
    public void Damaged_settings_are_kept_aside_and_new_ones_survive_a_restart(string damaged)
    {
        File.WriteAllText(folder[SettingsStore.FileName], damaged);
        var settings = new SettingsStore(folder.Path, new Log());
        // Even the cut file, which holds the start of a Language entry, must give the fallback
        // rather than "Ital".
        Assert.Equal("fallback", settings.GetString("Language", "fallback"));

        // This first write replaces the damaged file, so the copy has to exist by then. The value
        // is itself JSON with a non-ASCII letter, which shows that quotes and encoding survive the
        // round trip.
        settings.SetString("mugello", "{\"à\":1}");

        Assert.Equal("{\"à\":1}", new SettingsStore(folder.Path, new Log()).GetString("mugello"));
        Assert.Equal(damaged, File.ReadAllText(folder[SettingsStore.FileName + SafeFile.DamagedSuffix]));
    }

    [Fact]
    public void Settings_that_cannot_be_read_at_start_are_taken_in_before_anything_replaces_them()
    {
        const string stored = """{"mugello": "tuned", "Language": "Italian"}""";
        File.WriteAllText(folder[SettingsStore.FileName], stored);
        var log = new Log();
        int told = 0;
        log.StoringFailed += () => told++;
        var settings = new SettingsStore(folder.Path, log);

        // FileShare.None makes the store's own attempts to open the file fail for as long as this
        // handle lives.
        using (File.Open(folder[SettingsStore.FileName], FileMode.Open, FileAccess.Read, FileShare.None))
        {
            // The store works on without the file: an unread setting looks unset, and both changes
            // below are held in memory.
            Assert.Equal("", settings.GetString("mugello"));
            settings.SetString("jerez", "new");
            settings.Remove("Language");
        }

        Assert.True(told > 0);
        // The lock is gone but nothing has been written since, so the old entries are still on
        // disk.
        Assert.Contains("Italian", File.ReadAllText(folder[SettingsStore.FileName]));

        // This write has to read the file first, then apply the held changes to it: mugello comes
        // in from disk, jerez is added and Language goes.
        settings.SetString("vallelunga", "next");

        var restarted = new SettingsStore(folder.Path, new Log());
        Assert.Equal(("tuned", "new", false), (restarted.GetString("mugello"), restarted.GetString("jerez"),
            restarted.Has("Language")));
        Assert.Equal("tuned", settings.GetString("mugello"));

        // What the removal replaced was never seen, so the file is kept.
        Assert.Equal(stored, File.ReadAllText(folder[SettingsStore.FileName + SafeFile.DamagedSuffix]));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Settings_still_locked_when_the_app_quits_wait_beside_the_file_for_the_next_start(int lockedRuns)
    {
        // One or two runs in a row meet the lock. With two, the second must add imola to what the
        // first left waiting, not replace it.
        string[] circuits = [.. new[] { "jerez", "imola" }.Take(lockedRuns)];
        File.WriteAllText(folder[SettingsStore.FileName], """{"mugello": "tuned"}""");
        using (File.Open(folder[SettingsStore.FileName], FileMode.Open, FileAccess.Read, FileShare.None))
        {
            foreach (string circuit in circuits)
            {
                var settings = new SettingsStore(folder.Path, new Log());
                settings.SetString(circuit, "new");
                // Plays the part of quitting: the settings file is still locked, so the changes
                // have to go to the waiting file.
                settings.StoreHeldBack();
            }
        }

        var next = new SettingsStore(folder.Path, new Log());
        Assert.Equal("tuned", next.GetString("mugello"));
        Assert.All(circuits, circuit => Assert.Equal("new", next.GetString(circuit)));

        // Once the waiting changes are in the settings file, the waiting file must go, or a later
        // start would apply them again over newer values. The fresh store below can then find
        // jerez only in the settings file.
        next.StoreHeldBack();
        Assert.False(File.Exists(folder[SettingsStore.FileName + ".waiting"]));
        Assert.Equal("new", new SettingsStore(folder.Path, new Log()).GetString("jerez"));
    }

    [Fact]
    public void A_file_that_could_not_be_read_is_replaced_only_once_it_is_copied()
    {
        string path = folder["record"];
        SafeFile.Write(path, "old");
        using (File.Open(path, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            // False means that no copy could be made. The write in the next line must then fail
            // too, since it would destroy content that is kept nowhere else.
            Assert.False(SafeFile.KeepDamaged(path));
            Assert.True(SafeFile.IsFileFailure(Record.Exception(() => SafeFile.Write(path, "new"))));
        }

        Assert.Equal("old", File.ReadAllText(path));
        // The failed copy is still remembered here: this write first copies "old" aside, which a
        // plain write, as in the first test, does not do.
        SafeFile.Write(path, "new");

        Assert.Equal(("new", "old"), (File.ReadAllText(path), File.ReadAllText(path + SafeFile.DamagedSuffix)));
    }

    [Fact]
    public void Writers_of_one_file_at_once_never_spoil_each_others_draft()
    {
        string path = folder["manual.pdf"];
        // Each content repeats a single byte value and all have the same length, so a file mixed
        // from two writers equals none of them.
        byte[][] contents = [.. Enumerable.Range(0, 8).Select(i => Enumerable.Repeat((byte)i, 300_000).ToArray())];

        Parallel.For(0, 64, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => SafeFile.Write(path, contents[i % 8]));

        Assert.Contains(contents, content => content.SequenceEqual(File.ReadAllBytes(path)));
        // Drafts of all 64 writes must be gone, whichever writer finished last.
        Assert.Single(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void Each_copy_of_a_damaged_file_is_kept_under_a_name_that_sorts_by_age()
    {
        string path = folder["assen_times.dat"];
        string[] damages = [.. Enumerable.Range(0, 11).Select(i => $"damaged {i}")];
        foreach (string damage in damages)
        {
            File.WriteAllText(path, damage);
            Assert.True(SafeFile.KeepDamaged(path));
            // Keeping the same damage twice succeeds but adds no second copy, or the copies would
            // outnumber the damages below.
            Assert.True(SafeFile.KeepDamaged(path));
        }

        // Damaged anew within the same tick of the clock, with as many bytes.
        File.WriteAllText(path, "damaged 9x");
        // "damaged 9x" is as long as "damaged 10", the latest copy, and now has its time as well.
        // Only the content can tell that this damage is new.
        File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(SafeFile.LatestDamagedCopy(path)!));
        Assert.True(SafeFile.KeepDamaged(path));
        damages = [.. damages, "damaged 9x"];

        string[] copies = [.. Directory.GetFiles(folder.Path, "*.damaged*").Order(StringComparer.Ordinal)];
        // Twelve copies take the numbering past 0009, where names without leading zeros would sort
        // 10 before 2. Ordinal order of the names must be the order of the damages.
        Assert.Equal(copies, SafeFile.DamagedCopies(path));
        Assert.Equal(damages, copies.Select(File.ReadAllText));
        Assert.Equal([path + SafeFile.DamagedSuffix, path + SafeFile.DamagedSuffix + ".0002"], copies[..2]);
    }

    /// <summary>
    /// In turn: a wrong separator after the first entry, a zero character inside a key, a value
    /// without its opening quote, and a missing last brace. Only the second and third cost an
    /// entry, and only the one they hit.
    /// </summary>
    [Theory]
    [InlineData("\",\n", "\";\n", new[] { "Language", "assen", "mugello" })]
    [InlineData("\"assen\"", "\"as\0en\"", new[] { "Language", "mugello" })]
    [InlineData("\"mugello\": \"{", "\"mugello\": {", new[] { "Language", "assen" })]
    [InlineData("\n}", "", new[] { "Language", "assen", "mugello" })]
    public void Damaged_settings_keep_every_entry_that_can_still_be_read_and_the_rider_is_told(
        string sound, string damaged, string[] kept)
    {
        var settings = new SettingsStore(folder.Path, new Log());
        settings.SetString("Language", "Italian");
        settings.SetString("assen", "{\"sectors\": [1, 2]}");
        settings.SetString("mugello", "{\"sectors\": [3]}");
        string text = File.ReadAllText(folder[SettingsStore.FileName]);
        // Relies on the exact layout the store writes, such as a line feed after each comma. If
        // that changes, nothing is found, the index is -1 and the slice below throws.
        int at = text.IndexOf(sound, StringComparison.Ordinal);
        string spoilt = text[..at] + damaged + text[(at + sound.Length)..];
        File.WriteAllText(folder[SettingsStore.FileName], spoilt);
        var log = new Log();
        int told = 0;
        log.StoringFailed += () => told++;

        var restarted = new SettingsStore(folder.Path, log);
        restarted.SetString("imola", "new");

        Assert.Equal(kept, new[] { "Language", "assen", "mugello" }.Where(restarted.Has));
        // One report covers both the damaged read and the write that follows.
        Assert.Equal(1, told);
        Assert.Equal(spoilt, File.ReadAllText(folder[SettingsStore.FileName + SafeFile.DamagedSuffix]));
        var next = new SettingsStore(folder.Path, new Log());
        Assert.Equal([.. kept, "imola"], new[] { "Language", "assen", "mugello", "imola" }.Where(next.Has));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("cut")]
    [InlineData("noise")]
    public void Damaged_settings_that_waited_replace_nothing_and_are_copied_before_they_go(string damage)
    {
        File.WriteAllText(folder[SettingsStore.FileName], """{"mugello": "tuned", "jerez": "old"}""");
        byte[] waited = Encoding.UTF8.GetBytes("""{"jerez": "new", "imola": "new"}""");
        // The first 20 bytes end inside the key imola, so "cut" still holds the whole jerez entry,
        // while the other two hold nothing readable.
        byte[] damaged = damage switch
        {
            "empty" => [],
            "cut" => waited[..20],
            _ => [.. waited.Select((_, i) => (byte)(i * 89 + 7))],
        };
        File.WriteAllBytes(folder[SettingsStore.FileName + ".waiting"], damaged);
        var log = new Log();
        int told = 0;
        log.StoringFailed += () => told++;

        var settings = new SettingsStore(folder.Path, log);
        Assert.Equal("tuned", settings.GetString("mugello"));
        // Without a readable entry the waiting file goes at start. With one it stays until a write
        // has brought that entry into the settings file, so quitting in between loses nothing.
        Assert.Equal(damage == "cut", File.Exists(folder[SettingsStore.FileName + ".waiting"]));
        settings.SetString("assen", "set");

        var next = new SettingsStore(folder.Path, new Log());
        // A readable waiting entry is newer than the stored one and wins; otherwise the stored
        // "old" stands.
        Assert.Equal(("tuned", damage == "cut" ? "new" : "old"), (next.GetString("mugello"), next.GetString("jerez")));
        Assert.True(told > 0);
        Assert.False(File.Exists(folder[SettingsStore.FileName + ".waiting"]));
        Assert.Equal(damaged, File.ReadAllBytes(folder[SettingsStore.FileName + ".waiting" + SafeFile.DamagedSuffix]));
    }

    [Fact]
    public void Settings_larger_than_any_real_ones_are_copied_aside_and_the_rider_is_told()
    {
        using (FileStream file = File.Create(folder[SettingsStore.FileName]))
            file.SetLength(SettingsStore.MostBytes + 1);
        var log = new Log();
        int told = 0;
        log.StoringFailed += () => told++;

        var settings = new SettingsStore(folder.Path, log);
        settings.SetString("Language", "Italian");

        Assert.Equal(1, told);
        Assert.Equal("Italian", new SettingsStore(folder.Path, new Log()).GetString("Language"));
        // The full length shows that the copy was not cut at the limit.
        Assert.Equal(SettingsStore.MostBytes + 1, new FileInfo(folder[SettingsStore.FileName + SafeFile.DamagedSuffix]).Length);
    }
}
