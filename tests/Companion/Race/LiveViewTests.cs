/*
 * Rides a scripted bike round Magione and checks what the live race screen shows: the lap clock,
 * the gap to the best lap, the status pieces, the sector carousel, the ground colour and the
 * bike's place on the drawing. The constructor places the bike, starts the race and opens the
 * screen, then keeps the race's config in setup and the screen's controller in view. Some tests
 * hand chosen numbers straight to the controller, while others ride the rig and compare the screen
 * with the stored laps or with what rig.Link reports. Time passes through rig.Test.Run, the rides
 * and the two frame-stepping helpers at the end.
 */
using Orbek.Companion.Link;
using Orbek.Companion.Race.Debug;
using Orbek.Companion.Race.Live;
using Orbek.Companion.Tracks.Circuits;
using Orbek.Companion.Tracks.Laps;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using Orbek.Tests.Companion.Link;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Tests.Companion.Race;

public sealed class LiveViewTests : IDisposable
{
    private readonly ScriptedRig rig = new();
    private readonly TrackConfig setup;
    private readonly UILiveViewController view;

    public LiveViewTests()
    {
        rig.PlaceOn(Circuits.MAGIONE);
        setup = rig.StartRace(Circuits.MAGIONE);
        rig.Open(Names.RaceLiveView);
        view = rig.Find<UILiveViewController>();
    }

    private Label Clock => view.lapTime.Owner.Get<Label>();

    /// <summary>
    /// The gap's label sits somewhere below this object, so tests read the fade from the object's
    /// Alpha and the text through AllBelow.
    /// </summary>
    private ScreenObject Gap => view.gapTime.Owner;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Seconds become whole milliseconds first and are then cut, not rounded, to hundredths: 0.125
    /// is 125 ms and shows 12, while 0.1395 is rounded to 140 ms and shows 14. Hours drop out, so
    /// 3661 seconds, which is 1:01:01, reads 01:01:00.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(83.456f, "01:23:45")]
    [InlineData(0.125f, "00:00:12")]
    [InlineData(0.1395f, "00:00:14")]
    [InlineData(59.996f, "00:59:99")]
    [InlineData(3661, "01:01:00")]
    public void The_clock_cuts_the_milliseconds_to_hundredths_as_the_lap_lists_do(float seconds, string text)
    {
        view.SetLapTimeValue(seconds);

        Assert.Equal(text, Clock.Text);
    }

    [Fact]
    public void Every_lap_and_gap_reads_live_as_it_does_in_the_list()
    {
        rig.RideTo(0.05);
        for (int lap = 1; lap <= 7; lap++)
        {
            // Taken before the ride, so the best lap cannot be the one about to be finished. It is
            // null while no lap is stored, and then no gap is compared.
            LapTime? best = setup.LapTimes.MinBy(each => each.Time);
            // The speed changes with the lap number, so the laps differ in length and the gaps are
            // not all level.
            rig.RideTo(lap + 0.01, metresPerSecond: 50 + lap * 0.37);
            LapTime newest = setup.LapTimes.MaxBy(each => each.Date)!;

            Assert.Equal(newest.TimeString, Clock.Text);
            if (best is not null)
            {
                TimeSpan gap = newest.Time - best.Time;
                string sign = LapTime.IsLevel(gap) ? "" : gap > TimeSpan.Zero ? "+" : "-";
                Assert.Equal(sign + gap.ToString(LapTime.DurationFormat), Gap.AllBelow<Label>().Single().Text);
            }
        }
    }

    [Fact]
    public void The_second_crossing_freezes_the_clock_and_the_third_also_shows_the_gap()
    {
        rig.RideTo(0.05);
        Assert.Equal((Color.White, 0), (Clock.Color, Gap.Alpha));

        rig.RideTo(1.01);
        string frozen = Clock.Text;
        Assert.Equal((LiveColors.Yellow, 0), (Clock.Color, Gap.Alpha));
        // The clock's text is cut to hundredths and can lie almost 0.01 below the lap's real time,
        // which the tolerance of 0.011 allows for.
        Assert.Equal(rig.Laps[0], TimeSpan.ParseExact(frozen, @"mm\:ss\:ff", null).TotalSeconds, 0.011);
        // At 9.9 seconds into the new lap the old time still stands; by 10.5 the ten seconds of
        // the freeze are over and the clock runs again, white and at its normal size.
        RideUntilLapTime(9.9);
        Assert.Equal(frozen, Clock.Text);
        RideUntilLapTime(10.5);
        Assert.StartsWith("00:10:5", Clock.Text);
        Assert.Equal((Color.White, Vector2.One), (Clock.Color, Clock.Owner.Scale));

        rig.RideTo(2.01, metresPerSecond: 55);
        Assert.Equal(1, Gap.Alpha);
        Assert.StartsWith("-00:03:", Gap.AllBelow<Label>().Single().Text);
    }

