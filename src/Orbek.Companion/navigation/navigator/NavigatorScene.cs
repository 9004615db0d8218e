/*
 * Assembles the navigator screen and wires its parts to one another. Build creates one Navigator
 * and one MainView, passes the navigator to the methods that make cards, buttons and sheets, and
 * collects through out parameters the pieces that the controllers need. Taps go to the navigator's
 * methods; what is visible follows from MainView, the state in NavigatorStateController and
 * animation parameters, which Reveals read. Those Reveals hold lambdas instead of values, because
 * the controller behind Instance is attached only after the pieces exist.
 */
using Orbek.Companion.App.Localization;
using Orbek.Companion.App.Menu;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Navigation.Buttons;
using Orbek.Companion.Navigation.Navigator.Route;
using Orbek.Companion.Navigation.Navigator.Search;
using Orbek.Companion.Navigation.Places;
using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Input;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Localization.LocalizedKit;
using static Orbek.Companion.Navigation.Navigator.NavigatorStateController;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.Navigation.Navigator;

/// <summary>
/// The navigator screen. The map is the phone's and lies behind it: cards stand down its left side, buttons down its
/// right, and sheets cover it while the rider types or chooses.
/// </summary>
public static partial class NavigatorScene
{
    /// <summary>
    /// CardWidth also sets the width of the title, which is CardWidth less one Target and one Gap.
    /// The menu button, a gap and the title thus end level with the cards below them.
    /// </summary>
    private const float CardWidth = 600, CardPadding = 32;

    /// <summary>The room under the top bar.</summary>
    private static readonly Insets Body =
        FeatureScreen.Margins with { Top = FeatureScreen.Margins.Top + Theme.Target + Theme.Gap };

    /// <summary>
    /// Holds the method, not a finished screen. Each run of Build makes its own navigator, view and
    /// controllers, so nothing is carried over from one run to the next.
    /// </summary>
    public static Scene Scene { get; } = new(nameof(MenuFeatures.Names.MapNavigation2), Build);

    /// <summary>
    /// The arguments of FeatureScreen.Full are evaluated before the With calls that follow, which
    /// is what fills mainView, waitPanel, title, placeList and hideStations in time for the two
    /// controllers.
    /// </summary>
    private static ScreenObject Build()
    {
        // Created before the tree, since the buttons take its methods as their actions, and
        // attached to the screen last.
        var navigator = new Navigator();
        // The same object is passed to Animated and read by the four Reveals. The planning buttons
        // use the opposite of ShowsGuidance, so they leave to the right as the guidance card comes
        // in from the left. The riding buttons have no Reveal and stay in both cases.
        var view = new MainView();
        // The order of the children matters. The top bar follows the search sheet, so the title
        // remains visible over it, while the options, the place list and the wait panel come after
        // the top bar and can cover it.
        ScreenObject screen = FeatureScreen.Full(
                MenuFeatures.Names.MapNavigation2,
                Group(
                        Invitation(navigator).As(out ScreenObject invitation),
                        Summary(navigator).As(out ScreenObject summary),
                        Guidance(navigator).As(out ScreenObject guidance),
                        Elevation(),
                        PlanningButtons(navigator, out ScreenObject hideStations).As(out ScreenObject planning),
                        RidingButtons(navigator))
                    .Inset(Body)
                    .Animated(
                        view,
                        new Reveal(_ => view.ShowsInvitation, Poses.Slide(invitation, -80, 0)),
                        new Reveal(_ => view.ShowsSummary, Poses.Slide(summary, -80, 0)),
                        new Reveal(_ => view.ShowsGuidance, Poses.Slide(guidance, -80, 0)),
                        new Reveal(_ => !view.ShowsGuidance, Poses.Slide(planning, 80, 0)))
                    .Out(out AnimationStateMachine mainView),
                NoRoute(),
                Search(navigator),
                TopBar(navigator, out UILocalize title),
                Options(navigator),
                PlaceList.Build(navigator.ShowGasStationOnMap, out UIMapQueriesPopupController placeList),
                WaitPanel().Out(out AnimationStateMachine waitPanel),
                new ScreenObject(nameof(NativeMessageReceiver)).With(new NativeMessageReceiver(navigator)))
            .With(new NavigatorStateController(mainView, waitPanel, title))
            .With(new GasStationModule("gas_station", placeList, hideStations))
            .With(navigator);

        // Street names pass under the menu hint.
        screen.Children[^1].Get<Box>().Color = Theme.Ground;
        return screen;
    }

    /// <summary>
    /// The title label is passed out through here to Build, which gives it to
    /// NavigatorStateController; from then on the controller sets its text. The key given in Title
    /// is the one for the NORMAL state, in which the controller starts.
    /// </summary>
    private static ScreenObject TopBar(Navigator navigator, out UILocalize title) =>
        FeatureScreen.TopBar(
                MapButtons.Round(new ButtonNavigator_Menu(), Icons.Menu, navigator.GoToMainMenu),
                Title(out title),
                Spacer(),
                MapButtons.Round(new ButtonNavigator_Settings(), Icons.Tune, navigator.OpenOptions))
            .Inset(FeatureScreen.Margins)
            .At(Anchor.Top);

