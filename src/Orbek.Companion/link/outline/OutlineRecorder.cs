namespace Orbek.Companion.Link.Outline;

/// <summary>Collects the rider's path into an outline with a point about every 5 m.</summary>
internal sealed class OutlineRecorder
{
    // Metres.
    private const int PointSpacing = 5;
    private const float LongestUnfilledStep = 6;
    private const float ShortestFilledClosure = 7;

    private readonly List<GeoPosition> m_CustomTrackGeoPositions;
    private float m_lastIntegratedLengthPointAdded;

    public OutlineRecorder(GeoPosition start) => m_CustomTrackGeoPositions = [start];

    public GeoPosition Start => m_CustomTrackGeoPositions[0];

    private GeoPosition Last => m_CustomTrackGeoPositions[^1];

    /// <summary>Adds a fix, unless it lies further from the last point than the bike can have come.</summary>
    /// <param name="fix">Where the rider is.</param>
    /// <param name="integratedLength">Metres ridden since the start, by the bike's speed.</param>
    public void Add(GeoPosition fix, float integratedLength)
    {
        float ridden = integratedLength - m_lastIntegratedLengthPointAdded;
        if (Last.DistanceTo(fix) >= 2 * ridden)
            return;

        if (ridden > LongestUnfilledStep)
            AddPositionsToTrack(fix, (int)ridden / PointSpacing);

        m_lastIntegratedLengthPointAdded = integratedLength;
        m_CustomTrackGeoPositions.Add(fix);
    }

    /// <summary>Fills the way back to the start and gives the finished outline, measured.</summary>
    public List<CircuitPointInfo> Close()
    {
        float gap = Last.DistanceTo(Start);
        if (gap >= ShortestFilledClosure)
            AddPositionsToTrack(Start, (int)gap / PointSpacing);

        List<CircuitPointInfo> outline = m_CustomTrackGeoPositions.ConvertAll(
            position => new CircuitPointInfo { latitude = position.latitude, longitude = position.longitude });
        for (int i = 1; i < outline.Count; i++)
            outline[i].gpsDistance = outline[i - 1].gpsDistance + outline[i - 1].DistanceTo(outline[i]) * 0.001f;

        return outline;
    }

    private void AddPositionsToTrack(GeoPosition goal, int count)
    {
        GeoPosition from = Last;
        for (int i = 1; i <= count; i++)
            m_CustomTrackGeoPositions.Add(from.Towards(goal, i / (count + 1f)));
    }
}
