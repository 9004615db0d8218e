/*
 * Builds the trip computer's screen as a tree of elements and wires it to the objects that run it.
 * One UITripCoordinator receives the taps of both layers, the counters and the list of logs. The
 * labels and the table come back through out parameters while the tree is being built, and are
 * then handed to the controllers attached to it. The texts of counters and rows start empty, so
 * what they show has to be written through those labels.
 */
using Orbek.Companion.App.Menu;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.UI.Table;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Localization.LocalizedKit;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.Cockpit.Trip;

/// <summary>The trip computer: the counters, and over them the list of logs.</summary>
public static class TripComputerScene
{
    internal const float RowHeight = 164;

    // The longest counters just fit at 4:3, so that none shrinks beside its neighbour.
    private const float LargeFigure = 132;
    /// <summary>
    /// For the row of three counters; LargeFigure serves the row of two.
    /// </summary>
    private const float SmallFigure = 74;

    /// <summary>
    /// Names the scene and also tells the frame which feature it holds, so the two cannot drift
    /// apart.
    /// </summary>
    private const MenuFeatures.Names Feature = MenuFeatures.Names.TripComputer;

    /// <summary>
    /// Build is passed as a method, so each call of it makes a fresh coordinator and fresh
    /// elements.
    /// </summary>
    public static Scene Scene { get; } = new(Feature.ToString(), Build);

    public static Template RowTemplate { get; } = new("Prefabs/UIFileTableViewItem", FileRow);

    private static ScreenObject Build()
    {
        // Made before the tree because the buttons take its methods as handlers. The same instance
        // must then be attached to the root, or the taps would reach a coordinator that is not
        // part of the screen.
        var coordinator = new UITripCoordinator();
        return FeatureScreen.Framed(Feature, Group(Counters(coordinator), Files(coordinator))).With(coordinator);
    }

    /// <summary>
    /// The rows are arguments of Column, so they are evaluated first and their out labels are set
    /// by the time the controller is created. A new counter needs both its place in a row and its
    /// label passed on below.
    /// </summary>
    private static ScreenObject Counters(UITripCoordinator coordinator) =>
        Column(
                FeatureScreen.TopBar(
                    "tripComputer_title",
                    BarButton(Icons.Restore, "tripComputer_reset", coordinator.ResetButtonWasPressed),
                    BarButton(Icons.FormatListBulleted, "tripComputer_logs", coordinator.FilesViewButtonWasPressed)),
                Row(
                        Counter(Icons.MapMarkerDistance, "tripComputer_distance", LargeFigure, out Label distance),
                        Counter(Icons.Speedometer, "tripComputer_maxSpeed", LargeFigure, out Label maxSpeed))
                    .Tall(Length.Share(1.2f)),
                Row(
                    Counter(Icons.SpeedometerMedium, "tripComputer_averageSpeed", SmallFigure, out Label averageSpeed),
                    Counter(Icons.GasStation, "tripComputer_consumption", SmallFigure, out Label consumption),
                    Counter(Icons.AngleAcute, "tripComputer_maxRoll", SmallFigure, out Label roll)))
            .With(new UITripViewController
            {
                distanceValue = distance,
                maxVelocityValue = maxSpeed,
                avgVelocityValue = averageSpeed,
                consumptionValue = consumption,
                rollValue = roll,
            });

    /// <summary>
    /// Stacks icon, figure and caption in a panel. Only the figure's label is handed out, since the
    /// caption gets its text from the key.
    /// </summary>
    private static ScreenObject Counter(Picture icon, string key, float figureSize, out Label value) =>
        Panel(Column(
                Icon(icon, 84),
                Text("", Theme.Figure.Sized(figureSize), Align.Centre).Out(out value),
                KeyText(key, Theme.Body.In(Theme.Muted), Align.Centre))
            .Spaced(8)
            .Padded(new Insets(24, 0, 24, 0))
            .Gathered(Align.Centre));

    /// <summary>
    /// The fixed width keeps the bar's buttons equal, however long the text of their key is.
    /// </summary>
    private static ScreenObject BarButton(Picture icon, string key, Action tapped) =>
        Pressable(
                tapped,
                Tone.Quiet,
                Row(Icon(icon, 56), KeyText(key, Theme.Heading.Sized(40)).Wide(Length.Fit))
                    .Spaced(16)
                    .Gathered(Align.Centre))
            .Wide(360);

    /// <summary>
    /// Comes second in the group, which lays it over the counters. The table is created inside the
    /// column and reaches its controller through the out variable, so the controller has to be
    /// attached after it.
    /// </summary>
    private static ScreenObject Files(UITripCoordinator coordinator) =>
        Column(
                FeatureScreen.TopBar(
                    RoundButton(Icons.ArrowLeft, coordinator.FileManagerBackButtonWasPressed),
                    KeyText("tripComputer_logsTitle", Theme.Title)),
                Table(
                        out UITableView table,
                        EmptyNotice(Icons.ChartLine, "telemetry_emptyTitle", Advice("tripComputer_noLogs")))
                    .Named("LogList"))
            .With(new UIFilesTableViewController(table));

    /// <summary>
    /// Makes one row of the list, with its own labels and its own cell.
    /// </summary>
    private static ScreenObject FileRow()
    {
        ScreenObject names = Column(
                Text("", Theme.Heading).Out(out Label name),
                Text("", Theme.Caption).Out(out Label details))
            .Spaced(4)
            .Gathered(Align.Centre);
        // Has to stand between the two parts of the row: it needs the labels made above, and the
        // buttons below need its methods. Attaching it to the panel at the end makes it part of
        // the row whose buttons it answers.
        var cell = new UIFilesTableViewCell(name, details);
        return Panel(Row(
                    names,
                    IconButton(Icons.DeleteOutline, cell.DeleteButtonWasPressed),
                    IconButton(Icons.EmailOutline, cell.MailButtonWasPressed),
                    IconButton(Icons.ChartLine, cell.TelemetryButtonWasPressed, Tone.Accent))
                .Spaced(16)
                .Padded(new Insets(40, 0, 20, 0)))
            .Inset(new Insets(Bottom: 12))
            .With(cell);
    }
}
