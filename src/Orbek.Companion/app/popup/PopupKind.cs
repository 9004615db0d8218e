/*
 * Maps a kind of popup to the localization keys of its title and message, its possible choices and
 * a notification to post on showing. PopupManager looks up the row in All: it posts Release as the
 * popup shows, and the Answer of the chosen side after a button has closed it. PopupMessageTitle
 * takes TitleKey and PopupMessageText takes CurrentMessageKey from the same row. The rows are
 * built once and shared, so a text that varies between two showings has to come through
 * MessageFor, which runs at each read.
 */
using Orbek.Companion.App.Options;
using Orbek.Companion.Link;
using static Orbek.Companion.App.Bus.NotificationsNames;
using static Orbek.Companion.App.Popup.PopupChoice;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Companion.App.Popup;

/// <summary>What one kind of popup says and offers.</summary>
/// <param name="TitleKey">Empty for no title.</param>
/// <param name="MessageKey">Empty for no message, or one that tells of a place.</param>
/// <param name="Positive">The right-hand button, if it has one.</param>
/// <param name="Negative">The left-hand button, if it has one.</param>
/// <param name="Release">Posted as it shows, to let go of the map button that asked for it.</param>
public sealed record PopupKind(
    string TitleKey,
    string MessageKey,
    PopupChoice? Positive = null,
    PopupChoice? Negative = null,
    string? Release = null)
{
    /// <summary>
    /// Readers index this table directly, so a kind without a row throws KeyNotFoundException as it
    /// is shown; add the row before the first request for it. The index syntax lets a second row
    /// for the same kind silently replace the first. A missing choice and a choice whose Answer is
    /// null differ: the first offers no button on that side, the second closes the popup and posts
    /// nothing. For example, SaveCustomTrackData posts CustomTrackMapButtonSaveRelease as it shows
    /// and SaveCustomTrackDataConfirmed on Yes. The two exit kinds have no choices, because
    /// PopupManager closes them after a delay.
    /// </summary>
    public static IReadOnlyDictionary<PopUps, PopupKind> All { get; } = new Dictionary<PopUps, PopupKind>
    {
        [PopUps.ModelConfirm_KVARA_MY2015] = Model("popup_modelConfirm_KVARA_MY2015_msg"),
        [PopUps.ModelConfirm_TESMO_K8_MY2015] = Model("popup_modelConfirm_TESMO_K8_MY2015_msg"),
        [PopUps.ModelConfirm_KVARA_MY2017] = Model("popup_modelConfirm_KVARA_MY2017_msg"),
        [PopUps.ModelConfirm_TESMO_K8_MY2017] = Model("popup_modelConfirm_TESMO_K8_MY2017_msg"),
        [PopUps.ModelConfirm_ZEFRA_2015] = Model("popup_modelConfirm_ZEFRA_2015_msg"),
        [PopUps.ModelConfirm_TESMO_125] = Model("popup_modelConfirm_TESMO_125_msg"),
        [PopUps.ModelConfirm_GORVATH_900] = Model("popup_modelConfirm_GORVATH_900_msg"),
        [PopUps.ModelConfirm_GORVATH_900_NAVI] = Model("popup_modelConfirm_GORVATH_900_Navi_msg"),
        [PopUps.ModelConfirm_MALVESSA_900] = Model("popup_modelConfirm_MALVESSA_900_msg"),
        [PopUps.Disclaimer] = new("popup_disclaimer_title", "popup_disclaimer_msg", Ok(DisclaimerPopupClosed)),
        [PopUps.NoIdealTime] = new("popup_NoIdealTime_title", "popup_NoIdealTime_msg", Ok(NoIdealTimePopupClosed))
        {
            MessageFor = NoReferenceLapMessage,
        },
        [PopUps.NoConnection] = new(
            "popup_noConnection_title", "popup_noConnection_msg", Yes(RetryConnection), No(NoRetryConnection)),
        [PopUps.NoPermission] = new(
            "popup_noPermission_title", "popup_noPermission_msg", Yes(RetryPermission), No(NoRetryPermission)),
        [PopUps.NoPermissionDontAsk] = new(
            "popup_noPermission_title", "popup_noPermissionDontAsk_msg", Ok(NoRetryPermission)),
        [PopUps.InvalidLap] = new("popup_invalidLap_title", "popup_invalidLap_msg", Ok(InvalidLapConfirmed)),
        [PopUps.CircuitProximity] = new(
            "popup_circuitProximity_title", "popup_circuitProximity_msg", Yes(GoToCircuitProximity), No()),
        [PopUps.VirtualRaceWorkingConnection] = new("", "", Ok()),
        [PopUps.VirtualRaceStopConfirm] = new(
            "popup_virtualRaceStopConfirm_title", "popup_virtualRaceStopConfirm_msg", Yes(VirtualRaceOff), No()),
        [PopUps.VirtualRaceStopConfirmCustomTrack] = new(
            "popup_virtualRaceStopConfirm_title", "popup_virtualRaceStopConfirmCustomTrack_msg",
            Yes(VirtualRaceCustomTrackOff), No()),
        [PopUps.TripComputerResetCounters] = new(
            "popup_tripComputerResetCounters_title", "popup_tripComputerResetCounters_msg",
            Yes(TripComputerResetCountersConfirmed), No(TripComputerResetCountersRefused)),
        [PopUps.TripComputerFilesDeletion] = new(
            "popup_tripComputerFilesDeletion_title", "popup_tripComputerFilesDeletion_msg",
            Yes(TripComputerFilesDeletionConfirmed), No(TripComputerFilesDeletionRefused)),
        [PopUps.TripComputerFilesEmail] = new(
            "popup_tripComputerFilesEmail_title", "popup_tripComputerFilesEmail_msg",
            Yes(TripComputerFilesEmailConfirmed), No(TripComputerFilesEmailRefused)),
        [PopUps.RaceTrackSelectionTimesReset] = new(
            "popup_raceTrackSelectionTimesReset_title", "popup_raceTrackSelectionTimesReset_msg",
            Yes(RaceTrackSelectionTimesResetConfirmed), No(RaceTrackSelectionTimesResetRefused)),
        [PopUps.LapTimeChoose] = new(
            "popup_lapTimeChoose_title", "popup_lapTimeChoose_msg",
            Yes(TrackTimeTableLapTimeChooseConfirmed), No(TrackTimeTableLapTimeChooseRefused)),
        [PopUps.MapBikePositionUnavailable] = new(
            "popup_mapBikePositionUnavailable_title", "popup_mapBikePositionUnavailable_msg",
            Ok(), Release: MapButtonBikeRelease),
        [PopUps.MapRetailersNoResults] = new("", "", Ok()),
        [PopUps.MapGasStationsNoResult] = new(
            "popup_mapGasStationsNoResult_title", "popup_mapGasStationsNoResult_msg",
            Ok(), Release: MapButtonGasStationsRelease),
        [PopUps.MapRetailerDetails] = new("", "", Ok()),
        [PopUps.MapGasStationDetails] = new("popup_mapGasStationDetails_title", "", Ok()),
        [PopUps.OptionsTouchScreen] = new(
            "popup_optionsTouchScreen_title", "popup_optionsTouchScreen_msg", Yes(), No(OptionsTouchScreenReset)),
        [PopUps.OptionsDataRecording] = new(
            "popup_optionsDataRecording_title", "popup_optionsDataRecording_msg",
            Yes(DataRecordingPopupClosed), No(DataRecordingPopupClosed)),
        [PopUps.SaveCustomTrackData] = new(
            "popup_saveCustomTrackData_title", "popup_saveCustomTrackData_msg",
            Yes(SaveCustomTrackDataConfirmed), No(), Release: CustomTrackMapButtonSaveRelease),
        [PopUps.CustomTrackName] = new(
            "popup_customTrackName_title", "popup_customTrackName_msg",
            Ok(CustomTrackNameConfirmed), Cancel(CustomTrackNameRefused)),
        [PopUps.CustomTrackLength] = new(
            "popup_customTrackLength_title", "popup_customTrackLength_msg", Ok(CustomTrackLengthConfirmed)),
        [PopUps.CustomTrackMaxLength] = new(
            "popup_customTrackLength_title", "popup_customTrackMaxLength_msg", Ok(CustomTrackMaxLengthConfirmed)),
        [PopUps.RemoveCustomTrack] = new(
            "popup_removeCustomTrack_title", "popup_removeCustomTrack_msg",
            Yes(RemoveCustomTrackConfirmed), No(RemoveCustomTrackRefused)),
        [PopUps.ExitWithFindMyBike] = new("popup_exit_FindMyBike_title", "popup_exit_FindMyBike_msg"),
        [PopUps.ExitWithoutFindMyBike] = new(
            "popup_exit_Without_FindMyBike_title", "popup_exit_Without_FindMyBike_msg"),
        [PopUps.WorkshopWarning] = new("popup_workshopWarning_title", "popup_workshopWarning_msg_android", Ok()),
        [PopUps.ResumeRoute] = new(
            "popup_ResumeRoute_title", "popup_ResumeRoute_msg", Yes(ResumeRouteConfirmed), No(ResumeRouteRefused)),
        [PopUps.StopNavigation] = new(
            "popup_StopNavigation_title", "popup_StopNavigation_msg",
            Yes(StopNavigationConfirmed), No(StopNavigationRefused)),
    };

    /// <summary>Chooses the message as the popup shows, where it depends on the case; null keeps <see cref="MessageKey"/>.</summary>
    public Func<string>? MessageFor { get; init; }

    /// <summary>
    /// Worked out anew at each read, so one kind can give different keys at two showings. With no
    /// MessageFor the call yields null and MessageKey stands; an empty string from MessageFor would
    /// be kept, since only null falls through. For NoIdealTime, a chosen reference lap gives
    /// popup_NoIdealTime_msgChosen whatever the recording setting; without one, recording gives
    /// popup_NoIdealTime_msgRecording, and otherwise popup_NoIdealTime_msg. PopupMessageText reads
    /// it once per SetPopup and keeps the result, so the text does not follow a setting that
    /// changes while the popup is open.
    /// </summary>
    public string CurrentMessageKey => MessageFor?.Invoke() ?? MessageKey;

    // The advice fits the case: the lap that was ticked has no speeds, or none was ticked, with recording on or off.
    private static string NoReferenceLapMessage() =>
        MavrellSelector.GetInstance().WasReferenceLapChosen ? "popup_NoIdealTime_msgChosen"
        : Options_Manager.Instance.GetDataRecording() ? "popup_NoIdealTime_msgRecording"
        : "popup_NoIdealTime_msg";

    /// <summary>
    /// The nine model kinds share a title and both answers, and only the message key differs.
    /// ModelConfirmed therefore does not say which bike was meant; PopupManager.actualPopup still
    /// tells it when the answer is posted, because closing leaves that value in place. The picture
    /// does not come from this row either: PopupSymbol finds it by the name of the enum member, so
    /// a new model kind has to be named ModelConfirm_ followed by its model.
    /// </summary>
    private static PopupKind Model(string messageKey) =>
        new("popup_modelConfirm_title", messageKey, Yes(ModelConfirmed), No(NoModelConfirmed));
}
