/*
 * Checks how the race status is judged from the link, position, track, reception and the bike's
 * own activation, and which notification a judgement returns. Judge compares its result with the
 * status it kept from the call before and returns null when nothing changed. Order of calls
 * therefore matters, and Reset makes the next judgement count as a change.
 */
using Orbek.Companion.Link;

namespace Orbek.Tests.Companion.Link;

public sealed class RaceReadinessTests
{
    /// <summary>
    /// The conditions rank in order: a missing link or position gives Disconnected, then being off
    /// the track or poor reception gives Waiting, even with the bike activated. Activation only
    /// decides between Ready and Active.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, false, true, RaceStatus.Disconnected)]
    [InlineData(true, false, true, false, true, RaceStatus.Disconnected)]
    [InlineData(true, true, false, false, true, RaceStatus.Waiting)]
    [InlineData(true, true, true, true, true, RaceStatus.Waiting)]
    [InlineData(true, true, true, false, false, RaceStatus.Ready)]
    [InlineData(true, true, true, false, true, RaceStatus.Active)]
    public void The_status_follows_the_link_the_position_the_track_the_reception_and_the_bike(
        bool isConnected, bool isPositionRunning, bool isOnTrack, bool isReceptionPoor, bool isActivated, int status)
    {
        var readiness = new RaceReadiness { IsActivatedByBike = isActivated };

        // A fresh object has not been evaluated, so whatever the first status is, it is announced.
        Assert.NotNull(readiness.Judge(isConnected, isPositionRunning, isOnTrack, isReceptionPoor));
        Assert.Equal(status, readiness.Status);
        Assert.Equal(status >= RaceStatus.Ready, readiness.IsTiming);
    }

    [Fact]
    public void A_change_is_announced_once_and_a_new_race_announces_its_first_status_again()
    {
        var readiness = new RaceReadiness();
        List<string?> heard = [];
        // The last pair leaves the track with the bike still activated, and the status falls from
        // Active straight back to Waiting.
        foreach ((bool isOnTrack, bool isActivated) in (ReadOnlySpan<(bool, bool)>)
            [(false, false), (false, false), (true, false), (true, true), (true, true), (false, true)])
        {
            readiness.IsActivatedByBike = isActivated;
            heard.Add(readiness.Judge(isConnected: true, isPositionRunning: true, isOnTrack, isReceptionPoor: false));
        }

        Assert.Equal(
            [
                MavrellBase.MavrellKorsaWaitingStatusNotification, null,
                MavrellBase.MavrellKorsaReadyStatusNotification,
                MavrellBase.MavrellKorsaActiveStatusNotification, null,
                MavrellBase.MavrellKorsaWaitingStatusNotification,
            ],
            heard);

        // Waiting was the last status announced, so without the reset the same judgement would
        // return null.
        readiness.Reset();
        Assert.Equal((RaceStatus.NotEvaluated, false), (readiness.Status, readiness.IsActivatedByBike));
        Assert.Equal(
            MavrellBase.MavrellKorsaWaitingStatusNotification,
            readiness.Judge(isConnected: true, isPositionRunning: true, isOnTrack: false, isReceptionPoor: false));
    }
}
