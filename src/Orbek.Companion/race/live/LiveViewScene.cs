/*
 * Builds the object tree of the live view and joins it to the code that runs it. The helpers
 * create the pieces and hand back, through out parameters, the labels and boxes that change later.
 * Build passes these to a UILiveViewController, then gives that controller to a
 * LiveViewCoordinator, which feeds it from the link. The circuit's scenery and its marker have
 * components of their own and do not go through the controller.
 */
using Orbek.Companion.App.Menu;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Tracks;
using Orbek.Companion.UI.Tweens;
using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Localization.LocalizedKit;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.Race.Live;

/// <summary>The lap clock and the circuit on a ground that says when to brake, beside the rider aids.</summary>
public static class LiveViewScene
{
    // In the carousel's own units, in which the panels' places are given; the scale fits it between the margins.
    private const float PanelSide = 660;
    /// <summary>
    /// Clips the panels by height. Measured from the middle it reaches 630 each way: the current
    /// panel at -300 fills -630 to 30, the next one at 350 and 0.83 of the size fills about 76 to
    /// 624, and panels at 1100 or -1100 lie outside.
    /// </summary>
    private const float CarouselHeight = 1260;
    private const float CarouselScale = 0.784f;

    public static Scene Scene { get; } = new(nameof(MenuFeatures.Names.RaceLiveView), Build);

    private static ScreenObject Build()
    {
        // The order sets the first roles: current, next, further. The carousel and the controller
        // must get these same panels, since the controller moves and fills what the carousel
        // shows.
        UITrackingParamsController[] panels = [AidsPanel(), AidsPanel(), AidsPanel()];
        ScreenObject content = Row(
            Column(
                FeatureScreen.TopBar(
                    UITopBarController.Build(), Reference(out Label reference).As(out ScreenObject chip)),
                Panel(
                        Plate(Color.Clear, Theme.Radius)
                            .Change<Box>(rim => rim.BorderColor = Color.White.WithAlpha(0.08f))
                            .As(out ScreenObject leak),
                        Column(
                                Group(
                                        LapTimeDisplay.Build(LiveColors.Yellow, out LapTimeDisplay lapTime),
                                        Status(out Label status).Out(out Box statusPlate))
                                    .Tall(200),
                                LapGapDisplay.Build(withIcon: true, out LapGapDisplay gap),
                                Scenery())
                            .Spaced(0)
                            .Padded(new Insets(40, 24, 40, 8)))
                    .Out(out Box feedback)),
            Carousel(panels).As(out ScreenObject carousel));

        // Comes after the tree, whose out parameters supply nearly everything it needs. The chip
        // sits in the top bar and the carousel in the outer row, so sideBar lists both to have
        // them hidden and shown together.
        UILiveViewController view = content.Add(new UILiveViewController
        {
            lapTime = lapTime,
            gapTime = gap,
            statusPlate = statusPlate,
            statusLabel = status,
            refGrivovalueLabel = reference,
            paramsArray = panels,
            sideBar = [chip, carousel],
            ColoredFeedback = feedback,
            leakInBackground = leak,
        });
        return FeatureScreen.Framed(MenuFeatures.Names.RaceLiveView, content).With(new LiveViewCoordinator(view)
        {
            backgroundDefault = Theme.Panel,
            trackAccelerate = LiveColors.Accelerate,
            trackBrake = LiveColors.Brake,
        });
    }

    private static ScreenObject Reference(out Label level) =>
        Row(
                KeyText("liveView_referenceGrivo", Theme.Caption).Wide(Length.Fit),
                Text("0", Theme.Figure.Sized(72), Align.Centre).Wide(48).Out(out level))
            .Spaced(12)
            .Wide(Length.Fit);

