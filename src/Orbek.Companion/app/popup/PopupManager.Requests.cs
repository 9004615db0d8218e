/*
 * Turns notifications on the bus into calls of ActivePopup, one small handler for each kind that
 * can be asked for this way. OnStart passes the Requests table to Subscribe, which gets each
 * handler by its name, and the handler supplies the kind, since the notification's name is all
 * that tells the requests apart. ActivePopup then does the work that is common to them. A new
 * request needs a notification name, a handler, a pair in the table and a row in PopupKind.All.
 */
using static Orbek.Companion.App.Bus.NotificationsNames;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Companion.App.Popup;

// The requests on the bus, and the kind that each one shows.
public sealed partial class PopupManager
{
    /// <summary>
    /// Handlers are given as strings, so outside this table they have no visible caller; nameof
    /// makes the compiler catch a renamed or deleted one. A handler must not bear the same name as
    /// its notification, because a member of this class would hide the name that using static
    /// brings in. An example of the whole path: InvokeNoConnectionPopup calls
    /// NoConnectionPopupEvent, which shows NoConnection, whose Yes posts RetryConnection. Kinds
    /// without a pair, such as MapRetailerDetails, can still be shown through ActivePopup, which is
    /// public.
    /// </summary>
    private static readonly (string Name, string Handler)[] Requests =
    [
        (InvokeModel_KVARA_MY2015_ConfirmPopup, nameof(Model_KVARA_MY2015_ConfirmPopup)),
        (InvokeModel_TESMO_K8_MY2015_ConfirmPopup, nameof(Model_TESMO_K8_MY2015_ConfirmPopup)),
        (InvokeModel_KVARA_MY2017_ConfirmPopup, nameof(Model_KVARA_MY2017_ConfirmPopup)),
        (InvokeModel_TESMO_K8_MY2017_ConfirmPopup, nameof(Model_TESMO_K8_MY2017_ConfirmPopup)),
        (InvokeModel_ZEFRA_2015_ConfirmPopup, nameof(Model_ZEFRA_2015_ConfirmPopup)),
        (InvokeModel_TESMO_125_ConfirmPopup, nameof(Model_TESMO_125_ConfirmPopup)),
        (InvokeModel_GORVATH900_ConfirmPopup, nameof(Model_GORVATH_900_ConfirmPopup)),
        (InvokeModel_GORVATH900_NAVI_ConfirmPopup, nameof(Model_GORVATH_900_NAVI_ConfirmPopup)),
        (InvokeModel_MALVESSA900_ConfirmPopup, nameof(Model_MALVESSA_900_ConfirmPopup)),
        (InvokeDisclaimerPopup, nameof(DisclaimerPopupEvent)),
        (InvokeNoIdealTimePopup, nameof(NoIdealTimePopupEvent)),
        (InvokeNoConnectionPopup, nameof(NoConnectionPopupEvent)),
        (InvokeNoPermissionPopup, nameof(NoPermissionPopupEvent)),
        (InvokeNoPermissionDontAskPopup, nameof(NoPermissionDontAskPopupEvent)),
        (InvokeInvalidLapPopup, nameof(InvokeInvalidLapPopupEvent)),
        (InvokeCircuitProximityPopup, nameof(CircuitProximityPopupEvent)),
        (InvokeVirtualRaceWorkingConnectionPopup, nameof(VirtualRaceWorkingConnectionPopupEvent)),
        (InvokeVirtualRaceStopConfirmPopup, nameof(VirtualRaceStopConfirmPopupEvent)),
        (InvokeVirtualRaceCustomTrackStopConfirmPopup, nameof(VirtualRaceCustomTrackStopConfirmPopupEvent)),
        (InvokeTripComputerResetCountersPopup, nameof(TripComputerResetCountersPopupEvent)),
        (InvokeTripComputerFilesDeletionPopup, nameof(TripComputerFilesDeletionPopupEvent)),
        (InvokeTripComputerFilesEmailPopup, nameof(TripComputerFilesEmailPopupEvent)),
        (InvokeRaceTrackSelectionTimesResetPopup, nameof(RaceTrackSelectionTimesResetEvent)),
        (InvokeLapTimeChoosePopup, nameof(InvokeLapTimeChoosePopupEvent)),
        (InvokeMapBikePositionUnavailablePopup, nameof(MapBikePositionUnavailablePopupEvent)),
        (InvokeMapGasStationsNoResultPopup, nameof(MapGasStationsNoResultPopupEvent)),
        (InvokeMapGasStationDetailsPopup, nameof(MapGasStationDetailsPopupEvent)),
        (InvokeOptionsTouchScreenPopup, nameof(OptionsTouchScreenPopupEvent)),
        (InvokeOptionsDataRecordingPopup, nameof(OptionsDataRecordingPopupEvent)),
        (InvokeSaveCustomTrackDataPopup, nameof(InvokeSaveCustomTrackDataPopupEvent)),
        (InvokeCustomTrackNamePopup, nameof(InvokeCustomTrackNamePopupEvent)),
        (InvokeCustomTrackLengthPopup, nameof(InvokeCustomTrackLengthPopupEvent)),
        (InvokeCustomTrackMaxLengthPopup, nameof(InvokeCustomTrackMaxLengthPopupEvent)),
        (InvokeRemoveCustomTrackPopup, nameof(InvokeRemoveCustomTrackPopupEvent)),
        (ExitWithFindMyBikePopup, nameof(ExitWithFindMyBikePopupEvent)),
        (InvokeWorkshopWarningPopup, nameof(WorkshopWarningPopupEvent)),
        (ResumeRoutePopup, nameof(ResumeRoutePopupEvent)),
        (StopNavigationPopup, nameof(StopNavigationPopupEvent)),
    ];

