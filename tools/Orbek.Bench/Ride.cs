using Orbek.Companion.App.Options;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Custom;
using Orbek.Desktop;
using Orbek.Drive;
using Orbek.Phone;

namespace Orbek.Bench;

/// <summary>The whole app on a new data folder, at its menu, with data recording on and the bike under way.</summary>
internal sealed class Ride : IDisposable
{
    /// <summary>From the menu to a race on the first circuit.</summary>
    public static readonly string[] ToRace =
        ["tap SelectedRaceNormal", "tap GoButtonWasPressed", "tap StartButtonWasPressed", "tap ButtonPositiveSelected"];

    private readonly TempFolder folder = new();

    public Ride(MenuFeatures.Bikes model = MenuFeatures.Bikes.KVARA_MY2017, string? recording = null)
    {
        Driver = new Driver(new LaunchOptions
        {
            DataFolder = folder.Path,
            Size = Benchmark.FullHd,
            Phone = new PhoneOptions { RideFile = recording },
        });
        Options_Manager.Instance.SetBikeModel(model);
        Do("tap ButtonPositiveSelected", "wait 20");
        Options_Manager.Instance.SetDataRecording(true);
    }

    public Driver Driver { get; }

    public static CustomTracksConfig CustomTracks => TracksCoordinator.DefaultCoordinator.CustomTracksConfig;

    public void Do(params IEnumerable<string> commands) => new Script(Driver, TextWriter.Null).Play("ride", commands);

    /// <summary>Puts a track that has yet to be recorded at the end of the list.</summary>
    public static void AddCustomTrack(float latitude, float longitude)
    {
        CustomTracks.SetCustomTrackName("Home");
        CustomTracks.SetCustomTrackCoords(new Vector2(longitude, latitude));
        CustomTracks.AddCustomTrack();
    }

    public void Dispose()
    {
        Driver.Dispose();
        folder.Dispose();
    }
}
