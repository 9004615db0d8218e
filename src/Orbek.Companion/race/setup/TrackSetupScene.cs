/*
 * Builds the screen on which a circuit's sectors are listed and tuned before a race. Build puts
 * the map and the start button beside the sector table, adds the controllers from the inside out,
 * and ends with the coordinator, which gets the setup controller and the popup. SectorPopup makes
 * the tuning dialog with a stepper for each of the two levels. Controls are created without
 * handlers and connected once the component that handles them exists.
 */
using Orbek.Companion.App.Menu;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Race.Pictures;
using Orbek.Companion.UI.Table;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Localization.LocalizedKit;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.Race.Setup;

/// <summary>A circuit's picture beside its sectors, and the popup in which they are tuned.</summary>
public static class TrackSetupScene
{
    internal const float RowHeight = 106;

    private static readonly TextStyle Level = Theme.Figure.Sized(64);

    public static Scene Scene { get; } = new(nameof(MenuFeatures.Names.RaceTrackSetup), Build);

    internal static Template SectorRow { get; } = new("Prefabs/UISetupTrackItem", BuildSectorRow);

    private static ScreenObject Build()
    {
        // The same object is drawn in the panel and handed to the setup controller below.
        var map = new SectorMap { Padding = 56, LineWidth = 12 };
        ScreenObject view = Row(
            Column(
                FeatureScreen.TopBar(UITopBarController.Build()),
                Panel(Group().With(map)),
                Pressable(
                        null,
                        Tone.Accent,
                        Row(
                                Icon(Icons.FlagCheckered, 64, Theme.Ground),
                                KeyText("trackSetup_start", Theme.Title.In(Theme.Ground)).Wide(Length.Fit))
                            .Gathered(Align.Centre))
                    .Tall(132)
                    .Out(out Button start)),
            Column(
                    Columns(Heading("trackSetup_sector"), Heading("race_grivo"), Heading("race_lumbo"), Spacer())
                        .Tall(Theme.Target),
                    Table(out UITableView table, EmptyNotice(Icons.FlagCheckered, "trackSetup_noSectors")))
                .Wide(500));

        // The order matters here: the setup controller takes the table's controller, and the
        // coordinator takes the setup controller and the popup.
        UISetupTrackTableViewController sectors = table.Owner.Add(new UISetupTrackTableViewController(table));
        UISetupTrackController setup = view.Add(new UISetupTrackController(map, sectors));
        // The popup is held by the screen and not by the view, so it is no part of the row that
        // holds the map and the table.
        ScreenObject screen = FeatureScreen.Framed(MenuFeatures.Names.RaceTrackSetup, view)
            .Holding(SectorPopup(out UISetupTrackPopupController popup));
        // The start button can be connected only now, because its handler belongs to the
        // coordinator, which needs everything built above.
        start.Calls(screen.Add(new UISetupTrackCoordinator(setup, popup)).StartButtonWasPressed);
        return screen;
    }

    /// <summary>
    /// A template is built without knowing which row it will show. Both backgrounds are therefore
    /// made and handed to the item, and the texts start empty.
    /// </summary>
    private static ScreenObject BuildSectorRow()
    {
        ScreenObject row = Group(
            Plate(Theme.Panel, Theme.Radius * 0.75f).Out(out Box even),
            Plate(Theme.Panel.WithAlpha(0.4f), Theme.Radius * 0.75f).Out(out Box odd),
            Pressable(null, Tone.Bare, Columns(
                    Group(
                        Plate(Theme.Accent, Box.Round).Sized(64, 64).Out(out Box badge),
                        Text("", new TextStyle(Typeface.Bold, 38, Theme.Ground), Align.Centre).Out(out Label index)),
                    Text("", Level, Align.Centre).Out(out Label grivo),
                    Text("", Level, Align.Centre).Out(out Label lumbo),
                    Icon(Icons.ChevronRight, 48, Theme.Muted)))
                .Out(out Button button));
        UISetupTrackTableViewItem item = row.Add(new UISetupTrackTableViewItem
        {
            sectorIndexLabel = index,
            grivoLabel = grivo,
            lumboLabel = lumbo,
            badge = badge,
            backgroundEven = even,
            backgroundOdd = odd,
        });
        // The whole row is one button, so a press anywhere on its columns opens the same handler.
        button.Calls(item.SectorDetailButtonWasPressed);
        return row.Inset(new Insets(Bottom: 6));
    }

