namespace Orbek.Companion.Link;

/// <summary>
/// The session with the bike's dashboard, as the link keeps it. It counts as connected from an attempt that opened it
/// until it is closed; while not connected it is tried again every 5 s, and a failure that the connected session
/// reports raises the workshop warning once a run, however often it ends and comes back.
/// </summary>
/// <param name="open">Tries to open the session, and marks it connected when it opened.</param>
/// <param name="hasFailed">Whether the connected session reports a failed connection.</param>
public sealed class BikeConnection(Func<bool> open, Func<bool> hasFailed)
{
    /// <summary>Seconds between attempts to connect.</summary>
    public const float RetryInterval = 5;

    public bool IsConnected { get; set; }

    /// <summary>Seconds since the last attempt, counted only while not connected.</summary>
    public float SinceAttempt { get; set; }

    /// <summary>Whether the workshop warning has been raised in this run.</summary>
    public bool HasWarned { get; private set; }

    /// <summary>One frame of the link: an attempt once the interval has passed, or a look for a failure.</summary>
    /// <returns>Whether the workshop warning is to be raised in this frame.</returns>
    public bool Keep(float seconds)
    {
        if (!IsConnected)
        {
            SinceAttempt += seconds;
            if (SinceAttempt > RetryInterval)
            {
                SinceAttempt = 0;
                open();
            }

            return false;
        }

        if (HasWarned || !hasFailed())
            return false;

        return HasWarned = true;
    }
}
