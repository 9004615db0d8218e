using Orbek.Engine.Hosting;
using Orbek.Engine.Input;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.Race.Telemetry;

public delegate void GraphDragHandler();

// One finger moves the window along the axis; two fingers, or the wheel, change its width about the cursor.
public sealed partial class GraphManager : IPressTarget, IDragTarget, IWheelTarget
{
    /// <summary>What one step of the wheel leaves of the window's width.</summary>
    private const float WheelFactor = 0.8f;

    private readonly Dictionary<int, Finger> touchIDsPosition = [];

    /// <summary>A drag has moved the cursor.</summary>
    public event GraphDragHandler? GraphOnDrag;

    public float dragFactor { get; init; } = 1;

    public float zoomFactor { get; init; } = 0.5f;

    private int WindowWidth => (int)graph.X.Max - (int)graph.X.Min;

    public void OnPointerDown(Touch touch) => Log.Info($"Check {InPixels(touch)}");

    public void OnPointerUp(Touch touch) => touchIDsPosition.Remove(touch.Id);

    public void OnBeginDrag(Touch touch)
    {
        touchIDsPosition[touch.Id] = new Finger(InPixels(touch), graph.X.Min);
        Log.Info($"begin: {InPixels(touch)}");
    }

    public void OnDrag(Touch touch)
    {
        if (!touchIDsPosition.TryGetValue(touch.Id, out Finger finger))
            return;

        if (touchIDsPosition.Count == 1)
            Slide(finger, InPixels(touch));
        else if (touchIDsPosition.Count == 2)
            Pinch(touch.Id, InPixels(touch));
    }

    // A drag is measured against the window in which it began, so the wheel waits for its end.
    public void OnWheel(Vector2 position, float steps)
    {
        if (touchIDsPosition.Count > 0)
            return;

        float narrowing = WindowWidth * (1 - MathF.Pow(WheelFactor, steps)) / 2;
        Zoom(Math.Sign(narrowing) * (int)MathF.Ceiling(Math.Abs(narrowing)));
    }

    /// <summary>Moves the window towards the start, keeping the cursor on the axis.</summary>
    public void GraphDrag(int dragVal)
    {
        int half = WindowWidth / 2;
        graph.X.Max = Math.Clamp(graph.X.Max - dragVal, half, half + maxGraphMeter);
        graph.X.Min = Math.Clamp(graph.X.Min - dragVal, -half, maxGraphMeter - half);
    }

    /// <summary>Narrows the window by that much at each side.</summary>
    public void Zoom(int zoomVal)
    {
        int toWholeAxis = (maxGraphMeter - WindowWidth) / -2, toNarrowest = (WindowWidth - minStepMeter) / 2;
        zoomVal = Math.Max(toWholeAxis, Math.Min(zoomVal, toNarrowest));
        graph.X.Max -= zoomVal;
        graph.X.Min += zoomVal;
        CheckTick();
    }

    public void CheckTick()
    {
        int count = Math.Clamp(WindowWidth + minStepMeter, 2, defaultTickNum);
        if (count == graph.X.TickCount)
            return;

        graph.X.TickCount = count;
        SetMiddleTickSize();
    }

    private void Slide(Finger from, Vector2 position)
    {
        float swipe = (position.X - from.Position.X) / World.Display.PixelWidth;
        int wanted = (int)MathF.Round(dragFactor * (graph.X.Max - graph.X.Min) * swipe);
        int applied = (int)(from.AxisMin - graph.X.Min);
        if (wanted == applied)
            return;

        GraphDrag(wanted - applied);
        CheckIndexesPointAandB();
        GraphOnDrag?.Invoke();
    }

    private void Pinch(int id, Vector2 position)
    {
        var (otherId, other) = touchIDsPosition.First(entry => entry.Key != id);
        float before = Vector2.Distance(other.Position, touchIDsPosition[id].Position);
        Zoom((int)MathF.Round((Vector2.Distance(other.Position, position) - before) * zoomFactor));

        // Both start afresh, or the window would jump when one finger lifts and the other goes on.
        touchIDsPosition[id] = new Finger(position, graph.X.Min);
        touchIDsPosition[otherId] = other with { AxisMin = graph.X.Min };
    }

    private Vector2 InPixels(Touch touch) => touch.Position * World.Display.PixelsPerUnit;

    /// <summary>Where a finger was, in pixels, and where the window then began.</summary>
    private readonly record struct Finger(Vector2 Position, float AxisMin);
}
