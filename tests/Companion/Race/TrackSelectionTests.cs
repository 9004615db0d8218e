/*
 * Works the track selection screen and its popups on a scripted rig: which tracks are listed, what
 * their buttons lead to, and how the list and a popup fade. Each test makes its own rig, since the
 * bike model decides whether the circuits are listed. Taps and posted notifications drive the
 * screen, and rig.Hear gives a list that goes on filling with the names heard, so a test must
 * start listening before it acts.
 */
using Orbek.Companion.Race;
using Orbek.Companion.Race.Selection;
using Orbek.Companion.Tracks.Circuits;
using Orbek.Companion.UI.Table;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using Orbek.Tests.Companion.Link;
using static Orbek.Companion.App.Bus.NotificationsNames;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Tests.Companion.Race;

public sealed class TrackSelectionTests
{
    [Theory]
    [InlineData(Bikes.TESMO_K8_MY2017, 27, "Assen")]
    [InlineData(Bikes.ZEFRA_2015, 2, "Home")]
    public void Only_sports_bikes_get_the_circuits(Bikes model, int rows, string first)
    {
        using var rig = new ScriptedRig(model: model);
        rig.AddTrack("Home");

        rig.Open(Names.RaceTracksSelection);

        // For the second bike the two rows are the rider's own track and the row that adds one,
        // which comes last for both bikes.
        UITableView table = rig.Test.World.Find("TrackList")!.Get<UITableView>();
        Assert.Equal(rows, table.dataSource!.GetNumberOfRowsForTableView(table));
        Assert.Equal(first, rig.Texts()[1]);
        // The end of the list is scrolled into view and given a frame before its cell is asked
        // for, because the longer list does not start there.
        table.scrollY = table.scrollableHeight;
        rig.Test.Step();
        Assert.IsType<UIAddTrackTableViewItem>(table.GetCellAtRow(rows - 1));
    }

    [Fact]
    public void A_circuit_without_sectors_cannot_be_chosen()
    {
        using var rig = new ScriptedRig();
        // Stored before the screen opens, so that the first row, Assen, loads this version with no
        // sectors.
        rig.Test.World.Settings.SetString("assen", """{"version":2,"name":"Assen","sectors":[]}""");
        rig.Open(Names.RaceTracksSelection);
        List<string> asked = rig.Hear(LoadRaceTrackSetup, LoadRaceTrackTelemetry);

        rig.Tap("GoButtonWasPressed");
        rig.Tap("TelemetryButtonWasPressed");
        Assert.Empty(asked);

        // The second visible button belongs to the row below Assen, and it shows that the buttons
        // do work for a circuit that has sectors.
        rig.Tap("TelemetryButtonWasPressed", 2);
        Assert.Equal([LoadRaceTrackTelemetry], asked);
        Assert.Equal(Circuits.IMOLA, rig.Tracks.CurrentConfig!.TrackId);
        Assert.InRange(rig.Tracks.CurrentConfig.CircuitLength, 4700, 5100);
    }

    [Fact]
    public void A_yes_removes_the_track_last_asked_about_and_no_other()
    {
        using var rig = new ScriptedRig(model: Bikes.ZEFRA_2015);
        foreach (string name in (string[])["A", "B", "C", "D"])
            rig.AddTrack(name);

        rig.Open(Names.RaceTracksSelection);

        rig.Tap("RemoveButtonWasPressed", 1);
        // A refusal drops the question, so the yes that follows has nothing to remove and all four
        // tracks remain.
        rig.Post(RemoveCustomTrackRefused);
        rig.Post(RemoveCustomTrackConfirmed);
        Assert.Equal(4, rig.CustomTracks().Length);

        // The question about B is never answered, and before the one about C is, its row shows another track.
        rig.Tap("RemoveButtonWasPressed", 2);
        // C is asked about in the third row. Adding "0" then sorts it to the top and moves B into
        // that row, so a removal that went by row number would take B. The second yes finds no
        // open question and must not remove another track.
        rig.Tap("RemoveButtonWasPressed", 3);
        rig.AddTrack("0");
        rig.Post(OnRemoveTrackInList);
        rig.Post(RemoveCustomTrackConfirmed);
        rig.Post(RemoveCustomTrackConfirmed);
        rig.Test.Step();

        Assert.Equal(["0", "A", "B", "D"], rig.CustomTracks().Select(track => track.trackName));
        // The track names are the only texts of one character, so this picks the rows from the
        // screen, which must agree with the stored list.
        Assert.Equal(["0", "A", "B", "D"], rig.Texts().Where(text => text.Length == 1));
    }

