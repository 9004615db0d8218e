namespace Orbek.Companion.App.Vocabulary;

/// <summary>The words that all features share. The numbers are stored in files, so they never change.</summary>
public static partial class MenuFeatures
{
    /// <summary>The bike models.</summary>
    public enum Bikes
    {
        NO_MODEL = 0,
        KVARA_MY2015 = 1,
        TESMO_K8_MY2015 = 2,
        KVARA_MY2017 = 3,
        TESMO_K8_MY2017 = 4,
        ZEFRA_2015 = 5,
        GORVATH_900 = 6,
        MALVESSA_900 = 7,
        TESMO_125 = 8,
        GORVATH_900_NAVI = 9,
    }

    /// <summary>The menu's features; one that opens a screen has the name of its scene.</summary>
    public enum Names
    {
        Cockpit = 0,
        RaceTracksSelection = 1,
        RaceTrackSetup = 2,
        RaceCustomTrackLiveView = 3,
        RaceTrackTelemetry = 4,
        CustomTrackMap = 5,
        RaceLiveView = 6,
        CheckUp = 7,
        Map = 8,
        MapNavigation = 9,
        MapNavigation2 = 10,
        TripComputer = 11,
        Options = 12,
        Instructions = 13,
        Manual = 14,
        LegalNotes = 15,
        StopRace = 16,
        NoScene = 17,
    }

    /// <summary>The kinds of popup.</summary>
    public enum PopUps
    {
        ModelConfirm_KVARA_MY2015 = 0,
        ModelConfirm_TESMO_K8_MY2015 = 1,
        ModelConfirm_KVARA_MY2017 = 2,
        ModelConfirm_TESMO_K8_MY2017 = 3,
        ModelConfirm_ZEFRA_2015 = 4,
        ModelConfirm_TESMO_125 = 5,
        ModelConfirm_GORVATH_900 = 6,
        ModelConfirm_GORVATH_900_NAVI = 7,
        ModelConfirm_MALVESSA_900 = 8,
        Disclaimer = 9,
        NoIdealTime = 10,
        NoConnection = 11,
        NoPermission = 12,
        NoPermissionDontAsk = 13,
        InvalidLap = 14,
        CircuitProximity = 15,
        VirtualRaceWorkingConnection = 16,
        VirtualRaceStopConfirm = 17,
        VirtualRaceStopConfirmCustomTrack = 18,
        TripComputerResetCounters = 19,
        TripComputerFilesDeletion = 20,
        TripComputerFilesEmail = 21,
        RaceTrackSelectionTimesReset = 22,
        LapTimeChoose = 23,
        MapBikePositionUnavailable = 24,
        MapRetailersNoResults = 25,
        MapGasStationsNoResult = 26,
        MapRetailerDetails = 27,
        MapGasStationDetails = 28,
        OptionsTouchScreen = 29,
        OptionsDataRecording = 30,
        SaveCustomTrackData = 31,
        CustomTrackName = 32,
        CustomTrackLength = 33,
        CustomTrackMaxLength = 34,
        RemoveCustomTrack = 35,
        ExitWithFindMyBike = 36,
        ExitWithoutFindMyBike = 37,
        WorkshopWarning = 38,
        ResumeRoute = 39,
        StopNavigation = 40,
    }

    /// <summary>Languages by number; <see cref="Localization"/> goes by their names.</summary>
    public enum Languages
    {
        English = 0,
        French = 1,
        German = 2,
        Italian = 3,
        Spanish = 4,
    }

    extension(Bikes model)
    {
        /// <summary>The two light bikes have fewer readings, lower ranges and a shorter log row.</summary>
        public bool IsSmall => model is Bikes.ZEFRA_2015 or Bikes.TESMO_125;
    }
}
