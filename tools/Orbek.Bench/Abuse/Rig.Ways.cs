using Orbek.Companion.App.Menu;
using Orbek.Companion.App.Popup;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Laps;
using Orbek.Drive;
using Orbek.Engine.Input;
using Orbek.Engine.Widgets;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Bench.Abuse;

// Ways through the app, by a rider's means only.
internal sealed partial class Rig
{
    private const string Yes = nameof(PopupManager.ButtonPositiveSelected);
    private const string No = nameof(PopupManager.ButtonNegativeSelected);
    private const string StopRace = nameof(MenuManager.SelectedStopRaceVirtualRace);
    private const string Options = nameof(MenuManager.SelectedOptionsNormal);

    /// <summary>Seconds between a rider's moves; every animation is over by then.</summary>
    private const double Pause = 0.5;

    private const int MostMovesToMenu = 30;

    private static TracksCoordinator Tracks => TracksCoordinator.DefaultCoordinator;

    /// <summary>The laps of the track that is being raced.</summary>
    public static LapList RacedLaps => Tracks.CurrentConfig?.Laps
        ?? Tracks.CustomTracksConfig.LapsOf(Tracks.CustomTracksConfig.SelectedTrack!.trackID)!;

    private bool IsAtMenu => Targets().Any(sight => sight.Object.Name is Options or StopRace);

    /// <summary>Whatever a touch on its middle gets to, top first.</summary>
    public IEnumerable<Sight> Targets() => Sight.Of(World).Where(sight =>
        sight.Object.Components.Any(component => component is ITouchTarget)
        && sight.Object.Find<Control>() is not { Interactable: false }
        && World.Root.HitTest(sight.Area.Centre) is { } hit
        && sight.Object.Subtree().Contains(hit));

    /// <summary>Taps the control of that name, the lowest or the first of several; false when there is none.</summary>
    public bool TryTap(string name, bool first = false)
    {
        Sight[] named = [.. Targets().Where(sight => sight.Object.Name == name)];
        if (named.Length == 0)
            return false;

        Note($"tap {name}");
        Driver.HoldAt(named[first ? 0 : ^1].Area.Centre);
        Driver.Wait(Pause);
        return true;
    }

    /// <summary>Answers, closes and asks for the menu, until it is there or the app quits.</summary>
    public void ReachMenu()
    {
        Note("to the menu");
        Driver.Wait(Pause);
        for (int moves = 0; !Driver.HasQuit && !IsAtMenu; moves++)
        {
            if (moves == MostMovesToMenu)
                throw new DriveException($"The menu is out of reach from: {string.Join(" | ", Driver.Texts())}");

            bool agrees = Popup is <= PopUps.Disclaimer or PopUps.OptionsDataRecording;
            string[] waysOn = ["AlertButton", agrees ? Yes : No, Yes, $"{model}", "CloseButtonWasPressed", "Exit"];
            if (!waysOn.Any(control => TryTap(control)))
            {
                Driver.Press(Key.Up);
                Driver.Wait(Pause);
            }
        }
    }

    /// <summary>From anywhere to a feature of the menu, ending the race if one is on.</summary>
    public void Open(string menuItem)
    {
        ReachMenu();
        if (TryTap(StopRace))
        {
            Do($"tap {Yes}");
            ReachMenu();
        }

        Do($"tap {menuItem}", "wait 1");
        Look();
    }

    /// <summary>To the track list's top, or to the rider's own track at its end, made if he has none.</summary>
    public void OpenTracks(bool own)
    {
        if (own && Tracks.CustomTracksConfig.GetCustomTracksNumber() == 0)
        {
            OpenStartMap("Hill loop");
            Do("tap SaveCustomTrack", $"tap {Yes}");
        }

        Open(nameof(MenuManager.SelectedRaceNormal));
        Do($"wheel TrackList {(own ? -100 : 100)}", "wait 1");
    }

    /// <summary>Names a track and goes on to the map for its start.</summary>
    public void OpenStartMap(string name)
    {
        Open(nameof(MenuManager.SelectedRaceNormal));
        Do("wheel TrackList -100", "wait 1");
        Do("tap AddTrackButtonWasPressed", $"type {name}", "key Enter", $"tap {Yes}", "wait 1", $"tap {Yes}", "wait 1");
        Look();
    }

    /// <summary>Starts a race on the list's first circuit, or on the rider's own track.</summary>
    public void StartRace(bool onOwnTrack)
    {
        OpenTracks(onOwnTrack);
        Expect(TryTap("GoButtonWasPressed", first: !onOwnTrack), "The track is not in the list.");
        if (!onOwnTrack)
        {
            Driver.Wait(1);
            Look();
            Do("tap StartButtonWasPressed");
        }

        Driver.Wait(1);
        TryTap(Yes);
        Look();
    }

    /// <summary>Rides on in frames of 0.1 s, the receiver's own pace, until more laps are timed.</summary>
    public void RideLaps(int count)
    {
        Note($"ride {count} laps");
        int wanted = RacedLaps.LapTimes.Count + count;
        double deadline = Driver.Clock.Seconds + (count + 1) * 300;
        while (RacedLaps.LapTimes.Count < wanted)
        {
            Expect(Driver.Clock.Seconds < deadline && !Driver.HasQuit, "No lap is timed.");
            Driver.Step(0.1);
        }
    }
}
