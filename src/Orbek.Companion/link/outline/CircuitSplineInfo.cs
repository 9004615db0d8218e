namespace Orbek.Companion.Link.Outline;

/// <summary>
/// Follows the rider around one outline as a lap fraction, 0 at the lap line to just under 1. Fixes are matched to the
/// nearest point ahead, the bike's speed carries the fraction between them, and a filter smooths the result.
/// </summary>
public sealed partial class CircuitSplineInfo
{
    public const int MAX_NUM_FAR_GPS = 3;

    /// <summary>Metres from the outline beyond which a fix counts as far.</summary>
    public const float MAX_DIST_FROM_SPLINE = 100;

    public const float SEARCH_WIN_COEFF = 10;

    /// <summary>Metres.</summary>
    public const float EarthRadius = 6_371_000;

    private const int NeverLinked = 1000;
    private const float ShortestWindow = 50; // metres
    private const float KmhPerMetrePerSecond = 3.6f;

    private readonly IReadOnlyList<CircuitPointInfo> mPointInfos;
    private readonly float[] mSectorStart;
    private readonly float mMeterToCurve;
    private int mLastGpsIndex = -1;
    private float mLastGpsSK;
    private float mLastSK = -1;
    private float metresSinceMatch;
    private float mFiteredSpeed; // lap fractions a second
    private float mPreviousFilteredSK = -1;
    private float mFilteredK;

    /// <param name="pointInfos">The outline in driving order from the lap line.</param>
    /// <param name="speedData">The reference lap's ideal-speed table, if any.</param>
    /// <param name="circuitLength">Metres; with 0, the length and the points' distances are measured.</param>
    /// <param name="sectorStarts">The lap fraction at which each sector begins; the first holds the lap line.</param>
    public CircuitSplineInfo(
        IReadOnlyList<CircuitPointInfo> pointInfos,
        IReadOnlyList<MaxSpeedData>? speedData,
        float circuitLength,
        IEnumerable<float>? sectorStarts = null)
    {
        mPointInfos = pointInfos;
        mSpeedData = speedData;
        mSectorStart = [.. sectorStarts ?? []];
        mCircuitLength = circuitLength > 0 ? circuitLength : Measure(pointInfos);
        mMeterToCurve = 1 / mCircuitLength;
        Line = LapLine.Across(pointInfos);
    }

    /// <summary>Null for an outline too short to have one.</summary>
    public LapLine? Line { get; }

    /// <summary>Metres.</summary>
    public float mCircuitLength { get; }

    /// <summary>-1 until a fraction is known, and on an outline without sectors.</summary>
    public int mCurrentSector { get; private set; } = -1;

    /// <summary>How many fixes in a row were far from the outline.</summary>
    public int mLastConsecutiveFarGpsPosition { get; private set; } = NeverLinked;

    public bool IsLinked => mLastConsecutiveFarGpsPosition <= MAX_NUM_FAR_GPS;

    /// <summary>Not yet linked since the race began: its first link is no relink.</summary>
    public bool IsFresh => mLastConsecutiveFarGpsPosition == NeverLinked;

    /// <summary>Metres from the last matched fix to the point of the outline that it was matched to.</summary>
    public float MatchedDistance { get; private set; }

    /// <summary>Metres from the lap line along the outline to the place of the last matched fix.</summary>
    public float MatchedMetres => mLastGpsSK * mCircuitLength;

    private int mNumOfSector => mSectorStart.Length;

    /// <summary>Metres along the great circle, by the haversine formula.</summary>
    public static float GetGPSDistance(float latitude1, float longitude1, float latitude2, float longitude2)
    {
        (float phi1, float phi2) = (float.DegreesToRadians(latitude1), float.DegreesToRadians(latitude2));
        float north = MathF.Sin((phi2 - phi1) / 2);
        float east = MathF.Sin(float.DegreesToRadians(longitude2 - longitude1) / 2);
        float narrowing = MathF.Cos(phi1) * MathF.Cos(phi2);
        float a = Math.Clamp(north * north + narrowing * east * east, 0, 1);
        return 2 * MathF.Atan2(MathF.Sqrt(a), MathF.Sqrt(1 - a)) * EarthRadius;
    }

