/*
 * Puts the app through short runs of random input, damaged and locked files, killed races, stalled
 * frames and refused writes. Each test hands over to one runner with a fixed seed and small
 * counts, and fails when the runner throws. Only the refused write also looks at the result, to
 * tell a skipped run from a passed one.
 */
using Orbek.Bench.Abuse;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Tests.Abuse;

/// <summary>Short forms of the runs of <c>Orbek.Bench abuse</c>. A run throws when the app does not stand it.</summary>
public sealed class AbuseTests
{
    [Theory]
    [InlineData(Bikes.KVARA_MY2017)]
    [InlineData(Bikes.ZEFRA_2015)]
    [InlineData(Bikes.GORVATH_900_NAVI)]
    public void Random_input_throws_nothing_and_leaves_the_menu_in_reach(Bikes model) =>
        RandomRider.Run(model, seed: 1, frames: 4000);

    [Fact]
    public void A_damaged_file_costs_no_screen_and_no_other_file() =>
        DamagedFiles.Run(Bikes.KVARA_MY2017, seed: 1, mostCases: 2);

    /// <summary>
    /// The shift makes 100 × 1,048,576 = 104,857,600 bytes.
    /// </summary>
    [Fact]
    public void A_damaged_waiting_file_a_file_damaged_twice_or_one_far_too_large_lose_nothing() =>
        DamagedRescues.Run(Bikes.KVARA_MY2017, seed: 1, mostCases: 2, largeBytes: 100 << 20);

    [Fact]
    public void A_locked_file_loses_nothing() => LockedFiles.Run(Bikes.KVARA_MY2017, seed: 1, mostCases: 2);

    [Fact]
    public void A_killed_race_loses_no_lap() => KilledRaces.Run(seed: 1, kills: 1);

    /// <summary>
    /// The trouble travels as its name and is parsed back here; Enum.Parse throws on a name that
    /// the enum lacks.
    /// </summary>
    [Theory]
    [InlineData(nameof(StalledRaces.Trouble.HalfSecondFrames), false)]
    [InlineData(nameof(StalledRaces.Trouble.UnevenFrames), true)]
    [InlineData(nameof(StalledRaces.Trouble.NotANumber), true)]
    public void Laps_are_timed_through_trouble(string trouble, bool onOwnTrack) =>
        StalledRaces.Run(Enum.Parse<StalledRaces.Trouble>(trouble), onOwnTrack, seed: 1, laps: 1);

    /// <summary>
    /// Skip.If works by throwing, which a plain Fact would report as a failure. The run comes
    /// first, and null from it means skip.
    /// </summary>
    [SkippableFact]
    public void A_refused_write_is_told_stops_nothing_and_is_made_up_for() => Skip.If(
        RefusedWrites.Run(Bikes.GORVATH_900_NAVI, seed: 1, randomFrames: 0) is null,
        "No folder can be protected here.");
}
