using Orbek.Companion.App.Menu;
using Orbek.Companion.App.Popup;
using Orbek.Desktop;
using Orbek.Drive;
using Orbek.Engine.Drawing;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using SkiaSharp;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Bench.Abuse;

/// <summary>The app under abuse, on a scratch data folder that lasts through restarts.</summary>
/// <param name="model">Chosen whenever the app asks for one.</param>
/// <param name="folder">In place of a new one; it is removed all the same.</param>
internal sealed partial class Rig(Bikes model, string? folder = null) : IDisposable
{
    private const int RememberedActions = 25;

    private readonly Queue<string> lastActions = new();
    private readonly Painter painter = new();
    private Driver? driver;
    private long earlierFrames;

    public bool HasCircuits => model == Bikes.KVARA_MY2017;

    public bool HasNavigator => model == Bikes.GORVATH_900_NAVI;

    public string Folder { get; } = folder ?? Directory.CreateTempSubdirectory("orbek-abuse-").FullName;

    public Driver Driver => driver ?? throw new InvalidOperationException("The app is not running.");

    public World World => Driver.World;

    /// <summary>Of all starts together.</summary>
    public long Frames => earlierFrames + (driver?.World.Loop.FrameCount ?? 0);

    /// <summary>Those that have been looked at.</summary>
    public SortedSet<Names> Screens { get; } = [];

    /// <inheritdoc cref="Screens"/>
    public SortedSet<PopUps> Popups { get; } = [];

    public Names Screen => World.Find<MenuManager>()?.actualFeature ?? Names.NoScene;

    public PopUps? Popup => World.Find<PopupManager>() is { IsOpen: true } popup ? popup.actualPopup : null;

    /// <summary>Fails the run unless something holds.</summary>
    public static void Expect(bool holds, string otherwise)
    {
        if (!holds)
            throw new DriveException(otherwise);
    }

    /// <summary>Carries out a run; whatever fails in it is reported with the run's name and the last actions.</summary>
    public T Run<T>(string name, Func<T> run)
    {
        try
        {
            return run();
        }
        catch (Exception failure)
        {
            string reason = failure is DriveException ? failure.Message : failure.ToString();
            throw new DriveException(
                $"{name}, frame {Frames}: {reason}\nThe last actions:\n  {string.Join("\n  ", lastActions)}");
        }
    }

    public void Note(string action)
    {
        lastActions.Enqueue(action);
        if (lastActions.Count > RememberedActions)
            lastActions.Dequeue();
    }

    /// <summary>Starts the app, after an orderly quit if it is running.</summary>
    public void Start(Func<LaunchOptions, LaunchOptions>? configure = null)
    {
        Quit();
        var options = new LaunchOptions { DataFolder = Folder, Size = new WindowSize(640, 360) };
        options = configure?.Invoke(options) ?? options;
        Note($"start in {options.Language}{(options.Phone.NoBike ? " without a bike" : "")}");
        driver = new Driver(options);
    }

    public void Quit()
    {
        earlierFrames = Frames;
        Driver? quitting = driver;
        driver = null;
        quitting?.Quit();
    }

    /// <summary>Plays commands of the driver.</summary>
    public void Do(params IEnumerable<string> commands)
    {
        foreach (string command in commands)
        {
            Note(command);
            new Script(Driver, TextWriter.Null).Play("command", [command]);
        }
    }

    /// <summary>Notes where the rider is and draws the screen; a failure in the drawing ends the next frame.</summary>
    public void Look(bool draws = true)
    {
        if (Screen != Names.NoScene)
            Screens.Add(Screen);
        if (Popup is { } popup)
            Popups.Add(popup);
        if (!draws)
            return;

        using var surface = SKSurface.Create(new SKImageInfo(World.Display.PixelWidth, World.Display.PixelHeight));
        painter.Draw(World, surface.Canvas);
    }

    /// <summary>Fails if something that is not a number has got into a text or the layout.</summary>
    public void ExpectNumbers()
    {
        string? text = Driver.Texts().FirstOrDefault(
            text => text.Contains("NaN") || text.Contains("Infinity") || text.Contains('∞'));
        Expect(text is null, $"The screen shows \"{text}\".");
        ScreenObject? lost = World.Root.Subtree().FirstOrDefault(
            o => !float.IsFinite(o.CanvasBounds.Centre.Length() + o.Rotation + o.Alpha));
        Expect(lost is null, $"\"{lost}\" is at no place.");
    }

    /// <summary>The content of every file of the data folder, by its path there.</summary>
    public SortedDictionary<string, byte[]> ReadFiles() => new(
        Directory.EnumerateFiles(Folder, "*", SearchOption.AllDirectories)
            .Where(path => Path.GetFileName(path) != DataFolderLock.FileName)
            .ToDictionary(path => Path.GetRelativePath(Folder, path), File.ReadAllBytes),
        StringComparer.Ordinal);

    public void WriteFiles(IEnumerable<KeyValuePair<string, byte[]>> files)
    {
        foreach (var (name, content) in files)
        {
            string path = Path.Combine(Folder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, content);
        }
    }

    public void Dispose()
    {
        driver?.Dispose();
        painter.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
