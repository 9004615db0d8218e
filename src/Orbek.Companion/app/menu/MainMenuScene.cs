/*
 * Builds the menu's objects and ties them to one MenuManager. A tap on an item calls one of the
 * manager's Selected methods; the Reveals turn the animator's flags into what is seen and report
 * back to the manager through their callbacks. A change of screen made behind the background waits
 * for such a report: the background's Shown first marks it as in place and then loads the next
 * screen.
 */
using Orbek.Companion.App.Art;
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Popup;
using Orbek.Companion.App.Startup;
using Orbek.Companion.Cockpit.GG;
using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Localization.LocalizedKit;

namespace Orbek.Companion.App.Menu;

// Within the namespace: above it, a namespace of the same name would be found first.
using static Orbek.Engine.Kit.Kit;

/// <summary>The scene that stays for the whole run: the menu, the covering background and the popup.</summary>
public static class MainMenuScene
{
    public static Scene Scene { get; } = new(SplashManager.SCENE_NAME, Menu, PopupScene.Build, Tool_GG_Graph.Build);

    private static ScreenObject Menu()
    {
        // The manager comes first, because the items bind to its methods as they are built.
        var menu = new MenuManager();
        ScreenObject normal = NormalItems(menu), race = RaceItems(menu);
        // FeatureScreen.Margins keeps 68 units at the bottom for the menu hint; the menu adds no
        // hint, so that side takes the usual margin. Both sets of items share one group, and the
        // VirtualRaceMode reveal activates one of them at a time.
        ScreenObject content = Column(Heading(out Action showBike), Group(normal, race))
            .Inset(FeatureScreen.Margins with { Bottom = Theme.Margin });
        ScreenObject sheet = Sheets.Opaque(content).Named("Menu");
        ScreenObject background = Sheets.Opaque(Art(Logo.Picture, Theme.Line).Sized(450, 100).Faded(0.6f));
        // The buttons are collected here, once, so both sets of items must be complete by now. A
        // button added later would not be locked while the menu closes.
        var buttons = new MenuIconsButtons(normal, race);

        return Group(background.Named("Background"), sheet)
            .Named("MainMenu")
            .OnLayer(Layers.Menu)
            .With(menu)
            .With(buttons)
            .Animated(
                new Reveal(MenuManager.Model_2017, ModelLook(normal, race)) { Duration = 0 },
                new Reveal(MenuManager.VirtualRaceMode, on => (normal.Active, race.Active) = (on == 0, on > 0))
                {
                    Duration = 0,
                },
                new Reveal(MenuManager.MenuActivated, Sheets.Pose(sheet, Poses.Zoom(content, fromScale: 0.96f)))
                {
                    // Delegates joined with + run from left to right, so a state is set before it
                    // is announced or used. Showing reads the bike afresh and unlocks the buttons
                    // that Hiding locked; without that they would stay locked after the first
                    // closing.
                    Showing = showBike + buttons.ReleaseButtons,
                    Shown = (Action)menu.SetInScene + menu.NotifyInScene,
                    Hiding = buttons.BlockButtons,
                    Hidden = (Action)menu.UnsetInScene + menu.NotifyOutScene,
                },
                new Reveal(MenuManager.BackgroundActivated, Sheets.Pose(background))
                {
                    Shown = (Action)menu.SetBackgroundInScene + menu.LoadNextScene,
                    Hiding = menu.UnsetBackgroundInScene,
                });
    }

    /// <summary>
    /// The label and the drawing start empty. The caller must run showBike to fill them, and again
    /// whenever the bike may have changed.
    /// </summary>
    private static ScreenObject Heading(out Action showBike)
    {
        ScreenObject heading = Row(
                Art(Logo.Picture).Sized(378, 84),
                Text("", Theme.Body.In(Theme.Muted), Align.End).Out(out Label name),
                Art(null).Sized(172, 100).Out(out Image drawing))
            .Tall(150);
        showBike = () =>
        {
            // A model without a style leaves the name and drawing of the bike shown before.
            if (BikeStyle.Of(Options_Manager.Instance.GetBikeModel()) is { } bike)
                (name.Text, drawing.Picture) = ($"{bike.Name} {bike.Edition}", bike.Picture);
        };
        return heading;
    }

