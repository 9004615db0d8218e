/*
 * Builds the live view of a custom track as three layers: the title, clock and side panel, then
 * the recording gauges, then the gap gauges. The two gauge layers fill the same room, and
 * CustomLapBarManager shows one of them at a time. LiveViewCustomTrackCoordinator feeds the clock
 * and the status from the link, while the Tool components attached to the dials and bars update
 * their own figures. Build makes the displays first, since the controllers are constructed from
 * them.
 */
using Orbek.Companion.App.Menu;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Cockpit.Gauges;
using Orbek.Companion.Race.Live;
using Orbek.Companion.Tracks;
using Orbek.Companion.UI.Tweens;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Localization.LocalizedKit;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.Race.Custom;

/// <summary>The lap clock over the speed, beside a bar: the distance while recording, then the gap in time.</summary>
public static class CustomTrackLiveViewScene
{
    private const float SideWidth = 420;
    /// <summary>
    /// Gauges uses this to start the dial below the clock panel; it does not size the panel, so a
    /// change to the clock's rows or padding has to be matched here.
    /// </summary>
    private const float ClockHeight = 324;
    /// <summary>
    /// The dial is a half circle, so its box is 780 wide and 390 high.
    /// </summary>
    private const float DialRadius = 390;
    private const float DialThickness = 56;

    // A bar travels in units of its own, which this scale fits into the side panel.
    private const float BarScale = 0.84f;
    /// <summary>
    /// This is the width before scaling; on the screen a bar takes 100 * 0.84 = 84.
    /// </summary>
    private const float BarWidth = 100;

    public static Scene Scene { get; } = new(nameof(MenuFeatures.Names.RaceCustomTrackLiveView), Build);

    private static ScreenObject Build()
    {
        // Starts disabled. LiveViewCustomTrackCoordinator finds it through the owner of the
        // background box and enables it, so it has to sit on the same object as that box.
        var warning = new UITweenColor
        {
            Enabled = false,
            from = Theme.Panel,
            to = LiveColors.NearLimit,
            duration = 0.6f,
            style = UITweener.Style.PingPong,
        };
        ScreenObject content = Group(
            Row(
                Column(
                    FeatureScreen.TopBar(TrackTitle.Build(out TrackTitle title)),
                    Panel(Column(
                                LapTimeDisplay.Build(frozenColor: Color.White, out LapTimeDisplay lapTime).Tall(200),
                                LapGapDisplay.Build(withIcon: false, out LapGapDisplay gap))
                            .Spaced(0)
                            .Padded(new Insets(40, 24, 40, 0)))
                        .With(warning)
                        .Out(out Box background)),
                Panel().Wide(SideWidth)),
            Gauges(RecordingDial(), "liveView_recorded", DistanceBar()).As(out ScreenObject lengthBar),
            Gauges(GapDial(), "liveView_gap", GapBar()).As(out ScreenObject gapBar));

        title.Show(TracksCoordinator.DefaultCoordinator.CustomTracksConfig.SelectedTrack);
        UICustomTrackLiveViewController view = content.Add(new UICustomTrackLiveViewController(lapTime, gap));
        // The manager's OnStart shows the recording layer and hides the gap layer, and it swaps
        // them once the link reports tracking.
        return FeatureScreen.Framed(MenuFeatures.Names.RaceCustomTrackLiveView, content)
            .With(new LiveViewCustomTrackCoordinator(view, background))
            .With(new CustomLapBarManager(lengthBar, gapBar));
    }

    /// <summary>A layer that fills the room under the clock and the side panel.</summary>
    private static ScreenObject Gauges(ScreenObject dial, string barTitleKey, ScreenObject bar) =>
        Row(
            dial.Inset(new Insets(40, Theme.Target + Theme.Gap + ClockHeight, 40, 32)),
            Column(KeyText(barTitleKey, Theme.Heading, Align.Centre), bar).Padded(32).Wide(SideWidth));

    private static ScreenObject RecordingDial() =>
        Column(
            Speed(240),
            Row(
                    Icon(Icons.RecordCircleOutline, 72, Theme.Bad),
                    KeyParagraph("liveView_recordingHint", Theme.Body))
                .Tall(120));

    /// <summary>
    /// A faint half ring lies beneath two clipped windows, the left for slower and the right for
    /// faster. The gauges start their quarter rings turned by 90 degrees, which puts them wholly
    /// outside their windows. At half of the full-scale gap the gauge value is 45 degrees, and at
    /// full scale it is 0, where the quarter fills its window.
    /// </summary>
    private static ScreenObject GapDial() =>
        Column(
                Group(
                        Group(Ring(0, 180, Theme.Line).At(Anchor.Top)),
                        HalfDial(
                            Ring(90, 90, LiveColors.Slower),
                            new Tool_GapRoll_BackgroundLeft { value = UnseenText() },
                            Anchor.BottomLeft),
                        HalfDial(
                            Ring(0, 90, LiveColors.Faster),
                            new Tool_GapRoll_BackgroundRight { value = UnseenText() },
                            Anchor.BottomRight),
                        Plate(Theme.Text).Sized(8, DialThickness + 24).At(Anchor.Top, y: 12),
                        Speed(170).Inset(new Insets(Top: 130)))
                    .Sized(2 * DialRadius, DialRadius),
                Row(
                        KeyText("liveView_slower", Theme.Caption),
                        KeyText("liveView_faster", Theme.Caption, Align.End))
                    .Sized(2 * DialRadius, Length.Fit))
            .Spaced(12)
            .Gathered(Align.End);

