using Orbek.Companion.App.Menu;
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Popup;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Bench.Abuse;

/// <summary>Two tours of a model's screens: one stores all there is to store, the other reads it all.</summary>
internal static class Tours
{
    private const string Yes = nameof(PopupManager.ButtonPositiveSelected);

    /// <summary>Between them they have every screen and write every kind of file.</summary>
    public static Bikes[] Models { get; } = [Bikes.KVARA_MY2017, Bikes.GORVATH_900_NAVI];

    /// <summary>From a running app to its end, when the engine is switched off.</summary>
    public static void StoreEverything(this Rig rig)
    {
        rig.Open(nameof(MenuManager.SelectedOptionsNormal));
        rig.Do("tap OptionChanged 1");
        Options_Manager.Instance.SetDataRecording(true);
        rig.Open(nameof(MenuManager.SelectedCockpitNormal));
        rig.Do(Enumerable.Repeat("tap Next", 4));
        rig.Do("tap BoxSelected", "wait 0.5", "tap BoxSelected", "wait 10");
        rig.Open(nameof(MenuManager.SelectedLegalNotesNormal));

        if (rig.HasNavigator)
        {
            rig.Open(nameof(MenuManager.SelectedMapNormal));
            rig.TryTap("ButtonNegativeSelected");
            rig.Do("tap OpenOptions", "tap OptionChanged 3", "tap CloseOptions", "tap SearchDestination");
            rig.Do("type Rivalba", "tap DestinationSelected", "tap StartTurnByTurnNavigation", "wait 2");
        }

        if (rig.HasCircuits)
        {
            rig.OpenTracks(own: false);
            rig.Do("tap GoButtonWasPressed", "tap SectorDetailButtonWasPressed", "tap NextLumboButtonWasPressed");
            rig.StoreLaps(onOwnTrack: false);
        }

        rig.StoreLaps(onOwnTrack: true);
        rig.Do("key F9", "wait 15");
        rig.Quit();
    }

    /// <summary>Opens every screen of the model, with whatever it has stored.</summary>
    public static void ReadEverything(this Rig rig)
    {
        rig.Open(nameof(MenuManager.SelectedOptionsNormal));
        rig.Open(nameof(MenuManager.SelectedCockpitNormal));
        rig.Open(nameof(MenuManager.SelectedMapNormal));
        if (rig.HasNavigator)
            rig.TapEach(Yes, "SearchDestination");
        else
            rig.TapEach("SearchMotorbike");

        rig.Open(nameof(MenuManager.SelectedTripComputerNormal));
        rig.TapEach("FilesViewButtonWasPressed", "TelemetryButtonWasPressed");
        rig.OpenStartMap("Never saved");
        if (rig.HasCircuits)
            rig.ReadLaps(onOwnTrack: false);

        rig.ReadLaps(onOwnTrack: true);
        rig.ReachMenu();
    }

    // Two laps, of which one becomes the reference.
    private static void StoreLaps(this Rig rig, bool onOwnTrack)
    {
        rig.StartRace(onOwnTrack);
        rig.RideLaps(2);
        rig.OpenTracks(onOwnTrack);
        rig.TryTap("TimeButtonWasPressed", first: !onOwnTrack);
        rig.TapEach("TimeCheckboxPressed", Yes, "CloseButtonWasPressed");
    }

    private static void ReadLaps(this Rig rig, bool onOwnTrack)
    {
        rig.OpenTracks(onOwnTrack);
        rig.TryTap("TimeButtonWasPressed", first: !onOwnTrack);
        rig.TapEach("CloseButtonWasPressed");
        rig.TryTap("TelemetryButtonWasPressed", first: !onOwnTrack);
        rig.TapEach("OnParameterSelected", "CloseButtonWasPressed");
        rig.StartRace(onOwnTrack);
        rig.Do("wait 5");
        rig.Look();
    }

    // A control that stands for lost data may be missing.
    private static void TapEach(this Rig rig, params IEnumerable<string> controls)
    {
        foreach (string control in controls)
        {
            rig.Driver.Wait(0.5);
            rig.Look();
            rig.TryTap(control);
        }

        rig.Driver.Wait(0.5);
        rig.Look();
    }
}
