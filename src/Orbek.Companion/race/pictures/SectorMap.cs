using Orbek.Companion.Tracks.Circuits;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using SkiaSharp;

namespace Orbek.Companion.Race.Pictures;

/// <summary>A circuit whose sectors are told apart by colour and carry their numbers.</summary>
public sealed class SectorMap : CircuitDrawing
{
    private const float BadgeRadius = 30;

    // From the middle of a number to that of another, or to the lap line.
    private const float Clearance = 74;

    // Fractions of a sector at which its number may stand.
    private static readonly float[] BadgePlaces = [0.5f, 0.4f, 0.6f, 0.3f, 0.7f, 0.2f, 0.8f];
    private static readonly TextStyle Numeral = new(Typeface.Bold, 36, Theme.Ground);

    private readonly List<(SplineStroke Line, Vector2 Badge, string Number)> sectors = [];
    private TrackConfig? circuit;
    private Rect laidOutIn;

    /// <summary>Neighbours differ, also the last and the first of an odd number.</summary>
    public static Color ColorOf(int sector, int count) =>
        sector % 2 == 1 ? Theme.Text : sector == count - 1 && sector > 0 ? Theme.Good : Theme.Accent;

    public void Show(TrackConfig setup)
    {
        (circuit, Picture) = (setup, setup.TrackImage);
        ForgetSectors();
    }

    protected override void DrawSectors(Painter painter)
    {
        if (laidOutIn != Owner.Bounds)
            LayOutSectors();

        SKRect bounds = Painter.ToSkia(Owner.Bounds);
        for (int i = 0; i < sectors.Count; i++)
            sectors[i].Line.Draw(painter, bounds, Zoom, ColorOf(i, sectors.Count));

        for (int i = 0; i < sectors.Count; i++)
        {
            Vector2 badge = sectors[i].Badge;
            painter.Canvas.DrawCircle(badge.X, -badge.Y, BadgeRadius + 5, painter.Fill(Theme.Panel));
            painter.Canvas.DrawCircle(badge.X, -badge.Y, BadgeRadius, painter.Fill(ColorOf(i, sectors.Count)));
            painter.Text(sectors[i].Number, badge.X, -badge.Y, Numeral);
        }
    }

    protected override void OnTeardown()
    {
        ForgetSectors();
        base.OnTeardown();
    }

    private void LayOutSectors()
    {
        ForgetSectors();
        laidOutIn = Owner.Bounds;
        List<Vector2> taken = [PointAt(0)];
        for (int i = 0; i < circuit?.SectorsCount; i++)
        {
            if (Spline is not { } outline || circuit.GetSectorImageAtIndex(i)?.Stretch is not var (from, to))
                continue;

            Vector2 badge = PlacesOfBadge(outline, from, to)
                .MaxBy(place => Math.Min(Clearance, taken.Min(other => Vector2.Distance(other, place))));
            taken.Add(badge);
            sectors.Add((new SplineStroke(outline, LineWidth + 1, from, to), badge, $"{i + 1}"));
        }
    }

    /// <summary>The most fitting first: on the sector, or else beside it, on the side with less of the track.</summary>
    private IEnumerable<Vector2> PlacesOfBadge(Spline outline, float from, float to)
    {
        const int TrackSamples = 200;
        float length = Spline.ShareBetween(from, to), middle = from + length / 2;
        Vector2 along = outline.DirectionAt(middle), aside = new Vector2(-along.Y, along.X) * Clearance;
        Vector2 beside = new[] { PointAt(middle) + aside, PointAt(middle) - aside }.MaxBy(place =>
            Enumerable.Range(0, TrackSamples).Average(i => Math.Min(
                2 * Clearance, Vector2.Distance(place, PointAt((float)i / TrackSamples)))));
        return [.. BadgePlaces.Select(place => PointAt(from + place * length)), beside];
    }

    private void ForgetSectors()
    {
        sectors.ForEach(sector => sector.Line.Dispose());
        sectors.Clear();
        laidOutIn = default;
    }
}
