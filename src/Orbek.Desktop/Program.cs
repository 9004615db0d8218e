using System.Runtime.InteropServices;
using Orbek.Desktop;
using Orbek.Maps;

// Only the window takes anything from the system around it; the driver shares the command line and does not.
return new AppCommand("Orbek: a motorcycle rider's cockpit, lap timer, telemetry, trip computer and navigator.")
    .Run(args, (options, _) => Ride(options with
    {
        Language = SystemLanguage(),
        WebMaps = WebMapServices.FromEnvironment(),
        Phone = options.Phone with { StartsPrograms = true },
    }));

static int Ride(LaunchOptions options)
{
    using var stop = new CancellationTokenSource();
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, StopInOrder);
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, StopInOrder);

    var log = new Log();
    log.Written += entry => (entry.Level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(entry.Text);

    using var app = new RunningApp(options, new SystemClock(), log);
    using var window = new AppWindow(options.Size);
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
