using Orbek.Companion.App.Records;

namespace Orbek.Companion.Navigation.Navigator.Guidance;

/// <summary>A point of the stored route, in degrees, and whether the rider has passed it.</summary>
public sealed class Waypoint(double latitude, double longitude, bool reached) : IStoredRecord
{
    public readonly double m_latitude = latitude;
    public readonly double m_longitude = longitude;
    public readonly bool m_reached = reached;
}