    /// <summary>
    /// A gap that comes to less than a hundredth has no sign: -0.0094 reads 00:00:00, not
    /// -00:00:00.
    /// </summary>
    [Theory]
    [InlineData(-1.234f, "-00:01:23")]
    [InlineData(0.5f, "+00:00:50")]
    [InlineData(-0.998f, "-00:00:99")]
    [InlineData(0.004f, "00:00:00")]
    [InlineData(-0.0094f, "00:00:00")]
    public void Every_gap_fades_in_at_once_and_is_gone_after_five_seconds(float gap, string text)
    {
        // The second round starts after the first has faded out, which shows that the animation
        // can be started again on the same label.
        for (int lap = 0; lap < 2; lap++)
        {
            view.startgapTimeLabelAnimation(gap);
            rig.Test.Run(0.15);
            Assert.InRange(Gap.Alpha, 0.4, 0.9);
            // This brings the time to 4.65 seconds, with the gap still fully shown; the 0.4
            // seconds further down pass the five-second mark, at 5.05.
            rig.Test.Run(4.5);
            Assert.Equal((1, text), (Gap.Alpha, Gap.AllBelow<Label>().Single().Text));
            rig.Test.Run(0.4);
            Assert.Equal(0, Gap.Alpha);
        }
    }

    // The running clock's last frame can end short of the line; the lap as stored is what the lists show.
    [Fact]
    public void A_frozen_clock_shows_the_lap_as_it_was_stored()
    {
        view.SetLapTimeValue(47.59f);
        view.startTimeLabelFreezeAnimation(47.609f);
        // A running time that arrives during the freeze must not replace the frozen text.
        view.SetLapTimeValue(0.5f);

        Assert.Equal("00:47:60", Clock.Text);
    }

    [Fact]
    public void A_freeze_that_overtakes_another_lasts_its_own_ten_seconds()
    {
        view.startTimeLabelFreezeAnimation(61.5f);
        rig.Test.Run(8);
        view.startTimeLabelFreezeAnimation(62.25f);
        // 17 seconds have now passed since the first freeze and 9 since the second. Had the end of
        // the first, at 10 seconds, released the clock, the second lap time would be gone by now.
        rig.Test.Run(9);

        Assert.True(view.lapTime.timeLabelAnimationGoing);
        Assert.Equal("01:02:25", Clock.Text);
    }

    [Theory]
    [InlineData(MavrellBase.MavrellKorsaDisconnectedStatusNotification, "Bike not connected")]
    [InlineData(MavrellBase.MavrellKorsaWaitingStatusNotification, "Base Grivo|Waiting for position|Current")]
    [InlineData(MavrellBase.MavrellKorsaReadyStatusNotification, "Base Grivo|00:00:00|Ready")]
    [InlineData(MavrellBase.MavrellKorsaActiveStatusNotification, "Next|Base Grivo|00:00:00|Current")]
    public void Each_status_shows_its_own_pieces(string status, string shown)
    {
        string[] pieces =
            ["Bike not connected", "Waiting for position", "Base Grivo", "00:00:00", "Ready", "Current", "Next"];

        rig.Post(status);
        rig.Test.World.LayOut();

        // Texts outside the list of pieces are ignored, and both sides are sorted, so the test
        // holds whatever the layout order; a piece shown twice would still fail.
        Assert.Equal(shown.Split('|').Order(), rig.Texts().Where(pieces.Contains).Order());
    }

