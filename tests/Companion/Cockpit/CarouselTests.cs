/*
 * Exercises the cockpit's main gauge carousel, its arrows, its layout and the background behind it
 * through a CockpitRig. An arrow press moves the stored MainBox_Index at once, while the slide to
 * the new gauge takes further frames. Tests therefore check the index right after a press, but the
 * gauge and title only after time has run. The index counts from 0 to 13 and wraps at both ends.
 */
using CsCheck;
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Options;
using Orbek.Companion.Cockpit;
using Orbek.Companion.Cockpit.Alarms;
using Orbek.Companion.Cockpit.Carousel;
using Orbek.Companion.Cockpit.Dataslots;
using Orbek.Engine.Drawing;
using Orbek.Engine.Objects;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;
using Gauges = Orbek.Companion.App.Vocabulary.CockpitFeatures.Names;

namespace Orbek.Tests.Companion.Cockpit;

public sealed class CarouselTests
{
    /// <summary>
    /// Stands in the order of the Gauges enum, because the same number picks the expected gauge and
    /// its title.
    /// </summary>
    private static readonly string[] Titles =
    [
        "speed", "speedAvg", "roll", "slip", "gg", "rpm", "gear", "throttle", "power", "torque", "fuelCons",
        "fuelConsAvg", "battery", "temperature",
    ];

    // The pauses cover two presses in one frame, and every frame of the slide and of the title's fade.
    [Fact]
    public void However_fast_the_arrows_are_pressed_one_gauge_remains_with_its_own_title_and_index() =>
        Gen.Select(Gen.Bool, Gen.Int[0, 20]).Array[1, 8].Sample(
            presses =>
            {
                using CockpitRig rig = new CockpitRig().Open();
                int expected = 0;
                foreach (var (isNext, pause) in presses)
                {
                    MainBox_Arrow arrow = isNext ? rig.Find<Next>() : rig.Find<Previous>();
                    arrow.TurnOn();
                    arrow.Released();
                    // Stepping back adds 13 instead of subtracting 1, which keeps the number from
                    // going negative: from 0 it gives 13, and stepping on from 13 gives 0.
                    expected = (expected + (isNext ? 1 : 13)) % 14;
                    Assert.Equal(expected, MainBox_Index.LoadIndex(14));
                    rig.Test.Run(pause * TestWorld.Frame);
                }

                // Lets the last slide and fade finish, so that only the final gauge should be
                // left.
                rig.Test.Run(0.5);
                ScreenObject slot = rig.Find<MainBox>().ActualSlot;
                Assert.Equal([((Gauges)expected).ToString()], rig.GaugesMade);
                Assert.Equal((1, Vector2.Zero, 1), (slot.Alpha, slot.Position, slot.Children.Count));
                Assert.Equal($"cockpit_mainBox_{Titles[expected]}", rig.TitleKey);
                Assert.Equal(1, rig.Find<MainLabel>().Owner.Alpha);
                Assert.Equal(expected == (int)Gauges.GG, rig.Find<MainLabel>().ggLabelHor.Active);
            },
            iter: 60,
            threads: 1);

    /// <summary>
    /// Valid numbers run from 0 to 13, so these two lie just outside on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(14)]
    public void A_stored_index_that_names_no_gauge_gives_way_to_the_first(int stored)
    {
        using CockpitRig rig = new CockpitRig().Open((Gauges)stored);

        Assert.Equal(["Speed"], rig.GaugesMade);
        Assert.Equal("cockpit_mainBox_speed", rig.TitleKey);
    }

    [Fact]
    public void A_held_arrow_locks_the_other_until_it_is_let_go()
    {
        using CockpitRig rig = new CockpitRig().Open();
        ScreenObject previous = rig.Find<Previous>().Owner;

        // The finger stays on Next, which has already moved the index to 1. If the tap on Previous
        // counted, it would be back at 0.
        rig.World.Input.TouchDown(1, rig.Find<Next>().Owner.CanvasBounds.Centre);
        rig.Test.Tap(previous);
        Assert.Equal(1, MainBox_Index.LoadIndex(14));

        rig.World.Input.TouchUp(1);
        rig.Test.Tap(previous);
        Assert.Equal(0, MainBox_Index.LoadIndex(14));
    }

