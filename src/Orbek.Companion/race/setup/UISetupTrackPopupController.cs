/*
 * Shows one sector of the current setup and lets the user step through the sectors and through
 * that sector's two levels. Each button method goes through one of three step methods, which
 * change the sector or a level and then redraw everything from the setup. Levels are written
 * straight into the setup object in memory, so a change already counts before the popup closes;
 * storing it is left to the coordinator, which listens for the last of the four notifications
 * handed to the base class.
 */
using Orbek.Companion.App.Localization;
using Orbek.Companion.Race.Pictures;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Circuits;
using Orbek.Companion.UI;
using Orbek.Engine.Drawing;

namespace Orbek.Companion.Race.Setup;

/// <summary>Steps through the sectors of the current setup and changes their rider-aid levels in memory.</summary>
public sealed class UISetupTrackPopupController(
    Label sectorIndexLabel, CircuitDrawing sectorImage, LevelStepper grivo, LevelStepper lumbo) : FadingPopup(
    PopupControllerWillBecomeActiveNotification,
    PopupControllerDidBecameActiveNotification,
    PopupControllerWillResignActiveNotification,
    PopupControllerDidResignActiveNotification)
{
    public const string PopupControllerWillBecomeActiveNotification = "SetupTrackPopupControllerWillBecomeActive";
    public const string PopupControllerDidBecameActiveNotification = "SetupTrackPopupControllerDidBecameActive";
    public const string PopupControllerWillResignActiveNotification = "SetupTrackPopupControllerWillResignActive";
    public const string PopupControllerDidResignActiveNotification = "SetupTrackPopupControllerDidResignActive";

    /// <summary>
    /// These limits serve twice: they bound the stepping in Stepped and are handed to the steppers
    /// in UpdateView, so both follow a change here.
    /// </summary>
    public const int MinimumTweakValueGrivo = -2;
    public const int MaximumTweakValueGrivo = 2;
    public const int MinimumTweakValueLumbo = 1;
    public const int MaximumTweakValueLumbo = 3;

    /// <summary>From 0.</summary>
    public int CurrentSector
    {
        get;
        set
        {
            // Stored first, since UpdateView reads CurrentSector. Assigning the same sector again
            // still redraws, which refreshes the levels when the popup is reopened on it.
            field = value;
            UpdateView();
        }
    }

    private static TrackConfig? Setup => TracksCoordinator.DefaultCoordinator.CurrentConfig;

    public void NextSectorButtonWasPressed() => StepSector(1);

    public void PreviousSectorButtonWasPressed() => StepSector(-1);

    public void NextGrivoButtonWasPressed() => StepGrivo(1);

    public void PreviousGrivoButtonWasPressed() => StepGrivo(-1);

    public void NextLumboButtonWasPressed() => StepLumbo(1);

    public void PreviousLumboButtonWasPressed() => StepLumbo(-1);

    public override void UpdateView()
    {
        // Without a setup the labels and the picture keep what they last showed.
        if (Setup is not { } setup)
            return;

        sectorIndexLabel.Text = Localization.Format("trackSetup_sectorNumber", CurrentSector + 1);
        sectorImage.Picture = setup.GetSectorImageAtIndex(CurrentSector);
        grivo.Show(setup.GetUserGrivo(CurrentSector), MinimumTweakValueGrivo, MaximumTweakValueGrivo, lumbo: false);
        lumbo.Show(setup.GetUserLumbo(CurrentSector), MinimumTweakValueLumbo, MaximumTweakValueLumbo, lumbo: true);
    }

    /// <summary>Only the limit towards which it steps holds a level, which may have been stored out of range.</summary>
    private static int Stepped(int level, int step, int minimum, int maximum) =>
        step > 0 ? Math.Min(level + step, maximum) : Math.Max(level + step, minimum);

    private void StepSector(int step)
    {
        // The count is added because % keeps the sign in C#. With 12 sectors, stepping back from 0
        // gives (0 - 1 + 12) % 12 = 11, and stepping on from 11 gives 24 % 12 = 0. A setup without
        // sectors is left alone, which also avoids dividing by zero.
        if (Setup is { SectorsCount: > 0 and var count })
            CurrentSector = (CurrentSector + step + count) % count;
    }

    private void StepGrivo(int step)
    {
        // When Setup is null the arguments are not evaluated either. For a stored level of 5, a
        // step up gives Math.Min(6, 2) = 2, while a step down gives Math.Max(4, -2) = 4, still
        // above the range.
        Setup?.SetUserGrivo(
            CurrentSector,
            Stepped(Setup.GetUserGrivo(CurrentSector), step, MinimumTweakValueGrivo, MaximumTweakValueGrivo));
        UpdateView();
    }

    private void StepLumbo(int step)
    {
        Setup?.SetUserLumbo(
            CurrentSector,
            Stepped(Setup.GetUserLumbo(CurrentSector), step, MinimumTweakValueLumbo, MaximumTweakValueLumbo));
        UpdateView();
    }
}
