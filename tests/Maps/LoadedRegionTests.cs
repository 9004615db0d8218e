/*
 * Launches the whole app with a map file and checks which region it ends up with and what the
 * window tells the user. Sketch draws the roads, Launch writes them to disk and starts the app,
 * and Run steps frames until background loading has had its effect. Time comes from a stepped
 * clock, so waiting for a notice to vanish takes no real time.
 */
using Orbek.Desktop;
using Orbek.Engine.Drawing;
using Orbek.Engine.Hosting;
using Orbek.Engine.Worlds;
using Orbek.Maps.Regions;
using Orbek.Maps.View;

namespace Orbek.Tests.Maps;

public sealed class LoadedRegionTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly SteppedClock clock = new();
    private readonly Sketch map = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_map_option_replaces_the_built_in_region()
    {
        map.Way(Sketch.Street, (0, 0), (100, 0));
        using RunningApp app = Launch(map.Extract.ToBytes());
        Region? told = null;
        // Registered before any frame has run, so the callback has to wait for the loaded region.
        LoadedRegion.Current.WhenReady(region => told = region);

        Run(app.World);

        Assert.Same(LoadedRegion.Current.Region, told);
        // 50 from one end is the middle of this road of 100.
        Assert.Equal(50, told!.Home.DistanceTo(map[0, 0]), tolerance: 1);
        Assert.Equal("", NoticeOf(app.World));
    }

    [Fact]
    public void A_file_that_is_plainly_bad_stops_the_launch() =>
        Assert.EndsWith("map.pbf: The map file is empty.", Assert.Throws<LaunchException>(() => Launch([])).Message);

    [Fact]
    public void A_file_that_proves_bad_is_reported_in_the_window_and_the_built_in_region_serves()
    {
        map.Way("highway=path", (0, 0), (100, 0));
        using RunningApp app = Launch(map.Extract.ToBytes());

        Run(app.World);

        Assert.Same(Region.BuiltIn, LoadedRegion.Current.Region);
        Assert.Equal("The map file holds no roads.\nThe built-in region is shown instead.", NoticeOf(app.World));
        // Long enough for the notice to run out; the frames after it let the window act on that.
        clock.Advance(20);
        Run(app.World);
        Assert.Equal("", NoticeOf(app.World));
    }

    /// <summary>
    /// A notice that is missing and one that has faded out both count as no text.
    /// </summary>
    private static string NoticeOf(World world) =>
        world.Find(nameof(RegionNotice))?.AllBelow<Label>().Single() is { Owner.ShownAlpha: > 0 } label
            ? label.Text
            : "";

    private RunningApp Launch(byte[] file)
    {
        File.WriteAllBytes(folder["map.pbf"], file);
        return new RunningApp(
            new LaunchOptions { DataFolder = folder["data"], MapFile = folder["map.pbf"] }, clock, new Log());
    }

    private void Run(World world)
    {
        for (int frame = 0; frame < 10; frame++)
        {
            // Finishing background work before each step makes the outcome independent of thread
            // timing. Several frames are needed because a result reaches the world only through
            // later steps.
            world.Background.WaitUntilIdle();
            clock.Advance(0.1);
            world.Loop.Step();
        }
    }
}
