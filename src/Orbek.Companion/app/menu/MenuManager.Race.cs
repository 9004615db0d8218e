/*
 * Starts, shows and ends a race. A start records the kind of track, turns on VirtualRaceMode and
 * asks for the matching live view. The stop item only posts a question; the answer comes back as
 * an event that changes the screen, and the mode itself is turned off once the menu is closed.
 */
using Orbek.Companion.App.Bus;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Companion.App.Menu;

// Race mode, in which the menu offers only the cockpit, the live view and the stop.
public sealed partial class MenuManager
{
    /// <summary>
    /// Picks the live view, the stop question and the notice of the start, so it must be set before
    /// any of them is used.
    /// </summary>
    private bool isVirtualRaceCustomTrack;

    /// <summary>The answer that stopped the race, kept until the menu has closed in its race look.</summary>
    private Notification? lastNotification;

    private Names LiveView => isVirtualRaceCustomTrack ? Names.RaceCustomTrackLiveView : Names.RaceLiveView;

    public void SelectedCockpitVirtualRace() => Select(Names.Cockpit);

    public void SelectedRaceVirtualRace() => Select(LiveView);

    public void SelectedStopRaceVirtualRace() => this.Post(isVirtualRaceCustomTrack
        ? NotificationsNames.InvokeVirtualRaceCustomTrackStopConfirmPopup
        : NotificationsNames.InvokeVirtualRaceStopConfirmPopup);

    private void LoadRaceLiveViewEvent() => StartRace(onCustomTrack: false);

    private void LoadRaceCustomTrackEvent() => StartRace(onCustomTrack: true);

    private void VirtualRaceOffEvent(Notification notification) => StopRace(notification, Names.RaceTrackSetup);

    private void VirtualRaceCustomTrackOffEvent(Notification notification) =>
        StopRace(notification, Names.RaceTracksSelection);

    /// <summary>
    /// In a race this swaps cockpit and live view, and any other feature is asked for again.
    /// Outside a race it starts one, with the kind of track left by the last start.
    /// </summary>
    private void SwitchVirtualRaceEvent()
    {
        if (myAnimator.GetBool(VirtualRaceMode))
        {
            Change(actualFeature switch
            {
                Names.Cockpit => LiveView,
                _ when actualFeature == LiveView => Names.Cockpit,
                _ => actualFeature,
            });
            return;
        }

        EnterRaceMode();
        Change(LiveView);
    }

    private void StartRace(bool onCustomTrack)
    {
        isVirtualRaceCustomTrack = onCustomTrack;
        EnterRaceMode();
        ChangeBehindBackground(LiveView);
    }

    private void EnterRaceMode()
    {
        // A stop still waiting for the menu to close would otherwise end the new race.
        lastNotification = null;
        myAnimator.SetBool(VirtualRaceMode, true);
        this.Post(isVirtualRaceCustomTrack
            ? NotificationsNames.VirtualRaceCustomTrackOn
            : NotificationsNames.VirtualRaceOn);
    }

    private void StopRace(Notification answer, Names next)
    {
        // This must be stored before EndStoppedRace, which does nothing without it. While the menu
        // is open, the mode stays on, so its items do not change in view.
        lastNotification = answer;
        ChangeAtOnce(next);

        // The bike's race-view button can have closed the menu under the question.
        if (!isInScene)
            EndStoppedRace();
    }

    private void EndStoppedRace()
    {
        // The menu also closes during a race that goes on, and the mode must then stay on.
        if (lastNotification is null)
            return;

        lastNotification = null;
        myAnimator.SetBool(VirtualRaceMode, false);
    }
}