    /// <summary>Sets each point's distance along the outline and gives the closed loop's length in metres.</summary>
    public static float Measure(IReadOnlyList<CircuitPointInfo> outline)
    {
        float length = 0;
        for (int i = 1; i < outline.Count; i++)
        {
            length += outline[i - 1].DistanceTo(outline[i]);
            outline[i].gpsDistance = length / 1000;
        }

        return outline.Count == 0 ? 0 : length + outline[0].DistanceTo(outline[^1]);
    }

    /// <summary>Back to unlinked: the next fix searches the whole outline.</summary>
    public void Reset()
    {
        mLastConsecutiveFarGpsPosition = NeverLinked;
        mFilteredK = mLastGpsSK = mLastSK = mFiteredSpeed = metresSinceMatch = MatchedDistance = 0;
        mPreviousFilteredSK = -1;
        mCurrentSector = mLastGpsIndex = -1;
        mLastIdealSpeedIndex = mLastInterpGPSIndex = 0;
    }

    /// <summary>Matches a new fix and gives the lap fraction.</summary>
    /// <param name="accuracy">Metres that the fix may be off; 0 where the source does not say.</param>
    public float GetCurvilinearCoordinateOfClosestPoint(
        float latitude,
        float longitude,
        float deltaTime,
        float AnticipationTime,
        float speedKmH,
        float attachedSplineThreshold,
        bool applyFilter,
        float accuracy = 0)
    {
        float speed = MetresPerSecond(speedKmH);
        bool wasLinked = IsLinked;
        (int index, float distance) =
            FindClosestPoint(latitude, longitude, metresSinceMatch + speed * deltaTime, accuracy);
        if (index < 0)
            return mFilteredK;

        MatchedDistance = distance;
        mLastConsecutiveFarGpsPosition = distance > attachedSplineThreshold ? mLastConsecutiveFarGpsPosition + 1 : 0;
        if (!IsLinked)
            return mFilteredK;

        float sk = MetresAlong(index, latitude, longitude) * mMeterToCurve;
        mLastGpsSK = mLastSK = mFilteredK = sk;
        mLastGpsIndex = index;
        metresSinceMatch = 0;
        if (!applyFilter)
            return mFilteredK;

        // A rider who rejoins is where he is now, however far behind the place he left; only if the lap line lies
        // between the two does the filter carry him there, so that the lap is closed.
        if (mPreviousFilteredSK < 0 || (!wasLinked && !LiesAcrossLine(mPreviousFilteredSK, sk)))
            (mPreviousFilteredSK, mFiteredSpeed) = (sk, speed * mMeterToCurve);

        ApplyFilter(sk, deltaTime, speed * mMeterToCurve, AnticipationTime);
        return mFilteredK;
    }

    /// <summary>
    /// Where a fix lies along the outline, looked for where the next match would be, without taking it as one: metres
    /// from the lap line, and metres from the fix to there. Null while the tracker is not linked.
    /// </summary>
    /// <param name="accuracy">Metres that the fix may be off; 0 where the source does not say.</param>
    public (float Metres, float Distance)? Locate(float latitude, float longitude, float accuracy = 0)
    {
        if (!IsLinked)
            return null;

        (int index, float distance) = FindClosestPoint(latitude, longitude, metresSinceMatch, accuracy);
        return index < 0 ? null : (MetresAlong(index, latitude, longitude), distance);
    }

    /// <summary>Moves on by the bike's speed alone and gives the lap fraction.</summary>
    public float MovePointAlongSpline(float deltaTime, float AnticipationTime, float speedKmH)
    {
        if (!IsLinked)
            return mFilteredK;

        float speed = MetresPerSecond(speedKmH);
        metresSinceMatch += speed * deltaTime;
        float advanced = mLastSK + speed * mMeterToCurve * deltaTime;
        if (mPreviousFilteredSK < 0)
            mPreviousFilteredSK = mLastSK;

        ApplyFilter(advanced, deltaTime, speed * mMeterToCurve, AnticipationTime);

        // Never backwards; and a stride far over the lap line waits there for a fix to confirm it.
        advanced += advanced > 1 ? -1 : advanced < 0 ? 1 : 0;
        if (advanced <= 0.001f || advanced >= mLastSK)
            mLastSK = advanced;

        return mFilteredK;
    }

