/*
 * Rides a custom track on a ScriptedRig and checks the live race view: the recording bar, the lap
 * clock, the gap text and the gauges for speed and time. Race adds a track, starts the race and
 * opens the screen, after which RideTo moves the bike to a position counted in laps.
 * RaceAgainstASteadyLap goes further and leaves a finished lap with a speed table, so that the
 * next lap has a reference to be compared with.
 */
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Race.Custom;
using Orbek.Companion.Race.Live;
using Orbek.Companion.UI.Tweens;
using Orbek.Engine.Drawing;
using Orbek.Engine.Objects;
using Orbek.Engine.Storage;
using Orbek.Tests.Companion.Link;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Tests.Companion.Race;

public sealed class CustomTrackLiveViewTests : IDisposable
{
    private readonly ScriptedRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_long_recording_fills_its_bar_and_sets_the_ground_pulsing()
    {
        rig.FrameSeconds = 0.1;
        Options_Manager.Instance.SetSpeedUnit(CockpitFeatures.SpeedUnits.Miles_Hour);
        ScreenObject screen = Race(length: 40_000);
        UITweenColor warning = screen.AllBelow<UITweenColor>().Single();

        // Positions are fractions of the 40 km lap. At 11,500 m the bar stands at half its height,
        // within 3 units, and the ground is still calm; by 22,100 m the warning has started. 111.8
        // mph is about 50 m/s.
        rig.RideTo(11_500 / 40_000.0);
        Assert.Equal(-Tool_Meters.MAX_Y_METERS / 2, rig.Find<Tool_Meters>().Owner.Position.Y, 3f);
        Assert.Superset(new HashSet<string> { "Home", "111.8", "mph", "m" }, rig.Texts().ToHashSet());
        Assert.False(warning.Enabled);

        rig.RideTo(22_100 / 40_000.0);
        Assert.True(warning.Enabled);
    }

    [Fact]
    public void Without_a_reference_a_lap_neither_freezes_the_clock_nor_shows_a_gap()
    {
        Race(length: 1000);

        rig.RideTo(2.1, 25);

        Assert.Null(rig.Find<Tool_Meters>());
        Assert.False(rig.Find<LapTimeDisplay>().timeLabelAnimationGoing);
        Assert.Equal(0, rig.Find<LapGapDisplay>().Owner.Alpha);
        // The rest position of all four gauges, from which the comparison tests measure their
        // movement.
        Assert.Equal((-90, -475, 90, 475), Gauges());
    }

    /// <summary>
    /// Digits beyond the hundredths are cut, not rounded: 2.3456 s gives 02:34. The sign follows
    /// the cut figure, so -0.004 s becomes a plain zero without a minus.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(-0.004f, "00:00:00")]
    [InlineData(0.0125f, "+00:00:01")]
    [InlineData(-2.3456f, "-00:02:34")]
    public void A_gap_is_cut_to_hundredths_and_signed_only_where_a_figure_shows_it(float gap, string text)
    {
        Race(length: 1000);

        rig.Find<UICustomTrackLiveViewController>().StartGapTimeLabelAnimation(gap);

        Assert.Equal(text, rig.Find<LapGapDisplay>().Owner.AllBelow<Label>().Single().Text);
    }

    // The reference lap takes 40 s at 25 m/s.
    [Theory]
    [InlineData(23.75, 0.5, -45, 90, "+01:")]
    [InlineData(18, 0.5, 0, 90, "+05:00")]
    [InlineData(30, 0.5, -90, 0, "-03:")]
    public void The_gauges_compare_the_lap_with_its_reference(
        double speed, double at, float left, float right, string gap)
    {
        RaceAgainstASteadyLap();

        rig.RideTo(2 + at, speed);

        float seconds = rig.Link.GetTimeGapInLap();
        (float Left, float Better, float Right, float Worse) gauges = Gauges();
        Assert.Equal(left, gauges.Left, 0.5f);
        Assert.Equal(right, gauges.Right, 0.5f);
        // Each second moves a gauge by 95 units, so it reaches 0 from 475 after five seconds and
        // stops there. Only the side matching the sign of the gap leaves its rest position.
        Assert.Equal(Math.Clamp(-seconds, 0, 5) * 95 - 475, gauges.Better, 3f);
        Assert.Equal(475 - Math.Clamp(seconds, 0, 5) * 95, gauges.Worse, 3f);
        Assert.StartsWith(gap, Assert.Single(rig.Texts(), text => text is ['+' or '-', _, _, ':', _, _]));

        // Just past the line the clock freezes on the newest lap's time. The gap is now the one
        // for the full lap and gains minutes, which makes it nine characters long instead of six.
        rig.RideTo(3.02, speed);
        Assert.True(rig.Find<LapTimeDisplay>().timeLabelAnimationGoing);
        Assert.Contains(rig.LapList.LapTimes.MaxBy(lap => lap.Date)!.TimeString, rig.Texts());
        Assert.Contains(rig.Texts(), text => text.StartsWith($"{gap[0]}00:") && text.Length == 9);
    }

    private ScreenObject Race(double length)
    {
        rig.AddCustomTrack(rig.PlaceOnRing(length));
        rig.StartCustomRace();
        return rig.Open(Names.RaceCustomTrackLiveView);
    }

    /// <summary>Records the track and rides one lap, for which the bike's table then turns up.</summary>
    private void RaceAgainstASteadyLap()
    {
        Options_Manager.Instance.SetDataRecording(true);
        Race(length: 1000);
        rig.RideTo(2, 25);
        // A further step beyond the line, after which the list holds exactly one lap, as Single
        // below demands.
        rig.Step(0.1, 25);
        // 401 rows run from 0 to 1 inclusive in steps of 1/400. Their speed, 90 km/h, equals the
        // 25 m/s just ridden. The invariant format keeps a decimal point in the file under any
        // culture.
        IEnumerable<string> rows =
            Enumerable.Range(0, 401).Select(i => FormattableString.Invariant($"{i / 400.0};90\n"));
        SafeFile.Write(
            rig.InData($"circuits/custom_100/Ideal_Speed_{rig.LapList.LapTimes.Single().Tag}.txt"),
            "CurvCoord;MaxSpeed\n" + string.Concat(rows));
    }

    /// <summary>
    /// The values carry no names here, so their order (left, better, right, worse) has to match the
    /// names the gauge test gives them.
    /// </summary>
    private (float, float, float, float) Gauges() => (
        rig.Find<Tool_GapRoll_BackgroundLeft>().Owner.Rotation,
        rig.Find<Tool_GapTime_BackgroundBetter>().Owner.Position.Y,
        rig.Find<Tool_GapRoll_BackgroundRight>().Owner.Rotation,
        rig.Find<Tool_GapTime_BackgroundWorse>().Owner.Position.Y);
}
