/*
 * Checks how LapScore turns crossings of the line into a last lap, a best lap and gaps, and how
 * the running time restarts at each crossing. Most crossings go through the helper, which hands
 * Close a placed crossing; the last test passes none and lets the score split the frame itself. A
 * first crossing must open the timing before any lap can be scored.
 */
using Orbek.Companion.Link;

namespace Orbek.Tests.Companion.Link;

public sealed class LapScoreTests
{
    [Fact]
    public void A_race_opens_the_timing_then_scores_its_first_lap_then_gaps_to_the_best()
    {
        var score = new LapScore();
        // Before the first crossing there is no lap to count, so the frame is refused.
        Assert.False(score.Count(0.5f));

        Assert.Null(Crossing(score, at: 10, seconds: null));
        Assert.True(score.IsFirst);
        Assert.False(score.IsBest);
        Assert.Equal(0.25, score.Running, 9);

        Assert.Equal(90.0, Crossing(score, at: 100, seconds: 90));
        Assert.Equal((false, true, true, 0f), (score.IsFirst, score.IsSecond, score.IsBest, score.GapToBest));

        // The gap is this lap less the best one before it: 92.5 - 90 = 2.5. The lap of 88 s below
        // is measured against 90 as well and gives -2, although it becomes the best itself.
        Assert.Equal(92.5, Crossing(score, at: 192.5, seconds: 92.5));
        Assert.Equal((false, false, 2.5f), (score.IsSecond, score.IsBest, score.GapToBest));
        Assert.Equal(92.5, score.Last);

        Assert.Equal(88.0, Crossing(score, at: 280.5, seconds: 88));
        Assert.Equal((true, -2f), (score.IsBest, score.GapToBest));

        // A new race forgets the best lap: its first timed lap is its own best again.
        score.Reset();
        score.Stop();
        Assert.False(score.Count(1));
        Assert.Null(Crossing(score, at: 400, seconds: null));
        Assert.Equal(95.0, Crossing(score, at: 495, seconds: 95));
        Assert.Equal((true, true, 0f), (score.IsSecond, score.IsBest, score.GapToBest));
    }

    [Fact]
    public void An_invalid_lap_restarts_the_clock_and_scores_nothing()
    {
        var score = new LapScore();
        Crossing(score, at: 10, seconds: null);
        Crossing(score, at: 100, seconds: 90);

        // At 50 s this lap would beat the 90 s if it counted. Only the running time moves on, to
        // 150.25 - 150 = 0.25.
        Assert.Null(score.Close(new LapClock.Closing(150, 50, IsFollowed: true), 0, 150.25, isValid: false));
        Assert.Equal((90.0, true, true), (score.Last, score.IsSecond, score.IsBest));
        Assert.Equal(0.25, score.Running, 9);
    }

    [Theory]
    [InlineData(-1f, false, 0f)]
    [InlineData(88f, true, 2f)]
    public void The_gap_to_the_reference_lap_is_valid_only_with_a_reference_and_a_timed_lap(
        float reference, bool valid, float gap)
    {
        var score = new LapScore { Reference = reference };
        Crossing(score, at: 10, seconds: null);
        // The opening crossing ends no timed lap, so there is nothing to compare yet, even with a
        // reference set.
        Assert.False(score.IsGapToReferenceValid);

        Crossing(score, at: 100, seconds: 90);
        Assert.Equal((valid, gap), (score.IsGapToReferenceValid, score.GapToReference));

        score.Reset();
        Assert.Equal(-1, score.Reference);
    }

    [Fact]
    public void Without_a_placed_crossing_the_frame_is_split_at_the_line()
    {
        var score = new LapScore();
        Assert.Null(score.Close(null, 0.01f, 0, isValid: true));
        Assert.True(score.IsFirst);
        // The line is crossed 0.01 s into a frame that has not been counted yet. Starting below
        // zero makes the count of that frame leave only its part after the line.
        Assert.Equal(-0.01, score.Running, 6);

        for (int frame = 0; frame < 600; frame++)
            score.Count(1 / 60f);

        // The crossing lies 0.004 s into this frame: the lap gets that share, the next lap the frame's rest.
        Assert.Equal(9.994, score.Close(null, 0.004f, 0, isValid: true)!.Value, 4);
        Assert.Equal(-0.004, score.Running, 6);
        Assert.True(score.IsSecond);
    }

    // The crossing at a time, seen in the frame that began a quarter second after it.
    private static double? Crossing(LapScore score, double at, double? seconds) =>
        score.Close(new LapClock.Closing(at, seconds, IsFollowed: true), 0, at + 0.25, isValid: true);
}