    /// <summary>
    /// The lap fraction that a first match would give a rider so many metres from the lap line: his place, aimed ahead
    /// as the filter aims. Short of 1, for a rider who has yet to cross the line.
    /// </summary>
    public float FirstFraction(float metres, float deltaTime, float AnticipationTime, float speedKmH)
    {
        float aimed = FilterWeight(deltaTime) * AnticipationTime * MetresPerSecond(speedKmH);
        return Math.Clamp((metres + aimed) * mMeterToCurve, 0, MathF.BitDecrement(1));
    }

    /// <summary>
    /// Links the tracker at a place known from elsewhere, so many metres from the lap line, as where a recorded loop
    /// has just closed: the fixes that follow are then looked for ahead of it, not over the whole outline.
    /// </summary>
    public void LinkAt(float metres)
    {
        Reset();
        float k = Math.Clamp(metres * mMeterToCurve, 0, MathF.BitDecrement(1));
        int index = 0;
        while (index + 1 < mPointInfos.Count && mPointInfos[index + 1].gpsDistance * 1000 <= k * mCircuitLength)
            index++;

        mLastConsecutiveFarGpsPosition = 0;
        mLastGpsIndex = index;
        mFilteredK = mLastGpsSK = mLastSK = k;
    }

    /// <summary>Links the tracker shortly before the lap line, for a replay link that has no positions.</summary>
    internal void ForceLink()
    {
        Reset();
        mLastConsecutiveFarGpsPosition = mLastGpsIndex = 0;
        mFilteredK = mPreviousFilteredSK = mLastSK = 0.98f;
        mCurrentSector = 1;
    }

    /// <summary>
    /// Metres from the lap line to the place on the outline beside a fix, between its nearest point and the neighbour
    /// on the fix's side. The nearest point alone is off by up to half the points' spacing, which at racing speed and
    /// 5 m is some 0.05 s at the lap line.
    /// </summary>
    private float MetresAlong(int index, float latitude, float longitude)
    {
        int count = mPointInfos.Count;
        (int next, int previous) = ((index + 1) % count, (index + count - 1) % count);
        CircuitPointInfo point = mPointInfos[index];
        Vector2 fix = Flat(point, latitude, longitude);

        // The way from the last point to the first closes the lap, and is as long as the lap's length leaves for it.
        float here = point.gpsDistance * 1000;
        float ahead = next == 0 ? MathF.Max(mCircuitLength, here) : mPointInfos[next].gpsDistance * 1000;
        float behind = mPointInfos[previous].gpsDistance * 1000 - (index == 0 ? mCircuitLength : 0);
        float forward = ShareAlong(fix, Flat(point, mPointInfos[next]));
        float metres = forward > 0
            ? float.Lerp(here, ahead, MathF.Min(forward, 1))
            : float.Lerp(here, behind, Math.Clamp(ShareAlong(fix, Flat(point, mPointInfos[previous])), 0, 1));
        return metres < 0 ? metres + mCircuitLength : metres >= mCircuitLength ? metres - mCircuitLength : metres;

        static float ShareAlong(Vector2 offset, Vector2 segment) =>
            segment.LengthSquared() > 0 ? Vector2.Dot(offset, segment) / segment.LengthSquared() : 0;
    }

    /// <summary>
    /// Metres east and north of <paramref name="origin"/>, as on a flat map: exact near it, and off by well under a
    /// percent a few kilometres away.
    /// </summary>
    public static Vector2 Flat(GeoPosition origin, GeoPosition point) => Flat(origin, point.latitude, point.longitude);

    private static Vector2 Flat(GeoPosition origin, float latitude, float longitude)
    {
        const float metresPerDegree = EarthRadius * MathF.PI / 180;
        float eastPerDegree = metresPerDegree * MathF.Cos(float.DegreesToRadians(origin.latitude));
        return new Vector2(
            (longitude - origin.longitude) * eastPerDegree, (latitude - origin.latitude) * metresPerDegree);
    }

