/*
 * Picks the picture, colour and height of the image at the top of the popup. SetPopup first looks
 * for a bike whose model fits the kind's name, and only without one does it ask SymbolOf for an
 * icon.
 */
using Orbek.Companion.App.Art;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Companion.App.Popup;

/// <summary>The picture over the title: the bike that is to be confirmed, or a symbol of the matter at hand.</summary>
public sealed class PopupSymbol(Image symbol) : PopupElement
{
    private const float SymbolHeight = 104;
    private const float BikeHeight = 280;

    public override void SetPopup(PopUps popup)
    {
        // Matches by text: a style whose Model prints as KVARA_MY2015 belongs to
        // ModelConfirm_KVARA_MY2015. Renaming either side still compiles, but the popup then falls
        // back to the default icon.
        BikeStyle? bike = BikeStyle.All.FirstOrDefault(bike => $"ModelConfirm_{bike.Model}" == popup.ToString());
        (symbol.Picture, symbol.Color) = bike is null ? SymbolOf(popup) : (bike.Picture, Color.White);
        // Set at each showing, since the same image serves both sizes and would otherwise keep the
        // height of the last kind.
        symbol.Owner.Height = bike is null ? SymbolHeight : BikeHeight;
    }

    /// <summary>
    /// A kind that is not listed gets the chequered flag instead of an exception, as
    /// CircuitProximity, CustomTrackName and the two questions about stopping a virtual race do. A
    /// new kind therefore works without an arm here.
    /// </summary>
    private static (Picture, Color) SymbolOf(PopUps popup) => popup switch
    {
        PopUps.Disclaimer => (Icons.ShieldAlertOutline, Theme.Warning),
        PopUps.NoIdealTime or PopUps.InvalidLap => (Icons.TimerOffOutline, Theme.Warning),
        PopUps.NoConnection => (Icons.BluetoothOff, Theme.Warning),
        PopUps.NoPermission or PopUps.NoPermissionDontAsk => (Icons.LockOutline, Theme.Warning),
        PopUps.VirtualRaceWorkingConnection => (Icons.Bluetooth, Theme.Accent),
        PopUps.TripComputerResetCounters => (Icons.Restore, Theme.Accent),
        PopUps.TripComputerFilesDeletion or PopUps.RaceTrackSelectionTimesReset or PopUps.RemoveCustomTrack =>
            (Icons.DeleteOutline, Theme.Bad),
        PopUps.TripComputerFilesEmail => (Icons.EmailOutline, Theme.Accent),
        PopUps.LapTimeChoose => (Icons.TimerOutline, Theme.Accent),
        PopUps.MapBikePositionUnavailable => (Icons.MapMarkerOffOutline, Theme.Accent),
        PopUps.MapRetailersNoResults or PopUps.MapRetailerDetails => (Icons.StoreOutline, Theme.Accent),
        PopUps.MapGasStationsNoResult or PopUps.MapGasStationDetails => (Icons.GasStation, Theme.Accent),
        PopUps.OptionsTouchScreen => (Icons.GestureTap, Theme.Warning),
        PopUps.OptionsDataRecording => (Icons.ChartLine, Theme.Accent),
        PopUps.SaveCustomTrackData => (Icons.ContentSaveOutline, Theme.Accent),
        PopUps.CustomTrackLength => (Icons.MapMarkerDistance, Theme.Accent),
        PopUps.CustomTrackMaxLength => (Icons.MapMarkerDistance, Theme.Warning),
        PopUps.ExitWithFindMyBike => (Icons.MapMarkerCheckOutline, Theme.Good),
        PopUps.ExitWithoutFindMyBike => (Icons.Power, Theme.Accent),
        PopUps.WorkshopWarning => (Icons.WrenchOutline, Theme.Warning),
        PopUps.ResumeRoute or PopUps.StopNavigation => (Icons.Navigation, Theme.Accent),
        _ => (Icons.FlagCheckered, Theme.Accent),
    };
}
