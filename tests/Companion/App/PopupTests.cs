/*
 * Drives the popups as a rider would, through a FrameRig that posts notifications, taps, types and
 * waits. A request posted by name opens a popup of the matching kind, and an answer leaves it as
 * another notification. Tests therefore call Listen before the step whose notifications they
 * count. Lists of heard names are compared whole, so an extra or repeated notification fails as
 * surely as a missing one.
 */
using System.Text.RegularExpressions;
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Localization;
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Popup;
using Orbek.Companion.Link;
using Orbek.Companion.Navigation.Places;
using Orbek.Companion.Tracks.Laps;
using Orbek.Engine.Hosting;
using Orbek.Engine.Objects;
using static Orbek.Companion.App.Bus.NotificationsNames;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Tests.Companion.App;

public sealed class PopupTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Italian")]
    public void Every_kind_and_nation_has_its_texts_and_fits_the_window(string language)
    {
        using var rig = new FrameRig(language: language);
        foreach (PopUps kind in Enum.GetValues<PopUps>())
        {
            rig.Popup.ActivePopup(kind);
            rig.Driver.Step();

            // Text keys contain underscores, so an underscore on the screen betrays a key that was
            // shown in place of its text.
            Assert.All(rig.Driver.Texts(), text => Assert.DoesNotContain("_", text));
            Assert.All(rig.Popup.Owner.Subtree(), piece => Assert.InRange(piece.Size.Y, 0, Display.CanvasHeight));
        }

        // A lookup that answers with the key itself counts as a missing text.
        Assert.All(
            Enum.GetValues<Nations>().Select(PopupCountryName.KeyOf),
            key => Assert.NotEqual(key, Localization.Get(key)));
    }

    /// <summary>
    /// A ticked lap outweighs the recording switch: the last two rows expect the same advice with
    /// recording on or off.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Switch on data recording, ride a lap and tick it")]
    [InlineData(true, false, "Ride a lap, then tick it")]
    [InlineData(false, true, "the lap you ticked holds no speeds")]
    [InlineData(true, true, "the lap you ticked holds no speeds")]
    public void A_race_without_a_reference_lap_gets_the_advice_that_fits(bool isRecording, bool isTicked, string advice)
    {
        using var rig = new FrameRig();
        Options_Manager.Instance.SetDataRecording(isRecording);
        MavrellBase link = MavrellSelector.GetInstance();
        // The lap is ticked for the same circuit that is set next, so the missing reference cannot
        // come from a mismatch of circuits.
        link.SetSelectedLapTimeTag(isTicked ? 20260101_120000 : LapTime.NoTag, Circuits.MUGELLO);
        link.SetCircuit(Circuits.MUGELLO);
        rig.Do("see No reference lap");

        Assert.Contains(rig.Driver.Texts(), text => text.Contains(advice));
    }

    [Fact]
    public void Every_request_shows_the_kind_of_its_name()
    {
        using var rig = new FrameRig();
        // Reflection yields field names, while the lists taken out hold the constants' values.
        // This works, as does posting a field name below, only while each constant's value equals
        // its own name.
        IEnumerable<string> requests = typeof(NotificationsNames).GetFields()
            .Select(name => name.Name)
            .Where(name => name.EndsWith("Popup"))
            .Except([OpenPopup, ClosePopup, ClosingPopup, AutoClosePopup, MapDrawDirectionsPopup])
            .Except([InvokeNoConnectionNecessaryPopup, ExitWithoutFindMyBikePopup]);

        // Guards the filter above, which could otherwise lose requests without a sound. Adding or
        // removing a request means changing this number.
        Assert.Equal(38, requests.Count());
        Assert.All(requests, request =>
        {
            rig.Post(request);
            // ResumeRoutePopup, for instance, splits into Popup, Resume and Route. Without Popup,
            // the words Resume and Route must be just those of the open kind.
            Assert.Equal(WordsOf(request).Except(["Invoke", "Popup"]), WordsOf($"{rig.Popup.actualPopup}"));
        });

        // A request and its kind do not always have their words in the same order.
        static IEnumerable<string> WordsOf(string name) =>
            Regex.Matches(name, @"[A-Z][a-z]+|[A-Z]+|\d+").Select(word => word.Value).Distinct().Order();
    }

    [Theory]
    [InlineData(InvokeTripComputerFilesDeletionPopup, "Positive", TripComputerFilesDeletionConfirmed)]
    [InlineData(InvokeTripComputerFilesDeletionPopup, "Negative", TripComputerFilesDeletionRefused)]
    [InlineData(InvokeSaveCustomTrackDataPopup, "Negative", CustomTrackMapButtonSaveRelease)]
    [InlineData(InvokeNoPermissionDontAskPopup, "Positive", NoRetryPermission)]
    public void An_answer_is_posted_once_however_often_it_is_given(string request, string button, string expected)
    {
        using var rig = new FrameRig();
        List<string> heard = rig.Listen(expected);
        rig.Post(request);

        rig.Do($"tap Button{button}Selected");
        // Calls the handler directly, so the second answer arrives even if the closing popup no
        // longer takes touches.
        rig.Popup.Owner.Call($"Button{button}Selected");

        Assert.False(rig.Do("wait 0.3").Shows("Popup"));
        Assert.Equal([expected], heard);
    }

    [Fact]
    public void A_popup_asked_for_by_an_answer_stays_open_and_is_not_answered_by_the_same_double_tap()
    {
        using var rig = new FrameRig();
        // FollowUp reacts to the first answer by asking for the next popup, while the first is
        // still being answered.
        rig.World.Add(new ScreenObject()).Add(new FollowUp());
        List<string> heard = rig.Listen(StopNavigationConfirmed);
        rig.Post(ResumeRoutePopup);

        rig.Do("tap ButtonPositiveSelected");
        // The second press of the double tap lands where the positive button is, which now belongs
        // to the new question.
        rig.Driver.HoldAt(rig.Popup.positiveButton.Owner.CanvasBounds.Centre);

        rig.Do("wait 1", "see Stop navigation?");
        Assert.Empty(heard);
    }

    [Theory]
    [InlineData(MapReady)]
    [InlineData(EngineOff)]
    public void A_question_is_withdrawn_unanswered(string cause)
    {
        using var rig = new FrameRig();
        Options_Manager.Instance.SetFindMyBike(false);
        // Listening for both answers as well lets the comparison below prove that neither was
        // posted, besides fixing the order of opening, closing and closed.
        List<string> heard = rig.Listen(OpenPopup, ClosingPopup, ClosePopup, ResumeRouteConfirmed, ResumeRouteRefused);

        rig.Post(ResumeRoutePopup);
        rig.Do("wait 0.5").Post(cause);
        rig.Do("wait 0.5");

        Assert.Equal([OpenPopup, ClosingPopup, ClosePopup], heard);
    }

    [Fact]
    public void A_track_cannot_be_given_an_empty_name_and_the_keyboard_leaves_with_the_popup()
    {
        using var rig = new FrameRig();
        AskForName();
        // One Backspace is enough to empty the proposed name, and Enter must not get an empty one
        // accepted.
        rig.Do("key Backspace", "key Enter");
        Assert.False(rig.Popup.positiveButton.Interactable);

        rig.Do("tap EditName", "type Quarry loop", "key Enter", "wait 0.5", "see Quarry loop");
        Assert.True(rig.Popup.positiveButton.Interactable);

        AskForName();
        // The popup is withdrawn while its name is being edited, so the keyboard has to be
        // released without Enter or a tap.
        rig.Do("wait 0.1").Post(MapReady);
        Assert.Null(rig.Do("wait 0.1").World.Keyboard.Current);

        // The button press is posted ahead of the popup request, in the order in which a rider
        // adding a track would cause them.
        void AskForName()
        {
            rig.Post("AddTrackButtonWasPressed");
            rig.Post(InvokeCustomTrackNamePopup);
        }
    }

    [Fact]
    public void A_picked_place_is_shown_and_handed_to_whoever_gives_directions()
    {
        using var rig = new FrameRig();
        List<string> heard = rig.Listen(MapDrawDirectionsPopup);
        // The expected message shows what becomes of this data: "&amp;" is decoded to "&", and the
        // address is broken into lines at its comma.
        var place = new MapQueries_Place("1", default, "Fuel &amp; Go", "Via Roma 1, Scarperia", 2.5f);
        var row = rig.World.Add(new ScreenObject()).Add(new UIMapQueriesTableViewItem());
        row.SetPlace(place);
        row.UpdateView();

        row.ItemSelected();
        rig.Do("see 2.5 km", "tap DirectionsSelected");

        var directions = rig.World.Find<PopupButtonDirections>()!;
        Assert.Equal("Fuel & Go\n\nVia Roma 1\nScarperia", rig.Popup.messageText.Text);
        Assert.Equal([MapDrawDirectionsPopup], heard);
        // The very same object must come through, not an equal copy.
        Assert.Same(place, directions.GetDestination());

        // Twenty address parts, each on a line of its own, make a tall message. The directions
        // button must still be within reach of a tap.
        row.SetPlace(new MapQueries_Place("2", default, "Far", string.Join(", ", Enumerable.Range(1, 20)), 1));
        row.ItemSelected();
        rig.Do("tap DirectionsSelected");
        directions.ClosePopup();
        Assert.False(rig.Popup.IsOpen);
    }

    /// <summary>
    /// Created with its screen object, it subscribes by method name, which is why nothing calls
    /// AskAgain directly.
    /// </summary>
    private sealed class FollowUp : Component
    {
        protected override void OnCreate() => this.Subscribe(ResumeRouteConfirmed, nameof(AskAgain));

        private void AskAgain() => this.Post(StopNavigationPopup);
    }
}