    /// <summary>
    /// A new item needs a method of the manager and a row in the table of texts; without the row,
    /// the key itself is shown as the caption.
    /// </summary>
    private static ScreenObject NormalItems(MenuManager menu) => Column(
        Row(
                Feature(Icons.Speedometer, "menu_cockpit", menu.SelectedCockpitNormal),
                Feature(Icons.FlagCheckered, "menu_race", menu.SelectedRaceNormal),
                Feature(Icons.MapMarkerPath, "menu_map", menu.SelectedMapNormal),
                Feature(Icons.Counter, "menu_tripComputer", menu.SelectedTripComputerNormal))
            .Tall(Length.Share(1.8f)),
        Row(
            Utility(Icons.Tune, "menu_options", menu.SelectedOptionsNormal),
            Utility(Icons.Bluetooth, "menu_bluetooth", menu.SelectedBlootoothNormal),
            Utility(Icons.HelpCircleOutline, "menu_instructions", menu.SelectedInstructionsNormal),
            Utility(Icons.BookOpenVariant, "menu_manual", menu.SelectedManualNormal),
            Utility(Icons.ScaleBalance, "menu_legalNotes", menu.SelectedLegalNotesNormal)));

    /// <summary>
    /// The stop has a method of its own that only asks for confirmation, so a tap here does not yet
    /// end the race.
    /// </summary>
    private static ScreenObject RaceItems(MenuManager menu) => Column(
        Row(
                Feature(Icons.Speedometer, "menu_cockpit", menu.SelectedCockpitVirtualRace),
                Feature(Icons.FlagCheckered, "menu_liveRace", menu.SelectedRaceVirtualRace))
            .Tall(Length.Share(1.8f)),
        Item(
                menu.SelectedStopRaceVirtualRace,
                Icon(Icons.Stop, 140, Theme.Bad),
                KeyText("menu_stopRace", Theme.Title, Align.Centre))
            .Change<Button>(button => button.HoverBorderColor = Theme.Bad));

    /// <summary>
    /// The badge sits on the 260-unit group, larger than the 176-unit symbol, so that it shows
    /// around it. The caption's height is fixed, whatever the length of its translation.
    /// </summary>
    private static ScreenObject Feature(Picture icon, string key, Action selected) => Item(
        selected,
        Group(Icon(icon, 176)).With(new ModelBadge()).Sized(260, 260).Inset(new Insets(Top: 32)),
        KeyParagraph(key, Theme.Title.Sized(48), Align.Centre).Tall(124));

    /// <summary>
    /// It has no badge, so the model look leaves it unchanged.
    /// </summary>
    private static ScreenObject Utility(Picture icon, string key, Action selected) =>
        Item(selected, Icon(icon, 100, Theme.Muted), KeyText(key, Theme.Heading.Sized(38), Align.Centre));

    private static ScreenObject Item(Action selected, ScreenObject symbol, ScreenObject caption) =>
        Tile(selected, Column(symbol, caption).Spaced(16).Gathered(Align.Centre).Inset(10, 0));

    /// <summary>
    /// The badges are searched for once, when this is called, and the returned action only switches
    /// them on above 0 and off otherwise.
    /// </summary>
    private static Action<float> ModelLook(params ScreenObject[] items)
    {
        ModelBadge[] badges = [.. items.SelectMany(item => item.AllBelow<ModelBadge>())];
        return isLater => Array.ForEach(badges, badge => badge.Enabled = isLater > 0);
    }

    /// <summary>The disc behind a feature's symbol, which only the later models' look has.</summary>
    private sealed class ModelBadge : Box
    {
        /// <summary>
        /// The rounding gives a disc because Feature makes the group square.
        /// </summary>
        public ModelBadge() =>
            (Color, BorderColor, Radius) = (Theme.Accent.WithAlpha(0.07f), Theme.Accent.WithAlpha(0.3f), Round);
    }
}
