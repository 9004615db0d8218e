/*
 * Lays out two look-alike popups, one for circuits and one for custom tracks, and ties each to its
 * own controllers. The parts depend on each other in a fixed order: a Face builds the widgets, the
 * table takes the Face's Elements, BarFor attaches the table and makes the set bar, the popup
 * takes all of these, and WorkedBy finally connects the buttons to the popup. Rows are built
 * separately from RowTemplate, as the table asks for them.
 */
using Orbek.Companion.App.Localization;
using Orbek.Companion.App.Menu;
using Orbek.Companion.UI.Table;
using Orbek.Engine.Drawing;
using Orbek.Engine.Input;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Localization.LocalizedKit;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.Race.Laps;

/// <summary>Builds the lap-time popups, which the track selection and telemetry lay over their views.</summary>
public static class LapTimesPopups
{
    /// <summary>
    /// Includes the 12 that LapRow leaves free below each row, so 112 remain for the row itself.
    /// </summary>
    internal const float RowHeight = 124;

    private const float RankWidth = 120;
    private const float PickWidth = 220;

    private static readonly TextStyle Time = Theme.Figure.Sized(68);

    public static Template RowTemplate { get; } = new("Prefabs/UITimesTableViewItem", LapRow);

    /// <summary>Both popups, hidden. They fill the room they are given, which should be that of the view.</summary>
    public static ScreenObject Build(
        out UITrackTimePopupController circuit, out UITrackTimePopupControllerCustomLap custom)
    {
        // Each popup has its own Face, since a widget can show only one table's state: the sort
        // marks, the headings and the reset button all follow the laps of one track.
        var circuitFace = new Face();
        var circuitTable = new UITrackTimesTableViewController(circuitFace.Elements);
        circuit = new(circuitFace.Title, circuitTable, circuitFace.BarFor(circuitTable));

        var customFace = new Face();
        var customTable = new UITrackTimesTableViewControllerCustomLap(customFace.Elements);
        custom = new(customFace.Title, customTable, customFace.BarFor(customTable));

        return Group(
            circuitFace.WorkedBy(circuit, circuit.SortByDatePressedTrack, circuit.SortByTimePressedTrack),
            customFace.WorkedBy(custom, custom.SortByDatePressedCustomTrack, custom.SortByTimePressedCustomTrack));
    }

    private static ScreenObject LapRow()
    {
        // Uses the same Columns as the headings in Face, which keeps the figures under their
        // titles. The last cell stacks a filled mark over an outline; the item shows, hides and
        // tints only the mark.
        ScreenObject row = Pressable(null, Tone.Quiet, Columns(
                Text("", Time.In(Theme.Muted), Align.Centre).Out(out Label rank),
                Text("", Theme.Body, Align.Centre).Out(out Label date),
                Text("", Time, Align.Centre).Out(out Label time),
                Text("", Time.Sized(52).In(Theme.Muted), Align.Centre).Out(out Label gap),
                Pressable(
                    null,
                    Tone.Bare,
                    Icon(Icons.CheckboxBlankOutline, 72, Theme.Muted),
                    Icon(Icons.CheckboxMarked, 72).Out(out Image mark)).Out(out Button box)))
            .Out(out Button face);
        var item = new UITrackTimesTableViewItem(rank, date, time, gap, mark, box);

        // With gloves on, the whole row is the box.
        box.Tapped += item.TimeCheckboxPressed;
        // A tap on the row posts both the cell's and the checkbox's notification. The table
        // ignores the first and acts on the second, so row and box lead to the same pick.
        face.Tapped += item.TimeCellPressed;
        face.Calls(item.TimeCheckboxPressed);
        return Group(row).Inset(new Insets(Bottom: 12)).With(item);
    }

    /// <summary>
    /// Rank and pick have fixed widths and the three columns between them share the rest. Change a
    /// width here and not at a caller, or headings and rows part.
    /// </summary>
    private static ScreenObject Columns(
        ScreenObject rank, ScreenObject date, ScreenObject time, ScreenObject gap, ScreenObject pick) =>
        Row(rank.Wide(RankWidth), date, time, gap, pick.Wide(PickWidth)).Spaced(12);

    private static ScreenObject Heading(string key) => KeyText(key, Theme.Caption, Align.Centre);

