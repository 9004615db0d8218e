/*
 * Builds the route cards: the summary before the start, the guidance panel with its card for the
 * manoeuvre after next, and the elevation graph. Builders collect the labels, icons and objects
 * that will change through out variables and hand them to the module attached to the card. From
 * then on the module has the controls to write to, while the buttons call Navigator. Reveals show
 * and hide pieces by a module's state or by a named parameter.
 */
using Orbek.Companion.Navigation.Buttons;
using Orbek.Companion.Navigation.Navigator.Guidance;
using Orbek.Companion.Navigation.Navigator.Route;
using Orbek.Companion.UI.Utilities;
using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Graphs;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using static Orbek.Companion.App.Localization.LocalizedKit;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.Navigation.Navigator;

// The cards that tell of the route.
public static partial class NavigatorScene
{
    /// <summary>Two lines. A longer name shrinks, so the cards below neither jump nor leave the screen.</summary>
    private const float RoadNameHeight = 120;

    /// <summary>
    /// The three labels start empty and go to ShowDestinationModule, which sits on the column
    /// itself. Navigator looks that module up with Single, so a screen can hold just one such card.
    /// </summary>
    private static ScreenObject Summary(Navigator navigator) =>
        Column(
                Column(
                        Fact(Icons.ClockOutline, Theme.Figure, out Label time),
                        Fact(Icons.MapMarkerDistance, Theme.Figure.Sized(72), out Label length),
                        Fact(Icons.CashMultiple, Theme.Heading, out Label toll).Tall(84))
                    .Spaced(8)
                    .Padded(CardPadding)
                    .OnCard()
                    .Tall(Length.Fit),
                Spacer(),
                Row(
                        WideButton(Icons.MapMarkerPlus, "navigator_waypoint", navigator.AddWaypoint, Tone.Quiet),
                        MapButtons.Elevation(navigator.ToggleGraph),
                        MapButtons.Round(new Button_Cancel(), Icons.Close, navigator.CancelRoute))
                    .Tall(Theme.Target),
                WideButton(Icons.Navigation, "navigator_start", navigator.StartTurnByTurnNavigation, Tone.Accent)
                    .With(new Button_StartNavigation()))
            .Wide(CardWidth)
            .At(Anchor.Left)
            .With(new ShowDestinationModule(time, length, toll));

    /// <summary>
    /// The order matters: laying out the panel yields the out variables that fill the module, and
    /// the module must exist before the reveals that read HasArrived. The distance and the arrival
    /// text share one group and so the same place; the reveals fade the arrival text but leave the
    /// distance label alone.
    /// </summary>
    private static ScreenObject Guidance(Navigator navigator)
    {
        ScreenObject panel = Column(
                Column(
                        Row(
                                Icon(null, 190).Out(out Image next),
                                Group(
                                    Text("", Theme.Figure.Sized(104), Align.End).Out(out Label distance),
                                    KeyParagraph("navigator_arrived", Theme.Title.In(Theme.Good))
                                        .As(out ScreenObject arrived)))
                            .Tall(190),
                        Paragraph("", Theme.Heading).Tall(RoadNameHeight).Out(out Label road))
                    .Spaced(12)
                    .Padded(new Insets(CardPadding, CardPadding, CardPadding, 16))
                    .OnCard()
                    .Tall(Length.Fit),
                AfterNext(out ScreenObject caption, out Image afterNext).Out(out ShowHideUI afterNextPanel),
                Spacer(),
                Row(
                        Column(
                                KeyText("navigator_arrival", Theme.Caption),
                                Text("", Theme.Figure.Sized(88)).Out(out Label clock))
                            .Spaced(0)
                            .Gathered(Align.Centre),
                        Column(
                                Text("", Theme.Figure.Sized(60), Align.End).Out(out Label timeLeft),
                                Text("", Theme.Figure.Sized(60), Align.End).Out(out Label distanceLeft))
                            .Spaced(0)
                            .Gathered(Align.Centre))
                    .Padded(new Insets(CardPadding, 0, CardPadding, 0))
                    .OnCard()
                    .Tall(180)
                    .As(out ScreenObject figures),
                WideButton(Icons.Stop, "navigator_stop", navigator.StopTurnByTurnNavigation, Tone.Quiet)
                    .Change<Image>(icon => icon.Color = Theme.Bad)
                    .With(new Button_StopNavigation())
                    .Tall(96))
            .Spaced(16)
            .Wide(CardWidth)
            .At(Anchor.Left);

        // The atlas is added to the panel and handed to the module in one step; the other fields
        // take controls laid out above.
        var module = new TurnByTurnModule
        {
            maneuverAtlas = panel.Add(new SpritesAtlasCoordinator(ManeuverPictures.All)),
            nextManeuverIcon = next,
            nextManeuverDistance = distance,
            roadName = road,
            afterNextManeuverUI = afterNextPanel,
            afterNextManeuverIcon = afterNext,
            afterNextManeuverText = caption,
            clockText = clock,
            ttaText = timeLeft,
            distanceToDestinationText = distanceLeft,
        };
        // The two conditions are opposites. While HasArrived is false the figures show and the
        // arrival text is hidden; once it is true the text fades in and the figures fade out. Both
        // read the module directly, so no animation parameter has to be set.
        return panel.With(module).Animated(
            new Reveal(_ => module.HasArrived, Poses.Fade(arrived)),
            new Reveal(_ => !module.HasArrived, Poses.Fade(figures)));
    }

