using System.CommandLine;
using Orbek.Companion.App;
using Orbek.Desktop;
using Orbek.Drive;
using static Orbek.Bench.Timing;

namespace Orbek.Bench;

/// <summary>Times the frames of the app's screens in the real window, beside those of an empty one.</summary>
internal static class FrameBenchmarks
{
    private const int WarmUpFrames = 180;
    private const int MeasuredFrames = 600;

    private static readonly WindowSize Size = new(1920, 1080);

    public static Command Frames()
    {
        var only = new Argument<string>("SCREEN")
        {
            Description = "Only the screens whose name contains this.",
            DefaultValueFactory = _ => "",
        };
        var command = new Command("frames", "Times the frames of each screen in a window.") { only };
        command.SetAction(line =>
        {
            try
            {
                MeasureAll(line.GetRequiredValue(only));
                return 0;
            }
            catch (Exception failure) when (failure is LaunchException or DriveException)
            {
                Console.Error.WriteLine(failure.Message);
                return 1;
            }
        });
        return command;
    }

    private static void MeasureAll(string only)
    {
        DirectoryInfo scratch = Directory.CreateTempSubdirectory("orbek-");
        try
        {
            using var window = new AppWindow(Size, framesPerSecond: 0);
            Row("", "own work", "whole frame", "whole frame", "allocated");
            Row("", "median", "median", "99 %", "a frame");
            Row("budget", "1 ms", "", "16 ms", "4096 B");
            Row("budget of maps", "3 ms", "", "16 ms");
            MeasureEmpty(window, scratch.FullName);
            foreach (var (name, commands) in MeasuredScreens.All)
            {
                if (name.Contains(only, StringComparison.OrdinalIgnoreCase))
                    MeasureScreen(window, name, commands, scratch.CreateSubdirectory(name).FullName);
            }

            foreach (var (name, commands) in RecordedScreens.All)
            {
                if (name.Contains(only, StringComparison.OrdinalIgnoreCase))
                    MeasureRecorded(window, name, commands, scratch.CreateSubdirectory(name).FullName);
            }
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    private static void MeasureEmpty(AppWindow window, string dataFolder)
    {
        using var world = new World(
            new Host { Clock = new SteppedClock(), DataFolder = dataFolder, Resources = CompanionApp.Resources });
        world.Display.Resize(Size.Width, Size.Height);
        Measure(window, "empty window", world, world.Loop.Step);
    }

    private static void MeasureScreen(AppWindow window, string name, string[] commands, string dataFolder)
    {
        using var driver = new Driver(new LaunchOptions { DataFolder = dataFolder, Size = Size });
        MeasuredScreens.AddCustomTrack();
        new Script(driver, TextWriter.Null).Play(name, [.. MeasuredScreens.ToMenu(name), .. commands]);
        Action step = name == MeasuredScreens.DraggedMap ? Dragging(driver) : () => driver.Step();
        Measure(window, name, driver.World, step);
    }

    /// <summary>Half-second strokes across the window, each turned a little to bring in new ground.</summary>
    private static Action Dragging(Driver driver)
    {
        const int strokeFrames = 30;
        const float strokeLength = 800, turn = 0.5f;
        int frames = 0;
        return () =>
        {
            (int stroke, int frame) = Math.DivRem(frames++, strokeFrames);
            (float y, float x) = MathF.SinCos(stroke * turn);
            Vector2 finger = new Vector2(x, y) * strokeLength * ((float)frame / strokeFrames - 0.5f);
            if (frame == 0)
            {
                driver.World.Input.TouchUp(0);
                driver.World.Input.TouchDown(0, finger);
            }

            driver.World.Input.TouchMove(0, finger);
            driver.Step();
        };
    }

    private static void MeasureRecorded(AppWindow window, string name, string[] commands, string dataFolder)
    {
        using var driver = new Driver(new LaunchOptions { DataFolder = dataFolder, Size = Size });
        var script = new Script(driver, TextWriter.Null);
        script.Play(name, MeasuredScreens.ToMenu(name));
        Options_Manager.Instance.SetDataRecording(true);
        script.Play(name, commands);

        // A finger sweeps over the middle of the screen, some 15 units a frame.
        Input input = driver.World.Input;
        input.TouchDown(0, Vector2.Zero);
        Measure(window, name, driver.World, () =>
        {
            float swing = MathF.Sin(driver.World.Loop.FrameCount / 20f);
            input.TouchMove(0, new Vector2(300, 200) * swing);
            driver.Step();
        });
    }

    private static void Measure(AppWindow window, string name, World world, Action step)
    {
        Action draw = () => window.Draw(world), present = window.Present;
        double[] own = new double[MeasuredFrames], whole = new double[MeasuredFrames];
        long allocated = 0;
        for (int frame = -WarmUpFrames; frame < MeasuredFrames; frame++)
        {
            // The driver waits for other threads before a frame, which the app does not.
            world.Background.WaitUntilIdle();
            long before = GC.GetAllocatedBytesForCurrentThread();
            double work = Time(step) + Time(draw), shown = Time(present);
            if (frame < 0)
                continue;

            (own[frame], whole[frame]) = (work, work + shown);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Row(name, Percentile(own, 50), Percentile(whole, 50), Percentile(whole, 99), $"{allocated / MeasuredFrames} B");
    }

    private static string Percentile(double[] milliseconds, int percent) =>
        FormattableString.Invariant($"{milliseconds.Order().ElementAt(milliseconds.Length * percent / 100):0.00} ms");

    private static void Row(string name, params string[] cells) =>
        Console.WriteLine(name.PadRight(26) + string.Concat(cells.Select(cell => cell.PadLeft(13))));
}
