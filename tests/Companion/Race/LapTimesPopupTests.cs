/*
 * Checks the lap popups for a circuit and for a custom track, which share notifications but must
 * act only on their own laps. The constructor gives the circuit three laps and the track two, and
 * builds both popups in one world. A test shows a popup, taps controls by the names of their
 * handlers, and posts the rider's answer as a notification. The outcome is read from the lap
 * lists, the visible rows and the notifications heard.
 */
using Orbek.Companion.Race.Laps;
using Orbek.Companion.Tracks.Circuits;
using Orbek.Companion.Tracks.Custom;
using Orbek.Companion.Tracks.Laps;
using Orbek.Engine.Drawing;
using Orbek.Engine.Storage;
using Orbek.Tests.Companion.Link;
using static Orbek.Companion.App.Bus.NotificationsNames;

namespace Orbek.Tests.Companion.Race;

public sealed class LapTimesPopupTests : IDisposable
{
    private const string Box = nameof(UITrackTimesTableViewItem.TimeCheckboxPressed);
    private const string Reset = nameof(LapTimesPopup.ResetButtonWasPressed);
    private const string Close = nameof(LapTimesPopup.CloseButtonWasPressed);

    private readonly ScriptedRig rig = new();
    private readonly UITrackTimePopupController circuitPopup;
    private readonly UITrackTimePopupControllerCustomLap customPopup;
    private readonly TrackConfig circuit;
    private readonly CustomTrack track;
    private readonly LapList trackLaps;

