namespace Orbek.Companion.Link.Outline;

/// <summary>
/// Collects the rider's path into an outline with a point about every 5 m, and tells when he has come round to its
/// start.
/// </summary>
internal sealed class OutlineRecorder
{
    // Metres.
    private const int PointSpacing = 5;
    private const float LongestUnfilledStep = 6;
    private const float ShortestFilledClosure = 7;
    private const float WayBase = 10;
    private const float ApproachLength = 2 * WayBase;

    /// <summary>The cosine of the widest angle, 45°, between the way back over the start and the way it was left.</summary>
    private static readonly float WidestReturn = MathF.Sqrt(0.5f);

    private readonly List<GeoPosition> m_CustomTrackGeoPositions;
    private float m_lastIntegratedLengthPointAdded;

    // The line across the start, and the latest fixes back to the last that lay some way before the newest.
    private LapLine? startLine;
    private readonly List<GeoPosition> lately = [];

    public OutlineRecorder(GeoPosition start) => m_CustomTrackGeoPositions = [start];

    public GeoPosition Start => m_CustomTrackGeoPositions[0];

    private GeoPosition Last => m_CustomTrackGeoPositions[^1];

    /// <summary>
    /// Adds a fix, unless it lies further from the last point than the bike can have come. One poorer than the fixes
    /// have been waits until the rider has ridden as far from the last point as it may be off: where the good fixes
    /// fail for long, a straight line to the next would stray further from the track than it does.
    /// </summary>
    /// <param name="fix">Where the rider is.</param>
    /// <param name="integratedLength">Metres ridden since the start, by the bike's speed.</param>
    /// <param name="isAccurate">As accurate as the fixes have been.</param>
    public void Add(GeoPosition fix, float integratedLength, bool isAccurate = true)
    {
        float ridden = integratedLength - m_lastIntegratedLengthPointAdded;
        if (Last.DistanceTo(fix) >= 2 * ridden || (!isAccurate && ridden < fix.accuracy))
            return;

        if (ridden > LongestUnfilledStep)
            AddPositionsToTrack(fix, (int)ridden / PointSpacing);

        m_lastIntegratedLengthPointAdded = integratedLength;
        m_CustomTrackGeoPositions.Add(fix);
    }

    /// <summary>
    /// Whether the rider has just passed the start again the way the outline left it: the fix before lay short of the
    /// line across the start and this one past it, the way between them crossed the line within reach of the start,
    /// allowing for how far off the fixes may be, and ran with the outline's way there. A single fix need not come
    /// near the start: at one fix a second they lie some 30 m apart, and a poor one tens of metres off.
    /// </summary>
    /// <param name="way">From the fix before, moving, to this one.</param>
    /// <param name="reach">Metres from the start.</param>
    public bool HasComeRound(FixGate.Leg way, float reach)
    {
        lately.Add(way.To);
        while (lately.Count > 2 && lately[1].DistanceTo(way.To) >= WayBase)
            lately.RemoveAt(0);

        if ((startLine ??= LapLine.Leaving(m_CustomTrackGeoPositions)) is not { } line)
            return false;

        (float behind, _) = line.Place(way.From);
        (float past, _) = line.Place(way.To);
        if (behind >= 0 || past < 0)
            return false;

        float share = -behind / (past - behind);
        (_, float aside) = line.Place(way.From.Towards(way.To, share));
        float accuracy = float.Lerp((float)way.From.accuracy, (float)way.To.accuracy, share);

        // Fixes further apart than the bike can have come are a leap, not a way across the line.
        float ridden = way.MeanSpeed / 3.6f * way.Seconds;
        float leap = way.From.DistanceTo(way.To) - (2 * ridden) - (float)(way.From.accuracy + way.To.accuracy);

        // The way is taken over some metres: between two fixes a tenth of a second apart, jitter turns it anywhere.
        GeoPosition origin = lately[0] == way.To ? way.From : lately[0];
        float forward = past - line.Place(origin).Ahead;
        return aside <= reach + accuracy && leap <= 0 && forward >= WidestReturn * origin.DistanceTo(way.To);
    }

    /// <summary>
    /// Fills the way back to the start and gives the finished outline, measured. The last metres into the start run
    /// the way the outline leaves it, so that the line across it is square to the track: fixes beside the start,
    /// tens of metres off, would otherwise turn it.
    /// </summary>
    /// <param name="reach">
    /// Metres from the start, beyond the fixes' own accuracy, of the rider's way past it; null for a rider whose fix
    /// came near the start, whose path is closed as it stands.
    /// </param>
    public List<CircuitPointInfo> Close(float? reach = null)
    {
        if (reach is { } within && (startLine ??= LapLine.Leaving(m_CustomTrackGeoPositions)) is { } line)
        {
            while (m_CustomTrackGeoPositions.Count > 2
                && line.Place(Last).Ahead > -ApproachLength
                && Last.DistanceTo(Start) < within + Last.accuracy)
            {
                m_CustomTrackGeoPositions.RemoveAt(m_CustomTrackGeoPositions.Count - 1);
            }

            GeoPosition approach = line.Behind(ApproachLength);
            float way = Last.DistanceTo(approach);
            if (way >= ShortestFilledClosure)
                AddPositionsToTrack(approach, (int)way / PointSpacing);

            m_CustomTrackGeoPositions.Add(approach);
        }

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