    /// <summary>
    /// The handler takes no argument, so each model needs its own; the model kinds then differ only
    /// in message and picture.
    /// </summary>
    private void Model_KVARA_MY2015_ConfirmPopup() => ActivePopup(PopUps.ModelConfirm_KVARA_MY2015);

    private void Model_TESMO_K8_MY2015_ConfirmPopup() => ActivePopup(PopUps.ModelConfirm_TESMO_K8_MY2015);

    private void Model_KVARA_MY2017_ConfirmPopup() => ActivePopup(PopUps.ModelConfirm_KVARA_MY2017);

    private void Model_TESMO_K8_MY2017_ConfirmPopup() => ActivePopup(PopUps.ModelConfirm_TESMO_K8_MY2017);

    private void Model_ZEFRA_2015_ConfirmPopup() => ActivePopup(PopUps.ModelConfirm_ZEFRA_2015);

    private void Model_TESMO_125_ConfirmPopup() => ActivePopup(PopUps.ModelConfirm_TESMO_125);

    private void Model_GORVATH_900_ConfirmPopup() => ActivePopup(PopUps.ModelConfirm_GORVATH_900);

    private void Model_GORVATH_900_NAVI_ConfirmPopup() => ActivePopup(PopUps.ModelConfirm_GORVATH_900_NAVI);

    private void Model_MALVESSA_900_ConfirmPopup() => ActivePopup(PopUps.ModelConfirm_MALVESSA_900);

    private void DisclaimerPopupEvent() => ActivePopup(PopUps.Disclaimer);

    /// <summary>
    /// The message is chosen while ActivePopup runs, so a repeated request can bring another text
    /// for the same kind.
    /// </summary>
    private void NoIdealTimePopupEvent() => ActivePopup(PopUps.NoIdealTime);

    private void NoConnectionPopupEvent() => ActivePopup(PopUps.NoConnection);

    private void NoPermissionPopupEvent() => ActivePopup(PopUps.NoPermission);

    /// <summary>
    /// Offers a single button, which posts the same NoRetryPermission as the No of the NoPermission
    /// popup.
    /// </summary>
    private void NoPermissionDontAskPopupEvent() => ActivePopup(PopUps.NoPermissionDontAsk);

    private void InvokeInvalidLapPopupEvent() => ActivePopup(PopUps.InvalidLap);

