/*
 * Builds the telemetry screen as a tree of screen objects and wires it to the components that
 * drive it. Build puts the screen together; its helpers return their piece of the tree and pass
 * out the parts that change, which Build hands to TelemetryManager and UITelemetryViewCoordinator.
 * Legends, dataslots and fault lines are each made by one pass over SeriesColors, so its order
 * ties them to the same series. The coordinator then swaps the graph group for the progress bar
 * during a load, and the plot for the notice when a load gave no samples.
 */
using Orbek.Companion.App.Localization;
using Orbek.Companion.App.Menu;
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Cockpit.Dataslots;
using Orbek.Companion.Race.Laps;
using Orbek.Companion.Tracks;
using Orbek.Companion.UI.Tweens;
using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Graphs;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Localization.LocalizedKit;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.Race.Telemetry;

/// <summary>The telemetry screen: a graph with its legends, over five dataslots and the compare button.</summary>
public static class TelemetryScene
{
    private const MenuFeatures.Names Feature = MenuFeatures.Names.RaceTrackTelemetry;

    /// <summary>
    /// Used twice, as the height of the bottom row and as the width of the compare button, so a
    /// change alters both.
    /// </summary>
    private const float SlotHeight = 196;
    private const float SlotBarHeight = 8;
    private const float LegendWidth = 180;

    public static Scene Scene { get; } = new(Feature.ToString(), Build);

    // Those of the sets in the lap-time popup, so that a lap keeps its colour.
    private static IReadOnlyList<Color> SeriesColors => UITrackTimesTableViewItem.fillColorSet;

    /// <summary>
    /// Asked for at each use instead of kept in a field, so Build and Subject use whichever
    /// coordinator is the default at that moment.
    /// </summary>
    private static TracksCoordinator Tracks => TracksCoordinator.DefaultCoordinator;

    private static ScreenObject Build()
    {
        // Comes first because the compare button needs both controllers. The popups go to
        // FeatureScreen.Full beside the view, not inside it, so the tween that fades the view does
        // not sit above them.
        ScreenObject popups = LapTimesPopups.Build(out var circuitPopup, out var customPopup);

        // The top bar stands outside the part that a load locks: the way back is always open.
        ScreenObject view = Group(
            Column(
                    FeatureScreen.TopBar(
                        RoundButton(Icons.ArrowLeft, null).Out(out Button back),
                        KeyText("telemetry_title", Theme.Title).Wide(Length.Fit),
                        Text(Subject(), Theme.Body.In(Theme.Muted), Align.End)),
                    Group(
                            Column(
                                    Panel(
                                        Plot(out GraphManager graph).As(out ScreenObject plot),
                                        NothingShown(out UILocalize emptyTitle, out UILocalize emptyAdvice)
                                            .As(out ScreenObject notice)),
                                    FaultLines(out Label[] faultLines),
                                    Row(
                                            Dataslots(out SideBox_Manager slots),
                                            CompareButton(circuitPopup, customPopup, out ParametersBox parameters))
                                        .Spaced(16)
                                        .Tall(SlotHeight))
                                .As(out ScreenObject graphGroup),
                            ProgressBar(out ScreenObject bar, out Label percentage).As(out ScreenObject barGroup))
                        .As(out ScreenObject body))
                .Inset(FeatureScreen.Margins),
            FeatureScreen.Hint(Tracks.IsCircuit ? "telemetry_hintLaps" : "telemetry_hintTrip"));

        // Can only be made after the tree, since the parts it needs were passed out while the tree
        // was built.
        var manager = new TelemetryManager
        {
            m_GraphManager = graph,
            m_SideBox_Manager = slots,
            m_Parameters = parameters,
            m_ProgressBar = bar,
            m_ProgressBarPercentageText = percentage,
        };
        back.Calls(manager.Exit);
        // The comparison chosen through the compare button reaches the dataslots by these two
        // events; without them the slots would not hear of it.
        parameters.ParameterPar += slots.ParameterParSelected;
        parameters.ParameterMine += slots.ParameterMineSelected;
        // The coordinator switches touches on its own Owner, so the object it is added to decides
        // what a load locks: on view instead of body, the back button would be locked too. The
        // tween does sit on view, so the top bar fades with the rest.
        body.Add(new UITelemetryViewCoordinator
        {
            m_TelemetryManager = manager,
            m_UITelemetryViewTweenAlpha = view.Add(new UITweenAlpha { Enabled = false, duration = Theme.Transition }),
            m_UITelemetryProgressBarCanvasGroup = barGroup,
            m_UITelemetryGraphCanvasGroup = graphGroup,
            Plot = plot,
            EmptyNotice = notice,
            EmptyTitle = emptyTitle,
            EmptyAdvice = emptyAdvice,
            FaultLines = faultLines,
        });
        return FeatureScreen.Full(Feature, view, popups.Inset(FeatureScreen.Margins)).With(manager);
    }

