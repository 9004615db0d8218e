/*
 * Times a map view while a scripted finger drags it at four zooms. The command hands its optional
 * file to MeasureDrag, which builds a window and a world, has LoadInto step that world until a
 * region is there, then lays a tour and a rider on the map. Each frame feeds two lists, one for
 * the work of stepping and drawing and one that adds presenting, and both are reported over all
 * four zooms together.
 */
using System.CommandLine;
using Orbek.Desktop;
using Orbek.Drive;
using Orbek.Engine.Hosting;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using Orbek.Maps.Regions;
using Orbek.Maps.View;
using static Orbek.Bench.Timing;

namespace Orbek.Bench;

internal static partial class MapBenchmarks
{
    public static Command Drag()
    {
        Argument<FileInfo?> map = OptionalMap();
        return new Command("map-drag", "Times the frames of a map that is dragged at four zooms in a window.") { map }
            .Runs(line => MeasureDrag(line.GetValue(map)));
    }

    private static void MeasureDrag(FileInfo? file)
    {
        const int framesPerZoom = 300;
        using var window = new AppWindow(Benchmark.FullHd, framesPerSecond: 0);
        using var folder = new TempFolder();
        using World world = Benchmark.EmptyWorld(folder, new SystemClock());
        MapView map = world.Add(new ScreenObject()).Add(new MapView());
        Region region = LoadInto(world, file);
        map.Add(new MapLine(region.Router.Tour(region.Home, seed: 1).Take(3).SelectMany(route => route.Line.Points)));
        map.Add(MapMarker.Rider()).Position = region.Home;

        List<double> own = [], whole = [];
        foreach (int zoom in new[] { 12, 14, 16, 18 })
        {
            (map.Position, map.Zoom) = (region.Home, zoom);
            // The finger lands where the first move puts it, since both sines are 0 at frame 0, so
            // no zoom opens with a jump.
            world.Input.TouchDown(0, Vector2.Zero);
            for (int frame = 0; frame < framesPerZoom; frame++)
            {
                // A brisk sweep, some 20 units a frame.
                world.Input.TouchMove(0, new Vector2(900 * MathF.Sin(frame / 45f), 500 * MathF.Sin(frame / 70f)));
                own.Add(Time(world.Loop.Step) + Time(() => window.Draw(world)));
                whole.Add(own[^1] + Time(window.Present));
            }

            world.Input.TouchUp(0);
        }

        Report("own work", [.. own], "median 3 ms");
        Report("frame", [.. whole], "99 % 16 ms");
    }

    private static Region LoadInto(World world, FileInfo? file)
    {
        if (file is not null)
            LoadedRegion.Current.Open(file.FullName);

        // Background work and a step of the loop take turns until the region is set; a recorded
        // failure is thrown only after that.
        while (LoadedRegion.Current.Region is null)
        {
            world.Background.WaitUntilIdle();
            world.Loop.Step();
        }

        return LoadedRegion.Current.Failure is { } failure ? throw failure : LoadedRegion.Current.Region;
    }
}