    /// <summary>
    /// The headings and the sector rows both pass through here, which keeps their columns in line.
    /// The last one is 64 wide in both: a spacer in the heading, a chevron in a row.
    /// </summary>
    private static ScreenObject Columns(
        ScreenObject sector, ScreenObject grivo, ScreenObject lumbo, ScreenObject end) =>
        Row(sector, grivo, lumbo, end.Wide(64)).Spaced(0);

    private static ScreenObject Heading(string key) => KeyText(key, Theme.Caption, Align.Centre);

    /// <summary>
    /// Works in three steps: the controls are made, the controller is built from them, and the
    /// buttons are tied to its methods. A button added to the dialog needs a line in the last step,
    /// or it does nothing.
    /// </summary>
    private static ScreenObject SectorPopup(out UISetupTrackPopupController popup)
    {
        var picture = new CircuitDrawing { Padding = 28, LineWidth = 8, Color = Theme.Muted };
        ScreenObject veil = Veil(Dialog(
            1200,
            Row(
                    RoundButton(Icons.ChevronLeft, null, Tone.Plain).Out(out Button previous),
                    Text("", Theme.Title, Align.Centre).Out(out Label sector),
                    RoundButton(Icons.ChevronRight, null, Tone.Plain).Out(out Button next))
                .Tall(Theme.Target),
            Row(
                    Group().With(picture),
                    Column(
                            Stepper("trackSetup_grivo", out LevelStepper grivo),
                            Stepper("trackSetup_lumbo", out LevelStepper lumbo))
                        .Wide(520))
                .Tall(500),
            KeyButton("trackSetup_done", null, Tone.Accent).Out(out Button close)));

        // The two steppers are of one type, so grivo and lumbo could be swapped here without an
        // error from the compiler.
        popup = veil.Add(new UISetupTrackPopupController(sector, picture, grivo, lumbo));
        previous.Calls(popup.PreviousSectorButtonWasPressed);
        next.Calls(popup.NextSectorButtonWasPressed);
        // Previous leads towards the minimum and Next towards the maximum, as LevelStepper hides
        // their arrows at those limits.
        grivo.Previous.Calls(popup.PreviousGrivoButtonWasPressed);
        grivo.Next.Calls(popup.NextGrivoButtonWasPressed);
        lumbo.Previous.Calls(popup.PreviousLumboButtonWasPressed);
        lumbo.Next.Calls(popup.NextLumboButtonWasPressed);
        close.Calls(popup.CloseButtonWasPressed);
        return veil;
    }

    /// <summary>
    /// The caller connects the two buttons. Each must hold an Image, since LevelStepper hides the
    /// first one below the button at a limit and would throw if there were none.
    /// </summary>
    private static ScreenObject Stepper(string titleKey, out LevelStepper stepper)
    {
        ScreenObject card = Column(
                Heading(titleKey),
                Row(
                    IconButton(Icons.ChevronDown, null).Out(out Button previous),
                    Text("", Theme.Figure.Sized(120), Align.Centre).Out(out Label value),
                    IconButton(Icons.ChevronUp, null).Out(out Button next)))
            .Spaced(4)
            .Padded(Theme.Gap)
            .With(new Box { Color = Theme.Ground, Radius = Theme.Radius });
        // The down chevron is passed as Previous and the up chevron as Next; exchanged, the wrong
        // arrow would go at each limit.
        stepper = new LevelStepper(value, previous, next);
        return card;
    }
}
