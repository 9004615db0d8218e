using SkiaSharp;

namespace Orbek.Companion.Race;

/// <summary>A circuit whose sectors are told apart by colour and carry their numbers.</summary>
public sealed class SectorMap : CircuitDrawing
{
    private const float BadgeRadius = 30;

    // Fractions of a sector at which its number may stand, the most fitting first.
    private static readonly float[] BadgePlaces = [0.5f, 0.4f, 0.6f, 0.3f, 0.7f, 0.2f, 0.8f];
    private static readonly TextStyle Numeral = new(Typeface.Bold, 36, Theme.Ground);

    private readonly List<(SKPath Path, float Badge, string Number)> sectors = [];
    private TrackConfig? circuit;
    private float zoomOfBadges;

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
        if (zoomOfBadges != Zoom)
            LayOutSectors();

        SKRect bounds = Painter.ToSkia(Owner.Bounds);
        for (int i = 0; i < sectors.Count; i++)
            painter.Stroke(sectors[i].Path, bounds, Zoom, ColorOf(i, sectors.Count), LineWidth + 1);

        for (int i = 0; i < sectors.Count; i++)
        {
            Vector2 badge = PointAt(sectors[i].Badge);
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
        zoomOfBadges = Zoom;
        List<Vector2> taken = [PointAt(0)];
        for (int i = 0; i < circuit?.SectorsCount; i++)
        {
            if (Spline is not { } outline || circuit.GetSectorImageAtIndex(i)?.Stretch is not var (from, to))
                continue;

            // The first place that is clear of the lap line and of the other numbers, or else the clearest.
            float length = to > from ? to - from : to + 1 - from;
            float badge = BadgePlaces
                .Select(place => from + place * length)
                .MaxBy(place => Math.Min(3 * BadgeRadius, taken.Min(other => Vector2.Distance(other, PointAt(place)))));
            taken.Add(PointAt(badge));
            sectors.Add((outline.ToPath(from, to), badge, $"{i + 1}"));
        }
    }

    private void ForgetSectors()
    {
        sectors.ForEach(sector => sector.Path.Dispose());
        sectors.Clear();
        zoomOfBadges = 0;
    }
}
