using MavrellLibrary;

namespace Orbek.Companion.Race;

/// <summary>
/// Draws samples against distance, every parameter scaled to the same height, and reads their values at the cursor,
/// which stays in the middle of the window.
/// </summary>
public sealed partial class GraphManager(AxisGraph graph) : Component
{
    public const string legendEmptyTxt = "-";

    /// <summary>The narrowest window, and so the shortest axis.</summary>
    public const int minStepMeter = 10;

    private const int middleTickSize = 4;
    private const int NoPoint = -1;

    private Trace[] traces = [];
    private int defaultTickNum;

    /// <summary>One series is made for each.</summary>
    public required IReadOnlyList<Color> seriesColor { get; init; }

    public required IReadOnlyList<GraphLegend> legends { get; init; }

    /// <summary>The keys of the units; each holds the name of its parameter.</summary>
    public required IReadOnlyList<string> legendNames { get; init; }

    public bool seriesInitialHidden { get; init; }

    public bool changeMiddleTickSize { get; init; } = true;

    public MavrellGraph mavrellGraph { get; } = new();

    /// <summary>The length of the distance axis, in the unit of <see cref="TelemetryData.TOTAL_DISTANCE"/>.</summary>
    public int maxGraphMeter { get; set; }

    public float CurrentX() => (graph.X.Min + graph.X.Max) * 0.5f;

    public string CreateLegendName(string name) => legendNames.FirstOrDefault(key => key.Contains(name)) ?? "";

    /// <summary>The height at which a value is drawn; one outside its range lies on the edge.</summary>
    public float NormalizeValue(float value, float normMinVal, float normMaxVal) => normMaxVal > normMinVal
        ? (Math.Clamp(value, normMinVal, normMaxVal) - normMinVal) * (graph.Y.Max / (normMaxVal - normMinVal))
        : 0;

    /// <summary>Shows one field of the samples in a series; a name that is no field changes nothing.</summary>
    public void FillSeries(int seriesIndex, IReadOnlyList<TelemetryData> samples, string parameter, string legendTxt)
    {
        if (TelemetryData.Field(parameter) is not { } valueOf)
            return;

        var range = mavrellGraph.RangeOf(parameter);
        var (min, max) = range ?? (0, maxGraphMeter);
        SetSeriesValue(seriesIndex, [.. samples.Select(PointOf)], autoActive: false);
        traces[seriesIndex].ValueAt = index => valueOf(samples[index]);
        SetLegendText(seriesIndex, legendTxt, Format(range?.Min), Format(range?.Max));

        Vector2 PointOf(TelemetryData sample) => new(sample.TOTAL_DISTANCE, NormalizeValue(valueOf(sample), min, max));

        static string Format(float? limit) => limit?.ToString("G7", CultureInfo.InvariantCulture) ?? legendEmptyTxt;
    }

    public void SetSeriesValue(int seriesIndex, Vector2[] points, bool autoActive)
    {
        Trace trace = traces[seriesIndex];
        trace.Series.Points = points;
        trace.Series.HideLines |= autoActive;
        (trace.PointA, trace.PointB) = (NoPoint, points.Length > 0 ? 0 : NoPoint);
        trace.Follow(CurrentX());
    }

    /// <summary>The series' own value at the cursor; null where the cursor is outside its samples.</summary>
    public float? GetActualSeriesValue(int index) => index < traces.Length ? traces[index].Read(CurrentX()) : null;

    public void CheckIndexesPointAandB()
    {
        foreach (Trace trace in traces)
            trace.Follow(CurrentX());
    }

    public void ToggleSeries(int index) =>
        SetLegendStatus(index, enable: index < traces.Length && !(traces[index].Series.HideLines ^= true));

    /// <summary>Empties every series and legend, and shows the whole axis.</summary>
    public void ResetGraph()
    {
        (graph.X.Min, graph.X.Max) = (0, maxGraphMeter);
        for (int i = 0; i < traces.Length; i++)
        {
            SetSeriesValue(i, [], autoActive: false);
            traces[i].ValueAt = null;
            SetLegendText(i, legendEmptyTxt, "", "");
        }
    }

    public void SetLegendText(int index, string legendTxt, string minTxt, string maxTxt)
    {
        if (legends.ElementAtOrDefault(index) is not { } legend)
            return;

        legend.SetUnit(legendTxt);
        legend.SetMin(minTxt);
        legend.SetMax(maxTxt);
    }

    public void SetLegendStatus(int index, bool enable) => legends.ElementAtOrDefault(index)?.SetTextStatus(enable);

    /// <summary>Makes the middle grid line the cursor.</summary>
    public void SetMiddleTickSize()
    {
        if (graph.X.TickCount >= 3)
            graph.X.MarkedLine = new MarkedGridLine(graph.X.TickCount / 2, middleTickSize, Color.White);
    }

    protected override void OnStart()
    {
        maxGraphMeter = (int)graph.X.Max;
        (graph.X.Min, graph.X.Max, graph.X.LabelDecimals) = (0, maxGraphMeter, 1);

        // An odd count puts a grid line under the cursor.
        defaultTickNum = graph.X.TickCount |= 1;
        traces = [.. seriesColor.Select(color => new Trace(graph.AddSeries(NewSeries(color))))];
        if (changeMiddleTickSize)
            SetMiddleTickSize();
    }

    private GraphSeries NewSeries(Color color) =>
        new() { HidePoints = true, HideLines = seriesInitialHidden, LineWidthScale = 2, LineColor = color };

    /// <summary>A series, the values behind its points, and the two points between which the cursor stands.</summary>
    private sealed class Trace(GraphSeries series)
    {
        public GraphSeries Series => series;

        public Func<int, float>? ValueAt { get; set; }

        /// <summary>The last point left of the cursor.</summary>
        public int PointA { get; set; } = NoPoint;

        /// <summary>The first point at or right of the cursor.</summary>
        public int PointB { get; set; } = NoPoint;

        public void Follow(float cursor)
        {
            Vector2[] points = series.Points;
            while (PointA != NoPoint && points[PointA].X.Reaches(cursor))
                (PointA, PointB) = (PointA - 1, PointA);

            while (PointB != NoPoint && !points[PointB].X.Reaches(cursor))
                (PointA, PointB) = (PointB, PointB + 1 < points.Length ? PointB + 1 : NoPoint);
        }

        public float? Read(float cursor)
        {
            if (ValueAt is null || PointB == NoPoint)
                return null;

            float xB = series.Points[PointB].X;
            if (xB.IsAbout(cursor))
                return ValueAt(PointB);
            if (PointA == NoPoint)
                return null;

            float xA = series.Points[PointA].X, yA = ValueAt(PointA);
            return yA + (ValueAt(PointB) - yA) * (cursor - xA) / (xB - xA);
        }
    }
}
