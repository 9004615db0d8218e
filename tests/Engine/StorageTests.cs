namespace Orbek.Tests.Engine;

public sealed class StorageTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_write_that_fails_leaves_the_old_content()
    {
        SafeFile.Write(folder["laps"], "old and long");
        SafeFile.Write(folder["laps"], "old");
        Assert.Single(Directory.GetFiles(folder.Path));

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
        Assert.Equal("fallback", settings.GetString("Language", "fallback"));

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

        using (File.Open(folder[SettingsStore.FileName], FileMode.Open, FileAccess.Read, FileShare.None))
        {
            Assert.Equal("", settings.GetString("mugello"));
            settings.SetString("jerez", "new");
            settings.Remove("Language");
        }

        Assert.True(told > 0);
        Assert.Contains("Italian", File.ReadAllText(folder[SettingsStore.FileName]));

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
        string[] circuits = [.. new[] { "jerez", "imola" }.Take(lockedRuns)];
        File.WriteAllText(folder[SettingsStore.FileName], """{"mugello": "tuned"}""");
        using (File.Open(folder[SettingsStore.FileName], FileMode.Open, FileAccess.Read, FileShare.None))
        {
            foreach (string circuit in circuits)
            {
                var settings = new SettingsStore(folder.Path, new Log());
                settings.SetString(circuit, "new");
                settings.StoreHeldBack();
            }
        }

        var next = new SettingsStore(folder.Path, new Log());
        Assert.Equal("tuned", next.GetString("mugello"));
        Assert.All(circuits, circuit => Assert.Equal("new", next.GetString(circuit)));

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
            Assert.False(SafeFile.KeepDamaged(path));
            Assert.True(SafeFile.IsFileFailure(Record.Exception(() => SafeFile.Write(path, "new"))));
        }

        Assert.Equal("old", File.ReadAllText(path));
        SafeFile.Write(path, "new");

        Assert.Equal(("new", "old"), (File.ReadAllText(path), File.ReadAllText(path + SafeFile.DamagedSuffix)));
    }

    [Fact]
    public void Writers_of_one_file_at_once_never_spoil_each_others_draft()
    {
        string path = folder["manual.pdf"];
        byte[][] contents = [.. Enumerable.Range(0, 8).Select(i => Enumerable.Repeat((byte)i, 300_000).ToArray())];

        Parallel.For(0, 64, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => SafeFile.Write(path, contents[i % 8]));

        Assert.Contains(contents, content => content.SequenceEqual(File.ReadAllBytes(path)));
        Assert.Single(Directory.GetFiles(folder.Path));
    }
}
