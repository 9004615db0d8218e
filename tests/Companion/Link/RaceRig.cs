using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Options;
using Orbek.Companion.Link;
using Orbek.Companion.Link.Platform;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Circuits;
using Orbek.Companion.Tracks.Custom;
using Orbek.Companion.Tracks.Laps;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Tests.Companion.Link;

/// <summary>A connected link past the main menu, with what the race screens would do to it.</summary>
internal class RaceRig : IDisposable
{
    private readonly Listener listener;

    /// <param name="platform">What stands for the bike; the bridge's library when null.</param>
    /// <param name="dataFolder">A folder that outlives the rig.</param>
    /// <param name="model">The rider's bike.</param>
    /// <param name="prepare">Runs before the link is made.</param>
    public RaceRig(
        IMavrellPlatform? platform,
        string? dataFolder = null,
        Bikes model = Bikes.KVARA_MY2017,
        Action<World>? prepare = null)
    {
        Test = new TestWorld(dataFolder).WithServices();
        Options_Manager.Instance.SetBikeModel(model);
        prepare?.Invoke(Test.World);
        Link = Test.Add(new Mavrell(platform ?? new MavrellAndroid()));
        listener = Test.Add(new Listener());
        Link.OpenConnection();
        Post(NotificationsNames.MenuInScene);
    }

    public TestWorld Test { get; }

    public MavrellBase Link { get; }

    public TracksCoordinator Tracks => TracksCoordinator.DefaultCoordinator;

    /// <summary>Seconds of every stored lap of the track being raced, oldest first.</summary>
    public double[] Laps => [.. LapList.LapTimes.OrderBy(lap => lap.Date).Select(lap => lap.Time.TotalSeconds)];

    public LapList LapList => Tracks.CurrentConfig?.Laps
        ?? Tracks.CustomTracksConfig.LapsOf(Tracks.CustomTracksConfig.SelectedTrack!.trackID)!;

    public string InData(string name) => Path.Combine(Test.World.DataFolder, name);

    public void Post(string name) => listener.Post(name);

    /// <summary>A list that from now on receives each post of these names.</summary>
    public List<string> Hear(params string[] names)
    {
        Listener ear = Test.Add(new Listener());
        foreach (string name in names)
            ear.Subscribe(name, nameof(Listener.Note));

        return ear.Heard;
    }

    public TrackConfig StartRace(Circuits circuit)
    {
        Tracks.SetCurrentConfig(circuit);
        Tracks.Deserialize();
        Link.SetCircuit(circuit);
        Post(NotificationsNames.VirtualRaceOn);
        return Tracks.CurrentConfig!;
    }

    public void AddCustomTrack((double Latitude, double Longitude) start)
    {
        Tracks.CustomTracksConfig.SetCustomTrackName("Home");
        Tracks.CustomTracksConfig.SetCustomTrackCoords(new Vector2((float)start.Longitude, (float)start.Latitude));
        Tracks.CustomTracksConfig.AddCustomTrack();
    }

    /// <summary>Races on the first custom track.</summary>
    public void StartCustomRace(long referenceTag = LapTime.NoTag)
    {
        CustomTrack track = Tracks.GetCustomTrackConfigAtIndex(0)!;
        Tracks.CustomTracksConfig.SelectedCustomTrack(track);
        Tracks.InvalidateTrackConfig();
        Link.SetSelectedLapTimeCustomTagTrack(referenceTag, track.trackID);
        Link.SetCustomCircuit(track.trackName);
        Post(NotificationsNames.VirtualRaceCustomTrackOn);
    }

    public void Dispose() => Test.Dispose();

    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        public void Note(Notification notification) => Heard.Add(notification.Name);
    }
}