    /// <summary>
    /// The object is the full circle's square even for a quarter, so that turning it keeps the arc
    /// on the same circle. RingPiece draws its stroke inside the square, from radius 390 in to 334.
    /// </summary>
    private static ScreenObject Ring(float start, float sweep, Color color) =>
        Group()
            .Sized(2 * DialRadius, 2 * DialRadius)
            .With(new RingPiece(start, sweep, DialThickness) { Color = color });

    /// <summary>One half of the dial as a window on a quarter ring that turns about the dial's middle.</summary>
    private static ScreenObject HalfDial(ScreenObject quarter, Tool_Arc gauge, Vector2 corner)
    {
        // The left window has corner.X = 0 and gets (1, 0); the right one has 1 and gets (0, 0).
        // Both name the window's inner lower corner, which is the middle of the dial and the point
        // the ring must turn about.
        quarter.Anchor = new Vector2(1 - corner.X, 0);
        return Group(quarter.With(gauge), gauge.value).Sized(DialRadius, DialRadius).At(corner).Clipped();
    }

    // An arc writes its angle, which means nothing to the rider.
    private static ScreenObject UnseenText() => Text("", Theme.Hint).Inactive();

    /// <summary>
    /// Both dials call this, so each gauge layer has its own Tool_Gap with its own pair of texts.
    /// </summary>
    private static ScreenObject Speed(float size) =>
        Column(
                Text("0.0", Theme.Figure.Sized(size), Align.Centre).Tall(size + 10).As(out ScreenObject value),
                Text("", Theme.Heading.In(Theme.Muted), Align.Centre).As(out ScreenObject unit))
            .Spaced(0)
            .Gathered(Align.Centre)
            .With(new Tool_Gap { value = value, unitMeasure = unit });

    private static ScreenObject DistanceBar()
    {
        ScreenObject readout = Column(
                Text("0", Theme.Figure, Align.End).As(out ScreenObject value),
                Text("", Theme.Heading.In(Theme.Muted), Align.End).As(out ScreenObject unit))
            .Spaced(0)
            .Gathered(Align.Centre);
        // The same constant gives the window and the bar their height; if they differed, the
        // window would not fill the bar.
        return Bar(
            Window(Tool_Meters.MAX_Y_METERS, Theme.Accent, new Tool_Meters { value = value, unitMeasure = unit }),
            Tool_Meters.MAX_Y_METERS,
            ("liveView_distanceLimit", "liveView_distanceZero"),
            readout);
    }

    private static ScreenObject GapBar()
    {
        // Two windows of 475 make a bar of 950, with the white plate marking zero between them.
        // Tool_GapTime first moves each fill by a full 475 away from zero's far side, so it begins
        // outside its window and the clipping hides it.
        const float Half = Tool_GapTime_BackgroundBetter.MAX_Y_TIME;
        ScreenObject gained = GapText(LiveColors.Faster), lost = GapText(LiveColors.Slower);
        return Bar(
            Group(
                Window(Half, LiveColors.Faster, new Tool_GapTime_BackgroundBetter { value = gained }).At(Anchor.Top),
                Window(Half, LiveColors.Slower, new Tool_GapTime_BackgroundWorse { value = lost }).At(Anchor.Bottom),
                Plate(Theme.Text).Sized(BarWidth + 24, 8)),
            2 * Half,
            ("liveView_ahead", "liveView_behind"),
            Group(gained, lost));
    }

    /// <summary>
    /// The gained and lost texts share one place. They start transparent, and Tool_GapTime fades
    /// one in only while its value is above zero, which cannot hold for both because they read the
    /// same gap with opposite signs. Tool_GapTime fetches this tween from the text, so it must stay
    /// attached.
    /// </summary>
    private static ScreenObject GapText(Color color) =>
        Text("", Theme.Figure.Sized(84).In(color), Align.End)
            .Faded(0)
            .With(new UITweenAlpha { Enabled = false, from = 0, duration = Theme.Transition });

    /// <summary>What the gauge slides is seen only within this.</summary>
    private static ScreenObject Window(float height, Color color, Tool_Rectangle gauge) =>
        Plate(Theme.Line).Holding(Plate(color).With(gauge)).Tall(height).Clipped();

    /// <summary>
    /// The windows keep their unscaled size, in which the gauges move, and are scaled as a whole.
    /// The room around them is therefore reserved in scaled units: the gap bar's 950 becomes 798.
    /// </summary>
    private static ScreenObject Bar(
        ScreenObject windows, float height, (string Top, string Bottom) endKeys, ScreenObject readout) =>
        Row(
                Group(windows.Sized(BarWidth, height).Scaled(BarScale)).Wide(BarWidth * BarScale),
                Column(KeyText(endKeys.Top, Theme.Caption), readout, KeyText(endKeys.Bottom, Theme.Caption)))
            .Tall(height * BarScale)
            .Inset(0, 16);
}