    [Fact]
    public void A_named_track_goes_on_to_its_start_map_once()
    {
        using var rig = new ScriptedRig(model: Bikes.ZEFRA_2015);
        rig.Open(Names.RaceTracksSelection);
        List<string> heard = rig.Hear(InvokeCustomTrackNamePopup, LoadCustomTrackMap);

        rig.Tap("AddTrackButtonWasPressed");
        rig.Post(CustomTrackNameConfirmed);
        // A repeated confirmation must not load the map a second time.
        rig.Post(CustomTrackNameConfirmed);

        Assert.Equal([InvokeCustomTrackNamePopup, LoadCustomTrackMap], heard);
    }

    [Fact]
    public void The_list_gives_way_to_the_lap_times_and_takes_touches_as_soon_as_they_start_to_leave()
    {
        using var rig = new ScriptedRig();
        rig.Open(Names.RaceTracksSelection);
        ScreenObject list = rig.Find<UITrackSelectionController>().Owner;

        rig.Tap("TimeButtonWasPressed");
        Assert.Equal((0, false), (list.Alpha, list.TakesTouches));

        // Uses the plain tap, because rig.Tap would run another 0.3 seconds and the start of the
        // fade, which is what matters here, would be over.
        rig.Test.Tap(rig.Visible("CloseButtonWasPressed")[0]);
        Assert.True(list is { Alpha: < 1, TakesTouches: true });
    }

    [Fact]
    public void A_popup_announces_each_fade_and_only_the_end_of_a_jump()
    {
        using var rig = new ScriptedRig();
        TrackConfig assen = rig.Tracks.GetTrackConfigAtIndex(0)!;
        assen.Deserialize();
        ScreenObject face = TrackTitle.Build(out TrackTitle title);
        var popup = new UITrackSelectionPopupController(title) { SelectedTrackConfig = assen };
        rig.Test.World.Add(face.With(popup));
        // Listed in the order they are expected, since the list is compared with what was heard
        // and is also indexed further down.
        string[] names =
        [
            UITrackSelectionPopupController.PopupControllerWillBecomeActiveNotification,
            UITrackSelectionPopupController.PopupControllerDidBecameActiveNotification,
            UITrackSelectionPopupController.PopupControllerWillResignActiveNotification,
            UITrackSelectionPopupController.PopupControllerDidResignActiveNotification,
        ];
        List<string> heard = rig.Hear(names);

        popup.Preset(animated: true);
        rig.Test.Step();
        // Touches are refused during the fade in and accepted once it has ended.
        Assert.False(face.TakesTouches);
        rig.Test.Run(0.3);
        Assert.True(face.TakesTouches);
        Assert.Equal(["Assen"], rig.Texts());
        popup.CloseButtonWasPressed();
        rig.Test.Run(0.3);
        Assert.Equal(names, heard);

        heard.Clear();
        popup.Preset(animated: true);
        // The jump interrupts the fade in, so neither its end nor the start of a fade out is
        // announced, only that the popup has gone. Running on for 0.3 seconds shows that the
        // interrupted fade does not finish late and bring the popup back.
        popup.Dismiss(animated: false);
        rig.Test.Run(0.3);
        Assert.Equal([names[0], names[3]], heard);
        Assert.Equal((0, false), (face.Alpha, face.TakesTouches));
    }
}