    private void CircuitProximityPopupEvent() => ActivePopup(PopUps.CircuitProximity);

    /// <summary>
    /// Both keys of this kind are empty, so the title is hidden and the message blanked, which
    /// leaves the symbol and the button.
    /// </summary>
    private void VirtualRaceWorkingConnectionPopupEvent() => ActivePopup(PopUps.VirtualRaceWorkingConnection);

    private void VirtualRaceStopConfirmPopupEvent() => ActivePopup(PopUps.VirtualRaceStopConfirm);

    /// <summary>
    /// Kept apart from the plain stop request because its Yes posts VirtualRaceCustomTrackOff
    /// instead of VirtualRaceOff.
    /// </summary>
    private void VirtualRaceCustomTrackStopConfirmPopupEvent() => ActivePopup(PopUps.VirtualRaceStopConfirmCustomTrack);

    private void TripComputerResetCountersPopupEvent() => ActivePopup(PopUps.TripComputerResetCounters);

    private void TripComputerFilesDeletionPopupEvent() => ActivePopup(PopUps.TripComputerFilesDeletion);

    private void TripComputerFilesEmailPopupEvent() => ActivePopup(PopUps.TripComputerFilesEmail);

    private void RaceTrackSelectionTimesResetEvent() => ActivePopup(PopUps.RaceTrackSelectionTimesReset);

    private void InvokeLapTimeChoosePopupEvent() => ActivePopup(PopUps.LapTimeChoose);

    /// <summary>
    /// Showing this kind also posts MapButtonBikeRelease, without waiting for the rider's answer.
    /// </summary>
    private void MapBikePositionUnavailablePopupEvent() => ActivePopup(PopUps.MapBikePositionUnavailable);

    private void MapGasStationsNoResultPopupEvent() => ActivePopup(PopUps.MapGasStationsNoResult);

    /// <summary>
    /// The request carries no place. Name, address and distance come with MapPlaceDetails, and
    /// PopupMessageText counts the address lines as the popup shows, so details posted beforehand
    /// are the ones it measures.
    /// </summary>
    private void MapGasStationDetailsPopupEvent() => ActivePopup(PopUps.MapGasStationDetails);

    private void OptionsTouchScreenPopupEvent() => ActivePopup(PopUps.OptionsTouchScreen);

    private void OptionsDataRecordingPopupEvent() => ActivePopup(PopUps.OptionsDataRecording);

    private void InvokeSaveCustomTrackDataPopupEvent() => ActivePopup(PopUps.SaveCustomTrackData);

    /// <summary>
    /// The confirm button of this kind follows the text: OnLateFrame turns it off while the name is
    /// empty.
    /// </summary>
    private void InvokeCustomTrackNamePopupEvent() => ActivePopup(PopUps.CustomTrackName);

    private void InvokeCustomTrackLengthPopupEvent() => ActivePopup(PopUps.CustomTrackLength);

    /// <summary>
    /// Shares its title with CustomTrackLength, but has its own message, symbol colour and answer.
    /// </summary>
    private void InvokeCustomTrackMaxLengthPopupEvent() => ActivePopup(PopUps.CustomTrackMaxLength);

    private void InvokeRemoveCustomTrackPopupEvent() => ActivePopup(PopUps.RemoveCustomTrack);

    /// <summary>
    /// Has no choices to tap; ActivePopup starts the timer that closes it.
    /// </summary>
    private void ExitWithFindMyBikePopupEvent() => ActivePopup(PopUps.ExitWithFindMyBike);

    // Not subscribed: without find-my-bike the menu leaves with no popup.
    private void ExitWithoutFindMyBikePopupEvent() => ActivePopup(PopUps.ExitWithoutFindMyBike);

    private void WorkshopWarningPopupEvent() => ActivePopup(PopUps.WorkshopWarning);

    private void ResumeRoutePopupEvent() => ActivePopup(PopUps.ResumeRoute);

    private void StopNavigationPopupEvent() => ActivePopup(PopUps.StopNavigation);
}