    /// <summary>
    /// A trip is named by its log file without the folder: "Logs/ride.csv" gives "ride.csv". The ??
    /// belongs to the two track names only, and gives an empty text when no custom track or circuit
    /// is selected.
    /// </summary>
    private static string Subject() => !Tracks.IsCircuit
        ? Path.GetFileName(Tracks.LapTimeSelectedNameInTripComputer)
        : (Tracks.IsCustomTrack ? Tracks.SelectedCustomTrack?.trackName : Tracks.CurrentConfig?.TrackName) ?? "";

    /// <summary>
    /// Series of different units share one vertical axis, so its own labels are off and each series
    /// has its limits in a legend on the left.
    /// </summary>
    private static ScreenObject Plot(out GraphManager manager)
    {
        // Three levels: the ends, which the legends name, and the middle, the zero of lean and of g. Lines between
        // them would run beside the stacks of legends and read as theirs.
        var graph = new AxisGraph
        {
            X = { Max = 1000, TickCount = 11 },
            Y = { Max = 100, TickCount = 3, ShowsLabels = false },
        };
        // Filled by Legend as a side effect while the legends below are created, so both are
        // complete before the row is put together.
        ScreenObject tops = Column().Spaced(0).Tall(Length.Fit), bottoms = Column().Spaced(0).Tall(Length.Fit);
        // Entry n of seriesColor and of legends belongs to the same series, whereas legendNames
        // goes by quantity. UnitKeys reads the rider's options once, here.
        manager = new GraphManager(graph)
        {
            seriesColor = SeriesColors,
            legends = [.. SeriesColors.Select(color => Legend(color, tops, bottoms))],
            legendNames = TelemetryQuantities.UnitKeys(),
        };

        // The distance unit follows the speed unit: miles per hour gives miles, any other choice
        // metres.
        bool isImperial = Options_Manager.Instance.GetSpeedUnit() == CockpitFeatures.SpeedUnits.Miles_Hour;
        ScreenObject distanceUnit = KeyText(isImperial ? "telemetry_miles" : "telemetry_metres", Theme.Hint, Align.End);
        return Row(
                Column(tops, Spacer(), bottoms, distanceUnit).Spaced(14).Wide(LegendWidth),
                Group().Named("Graph").With(graph).With(manager))
            .Padded(new Insets(16, 28, 32, 18));
    }

    /// <summary>
    /// Adds a series' upper limit and unit to one column, which hangs from the top of the plot, and its lower limit to
    /// the other, which stands on its floor.
    /// </summary>
    private static GraphLegend Legend(Color color, ScreenObject tops, ScreenObject bottoms)
    {
        TextStyle style = Theme.Hint.In(color);
        // The unit is only as wide as its text and the limit is aligned to its end, so the two
        // stand together. The lower limit gets no unit of its own.
        ScreenObject top = Row(
                Text("", style, Align.End).As(out ScreenObject max),
                KeyText("", style).Wide(Length.Fit).As(out ScreenObject unit))
            .Spaced(8)
            .Tall(Length.Fit);
        tops.Add(top);
        bottoms.Add(Text("", style, Align.End).As(out ScreenObject min));
        // The component sits on the upper row, but the lower limit lives in the other column, so
        // rows has to name both for the legend to reach the whole of its series.
        return top.Add(new GraphLegend
        {
            rows = [top, min],
            objectMax = max,
            objectMin = min,
            objectUnit = unit,
            EnabledTextColor = color,
            DisabledTextColor = Theme.Muted.WithAlpha(0.45f),
        });
    }

    private static ScreenObject Dataslots(out SideBox_Manager manager)
    {
        ScreenObject row = Row(SeriesColors.Select(Dataslot)).Spaced(16);
        // The icons go by quantity, not by box or key: of the 17 keys, two are for speed, three
        // for consumption and two for water temperature, which leaves 17 - 1 - 2 - 1 = 13
        // quantities and as many pictures.
        manager = row.Add(new SideBox_Manager
        {
            cockpitMeasureKeys = TelemetryQuantities.Keys,
            icons = TelemetryQuantities.Pictures,
            boxs = [.. row.AllBelow<SideBox>()],
            IsForTelemetry = true,
        });
        return row;
    }

