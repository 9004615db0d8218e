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
}