    /// <summary>
    /// Caption and icon go back through out variables, because TurnByTurnModule, which Guidance
    /// creates, needs them as well as the card.
    /// </summary>
    private static ScreenObject AfterNext(out ScreenObject caption, out Image icon)
    {
        // Shared by the reveal and ShowHideUI; if the two names differed, switching the panel
        // would not move the card.
        const string shown = "ShowAfterNext";
        ScreenObject card = Row(
                KeyText("navigator_then", Theme.Heading.In(Theme.Muted)).Wide(Length.Fit).As(out caption),
                Icon(null, 84, Theme.Text).Out(out icon))
            .Padded(new Insets(CardPadding, 0, CardPadding, 0))
            .OnCard()
            .Sized(Length.Fit, Theme.Target)
            .At(Anchor.Left);
        var animator = new AnimationStateMachine(new Reveal(shown, Poses.Slide(card, -40, 0)));
        // Guidance takes the ShowHideUI from the returned object with Out, so it has to be
        // attached here, to the card itself.
        return card.With(animator).With(new ShowHideUI(animator, shown));
    }

    /// <summary>
    /// The message for missing heights lies in the group that carries the graph, so it appears
    /// where the curve would. ElevationGraph gets both.
    /// </summary>
    private static ScreenObject Elevation()
    {
        var graph = new AxisGraph { Y = { TickCount = 3 } };
        // The left inset clears the width of the route cards and a gap; the right one leaves a
        // strip one Theme.Target wide and a gap. The graph can therefore be open beside the
        // summary or guidance without covering it.
        ScreenObject card = Column(
                KeyText("navigator_elevation", Theme.Caption),
                Group(
                        KeyParagraph("navigator_noHeights", Theme.Body, Align.Centre)
                            .Inset(CardPadding, 0)
                            .As(out ScreenObject noHeights))
                    .With(graph))
            .Spaced(16)
            .Padded(new Insets(CardPadding, 24, CardPadding, 20))
            .OnCard()
            .Tall(340)
            .Inset(new Insets(Left: CardWidth + Theme.Gap, Right: Theme.Target + Theme.Gap))
            .At(Anchor.Bottom);
        // The reveal takes the parameter's name from ElevationGraph, so the module and the
        // animation cannot drift apart. Navigator.ShowGraph is where the screen's commands switch
        // it.
        return card.With(new ElevationGraph(graph, noHeights))
            .Animated(new Reveal(ElevationGraph.ShowParam, Poses.Slide(card, 0, -60)));
    }

    /// <summary>
    /// The row fits its content unless the caller sets a height afterwards, as Summary does with 84
    /// for the toll. The label starts empty and goes out to the caller, who passes it on to a
    /// module.
    /// </summary>
    private static ScreenObject Fact(Picture icon, TextStyle style, out Label value) =>
        Row(Icon(icon, 64), Text("", style, Align.End).Out(out value)).Tall(Length.Fit);
}
