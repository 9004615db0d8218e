using Orbek.Maps.Routing;

namespace Orbek.Phone.Navigator;

/// <summary>Decides when the voice speaks of a manoeuvre: once in good time, and once more just before it.</summary>
internal sealed class Announcer
{
    /// <summary>Seconds before the manoeuvre, and the least metres that makes for a slow rider.</summary>
    private const double EarlySeconds = 20, EarlyMetres = 300, LateSeconds = 4, LateMetres = 40;

    private Maneuver? foretold, called;
    private bool hasToldLoss;

    /// <summary>The metres to announce now for the next manoeuvre, 0 for "now", or null to keep quiet.</summary>
    /// <param name="speed">Metres a second.</param>
    public double? Due(Guide guide, double speed)
    {
        Maneuver next = guide.Next;
        double metres = guide.MetresTo(next), late = Math.Max(LateMetres, speed * LateSeconds);
        if (next == called)
            return null;

        if (metres <= late)
        {
            called = next;
            return next.Kind is ManeuverKind.Waypoint or ManeuverKind.Arrive or ManeuverKind.SpeedCamera ? null : 0;
        }

        // So close to the last call, the two would run into each other.
        if (next == foretold || metres < 2 * late || metres > Math.Max(EarlyMetres, speed * EarlySeconds))
            return null;

        foretold = next;
        return metres;
    }

    /// <summary>
    /// True once for each route that the rider leaves, however long the search for a new one goes on.
    /// </summary>
    public bool IsLossNews()
    {
        bool isNews = !hasToldLoss;
        hasToldLoss = true;
        return isNews;
    }

    public void Forget() => (foretold, called, hasToldLoss) = (null, null, false);
}
