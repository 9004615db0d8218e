using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Options;
using Orbek.Companion.Link.Outline;
using Orbek.Engine.Hosting;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.Link;

/// <summary>
/// The bike link, through which the app knows the bike and the rider's position. Once a frame it keeps the connection
/// alive, reads and smooths the dashboard's values and advances the race.
/// </summary>
public abstract partial class MavrellBase : Component
{
    /// <summary>Seconds between attempts to connect.</summary>
    public const float TIME_CONNECTION_TEMPTATIVE = BikeConnection.RetryInterval;

    /// <summary>km/h; below it the bike counts as standing.</summary>
    public const double SPEED_THRESHOLD = 5;

    private const int MinimumGrivo = 1;
    private const int MaximumGrivo = 8;
    private const int MinumunLumbo = 0;
    private const int MaximumLumbo = 3;
    private static readonly string LogRule = new('=', 40);

    private readonly BikeConnection connection;
    private readonly EngineSwitch engineSwitch;
    private readonly RecordingSwitch recording = new();

    /// <summary>Seconds from the previous frame to this one.</summary>
    private protected float mfDt;

    private bool mInitflowCompleted;

    protected MavrellBase()
    {
        connection = new BikeConnection(OpenConnection, IsConnectionFailed);
        engineSwitch = new EngineSwitch(ReadForcedExit, GetLocationInfo, parkedBike);
    }

    public int DefaultReferenceGrivo { get; init; } = 3;

    /// <summary>Whether the dashboard's session is open, which only an attempt to open it or its closing changes.</summary>
    private protected bool mIsConnected
    {
        get => connection.IsConnected;
        set => connection.IsConnected = value;
    }

    /// <summary>Whether the dashboard was last told to write telemetry logs.</summary>
    private bool mDataRecording => recording.IsOn;

    // Set back by the full reset.
    private float mTimeFromLastConnectionTemptative
    {
        get => connection.SinceAttempt;
        set => connection.SinceAttempt = value;
    }

    public static int GetMinGrivo() => MinimumGrivo;

    public static int GetMaxGrivo() => MaximumGrivo;

    public static int GetMinLumbo() => MinumunLumbo;

    public static int GetMaxLumbo() => MaximumLumbo;

    protected override void OnCreate()
    {
        Log.ErrorWritten += ReportError;
        World.Display.KeepAwake = true;
        nearby.Boxes = CircuitData.LoadBoxes();
        this.Subscribe(NotificationsNames.VirtualRaceOn, nameof(VirtualRaceOnEvent));
        this.Subscribe(NotificationsNames.VirtualRaceOff, nameof(VirtualRaceOffEvent));
        this.Subscribe(NotificationsNames.VirtualRaceCustomTrackOn, nameof(VirtualRaceCustomTrackOnEvent));
        this.Subscribe(NotificationsNames.VirtualRaceCustomTrackOff, nameof(VirtualRaceCustomTrackOffEvent));
        this.Subscribe(NotificationsNames.MenuInScene, nameof(FirstTimeMenuIsInSceneEvent));
        this.Subscribe(NotificationsNames.InvalidLapConfirmed, nameof(InvalidLapConfirmedEvent));
        this.Subscribe(NotificationsNames.CustomTrackMaxLengthConfirmed, nameof(CustomTrackMaxLengthConfirmedEvent));
    }

    protected sealed override void OnFrame()
    {
        mfDt = FrameTime;
        AdvanceClocks();
        if (!mInitflowCompleted)
            return;

        race.BeginFrame();
        if (connection.Keep(mfDt))
            this.Post(NotificationsNames.InvokeWorkshopWarningPopup);

        WatchRaceViewButton();
        WatchEngineSwitch();
        EvaluateRaceStatus();
        ReadValues();
        SetKorsaStatus(mVirtualRaceActivated && mCircuitInfo is { IsLinked: true } ? 1 : 0);

        GeoPosition? position = GetLocationInfo();
        if (position is not null)
            CheckNearbyCircuit(position);

        recording.Follow(Options_Manager.Instance.GetDataRecording(), this);
        if (mVirtualRaceActivated)
            ComputeCurvilinearCoordinate(position);
        else if (mVirtualRaceCustomTrackActivated)
            StepCustomTrack(position);

        if (position is not null && !race.HasSentPosition)
            SetGps(position.latitude, position.longitude, position.GpsLatitude, position.GpsLongitude, -1);
    }

    protected override void OnQuit()
    {
        Log.Guard(SaveLastParkedPosition);
        Log.Info(LogRule);
        CloseConnection();
    }

    protected override void OnTeardown()
    {
        Log.ErrorWritten -= ReportError;
        World.Quit();
        Owner.Destroy();
        if (!mIsConnected)
            return;

        Log.Info(LogRule);
        CloseConnection();
    }

    /// <summary>Runs before the loop in every frame, for a link that keeps time of its own.</summary>
    private protected virtual void AdvanceClocks()
    {
    }

    private void ReportError(string text) => Log.Info($"Uncaught platform exception: {text}");

    private void FirstTimeMenuIsInSceneEvent()
    {
        mInitflowCompleted = true;
        this.Unsubscribe(NotificationsNames.MenuInScene, nameof(FirstTimeMenuIsInSceneEvent));
    }
}
