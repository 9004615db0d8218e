using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Link;
using Orbek.Companion.Tracks.Circuits;
using Orbek.Companion.Tracks.Custom;
using Orbek.Companion.UI.Utilities;
using Orbek.Engine.Hosting;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.Tracks;

/// <summary>
/// Ties the track store to the race: it owns the circuit setups and the custom tracks, carries the choices that one
/// screen leaves for the next, and during a race runs the lap clock and asks the bike for each sector's rider aids.
/// </summary>
public sealed class TracksCoordinator : Component
{
    public const string DefaultCoordinatorName = "Default Track Coordinator";

    private static readonly WorldLocal<TracksCoordinator?> defaultCoordinator = new();

    private readonly MavrellBase mavrellInstance = MavrellSelector.GetInstance();
    private readonly ChildComponentList<TrackConfig> trackConfigs;
    private Routine? circuitRace;
    private Routine? customTrackRace;

    private TracksCoordinator(ScreenObject root) =>
        trackConfigs = new ChildComponentList<TrackConfig>(root, findImmediateChildrenOnly: true);

    public static Template Template { get; } = new(SingletonUtility.TemplateFolder + DefaultCoordinatorName, Build);

    public static TracksCoordinator DefaultCoordinator =>
        defaultCoordinator.Value ??= SingletonUtility.LoadSingleton<TracksCoordinator>(DefaultCoordinatorName)
            ?? throw new InvalidOperationException($"The template of the {DefaultCoordinatorName} is not registered.");

    public static bool DefaultCoordinatorCreated => defaultCoordinator.Value is { IsDestroyed: false };

    /// <summary>Whether the lap-time and telemetry screens are about a custom track rather than a circuit.</summary>
    public bool IsCustomTrack { get; set; }

    /// <summary>Whether the lap table picks laps for telemetry rather than a reference lap.</summary>
    public bool IsTelemetryMode { get; set; }

    /// <summary>Whether telemetry compares a set of laps rather than showing one.</summary>
    public bool IsSetSelectionMode { get; set; }

    /// <summary>Whether telemetry shows laps of a track rather than a log from the trip computer.</summary>
    public bool IsCircuit { get; set; } = true;

    /// <summary>The full path of the log chosen in the trip computer.</summary>
    public string LapTimeSelectedNameInTripComputer { get; set; } = "";

    public int NumberOfTracks => trackConfigs.Count;

    /// <summary>Null while a custom track is raced.</summary>
    public TrackConfig? CurrentConfig { get; private set; }

    public CustomTracksConfig CustomTracksConfig { get; } = new();

    internal static IEnumerable<MenuFeatures.Circuits> Circuits =>
        Enum.GetValues<MenuFeatures.Circuits>().Where(circuit => circuit != MenuFeatures.Circuits.NO_CIRCUIT);

    private bool virtualRaceEnabled => circuitRace is { IsRunning: true };

    private bool virtualRaceCustomTrackEnabled => customTrackRace is { IsRunning: true };

    /// <summary>A wheelie-control level as it is, a traction-control offset with its sign.</summary>
    public static string FormatSectorTuningValue(int value, bool lumbo) =>
        value.ToString(lumbo ? "0" : "+0;-0;0", CultureInfo.InvariantCulture);

    public void SetCurrentConfig(TrackConfig? config)
    {
        if (config is null)
            return;

        CurrentConfig = config;
        Log.Info($"[TracksCoordinator.SetCurrentConfig]: set current track config named {config.Owner.Name}");
    }

    /// <summary>Makes the circuit current and names its reference lap to the link, or that it has none.</summary>
    public void ChooseCircuitForRace(TrackConfig setup)
    {
        SetCurrentConfig(setup);
        mavrellInstance.SetSelectedLapTimeTag(setup.Laps.ReferenceTag, setup.TrackId);
    }

    public void SetCurrentConfig(MenuFeatures.Circuits circuit) =>
        SetCurrentConfig(GetTrackConfigAtIndex((int)circuit));

    public void InvalidateTrackConfig() => CurrentConfig = null;

