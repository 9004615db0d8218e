using MavrellLibrary;
using Orbek.Engine.Drawing;
using Orbek.Engine.Graphs;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Race.Telemetry;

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

    private GraphTrace[] traces = [];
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
        string places = TelemetryQuantities.Places(parameter);
        SetLegendText(seriesIndex, legendTxt, Format(range?.Min), Format(range?.Max));

        Vector2 PointOf(TelemetryData sample) => new(sample.TOTAL_DISTANCE, NormalizeValue(valueOf(sample), min, max));

        string Format(float? limit) => limit is { } figure ? Figures.Format(figure, places) : legendEmptyTxt;
    }

    public void SetSeriesValue(int seriesIndex, Vector2[] points, bool autoActive)
    {
        traces[seriesIndex].SetPoints(points, CurrentX());
        traces[seriesIndex].Series.HideLines |= autoActive;
    }

    /// <summary>The series' own value at the cursor; null where the cursor is outside its samples.</summary>
    public float? GetActualSeriesValue(int index) => index < traces.Length ? traces[index].Read(CurrentX()) : null;

    public void CheckIndexesPointAandB()
    {
        foreach (GraphTrace trace in traces)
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
        traces = [.. seriesColor.Select(color => new GraphTrace(graph.AddSeries(NewSeries(color))))];
        if (changeMiddleTickSize)
            SetMiddleTickSize();
    }

    private GraphSeries NewSeries(Color color) =>
        new() { HidePoints = true, HideLines = seriesInitialHidden, LineWidthScale = 2, LineColor = color };
}