    /// <summary>
    /// The arguments of Tile are evaluated before those of With, so icon, name, value and content
    /// are set when the SideBox takes them. Only content is given to the zoom; the bar and icon
    /// above it are not.
    /// </summary>
    private static ScreenObject Dataslot(Color color) =>
        Tile(null, SlotFace(
                Row(Plate(color, Box.Round).Tall(SlotBarHeight), Icon(null, 36, color).Out(out Image icon)).Spaced(12),
                Column(
                        KeyText("", Theme.Caption.Sized(30).In(color)).Out(out UILocalize name),
                        Text("", Theme.Figure.Sized(72).In(color)).Out(out Label value))
                    .Spaced(0)
                    .As(out ScreenObject content)))
            .With(new SideBox
            {
                objectIcon = icon,
                objectName = name,
                objectValue = value,
                Pose = Poses.Zoom(content),
                canDisabled = true,
                m_EnabledColor = color,
            });

    /// <summary>
    /// The box is created inside With and passed out, so that Build can subscribe to its events.
    /// The icon starts without a picture; the box is given one for each kind of comparison.
    /// </summary>
    private static ScreenObject CompareButton(
        UITrackTimePopupController circuitPopup,
        UITrackTimePopupControllerCustomLap customPopup,
        out ParametersBox box) =>
        Pressable(null, Tone.Plain, SlotFace(
                Row(Plate(Theme.Panel, Box.Round).Tall(SlotBarHeight).Out(out Box topBar)),
                Column(
                        Icon(null, 72, Theme.Text).Out(out Image icon),
                        KeyText("telemetry_compare", Theme.Caption.Sized(30).In(Theme.Text), Align.Centre))
                    .Spaced(8)
                    .Gathered(Align.Centre)
                    .As(out ScreenObject content)))
            .Change<Button>(button => button.Radius = Theme.Radius)
            .Wide(SlotHeight)
            .With(box = new ParametersBox
            {
                m_UITrackTimePopupController = circuitPopup,
                m_UITrackTimePopupControllerCustomLap = customPopup,
                m_ParameterParIcon = Icons.ChartLine,
                m_ParameterMineIcon = Icons.LayersOutline,
                m_ButtonTopbar = topBar,
                m_ButtonIcon = icon,
                Pose = Poses.Zoom(content),
            });

    /// <summary>
    /// Shared by dataslots and compare button. The top row is 36 high, the size of a dataslot's
    /// icon, so the button, whose bar is only 8 high, has its content start at the same level.
    /// </summary>
    private static ScreenObject SlotFace(ScreenObject topBar, ScreenObject content) =>
        Column(topBar.Tall(36), content).Spaced(4).Padded(new Insets(20, 14, 20, 12));

    /// <summary>
    /// The track takes its length from TelemetryManager, which is also given the bar inside it, so
    /// change the length there. The bar is anchored left to grow rightwards.
    /// </summary>
    private static ScreenObject ProgressBar(out ScreenObject bar, out Label percentage) =>
        Column(
                Text("", Theme.Figure, Align.Centre).Out(out percentage),
                Plate(Theme.Line, Box.Round)
                    .Sized(TelemetryManager.m_ProgressBarLength, 20)
                    .Holding(Plate(Theme.Accent, Box.Round).At(Anchor.Left).As(out bar)),
                KeyText("telemetry_loading", Theme.Body.In(Theme.Muted), Align.Centre))
            .Spaced(32)
            .Tall(Length.Fit);

    // Its texts are chosen after each load, for what it gave.
    private static ScreenObject NothingShown(out UILocalize title, out UILocalize advice) =>
        EmptyNotice(Icons.ChartLine, "telemetry_emptyTitle", Advice("telemetry_emptyLaps").Out(out advice))
            .Out(out title);

    /// <summary>
    /// Line n belongs to reading n of a load: if only the second of three logs fails, its index is
    /// 1, so the second line appears, in the second colour, and names lap 2. The lines start
    /// inactive, and the coordinator sets them again after each load.
    /// </summary>
    private static ScreenObject FaultLines(out Label[] lines)
    {
        ScreenObject column = Column(SeriesColors.Select(color => Paragraph("", Theme.Body.In(color)).Inactive()))
            .Spaced(4)
            .Tall(Length.Fit);
        lines = [.. column.AllBelow<Label>()];
        return column;
    }
}
