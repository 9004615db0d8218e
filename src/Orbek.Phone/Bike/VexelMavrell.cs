using Orbek.Engine.Hosting;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using Orbek.Phone.Bike.Recording;
using Orbek.Phone.Bike.Riding;

namespace Orbek.Phone.Bike;

/// <summary>
/// The bike-link library, with a virtual bike in place of a dashboard on Bluetooth. The app calls it through the
/// bridge by the names that end in "Impl" and the few others beside them; the rest is for the phone and for tests.
/// </summary>
public sealed partial class VexelMavrell : IDisposable
{
    public const string ClassName = "com.orbek.link.VexelMavrell";

    private const int Seed = 1949;
    private const int SessionOpen = 0, SessionRefused = 1;

    /// <summary>Seconds for which a press of the start-line button waits to be read.</summary>
    private const double StartLinePatience = 1;

    private readonly IClock clock;
    private readonly Log log;
    private readonly Itinerary itinerary;
    private readonly double startedAt;
    private DataRecorder? recorder;
    private string? dataFolder;
    private long steps;
    private double now, startLineAskedAt = double.NegativeInfinity;
    private int raceViewPresses;
    private bool isSwitchedOff;

    /// <summary>Bytes free on the disk of a folder; a test fills the disk through it.</summary>
    internal Func<string, long> FreeSpace { get; set; } = new DiskSpace().FreeBytes;

    /// <param name="trace">A recording to follow in place of riding.</param>
    public VexelMavrell(IClock clock, Log log, RideTrace? trace = null)
    {
        this.clock = clock;
        this.log = log;
        now = startedAt = clock.Seconds;
        itinerary = new Itinerary(Bike, trace);
        RunEngine();
    }

    /// <summary>While set, there is no bike in reach and no session opens.</summary>
    public bool RefusesSession { get; set; }

    public Motorcycle Bike { get; } = new(BikeModel.All[0], Seed);

    private bool IsSessionOpen => recorder is not null;

    /// <summary>
    /// Offers a bike on the world's bridge and lets it ride with the frames. Call it before the app starts.
    /// </summary>
    public static VexelMavrell Install(World world, RideTrace? trace = null, bool refusesSession = false)
    {
        var bike = new VexelMavrell(world.Clock, world.Log, trace) { RefusesSession = refusesSession };
        world.Bridge.Register(ClassName, () => bike);
        world.Add(new ScreenObject("Virtual bike")).Add(new Handlebar(bike));
        return bike;
    }

    /// <summary>Rides on until the clock's seconds given. Between two calls every reading stays as it is.</summary>
    public void RideUntil(double seconds)
    {
        now = seconds;

        // The margin keeps a step that ends with the frame from slipping to the next frame by rounding.
        for (long due = (long)((seconds - startedAt) / Motorcycle.StepSeconds + 1e-4); steps < due;)
            itinerary.Step(startedAt + ++steps * Motorcycle.StepSeconds);
    }

    public void PressRaceViewButton() => raceViewPresses++;

    public void PressStartLineButton() => startLineAskedAt = now;

    public void FlipEngineSwitch()
    {
        isSwitchedOff = !isSwitchedOff;
        RunEngine();
    }

    public int OpenSessionImpl(int bikeModel, string appDataFolder)
    {
        if (RefusesSession)
            return SessionRefused;

        SetBikeModelImpl(bikeModel);
        dataFolder = appDataFolder;
        recorder ??= new DataRecorder(Bike, appDataFolder, clock, log, folder => FreeSpace(folder)) { IsOn = isRecordingWanted };
        RunEngine();
        return SessionOpen;
    }

    public void CloseSessionImpl()
    {
        EndRace();
        recorder?.IsOn = false;
        recorder = null;
        RunEngine();
    }

    public void SetBikeModelImpl(int bikeModel)
    {
        Bike.Model = BikeModel.Numbered(bikeModel);
        RunEngine();
    }

    public bool IsBluetoothAuthenticated() => IsSessionOpen;

    /// <summary>A session with the virtual bike never breaks down.</summary>
    public bool IsConnectionFailed() => false;

    public int GetExitImpl() => isSwitchedOff && IsSessionOpen ? 1 : 0;

    public int GetSwitchViews() => raceViewPresses;

    /// <summary>Reports a press once, or the app would lay a new line in every frame.</summary>
    public int GetSetStartLine()
    {
        bool isAsked = now - startLineAskedAt < StartLinePatience;
        startLineAskedAt = double.NegativeInfinity;
        return isAsked ? 1 : 0;
    }

    public void Dispose() => CloseSessionImpl();

    private void RunEngine() => Bike.Powertrain.IsRunning = IsSessionOpen && !isSwitchedOff;
}
