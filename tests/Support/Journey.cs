using Orbek.Companion.App.Localization;
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Link;
using Orbek.Desktop;
using Orbek.Drive;

namespace Orbek.Tests.Support;

/// <summary>
/// Rides through the whole app on a data folder that lasts through restarts. The scripts lie in <c>tests/journeys</c>;
/// their shots are saved in <c>artifacts/shots</c>.
/// </summary>
public sealed class Journey : IDisposable
{
    /// <param name="configure">Changes the options of the first start.</param>
    public Journey(Func<LaunchOptions, LaunchOptions>? configure = null) => Driver = Start(configure);

    public TempFolder Folder { get; } = new();

    public Driver Driver { get; private set; }

    /// <summary>A later start of a rider with that bike, taken as far as the open menu.</summary>
    /// <param name="model">The bike.</param>
    /// <param name="options">Sets units, data recording and the like before the start-up reads them.</param>
    /// <param name="configure">Changes the options of the start.</param>
    public static Journey AtMenu(
        MenuFeatures.Bikes model = MenuFeatures.Bikes.KVARA_MY2017,
        Action<Options_Manager>? options = null,
        Func<LaunchOptions, LaunchOptions>? configure = null)
    {
        var journey = new Journey(configure);
        Options_Manager.Instance.SetBikeModel(model);
        options?.Invoke(Options_Manager.Instance);
        return journey.ToMenu();
    }

    /// <summary>A script of <c>tests/journeys</c>, named without its extension.</summary>
    public static IEnumerable<string> LinesOf(string script) =>
        File.ReadLines(Path.Combine(Repository.Root, "tests/journeys", script + ".drive"));

    /// <summary>From a start with a model stored to the open menu; recording stays on, and no bike is needed.</summary>
    public Journey ToMenu()
    {
        Do("tap ButtonPositiveSelected");
        if (!Driver.WaitUntil(MavrellSelector.GetInstance().IsConnected, seconds: 1.5))
            Do("tap ButtonNegativeSelected");
        if (Options_Manager.Instance.GetDataRecording())
            Do($"see {Localization.Get("popup_optionsDataRecording_title")}", "tap ButtonPositiveSelected");

        return Do($"see {Localization.Get("menu_legalNotes")}", "wait 0.3");
    }

    /// <summary>Plays scripts of <c>tests/journeys</c>, named without their extension, one after the other.</summary>
    public Journey Play(params IEnumerable<string> scripts)
    {
        foreach (string name in scripts)
            NewScript().Play(name, LinesOf(name));

        return this;
    }

    /// <summary>Plays commands given on the spot.</summary>
    public Journey Do(params IEnumerable<string> commands)
    {
        NewScript().Play("commands", commands);
        return this;
    }

    /// <summary>Quits in order and starts again on the same data folder.</summary>
    /// <param name="configure">Changes the options of the new start; it runs while the app is down.</param>
    public Journey Restart(Func<LaunchOptions, LaunchOptions>? configure = null)
    {
        Driver.Quit();
        Driver = Start(configure);
        return this;
    }

    public void Dispose()
    {
        using (Folder)
            Driver.Quit();
    }

    private Driver Start(Func<LaunchOptions, LaunchOptions>? configure)
    {
        var options = new LaunchOptions { DataFolder = Folder.Path };
        return new Driver(configure?.Invoke(options) ?? options);
    }

    private Script NewScript() =>
        new(Driver, TextWriter.Null) { ShotFolder = Path.Combine(Repository.Root, "artifacts/shots") };
}
