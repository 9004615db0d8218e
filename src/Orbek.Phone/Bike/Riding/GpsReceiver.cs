using Orbek.Maps.Geo;

namespace Orbek.Phone.Bike.Riding;

/// <summary>Reports positions with an error of about a metre that drifts slowly, as a real receiver's does.</summary>
public sealed class GpsReceiver(Random random)
{
    /// <summary>Steps of the simulation from one fix to the next: 10 Hz.</summary>
    public const int StepsPerFix = 5;

    /// <summary>The share of the error that lasts from one fix to the next; it renews itself in some 30 s.</summary>
    private const float Persistence = 0.9967f;

    /// <summary>The most metres the error moves per fix and axis; it then settles at 0.7 m an axis.</summary>
    private const float Wander = 0.1f;

    private Vector2 error;

    public Fix Locate(GeoPoint position)
    {
        error = Persistence * error + Wander * new Vector2(2 * random.NextSingle() - 1, 2 * random.NextSingle() - 1);
        return new Fix(position.Moved(error.X, error.Y), Math.Round(2 + error.Length(), 1));
    }
}