    [Fact]
    public void The_carousel_steps_with_each_sector_only_while_active_and_hands_on_the_aids_activity()
    {
        // Both panels are kept from before the first step, because currentParams and nextParams
        // refer to other panels once the carousel has moved.
        UITrackingParamsController first = view.currentParams, second = view.nextParams;
        RideIntoSector(1);
        Assert.Equal((RaceStatus.Ready, first), (rig.Link.GetRaceStatus(), view.currentParams));

        (rig.Bike.Activated, rig.Bike.Activity) = (1, 3);
        RideIntoSector(2);
        rig.Test.Run(0.8);

        Assert.Same(second, view.currentParams);
        Assert.Equal((new Vector2(-360, -300), 1), (second.Owner.Position, second.Owner.Alpha));
        Assert.Equal((LiveColors.Yellow, Color.Black), (second.Lumbo.Background, first.Lumbo.Background));
        // With the bike in sector 2, the next panel takes its level from index 3 and the further
        // one from index 4.
        Assert.Equal($"{4 + setup.GetUserGrivo(3)}", view.nextParams.Grivo.Value.Text);
        Assert.Equal($"{setup.GetUserLumbo(4)}", view.furtherParams.Lumbo.Value.Text);

        rig.Bike.Activity = 2;
        RideIntoSector(3);
        // Fetched after the step into sector 3, since the aid's activity shows on the panel that
        // is current now.
        RiderAidField grivo = view.currentParams.Grivo;
        HashSet<(Color Ground, Color Figure)> seen = [];
        // Rides another hundredth of a lap from where the bike stands and gathers the distinct
        // pairs of ground and figure colours, one look a frame. A pair with poor contrast, even
        // for a single frame, would add a third entry.
        rig.RideTo(rig.Metres / rig.LapLength + 0.01, eachFrame: () => seen.Add((grivo.Background, grivo.Value.Color)));

        // The level can be read in every frame of the blinking.
        Assert.Equal([(Color.Black, Color.White), (LiveColors.Yellow, Color.Black)], seen.OrderBy(l => l.Ground.R));
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(-1)]
    public void The_ground_follows_the_track_warning(double warning)
    {
        rig.Bike.TrackWarning = warning;

        rig.RideTo(0.05);

        // A warning of 0.5 mixes the panel colour halfway towards the brake colour; a negative one
        // gives the plain accelerate colour.
        Color expected = warning > 0 ? Color.Lerp(Theme.Panel, LiveColors.Brake, 0.5f) : LiveColors.Accelerate;
        Assert.Equal(Painter.ToSkia(expected), Painter.ToSkia(view.ColoredFeedback.Color));
    }

    [Fact]
    public void The_bike_is_drawn_on_its_own_circuit_where_the_link_places_it()
    {
        ScreenObject marker = rig.Find<PlayerController>().Owner;
        CircuitScenery scenery = Assert.Single(rig.Test.World.Root.AllBelow<CircuitScenery>(), each => each.IsRunning);

        rig.RideTo(0.4);

        Assert.Same(setup.TrackImage!.Points, scenery.Picture!.Points);
        // The link's position along the lap is turned into a point on the drawing and then into
        // canvas coordinates, the same space as the marker's bounds.
        Vector2 onDrawing = scenery.Owner.ToCanvas(scenery.PointAt(rig.Link.GetCurvilinearCoordinate()));
        Assert.InRange(Vector2.Distance(onDrawing, marker.CanvasBounds.Centre), 0, 0.01);
        Assert.Equal(1, marker.ShownAlpha);
    }

    [Fact]
    public void The_debug_overlays_tune_within_their_ranges()
    {
        rig.Test.World.Add(
            Kit.Column(UIDebugController.Build(), UIDebugTrackParamsController.Build(true, maxValue: 2)));
        rig.Test.Step();

        foreach (string button in (string[])["IncreaseAnticipationTimeButtonPressed", "Increment", "Increment"])
            rig.Tap(button);

        // Superset takes the expected part first: both texts must be on the screen, and others may
        // be there too.
        Assert.Superset(new HashSet<string> { "1.10", "Lumbo: 2" }, rig.Texts().ToHashSet());
    }

    /// <summary>
    /// Stops on the first frame at or past the given time, so the clock can read slightly more; it
    /// does not move the bike if the time has already been reached.
    /// </summary>
    private void RideUntilLapTime(double seconds)
    {
        while (rig.Link.GetLapTimeValue() < seconds)
            rig.Step(TestWorld.Frame, 50);
    }

    /// <summary>
    /// Stops on the first frame in the sector, so the bike stands just behind the sector's start.
    /// </summary>
    private void RideIntoSector(int sector)
    {
        while (rig.Link.GetSector() != sector)
            rig.Step(TestWorld.Frame, 50);
    }
}