    /// <summary>
    /// The scale does not simply grow with the width: it falls back to 0.8 at 1728, where the
    /// carousel moves right, and nothing changes beyond 1920. The next arrow sits 275 times the
    /// scale right of the carousel, as in 285 + 275 × 0.8 = 505.
    /// </summary>
    [Theory]
    [InlineData(1440, 285, 0.8f, 505, 575)]
    [InlineData(1530, 287.5f, 0.85f, 521.25f, 622.5f)]
    [InlineData(1620, 290, 0.9f, 537.5f, 670)]
    [InlineData(1674, 292.5f, 0.95f, 553.75f, 702.5f)]
    [InlineData(1728, 410, 0.8f, 630, 730)]
    [InlineData(1920, 395, 1, 670, 795)]
    [InlineData(2520, 395, 1, 670, 795)]
    public void A_resized_window_is_laid_out_afresh_with_nothing_overlapping(
        int width, float x, float scale, float nextX, float rollX)
    {
        using var rig = new CockpitRig();
        // Opens at a width that no row uses, so each row really changes the size of an open
        // cockpit.
        rig.World.Display.Resize(1500, 1080);
        rig.Open();

        rig.World.Display.Resize(width, 1080);
        rig.Test.Step();

        ScreenObject carousel = rig.Find<MainBox>().Owner, next = rig.Find<Next>().Owner;
        ScreenObject roll = rig.Find<Alarm_Roll>().Owner, panel = rig.Find<SideBox_Manager>().Owner;
        Assert.Equal(
            [x, -50, scale, nextX, -335 * scale - 50, rollX, 1],
            [
                carousel.Position.X, carousel.Position.Y, carousel.Scale.X, next.Position.X, next.Position.Y,
                roll.Position.X, roll.Scale.X,
            ],
            (float a, float b) => Math.Abs(a - b) < 0.01f);

        ScreenObject[] apart = [.. rig.World.Root.AllBelow<AspectPlaced>().Select(part => part.Owner), panel];
        // Canvas coordinates have their origin in the middle. At 1920, right edges must lie
        // between -960 and 936, which leaves a margin of 24.
        Assert.All(apart, part => Assert.InRange(part.CanvasBounds.Max.X, -width / 2f, width / 2f - 24));
        Assert.True(panel.CanvasBounds.Max.X < carousel.CanvasBounds.Min.X);
        // The carousel is left out of the pairs and is only held against the side panel, above.
        Assert.Empty(
            from a in apart
            from b in apart
            where a != b && a != carousel && b != carousel && !a.CanvasBounds.Intersect(b.CanvasBounds).IsEmpty
            select (a, b));
    }

    [Theory]
    [InlineData(Bikes.TESMO_K8_MY2015, "Stripes")]
    [InlineData(Bikes.ZEFRA_2015, "Dots")]
    [InlineData(Bikes.GORVATH_900_NAVI, "Contours")]
    [InlineData(Bikes.MALVESSA_900, "Chequers")]
    [InlineData(Bikes.TESMO_125, "Chevrons")]
    public void The_background_waits_for_the_model(Bikes model, string picture)
    {
        using CockpitRig rig = new CockpitRig(Bikes.NO_MODEL).Open();
        var image = rig.Find<DashboardBackgroundManager>().Owner.Get<Image>();
        Assert.Null(image.Picture);

        Options_Manager.Instance.SetBikeModel(model);
        // The model is set before the notification goes out, since that is what makes the
        // background look it up.
        rig.Post(NotificationsNames.BackgroundModelConfirmed);

        Assert.Equal(picture, image.Picture?.Name);
        Assert.NotEmpty(Painter.Screenshot(rig.World));
    }
}
