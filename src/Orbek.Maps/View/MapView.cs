using Orbek.Engine.Drawing;
using Orbek.Engine.Layout;
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;
using SkiaSharp;

namespace Orbek.Maps.View;

/// <summary>
/// The world's <see cref="LoadedRegion"/> in Web Mercator, north up, filling its object's rectangle. It cuts off its
/// object's children there as well. Points are on the canvas, as those of touches are.
/// </summary>
public sealed partial class MapView : Graphic
{
    public const int LowestZoom = 1, HighestZoom = 20;

    private readonly List<MapOverlay> overlays = [];

    public event Action? PositionChanged;

    public event Action? ZoomChanged;

    /// <summary>What lies in the middle of the view.</summary>
    public GeoPoint Position
    {
        get;
        set
        {
            if (field == value || !double.IsFinite(value.Latitude + value.Longitude))
                return;

            field = value;
            PositionChanged?.Invoke();
        }
    }

    /// <summary>
    /// The whole level of the zoom, below any fraction of it. Each level doubles the scale: 11 shows a valley, 14 a
    /// town, 16 its streets. Setting it drops the fraction.
    /// </summary>
    public int Zoom
    {
        get => (int)Math.Floor(ExactZoom);
        set => ExactZoom = value;
    }

    /// <summary>
    /// The zoom with its fraction, where a view is framed to fit: at 12.5 the map is drawn 1.41 times as large as at
    /// 12, from the tiles of 12. <see cref="ZoomChanged"/> tells only a change of the whole level.
    /// </summary>
    public double ExactZoom
    {
        get;
        set
        {
            double zoom = Math.Clamp(double.IsFinite(value) ? value : field, ZoomRange.Min, ZoomRange.Max);
            if (field == zoom)
                return;

            int level = Zoom;
            field = zoom;
            if (Zoom != level)
                ZoomChanged?.Invoke();
        }
    } = 15;

    public (int Min, int Max) ZoomRange
    {
        get;
        set
        {
            int min = Math.Clamp(value.Min, LowestZoom, HighestZoom);
            field = (min, Math.Clamp(value.Max, min, HighestZoom));
            ExactZoom = Math.Clamp(ExactZoom, field.Min, field.Max);
        }
    } = (LowestZoom, HighestZoom);

    /// <summary>
    /// In the order in which they are drawn: circles, lines, markers; within each kind, the last added on top.
    /// </summary>
    public IReadOnlyList<MapOverlay> Overlays => overlays;

    private Viewport View => new(Mercator.Of(Position), ExactZoom, Owner.Size);

    /// <summary>Puts an overlay on the map or, if it is there, on top of the others of its kind.</summary>
    public T Add<T>(T overlay)
        where T : MapOverlay
    {
        overlays.Remove(overlay);
        overlays.Insert(overlays.FindLastIndex(other => other.Layer <= overlay.Layer) + 1, overlay);
        return overlay;
    }

    /// <summary>Takes an overlay off the map; it can be added again.</summary>
    public void Remove(MapOverlay? overlay) => overlays.RemoveAll(other => other == overlay);

    public void RemoveAll<T>()
        where T : MapOverlay => overlays.RemoveAll(overlay => overlay is T);

    public GeoPoint ToGeo(Vector2 canvasPoint) => View.ToMap(ToView(canvasPoint)).ToGeo();

    public Vector2 ToCanvas(GeoPoint position)
    {
        SKPoint point = View.ToView(position);
        return Owner.ToCanvas(Owner.Bounds.Centre + new Vector2(point.X, -point.Y));
    }

    public bool Shows(GeoPoint position) => View.Bounds.Contains(View.ToView(position));

    /// <summary>Moves the map so that a position lies in the middle of what the insets leave free.</summary>
    public void CentreOn(GeoPoint position, Insets insets = default) =>
        Position = CentreFor(Mercator.Of(position), ExactZoom, insets);

    /// <summary>Shows all the points, as large as they fit into what the insets leave free at a whole level.</summary>
    public void Fit(IEnumerable<GeoPoint> points, Insets insets = default, int maxZoom = 17) =>
        (Position, Zoom) = ViewOf(points, insets, maxZoom);

    /// <summary>What <see cref="Fit"/> would set; for no points, the view as it is.</summary>
    public (GeoPoint Position, int Zoom) ViewOf(IEnumerable<GeoPoint> points, Insets insets = default, int maxZoom = 17)
    {
        if (Framing(points, insets, maxZoom) is not var (centre, fitting))
            return (Position, Zoom);

        int zoom = (int)Math.Floor(fitting);
        return (CentreFor(centre, zoom, insets), zoom);
    }

    /// <summary>
    /// Shows all the points as large as they fit into what the insets leave free, at the zoom's fraction too, so that
    /// they reach across the free room's width or its height.
    /// </summary>
    public void FitClosely(IEnumerable<GeoPoint> points, Insets insets = default, int maxZoom = 17)
    {
        if (Framing(points, insets, maxZoom) is var (centre, fitting))
            (Position, ExactZoom) = (CentreFor(centre, fitting, insets), fitting);
    }

    /// <returns>The middle of the points and the zoom at which they fill the room; none for no points.</returns>
    private (Mercator Centre, double Zoom)? Framing(IEnumerable<GeoPoint> points, Insets insets, int maxZoom)
    {
        (double south, double west, double north, double east) = GeoBounds.Around(points);
        if (south > north)
            return null;

        Mercator from = Mercator.Of(new GeoPoint(north, west)), to = Mercator.Of(new GeoPoint(south, east));
        Vector2 room = Vector2.Max(Owner.Size - insets.Size, Vector2.One) / Viewport.TileSide;
        double fitting = Math.Log2(Math.Min(room.X / (to.X - from.X), room.Y / (to.Y - from.Y)));
        return (
            new Mercator((from.X + to.X) / 2, (from.Y + to.Y) / 2),
            Math.Clamp(Math.Min(fitting, maxZoom), ZoomRange.Min, ZoomRange.Max));
    }

    private GeoPoint CentreFor(Mercator point, double zoom, Insets insets) => new Viewport(point, zoom, Owner.Size)
        .ToMap(new SKPoint((insets.Right - insets.Left) / 2, (insets.Bottom - insets.Top) / 2))
        .ToGeo();

    private SKPoint ToView(Vector2 canvasPoint)
    {
        Vector2 local = Owner.ToLocal(canvasPoint) - Owner.Bounds.Centre;
        return new SKPoint(local.X, -local.Y);
    }
}
