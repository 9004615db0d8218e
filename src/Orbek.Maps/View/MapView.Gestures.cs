using Orbek.Engine.Input;
using Orbek.Engine.Kit;
using Orbek.Engine.Worlds;
using Orbek.Maps.Geo;
using SkiaSharp;

namespace Orbek.Maps.View;

public sealed partial class MapView : IPressTarget, IDragTarget, IWheelTarget
{
    private const double DoubleTapSeconds = 0.35;

    /// <summary>Canvas units between the two taps of a double tap.</summary>
    private const float DoubleTapReach = 80;

    private (double Time, Vector2 Position)? lastTap;
    private MapOverlay? pressed;
    private float wheelSteps;

    // The zoom changes at once and the picture follows: it lags by so many levels, about the point that was zoomed on.
    private double zoomLag;
    private SKPoint zoomPivot;

    /// <summary>The rider has dragged or zoomed the map.</summary>
    public event Action? MovedByRider;

    /// <summary>A finger has left the map.</summary>
    public event Action? Released;

    public bool AllowsPanAndZoom { get; set; } = true;

    public bool ZoomsOnDoubleTap { get; set; } = true;

    public float DragThreshold { get; set; } = IDragTarget.UsualThreshold;

    private Viewport ShownView =>
        zoomLag == 0 ? View : View.ZoomedAbout(zoomPivot, ExactZoom + zoomLag) with { Settled = ExactZoom };

    void IPressTarget.OnPointerDown(Touch touch)
    {
        pressed = OverlayAt(ToView(touch.Position));
        pressed?.Pressed?.Invoke();
    }

    void IPressTarget.OnPointerUp(Touch touch)
    {
        pressed?.Released?.Invoke();
        Released?.Invoke();
    }

    void IPressTarget.OnTap(Touch touch)
    {
        bool isSecond = lastTap is var (time, position)
            && World.RealTime - time <= DoubleTapSeconds
            && Vector2.Distance(position, touch.Position) <= DoubleTapReach;
        lastTap = isSecond ? null : (World.RealTime, touch.Position);
        if (isSecond && ZoomsOnDoubleTap)
            ZoomBy(1, touch.Position);
        else
            pressed?.Tapped?.Invoke();
    }

    void IDragTarget.OnDrag(Touch touch)
    {
        if (!AllowsPanAndZoom || touch.Delta == Vector2.Zero)
            return;

        MoveTo(View.ToMap(ToView(touch.Position - touch.Delta) - ToView(touch.Position)));
        MovedByRider?.Invoke();
    }

    void IWheelTarget.OnWheel(Vector2 position, float steps)
    {
        // A touchpad sends fractions of a step.
        wheelSteps += steps;
        int levels = (int)wheelSteps;
        wheelSteps -= levels;
        ZoomBy(levels, position);
    }

    protected override void OnFrame()
    {
        const double levelsPerSecond = 1 / Theme.Transition;
        double step = FrameTime * levelsPerSecond * Math.Max(1, Math.Abs(zoomLag) * 2);
        zoomLag = Math.Abs(zoomLag) <= step ? 0 : zoomLag - Math.CopySign(step, zoomLag);
    }

    /// <summary>From a fraction of a level, the first step lands on the whole level next to it that way.</summary>
    private void ZoomBy(int levels, Vector2 canvasPoint)
    {
        const int longestLag = 2;
        double from = ExactZoom, whole = levels > 0 ? Math.Floor(from) : Math.Ceiling(from);
        int zoom = Math.Clamp((int)whole + levels, ZoomRange.Min, ZoomRange.Max);
        if (!AllowsPanAndZoom || levels == 0 || zoom == from)
            return;

        zoomPivot = ToView(canvasPoint);
        zoomLag = Math.Clamp(zoomLag + from - zoom, -longestLag, longestLag);
        MoveTo(View.ZoomedAbout(zoomPivot, zoom).Centre);
        Zoom = zoom;
        MovedByRider?.Invoke();
    }

    private void MoveTo(Mercator centre) =>
        Position = new Mercator(Math.Clamp(centre.X, 0, 1), Math.Clamp(centre.Y, 0, 1)).ToGeo();

    /// <summary>A marker before any line, and of two lines within a finger's reach the nearer.</summary>
    private MapOverlay? OverlayAt(SKPoint point)
    {
        Viewport view = ShownView;
        return Enumerable.Reverse(overlays)
            .Where(overlay => overlay is { Visible: true, TakesTouches: true })
            .Select(overlay => (Overlay: overlay, Distance: overlay.DistanceTo(view, point)))
            .Where(hit => hit.Distance <= Theme.Target / 2)
            .OrderByDescending(hit => hit.Overlay.Layer)
            .ThenBy(hit => hit.Distance)
            .FirstOrDefault().Overlay;
    }
}