    public TrackConfig? GetTrackConfigAtIndex(int index) => trackConfigs.ElementAtOrDefault(index);

    public CustomTrack? GetCustomTrackConfigAtIndex(int index) => CustomTracksConfig.GetTrackAt(index);

    public void Serialize() => CurrentConfig?.Serialize();

    public void Deserialize() => CurrentConfig?.Deserialize();

    // No live view exists yet, so these handlers come first and the views read the lap that they have just closed.
    protected override void OnCreate()
    {
        this.Subscribe(NotificationsNames.VirtualRaceOn, nameof(VirtualRaceOnEvent));
        this.Subscribe(NotificationsNames.VirtualRaceOff, nameof(VirtualRaceOffEvent));
        this.Subscribe(NotificationsNames.VirtualRaceCustomTrackOn, nameof(VirtualRaceCustomTrackOnEvent));
        this.Subscribe(NotificationsNames.VirtualRaceCustomTrackOff, nameof(VirtualRaceCustomTrackOffEvent));
        this.Subscribe(MavrellBase.MavrellLapCompletedNotification, nameof(MavrellLapCompletedEvent));
        this.Subscribe(MavrellBase.MavrellInvalidLapCompletedNotification, nameof(MavrellInvalidLapCompletedEvent));
        this.Subscribe(NotificationsNames.GoToCircuitProximity, nameof(GoToCircuitProximityEvent));
    }

    private static ScreenObject Build()
    {
        var root = new ScreenObject();

        // Numbered, since the setups are listed in the natural order of their names.
        foreach (TrackConfig setup in Circuits.Select(circuit => new TrackConfig(circuit)))
            AddChild($"{(int)setup.TrackId} {setup.ConfigName}", setup);

        AddChild("Custom Tracks", root.Add(new TracksCoordinator(root)).CustomTracksConfig);
        return root;

        void AddChild(string name, Component component)
        {
            var child = new ScreenObject(name);
            child.Add(component);
            root.Add(child);
        }
    }

    private void VirtualRaceOnEvent()
    {
        if (!virtualRaceEnabled)
            circuitRace = StartRoutine(RaceTask(RequestRiderAids));
    }

    private void VirtualRaceOffEvent() => circuitRace?.Stop();

    private void VirtualRaceCustomTrackOnEvent()
    {
        if (!virtualRaceCustomTrackEnabled)
            customTrackRace = StartRoutine(RaceTask(eachFrame: null));
    }

    private void VirtualRaceCustomTrackOffEvent() => customTrackRace?.Stop();

    private void MavrellLapCompletedEvent() => mavrellInstance.LapHasBeenCompleted(true);

    private void MavrellInvalidLapCompletedEvent() => mavrellInstance.LapHasBeenCompleted(false);

    private void GoToCircuitProximityEvent()
    {
        Log.Info(">>>> GoToCircuitProximityEvent");
        MenuFeatures.Circuits circuit = mavrellInstance.GetProximityCircuit();
        Log.Info($">>>>> go to circuit {circuit}");
        if (GetTrackConfigAtIndex((int)circuit) is { } setup)
        {
            // This way round skips the track selection, which otherwise reads the laps.
            setup.DeserializeLaps();
            ChooseCircuitForRace(setup);
        }

        this.Post(NotificationsNames.LoadRaceTrackSetup);
    }

    // A routine resumes after the link's frame, so a new lap's clock starts in the frame of the crossing. A call to
    // the bike that fails must not end it: the clock would stand still for the rest of the race.
    private IEnumerable<Wait> RaceTask(Action? eachFrame)
    {
        while (true)
        {
            Log.Guard(eachFrame);
            Log.Guard(mavrellInstance, static link => link.UpdateLapTimeStatus());
            yield return Wait.NextFrame;
        }
    }

    private void RequestRiderAids()
    {
        if (CurrentConfig is not { } setup)
            return;

        int sector = mavrellInstance.GetSector();
        setup.ReferenceGrivo = mavrellInstance.GetReferenceGrivo();
        mavrellInstance.SetGrivo(setup.GetGrivo(sector));
        mavrellInstance.SetLumbo(setup.GetLumbo(sector));
    }
}