    private static float FilterWeight(float deltaTime) => MathF.Min(deltaTime, 0.5f);

    // Metres; a source that gives none, or a figure that makes no sense, widens the window by nothing.
    private static float AccuracyOrNone(float accuracy) =>
        float.IsFinite(accuracy) ? Math.Clamp(accuracy, 0, MAX_DIST_FROM_SPLINE) : 0;

    private static float MetresPerSecond(float speedKmH) =>
        float.IsFinite(speedKmH) ? speedKmH / KmhPerMetrePerSecond : 0;

    private static bool LiesAcrossLine(float before, float after) =>
        before > 0.7f && after < 0.3f && before - after > 0.5f;

    private IndexDistance FindClosestPoint(float latitude, float longitude, float metresRidden, float accuracy)
    {
        int count = mPointInfos.Count;
        int first = IsLinked ? mLastGpsIndex : 0;
        float window = IsLinked ? SearchWindow(metresRidden, accuracy) / 1000 : float.PositiveInfinity;
        var closest = new IndexDistance(-1, float.PositiveInfinity);
        for (int i = first; i < first + count; i++)
        {
            CircuitPointInfo point = mPointInfos[i % count];
            float lapped = i < count ? 0 : mPointInfos[^1].gpsDistance;
            if (lapped + point.gpsDistance - mPointInfos[first].gpsDistance >= window)
                break;

            float distance = GetGPSDistance(latitude, longitude, point.latitude, point.longitude);
            if (distance < closest.distance)
                closest = new IndexDistance(i % count, distance);
        }

        return closest;
    }

    /// <summary>Metres of outline ahead of the last match in which the next is looked for.</summary>
    private float SearchWindow(float metresRidden, float accuracy)
    {
        float moved = mLastSK - mLastGpsSK;
        if (moved < 0)
            moved += 1;

        // Ten times the way reckoned, after a long spell without a fix, would reach round most of a lap to wherever the
        // track passes near itself: the window reaches past the reckoned place only by as much as the fix may be off.
        float reckoned = moved * mCircuitLength;
        float ahead = MathF.Min(reckoned * SEARCH_WIN_COEFF, reckoned + ShortestWindow + (2 * AccuracyOrNone(accuracy)));

        // With long frames every frame brings a fix and the fraction is never moved between them; the distance ridden
        // keeps the window ahead of the rider then.
        return MathF.Max(ahead, MathF.Max(ShortestWindow, 2 * metresRidden));
    }

    /// <summary>A low-pass of one second, aimed ahead by the anticipation time to make up for its lag.</summary>
    private void ApplyFilter(float sk, float detaTime, float speed, float AnticipationTime)
    {
        float weight = FilterWeight(detaTime);
        mFiteredSpeed = weight * speed + (1 - weight) * mFiteredSpeed;
        float mGpsGapCorrection = mFiteredSpeed * AnticipationTime;
        float target = sk + mGpsGapCorrection;
        if (target > 1)
            target -= 1;

        // A target just behind the line must not pull the fraction round a whole lap.
        float previous = mPreviousFilteredSK;
        if (LiesAcrossLine(previous, target))
            target += 1;
        else if (LiesAcrossLine(target, previous))
            target -= 1;

        // The fraction falls only by passing the line, and does so however long the stride.
        float next = MathF.Max(previous, weight * target + (1 - weight) * previous);
        mPreviousFilteredSK = mFilteredK = next > 1 ? next - 1 : next;
        if (mNumOfSector > 0)
            mCurrentSector = SectorAt(mFilteredK);
    }

    private int SectorAt(float k)
    {
        for (int sector = 1; sector < mNumOfSector; sector++)
        {
            if (mSectorStart[sector] <= k && k < mSectorStart[(sector + 1) % mNumOfSector])
                return sector;
        }

        return 0;
    }

    /// <summary>A point of the outline and its metres from a fix.</summary>
    private readonly record struct IndexDistance(int index, float distance);
}
