using Orbek.Companion.App.Records;

namespace Orbek.Companion.Navigation.Navigator.Guidance;

/// <summary>The route being ridden, stored so that an unfinished one can be resumed at the next start.</summary>
public sealed class CurrentRoute : IStoredRecord
{
    public const string FILE_NAME = "data_current_route.orbek";

    // The first is where the route started.
    private readonly List<Waypoint> m_waypointList = [];
    private bool m_isComplete = true;

    /// <summary>Replaces the waypoints by triples of latitude, longitude and reached (anything but 0).</summary>
    public void Update(ReadOnlySpan<double> points)
    {
        Clear();
        for (; points.Length >= 3; points = points[3..])
            m_waypointList.Add(new Waypoint(points[0], points[1], points[2] != 0));
    }

    public void Clear() => m_waypointList.Clear();

    public bool isComplete() => m_isComplete;

    public void setComplete(bool complete) => m_isComplete = complete;

    public int GetCount() => m_waypointList.Count;

    public double GetLatitude(int i) => m_waypointList[i].m_latitude;

    public double GetLongitude(int i) => m_waypointList[i].m_longitude;

    public bool GetReached(int i) => m_waypointList[i].m_reached;
}
