namespace Orbek.Companion.Link.Outline;

// What lies at a given lap fraction: the reference lap's speed, and the place.
public sealed partial class CircuitSplineInfo
{
    public const float IdealSpeedUnknown = -1;
    public const float IdealSpeedNoTable = -2;

    private const float Nowhere = -1000;

    private int mLastInterpGPSIndex;

    /// <summary>The reference lap's ideal-speed table.</summary>
    public IReadOnlyList<MaxSpeedData>? mSpeedData
    {
        get;
        set
        {
            field = value;
            mLastIdealSpeedIndex = 0;
        }
    }

    /// <summary>The sample at or before the fraction last asked for; samples are evenly spaced in time.</summary>
    public int mLastIdealSpeedIndex { get; private set; }

    public bool IsIdealSpeedFileValid() => mSpeedData is { Count: > 0 };

    /// <summary>km/h; -2 without a table, -1 while unlinked.</summary>
    public float GetIdealSpeed(float k)
    {
        if (mSpeedData is not { Count: > 0 } table)
            return IdealSpeedNoTable;

        if (!IsLinked)
            return IdealSpeedUnknown;

        (int from, int to, float share) = Locate(table, static row => row.CurvCoord, k, 1, mLastIdealSpeedIndex);
        mLastIdealSpeedIndex = from;
        return float.Lerp(table[from].MaxSpeed, table[to].MaxSpeed, share);
    }

    /// <summary>The point of the outline at a lap fraction; latitude and longitude are -1000 while unlinked.</summary>
    public GeoPosition GetInterpolatedGPS(float kCoord) =>
        IsLinked ? PointAt(mCircuitLength * kCoord) : new GeoPosition { latitude = Nowhere, longitude = Nowhere };

    /// <summary>The point of the outline so many metres from the lap line, over any number of laps.</summary>
    public GeoPosition GetInterpolatedGPSCoordinateForDebug(float distance) => PointAt(distance % mCircuitLength);

    /// <summary>
    /// The two neighbours of a closed, ascending series that enclose a value, and its share of the way between them.
    /// The search begins at the last answer, so following a lap costs a step or two a frame.
    /// </summary>
    private static (int From, int To, float Share) Locate<T>(
        IReadOnlyList<T> series, Func<T, float> key, float value, float period, int lastAnswer)
    {
        int last = series.Count - 1;
        int from = value < key(series[0]) ? last : value < key(series[lastAnswer]) ? 0 : lastAnswer;
        while (from < last && key(series[from + 1]) <= value)
            from++;

        int to = from == last ? 0 : from + 1;
        float start = key(series[from]);
        float span = key(series[to]) - start + (from == last ? period : 0);
        float offset = value - start + (value < start ? period : 0);
        return (from, to, span > 0 ? offset / span : 0);
    }

    private GeoPosition PointAt(float metres)
    {
        (int from, int to, float share) = Locate(
            mPointInfos, static point => point.gpsDistance, metres / 1000, mCircuitLength / 1000, mLastInterpGPSIndex);
        mLastInterpGPSIndex = from;
        return mPointInfos[from].Towards(mPointInfos[to], share);
    }
}
