/*
 * Builds the two sheets that Build lays over the map, with the rows inside them. Search and
 * Options each assemble a tree of screen objects around the given Navigator, whose methods are
 * called back on typing or closing, and then attach the module that works the sheet. Neither
 * method opens its sheet: a Reveal follows an animation parameter named by the module and turns it
 * into a fade and, for the options, a shift as well.
 */
using Orbek.Companion.App.Localization;
using Orbek.Companion.App.Menu;
using Orbek.Companion.App.Options.Rows;
using Orbek.Companion.Navigation.Buttons;
using Orbek.Companion.Navigation.Navigator.Options;
using Orbek.Companion.Navigation.Navigator.Search;
using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Input;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Localization.LocalizedKit;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.Navigation.Navigator;

// The sheets that cover the map: the search and the route options.
public static partial class NavigatorScene
{
    private const float RowGap = 16;

    private static ScreenObject Search(Navigator navigator)
    {
        TextStyle notice = Theme.Body.In(Theme.Muted);
        // The Out and As calls hand over parts of the tree while it is being built, so the tree
        // has to be complete before the module below can receive them. The two columns share the
        // width 3 to 2, results before recent destinations.
        ScreenObject sheet = Plate(Theme.Ground).With(new TouchBlocker()).Holding(
            Column(
                    Row(
                            InputLine(Icons.Magnify, "", navigator.OnSearchTextChanged).Out(out TextField input),
                            MapButtons.Round(new Button_Cancel(), Icons.Close, navigator.CancelSearch))
                        .Tall(Theme.Target),
                    Row(
                            Column(
                                    KeyText("navigator_search_results", Theme.Caption),
                                    KeyParagraph(SearchDestinationModule.PromptKey, notice)
                                        .Out(out UILocalize noResults),
                                    Scroller(Column().Spaced(RowGap).As(out ScreenObject results))
                                        .Out(out ScrollView view))
                                .Spaced(RowGap)
                                .Wide(Length.Share(3)),
                            Column(
                                    KeyText("navigator_search_recent", Theme.Caption),
                                    KeyParagraph("navigator_search_noRecent", notice).As(out ScreenObject noRecents),
                                    Column().Spaced(RowGap).As(out ScreenObject recents))
                                .Spaced(RowGap)
                                .Wide(Length.Share(2)))
                        .Spaced(64))
                .Inset(Body));

        // The sheet is both the object returned and the target of its own fade, which is why it is
        // held in a variable first. The module receives two empty columns and a template, because
        // no destination is known when the screen is built.
        return sheet
            .With(new SearchDestinationModule
            {
                destinationInput = input,
                destinationList_Content = results,
                recentDestinationList_Content = recents,
                destinationTemplate = new Template("Destination", DestinationButton),
                NoResults = noResults,
                NoRecents = noRecents,
                ResultsView = view,
            })
            .Animated(new Reveal(SearchDestinationModule.showUIAnimParam, Poses.Fade(sheet)));
    }

    /// <summary>
    /// Passed to the template as a method, not as a finished object. The tile has no tap action and
    /// an empty text here, since neither can be known before there is a destination.
    /// </summary>
    private static ScreenObject DestinationButton() =>
        Tile(
                null,
                Row(Icon(Icons.MapMarker, 56), Paragraph("", Theme.Body.Sized(42)).Tall(Length.Fill)).Inset(28, 4))
            .Tall(Theme.Target + 8);

    private static ScreenObject Options(Navigator navigator)
    {
        ScreenObject sheet = Column(
                FeatureScreen.TopBar(
                    Icon(Icons.Tune, 64),
                    KeyText("navigator_options_title", Theme.Title),
                    RoundButton(Icons.Check, navigator.CloseOptions, Tone.Accent)),
                OptionRow(new Option_RoutePreferences(), Icons.Routes, "navigator_options_route", positions: 3),
                OptionRow(new Option_Voice(), Icons.AccountVoice, "navigator_options_voice"),
                OptionRow(new Option_Paytoll(), Icons.CashMultiple, "navigator_options_paytoll"),
                OptionRow(new Option_Motorway(), Icons.Highway, "navigator_options_motorway"),
                OptionRow(new Option_Tunnel(), Icons.Tunnel, "navigator_options_tunnel"),
                OptionRow(new Option_Ferry(), Icons.Ferry, "navigator_options_ferry"))
            .Spaced(RowGap)
            .Padded(FeatureScreen.Margins)
            .With(new Box { Color = Theme.Ground })
            .Wide(1160)
            .At(Anchor.Right);

        // The module sits on the veil, not on the sheet, so the veil and everything on it fade
        // together.
        ScreenObject panel = Veil(sheet).With(new OptionsModule());
        // The plus joins two delegates, so both run for each value of shown. The sheet starts 160
        // to the right and closes in as it appears: shown 0 gives 160, 0.25 gives 120 and 1 gives
        // 0.
        return panel.Animated(new Reveal(
            OptionsModule.optionsUIAnimParam,
            Poses.Fade(panel) + (shown => sheet.Position = new Vector2(160 * (1 - shown), 0))));
    }

    /// <summary>
    /// The slider runs from 0 to positions - 1 and grows by 88 per position. The default of 2 gives
    /// the range 0 to 1 and a width of 176; the route preferences pass 3, which gives 0 to 2, a
    /// width of 264 and isChoice. The option is attached to the row, while its myValue goes on a
    /// group of its own between the label and the slider.
    /// </summary>
    private static ScreenObject OptionRow(OptionSlider option, Picture icon, string key, int positions = 2) =>
        Row(
                Icon(icon, 60),
                KeyText(key, Theme.Heading),
                Group().With(option.myValue).Wide(Length.Fit),
                SliderBar(0, positions - 1, option.OptionChanged, isChoice: positions > 2).Wide(88 * positions))
            .Padded(new Insets(36, 0, 20, 0))
            .With(new Box { Color = Theme.Panel, Radius = Theme.Radius })
            .With(option);
}
