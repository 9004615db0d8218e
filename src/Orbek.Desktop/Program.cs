using System.Runtime.InteropServices;
using Orbek.Desktop;
using Orbek.Engine.Hosting;
using Orbek.Maps.Services;

// Only the window takes anything from the system around it; the driver shares the command line and does not.
return new AppCommand("Orbek: a motorcycle rider's cockpit, lap timer, telemetry, trip computer and navigator.")
    .Run(args, (options, _) => Ride(options with
    {
        Language = SystemLanguage(),
        WebMaps = WebMapServices.FromEnvironment(),
        Phone = options.Phone with { StartsPrograms = true },
        KeepsLogFile = true,
    }));

static int Ride(LaunchOptions options)
{
    using var stop = new CancellationTokenSource();
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, StopInOrder);
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, StopInOrder);

    // The whole log goes to the data folder's file; the terminal shows only what went wrong, unless asked for all.
    var log = new Log();
    log.Written += entry =>
    {
        if (entry.Level != LogLevel.Info)
            Console.Error.WriteLine(entry.Text);
        else if (options.Verbose)
            Console.Out.WriteLine(entry.Text);
    };

    using var app = new RunningApp(options, new SystemClock(), log);
    using var window = new AppWindow(options.Size);
    if (window.QuickClicksLost is { } reason)
        log.Warning($"A click within one frame (1/60 s) may be missed: {reason}.");

    while (!app.World.IsQuitting && !window.IsClosing && !stop.IsCancellationRequested)
    {
        window.Read(app.World);
        app.World.Loop.Step();
        window.Draw(app.World);
        window.Present();
        if (app.World.Loop.FrameCount == 1)
            log.Info(AppWindow.FirstFrameLine);
    }

    return 0;

    void StopInOrder(PosixSignalContext signal)
    {
        signal.Cancel = true;
        stop.Cancel();
    }
}

static string SystemLanguage() =>
    CultureInfo.CurrentUICulture is { Name: not "" } culture
        ? (culture.IsNeutralCulture ? culture : culture.Parent).EnglishName
        : "English";
