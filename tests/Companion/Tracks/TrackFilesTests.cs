using Orbek.Companion.Tracks;

namespace Orbek.Tests.Companion.Tracks;

public sealed class TrackFilesTests : IDisposable
{
    private readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    // Only what the track store takes in has it built at start; the other stores take in theirs at their first read.
    [Theory]
    [InlineData("assen_times.dat.waiting", true)]
    [InlineData("Hill loop_ctimes.dat.waiting", true)]
    [InlineData("CustomTracksConfig.json.waiting", true)]
    [InlineData("settings.json.waiting", false)]
    [InlineData("data_options_values.orbek.waiting", false)]
    [InlineData("assen_times.dat", false)]
    public void What_waits_for_the_track_store_is_told_apart_from_what_waits_for_others(string file, bool isForTracks)
    {
        File.WriteAllBytes(Path.Join(test.World.DataFolder, file), [1]);
        Assert.Equal(isForTracks, TrackFiles.HasWaiting());
    }
}