    /// <summary>
    /// Hands out the arrow as well as the button, because the table shows the arrow only beside the
    /// order in force.
    /// </summary>
    private static ScreenObject SortButton(string key, out Button button, out ScreenObject mark) =>
        Pressable(
                null,
                Tone.Bare,
                Row(
                        KeyText(key, Theme.Caption.In(Theme.Text)).Wide(Length.Fit),
                        Icon(Icons.SortAscending, 44).As(out mark))
                    .Spaced(12)
                    .Gathered(Align.Centre))
            .Out(out button);

    /// <summary>What one popup looks like, before it is tied to a family of controllers.</summary>
    private sealed class Face
    {
        /// <summary>
        /// Kept from the constructor for the two later steps: list and bar receive components in
        /// BarFor, and the buttons receive their actions in WorkedBy.
        /// </summary>
        private readonly ScreenObject root, list, bar;
        private readonly Button close, reset, byDate, byTime;

        public Face()
        {
            // The close, reset and sort buttons are made without an action, as the popup they call
            // does not exist yet.
            root = Column(
                    FeatureScreen.TopBar(
                        RoundButton(Icons.ArrowLeft, null).Out(out close),
                        TrackTitle.Build(out TrackTitle title),
                        KeyButton("lapTimes_reset", null, Tone.Quiet).Wide(300).Out(out reset)),
                    Columns(
                            Heading("lapTimes_rank"),
                            SortButton("lapTimes_date", out byDate, out ScreenObject byDateMark),
                            SortButton("lapTimes_time", out byTime, out ScreenObject byTimeMark),
                            Heading("lapTimes_gap"),
                            Heading("lapTimes_reference").Out(out UILocalize pickHeading))
                        .Tall(96)
                        .As(out ScreenObject headings),
                    Table(
                            out UITableView table,
                            EmptyNotice(
                                Icons.TimerOutline,
                                "lapTimes_emptyTitle",
                                Advice("lapTimes_noLaps").Out(out UILocalize emptyText)))
                        .As(out list),
                    Row(UITrackTimesTableViewItem.fillColorSet.Select(SetButton)).Tall(Theme.Target).As(out bar))
                .Spaced(12);
            Title = title;
            // The table gets the reset button's owner and not the button, since it hides the whole
            // object through Active. The order of the arguments must follow the Elements record:
            // swapping the two marks would still compile.
            Elements = new(table, reset.Owner, headings, byDateMark, byTimeMark, pickHeading, emptyText);
        }

        public TrackTitle Title { get; }

        public LapTimesTable.Elements Elements { get; }

        public UISelectionBarController BarFor(LapTimesTable table)
        {
            list.Add(table);
            // Children[0] is the tinted plate that SetButton puts first in each button. The
            // controller switches these plates on and off as highlights, so another first child
            // there would break this lookup.
            UISelectionBarController controller = bar.Add(
                new UISelectionBarController([.. bar.Children.Select(button => button.Children[0].Get<Box>())], table));
            // A button's position is its set number: the fourth button is labelled 4, passes 3 and
            // takes the colour fillColorSet[3]. Each pass has its own copy of set, so the handlers
            // do not share the last one.
            foreach ((int set, ScreenObject button) in bar.Children.Index())
            {
                button.Name = nameof(controller.SetSelectionSet);
                button.Get<Button>().Tapped += () => controller.SetSelectionSet(set);
            }

            return controller;
        }

        /// <summary>
        /// The sort actions are passed in because the two popups name them differently, while
        /// closing and resetting come from the shared base.
        /// </summary>
        public ScreenObject WorkedBy(LapTimesPopup popup, Action sortByDate, Action sortByTime)
        {
            close.Calls(popup.CloseButtonWasPressed);
            reset.Calls(popup.ResetButtonWasPressed);
            byDate.Calls(sortByDate);
            byTime.Calls(sortByTime);
            // Named after the concrete class, so the two roots can be told apart.
            return root.Named(popup.GetType().Name).With(new TouchBlocker()).With(popup);
        }

        /// <summary>
        /// Select passes the index as set; it counts from zero, so the text adds one.
        /// </summary>
        private static ScreenObject SetButton(Color color, int set) =>
            Pressable(
                null,
                Tone.Quiet,
                Plate(color.WithAlpha(0.16f), 0.75f * Theme.Radius)
                    .Change<Box>(highlight => (highlight.BorderColor, highlight.BorderWidth) = (color, 5)),
                Row(Plate(color, Box.Round).Sized(32, 32), Text($"{set + 1}", Time).Wide(Length.Fit))
                    .Gathered(Align.Centre));
    }
}