    public LapTimesPopupTests()
    {
        circuit = rig.Tracks.GetTrackConfigAtIndex(0)!;
        // Added from oldest to newest, so order by date (93, 91.5, 92) differs from order by time
        // (91.5, 92, 93) and the tests can tell the two apart.
        circuit.Laps.AddLaps(93, 91.5, 92);
        track = rig.AddTrack("Home");
        trackLaps = rig.Tracks.CustomTracksConfig.LapsOf(track.trackID)!;
        trackLaps.AddLaps(61, 60);
        rig.Test.World.Add(LapTimesPopups.Build(out circuitPopup, out customPopup));
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Laps_are_ranked_and_sorted()
    {
        ShowCircuit();
        // A row has four texts: rank, date, time and gap to the best. The last twelve therefore
        // are the three rows, and this range takes the first two.
        Assert.Equal(
            ["1", "01-05-26 01:00", "01:31:50", "00:00:00", "2", "01-05-26 02:00", "01:32:00", "+ 00:00:50"],
            rig.Texts()[^12..^4]);

        rig.Tap(nameof(circuitPopup.SortByDatePressedTrack));
        // The only texts one character long are the ranks. By date the slowest lap, rank 3, comes
        // first.
        Assert.Equal(["3", "1", "2"], rig.Texts().Where(text => text.Length == 1));
    }

    [Fact]
    public void The_lap_whose_box_was_pressed_becomes_the_reference_whatever_its_row_shows_by_then()
    {
        ShowCircuit();
        // Boxes count from one, so this is the 91.5 s lap that ranks first. The question about box
        // 2 is refused and leaves it as the reference.
        rig.Tap(Box, 1);
        rig.Post(TrackTimeTableLapTimeChooseConfirmed);
        rig.Tap(Box, 2);
        rig.Post(TrackTimeTableLapTimeChooseRefused);
        Assert.Equal([91.5], References(circuit.Laps));

        rig.Tap(Box, 3);
        // Sorting while the question is open moves the 93 s lap from row 3 to row 1. The answer
        // must go to the lap that was pressed, not to whichever now fills row 3.
        circuitPopup.SortByDatePressedTrack();
        rig.Post(TrackTimeTableLapTimeChooseConfirmed);

        Assert.Equal([93], References(circuit.Laps));
        Assert.Equal([true, false, false], Marks().Select(mark => mark is not null));
    }

    [Fact]
    public void An_answer_concerns_only_the_popup_that_asked()
    {
        ShowCircuit();
        rig.Tap(Box);
        // Closing with the question unanswered must drop it; the confirmation posted later belongs
        // to the custom popup and leaves the circuit without a reference.
        rig.Tap(Close);
        ShowCustom();
        List<string> heard = rig.Hear(InvokeLapTimeChoosePopup, DemoReset, LapTimeChoose);

        rig.Tap(Box);
        rig.Post(TrackTimeTableLapTimeChooseConfirmed);
        Assert.Equal([61], References(trackLaps));
        Assert.Empty(References(circuit.Laps));

        rig.Tap(Reset);
        rig.Post(RaceTrackSelectionTimesResetConfirmed);
        rig.Test.Step();
        // Both lists are read again from storage, which shows that the reset was saved and that
        // the circuit's three laps were not touched.
        trackLaps.DeserializeLaps();
        circuit.DeserializeLaps();
        Assert.Equal((0, 3), (trackLaps.LapTimes.Count, circuit.LapTimes.Count));
        Assert.Empty(rig.Visible(Reset));
        Assert.Contains("No laps yet", rig.Texts());

        rig.Tap(Close);
        Assert.Equal([InvokeLapTimeChoosePopup, DemoReset], heard);
    }

    /// <summary>
    /// With no log files neither popup lists a lap for telemetry. The reset button nevertheless
    /// stays on the circuit popup and is missing from the custom one.
    /// </summary>
    [Fact]
    public void Without_logs_telemetry_lists_nothing_and_only_a_circuit_offers_its_reset()
    {
        rig.Post(OnLoadTelemetry);

        ShowCircuit(forTelemetry: true);
        Assert.Empty(rig.Visible(Box));
        Assert.Single(rig.Visible(Reset));

        rig.Tap(Close);
        ShowCustom(forTelemetry: true);
        Assert.Empty(rig.Visible(Reset));
    }

    [Fact]
    public void Telemetry_picks_one_logged_lap_and_asks_for_it_on_closing()
    {
        // Leaves one lap without a log, so telemetry lists two rows instead of three.
        WriteLogs(circuit.LapTimes.Skip(1));
        rig.Post(OnLoadTelemetry);
        List<string> heard = rig.Hear(
            InvokeLapTimeChoosePopup, LapTimeChoose, LapTimesPopup.PopupControllerWillResignActiveNotification);
        ShowCircuit(forTelemetry: true);
        Assert.Empty(rig.Visible("SetSelectionSet"));

        rig.Tap(Box, 1);
        rig.Tap(Box, 2);
        // The second tap replaces the first choice at once, without a question. LapTimeChoose is
        // sent on closing, before the popup announces that it resigns.
        Assert.Equal([null, UITrackTimesTableViewItem.fillColorTrack], Marks());
        rig.Tap(Close);

        Assert.Equal(93, circuit.SingleTrackSelected()!.Time.TotalSeconds);
        Assert.Equal([LapTimeChoose, LapTimesPopup.PopupControllerWillResignActiveNotification], heard);
    }

    [Fact]
    public void A_set_holds_one_lap_and_a_lap_is_in_one_set()
    {
        WriteLogs(circuit.LapTimes);
        rig.Post(OnLoadTelemetry);
        rig.Tracks.IsSetSelectionMode = true;
        ShowCircuit(forTelemetry: true, sets: true);
        IReadOnlyList<Color> set = UITrackTimesTableViewItem.fillColorSet;

        // Box 3 goes into the first set, the one active at the start. In the third set lap 1 gives
        // way to lap 2, and pressing lap 2 again does not remove it.
        rig.Tap(Box, 3);
        rig.Tap("SetSelectionSet", 3);
        rig.Tap(Box, 1);
        rig.Tap(Box, 2);
        rig.Tap(Box, 2);
        Assert.Equal([null, set[2], set[0]], Marks());

        // Putting lap 2 into the fourth set takes it out of the third, so it carries only the new
        // colour.
        rig.Tap("SetSelectionSet", 4);
        rig.Tap(Box, 2);
        Assert.Equal([null, set[3], set[0]], Marks());
    }

    private static IEnumerable<double> References(LapList laps) =>
        laps.LapTimes.Where(lap => lap.IsSelected).Select(lap => lap.Time.TotalSeconds);

    /// <summary>
    /// The step lets the rows redraw before they are read. The mark is the last image in a row, and
    /// null stands for one that is switched off.
    /// </summary>
    private Color?[] Marks()
    {
        rig.Test.Step();
        return
        [
            .. rig.Visible(Box)
                .Select(row => row.AllBelow<Image>().Last())
                .Select(mark => mark.Enabled ? mark.Color : (Color?)null),
        ];
    }

    private void WriteLogs(IEnumerable<LapTime> laps)
    {
        foreach (LapTime lap in laps)
            SafeFile.Write(rig.InData($"Logs/{lap.LogFileName}"), "");
    }

    /// <summary>
    /// The mode and the circuit are set before presenting, which builds the rows from them. The run
    /// of 0.3 s gives the opening animation time before anything is tapped.
    /// </summary>
    private void ShowCircuit(bool forTelemetry = false, bool sets = false)
    {
        circuitPopup.IsDataLogDependant = forTelemetry;
        circuitPopup.SelectedTrackConfig = circuit;
        circuitPopup.PresentTrack(animated: true, !forTelemetry, sets);
        rig.Test.Run(0.3);
    }

    private void ShowCustom(bool forTelemetry = false)
    {
        customPopup.IsDataLogDependant = forTelemetry;
        customPopup.SelectedCustomTrack = track;
        customPopup.PresentCustomTrack(animated: true, !forTelemetry, setSelection: false);
        rig.Test.Run(0.3);
    }
}
