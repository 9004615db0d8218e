/*
 * Calls BikeConnection.Keep with frame times in seconds and two delegates, one that opens the
 * session and one that tells of a failure, to check when it tries again and when it warns.
 */
using Orbek.Companion.Link;

namespace Orbek.Tests.Companion.Link;

public sealed class BikeConnectionTests
{
    [Fact]
    public void A_closed_session_is_tried_again_only_once_more_than_five_seconds_have_passed()
    {
        int attempts = 0;
        bool opens = false;
        // The delegate below captures this variable and sets IsConnected on it, so it has to be
        // declared before the constructor call that fills it.
        BikeConnection connection = null!;
        connection = new BikeConnection(
            () =>
            {
                attempts++;
                return connection.IsConnected = opens;
            },
            () => throw new InvalidOperationException("A closed session is not asked for failures."));

        foreach (float seconds in (float[])[2.5f, 2.5f])
            Assert.False(connection.Keep(seconds));
        Assert.Equal(0, attempts);

        // 2.5 + 2.5 is exactly 5, which is not yet more than five; this small step passes the
        // limit, and the failed attempt sets the count back to 0.
        connection.Keep(0.01f);
        Assert.Equal((1, 0f), (attempts, connection.SinceAttempt));

        opens = true;
        connection.Keep(5.01f);
        Assert.Equal((2, true), (attempts, connection.IsConnected));

        // Connected, it counts no time and tries nothing, however long the frame.
        connection = new BikeConnection(() => ++attempts > 0, () => false) { IsConnected = true };
        connection.Keep(60);
        Assert.Equal((2, 0f), (attempts, connection.SinceAttempt));
    }

    [Fact]
    public void A_failure_raises_the_warning_once_a_run_even_when_it_ends_and_comes_back()
    {
        bool hasFailed = false;
        var connection = new BikeConnection(() => true, () => hasFailed) { IsConnected = true };

        List<bool> warnings = [];
        foreach (bool failed in (bool[])[false, true, true, false, true])
        {
            hasFailed = failed;
            warnings.Add(connection.Keep(1 / 60f));
        }

        // The fifth value is a failure that came back after the fourth had cleared it, and it
        // gives no second warning.
        Assert.Equal([false, true, false, false, false], warnings);
        Assert.True(connection.HasWarned);

        // Closed and open again, the run has had its warning.
        connection.IsConnected = false;
        connection.IsConnected = true;
        Assert.False(connection.Keep(1 / 60f));
    }
}