    // Over the search sheet it sheds its card, which would look like a second field to type in.
    private static ScreenObject Title(out UILocalize title) =>
        Row(
                KeyText(normalViewLabelKey, Theme.Heading).Out(out title),
                Icon(Icons.Navigation, 52, Theme.Good).Out(out Image indicator).With(new NavigationIcon(indicator)))
            .Padded(new Insets(44, 0, 36, 0))
            .OnCard(Box.Round)
            .Out(out Box card)
            .Wide(CardWidth - Theme.Target - Theme.Gap)
            .Animated(new Reveal(
                _ => Instance.GetCurrentState() == NAVIGATOR_STATE.SEARCH,
                bare => (card.Color, card.BorderColor) =
                    (Theme.Panel.WithAlpha(1 - bare), Theme.Line.WithAlpha(1 - bare))));

    /// <summary>
    /// The last button starts inactive and is passed out, so that GasStationModule receives it
    /// along with the list of places.
    /// </summary>
    private static ScreenObject PlanningButtons(Navigator navigator, out ScreenObject hideStations) =>
        Column(
                MapButtons.Round(new Button_Search(), Icons.Magnify, navigator.SearchDestination),
                MapButtons.Round(new ButtonNavigator_Motorbike(), Icons.Motorbike, navigator.ShowMotorbikeMarker),
                MapButtons.Round(new ButtonNavigator_GasStations(), Icons.GasStation, navigator.SearchGasStation),
                MapButtons.Round(new ButtonNavigator_Reset(), Icons.GasStationOff, navigator.HideGasStationOnMap)
                    .Inactive()
                    .As(out hideStations))
            .Sized(Theme.Target, Length.Fit)
            .At(Anchor.TopRight);

    private static ScreenObject RidingButtons(Navigator navigator) =>
        Column(
                MapButtons.Volume(),
                MapButtons.Round(
                    new ButtonNavigator_UserPosition(),
                    Icons.CrosshairsGps,
                    navigator.SetCenterToUserPosition,
                    isUsable: false))
            .Sized(Theme.Target, Length.Fit)
            .At(Anchor.BottomRight);

    /// <summary>
    /// Starts the same search as the round magnifier among the planning buttons, so a change to
    /// SearchDestination affects both.
    /// </summary>
    private static ScreenObject Invitation(Navigator navigator) =>
        WideButton(Icons.Magnify, "navigator_whereTo", navigator.SearchDestination, Tone.Accent)
            .Wide(CardWidth)
            .At(Anchor.BottomLeft);

    private static ScreenObject NoRoute()
    {
        // One object serves twice: it is attached to the card as a component, and the Reveal below
        // reads its IsWanted.
        var notice = new NoRouteNotice();
        ScreenObject card = Row(
                Icon(Icons.MapMarkerOffOutline, 72, Theme.Warning), KeyParagraph("navigator_noRoute", Theme.Body))
            .Padded(CardPadding)
            .OnCard()
            .Sized(CardWidth, Length.Fit)
            .Inset(Body)
            .At(Anchor.TopLeft);
        // Both conditions must hold. If the rider opens the search while the notice is still
        // wanted, the card slides away, and it returns if the state is NORMAL again and IsWanted
        // still true. Instance throws until the controller has been created, so the condition must
        // not be evaluated earlier than that.
        return card.With(notice).Animated(new Reveal(
            _ => notice.IsWanted && Instance.GetCurrentState() == NAVIGATOR_STATE.NORMAL, Poses.Slide(card, -80, 0)));
    }

    /// <summary>
    /// Shown and hidden by NavigatorStateController, which sets waitPanelActivatedParam on the
    /// state machine that Build takes from this panel.
    /// </summary>
    private static ScreenObject WaitPanel()
    {
        // Created ahead of the panel because the Reveal needs its two methods as callbacks: one
        // for when the panel starts showing, the other for when it is hidden.
        var hints = new WaitPanelManager();
        // The symbol is taken out of the dialog so that the Pulse can dim it alone. Its opacity is
        // 1 - 0.7 * swing: 1 at swing 0, 0.65 at 0.5 and 0.3 at 1, so it does not vanish while the
        // rider waits.
        ScreenObject panel = Veil(
            Dialog(
                520,
                Icon(Icons.Routes, 120).As(out ScreenObject symbol),
                KeyText("navigator_wait", Theme.Heading, Align.Centre)));

        // It stops touches from its first frame on, or a double tap would ask for two routes.
        return panel.With(hints).Animated(
            new Reveal(waitPanelActivatedParam, shown => panel.Alpha = shown)
            {
                Showing = hints.NotifyOpenPanel,
                Hidden = hints.NotifyClosePanel,
            },
            new Pulse(waitPanelActivatedParam, 1, swing => symbol.Alpha = 1 - 0.7f * swing));
    }

    /// <summary>
    /// The icon and the text take their ink from the tone, to stand out from the button's own
    /// colour. The round corners and the border are set afterwards on the Button that Pressable has
    /// made.
    /// </summary>
    private static ScreenObject WideButton(Picture icon, string key, Action tapped, Tone tone) =>
        Pressable(
                tapped,
                tone,
                Row(Icon(icon, 56, InkOn(tone)), KeyText(key, Theme.Heading.In(InkOn(tone))).Wide(Length.Fit))
                    .Spaced(16)
                    .Gathered(Align.Centre))
            .Change<Button>(button => (button.Radius, button.BorderColor) = (Box.Round, Theme.Line))
            .Tall(Theme.Target);

    /// <summary>Lays a piece on a card that stands out from the map and keeps touches from it.</summary>
    private static ScreenObject OnCard(this ScreenObject piece, float radius = Theme.Radius) =>
        piece.With(new Box { Color = Theme.Panel, Radius = radius, BorderColor = Theme.Line }).With(new TouchBlocker());
}
