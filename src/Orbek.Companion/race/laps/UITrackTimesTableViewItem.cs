/*
 * Shows one lap in a table row and reports taps on it. The table sets LapTime and IsSelectableItem
 * and then calls UpdateView, which copies the lap into the labels and picks the mark's colour.
 * Taps change nothing here: they post a notification, and the table reads the lap from its
 * publisher, updates the selection and reloads.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Laps;
using Orbek.Companion.UI.Table;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Widgets;

namespace Orbek.Companion.Race.Laps;

/// <summary>One lap of a list: rank, date, time, gap to the best, and the box that marks it.</summary>
public sealed class UITrackTimesTableViewItem(
    Label rankValueLabel,
    Label dateValueLabel,
    Label lapTimeValueLabel,
    Label gapTimeValueLabel,
    Image gapTimeCheckboxFill,
    Button gapTimeSelectionButton) : UITableViewCell
{
    public const string SelectLapTimeCellButtonWasPressedNotification = "SelectLapTimeCellButtonWasPressed";
    public const string SelectLapTimeCellCheckboxWasPressedNotification = "SelectLapTimeCellCheckboxWasPressed";
    public const string DeselectLapTimeCellCheckboxWasPressedNotification = "DeselectLapTimeCellCheckboxWasPressed";

    public static Color fillColorTrack => Theme.Accent;

    public static Color fillColorCustomTrack => Theme.Good;

    /// <summary>By <see cref="LapTime.SELECTION_SET"/>.</summary>
    public static IReadOnlyList<Color> fillColorSet { get; } =
        [Theme.Accent, Theme.Warning, Theme.Good, Color.FromHex(0xFF6B81), Color.FromHex(0xB48CFF)];

    public LapTime? LapTime { get; set; }

    public bool IsSelectableItem { get; set; }

    public void UpdateView()
    {
        // Without a lap the labels keep their last content.
        if (LapTime is not { } lap)
            return;

        rankValueLabel.SetNumber(lap.Rank);
        dateValueLabel.Text = lap.DateString;
        lapTimeValueLabel.Text = lap.TimeString;
        // Both colours are written each time, so a row that showed the best lap does not stay
        // highlighted when given another.
        lapTimeValueLabel.Color = lap.Rank == 1 ? Theme.Good : Theme.Text;
        gapTimeValueLabel.Text = lap.GapTimeString;
        gapTimeCheckboxFillSetup();
        // Switches only the box. The row's own button still posts the pick, which is how a lap is
        // chosen for telemetry when the box is off.
        gapTimeSelectionButton.Enabled = IsSelectableItem;
    }

    public void gapTimeCheckboxFillSetup()
    {
        Color? mark = LapTime is { } lap ? MarkOf(lap) : null;
        // A null mark means the lap is not selected: the fill is hidden and the outline below it
        // remains.
        gapTimeCheckboxFill.Enabled = mark is not null;
        gapTimeCheckboxFill.Color = mark ?? Color.Clear;
    }

    public void TimeCellPressed() => this.Post(SelectLapTimeCellButtonWasPressedNotification);

    public void TimeCheckboxPressed() => this.Post(SelectLapTimeCellCheckboxWasPressedNotification);

    /// <summary>
    /// The order of the cases matters: telemetry picks count only in telemetry mode, and sets go
    /// before the single pick. With flags false, false, true, false, false, IndexOf gives 2 and the
    /// mark takes fillColorSet[2]; with none set it gives -1 and no mark. The table clears a lap's
    /// flags before putting it in a set, so a lap shows the set it was last picked for.
    /// </summary>
    private static Color? MarkOf(LapTime lap) => TracksCoordinator.DefaultCoordinator switch
    {
        { IsTelemetryMode: false } => lap.IsSelected ? fillColorTrack : null,
        { IsSetSelectionMode: true } =>
            Array.IndexOf(lap.IsTelemetryMultipleSelected, true) is >= 0 and var set ? fillColorSet[set] : null,
        _ when !lap.IsTelemetrySelected => null,
        var tracks => tracks.IsCustomTrack ? fillColorCustomTrack : fillColorTrack,
    };
}