    /// <summary>
    /// Starts hidden and still. ShowStatus makes it visible, and only the waiting status starts the
    /// pulse, which takes 0.7 s down to 0.95 and as long back. The tween must stay on the plate's
    /// own object, where StatusPulse looks for it.
    /// </summary>
    private static ScreenObject Status(out Label text) =>
        Plate(Theme.Ground, Theme.Radius)
            .Holding(Text("", new TextStyle(Typeface.Bold, 76, Theme.Text), Align.Centre).Inset(32, 0).Out(out text))
            .Inset(0, 16)
            .Inactive()
            .With(new UITweenScale
            {
                Enabled = false,
                to = new Vector2(0.95f),
                duration = 0.7f,
                style = UITweener.Style.PingPong,
                method = UITweener.Method.EaseInOut,
            });

    private static ScreenObject Scenery()
    {
        // Every circuit's group bears the same tag. LiveEnvironmentCoordinator leaves only the
        // current circuit's group active in its OnCreate, and PlayerController looks the tag up in
        // its OnStart.
        EnvironmentTrack[] tracks = [.. TracksCoordinator.Circuits.Select(circuit => new EnvironmentTrack(
            Group().Tagged(PlayerController.SplineTag).With(new CircuitScenery(circuit) { Padding = 36 }), circuit))];
        // The marker and its PlayerController share this one follower: the controller sets its
        // target and fraction. The marker starts at alpha 0 and fades in once both are valid.
        var follower = new SplineFollower();
        ScreenObject marker = Plate(Theme.Accent, Box.Round)
            .Change<Box>(dot => (dot.BorderColor, dot.BorderWidth) = (Color.White, 7))
            .Sized(56, 56)
            .Faded(0)
            .With(follower)
            .With(new PlayerController(follower));
        return Group([.. tracks.Select(track => track.trackRoot), marker]).With(new LiveEnvironmentCoordinator(tracks));
    }

    private static ScreenObject Carousel(UITrackingParamsController[] panels)
    {
        // The room reaches past the panels at both sides, which must not count as a margin.
        const float Overhang = (-PanelMove.X - PanelSide / 2) * CarouselScale;
        // The room is 720 units wide, 564.48 after scaling, but claims only the panel's 517.44 in
        // the row. Overhang is (360 - 330) * 0.784 = 23.52, which shares the surplus of 47.04
        // equally between the two sides.
        return Group(Group(panels.Select(panel => panel.Owner))
                .Sized(-2 * PanelMove.X, CarouselHeight)
                .At(Anchor.Right, x: Overhang)
                .Scaled(CarouselScale)
                .Clipped())
            .Wide(PanelSide * CarouselScale);
    }

    // The next sector's panel is seen at half strength, which only pure white survives with a contrast of 4.5:1.
    private static UITrackingParamsController AidsPanel()
    {
        // The radius is divided by the carousel's scale so that, once scaled, the corners match
        // Theme.Radius elsewhere.
        ScreenObject panel = Column(
                Text("", Theme.Title.Sized(68).In(Color.White), Align.Centre).Out(out Label title),
                Row(Aid("race_grivo", out RiderAidField grivo), Aid("race_lumbo", out RiderAidField lumbo)))
            .Padded(28)
            .With(new Box { Color = Theme.Line, Radius = Theme.Radius / CarouselScale })
            .Sized(PanelSide, PanelSide);
        // PanelMove.X counts from the right edge, so the anchor must agree with it. At -360 a
        // panel of 660 leaves 30 units free on each side.
        panel.Anchor = Anchor.Right;
        return panel.Add(new UITrackingParamsController(title, grivo, lumbo));
    }

    /// <summary>
    /// The card's box, figure and name go into one RiderAidField, so that all three change colour
    /// together. The field's constructor also sets the name and figure to white, and the "0" stands
    /// until a level is written.
    /// </summary>
    private static ScreenObject Aid(string nameKey, out RiderAidField field)
    {
        ScreenObject card = Plate(Color.Black, Theme.Radius).Holding(
            Text("0", Theme.Figure, Align.Centre).Moved(0, 40).Out(out Label value),
            KeyText(nameKey, Theme.Title, Align.Centre).At(Anchor.Bottom, y: 28).Out(out Label name));
        field = new RiderAidField(card.Get<Box>(), value, name);
        return card;
    }
}
