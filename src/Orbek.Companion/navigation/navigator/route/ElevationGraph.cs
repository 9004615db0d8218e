using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Graphs;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Navigation.Navigator.Route;

/// <summary>The altitude in metres over the kilometres of the selected route.</summary>
/// <param name="noHeightsNotice">Lies over the placeholder profile.</param>
public sealed class ElevationGraph(AxisGraph graph, ScreenObject noHeightsNotice) : Component
{
    public const string ShowParam = "showGraph";

    /// <summary>Metres of route from which the kilometres are labelled without a decimal.</summary>
    private const float LongRoute = 50_000;

    internal GraphSeries series { get; } = graph.AddSeries(new GraphSeries
    {
        LineWidthScale = 2,
        HidePoints = true,
        LineColor = Color.White,
        AreaColor = Theme.Accent.WithAlpha(0.25f),
    });

    /// <summary>The graph must be refilled when it is next shown.</summary>
    public bool ToUpdate { get; set; }

    private AnimationStateMachine myStateMachine => Owner.Get<AnimationStateMachine>();

    /// <summary>Whether it is open, or still fading out.</summary>
    public bool IsVisible() => myStateMachine.GetBool(ShowParam) || Owner.Alpha > 0;

    public void SetVisible(bool visible) => myStateMachine.SetBool(ShowParam, visible);

    /// <param name="altitudeArray">Metres, at equal steps along the route.</param>
    /// <param name="totalDist">Metres.</param>
    public void fillGraph(float[] altitudeArray, float totalDist)
    {
        if (altitudeArray.Length == 0)
            return;

        float[] altitudes = altitudeArray is [var only] ? [only, only] : altitudeArray;
        float step = totalDist / (altitudes.Length - 1);
        series.Points = [.. altitudes.Select((altitude, i) => new Vector2(step * i / 1000, altitude))];
        graph.X.Max = series.Points[^1].X;
        graph.X.LabelDecimals = totalDist < LongRoute ? 1 : 0;
        graph.Y.Max = (int)(Math.Max(altitudes.Max(), 50) / 100) * 100 + 100;
        ShowPlaceholder(false);
    }

    public void ResetGraph()
    {
        fillGraph([.. Enumerable.Repeat(1f, 10)], 100);
        ShowPlaceholder(true);
    }

    protected override void OnStart()
    {
        graph.AxisWidth = 4;
        ResetGraph();
    }

    // The placeholder never counts as data, and its made-up figures are not shown.
    private void ShowPlaceholder(bool isPlaceholder)
    {
        ToUpdate = noHeightsNotice.Active = isPlaceholder;
        graph.X.ShowsLabels = graph.Y.ShowsLabels = !isPlaceholder;
    }
}
