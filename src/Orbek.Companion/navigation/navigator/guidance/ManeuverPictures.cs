/*
 * Makes the list of manoeuvre pictures in code, from path strings and glyphs. Each picture is
 * named after its enum member, and TurnByTurnModule asks its atlas for a picture by that same
 * text, so renaming a member changes both sides. Twins makes a right and a left picture from one
 * path, Roundabouts computes its paths from an angle, and both end in Arrow, which parses the
 * paths once and leaves the drawing to a delegate.
 */
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using SkiaSharp;
using static Orbek.Companion.Navigation.Navigator.Guidance.ManeuverIcon;

namespace Orbek.Companion.Navigation.Navigator.Guidance;

/// <summary>
/// A picture for every <see cref="ManeuverIcon"/>: an arrow along the way to take, over the faint roads not taken.
/// Ways are SVG paths in a box of 100 units, drawn to the right; their twins to the left are mirrored.
/// </summary>
internal static class ManeuverPictures
{
    private const float Side = 100, RoadWidth = 11, RingRadius = 19;

    /// <summary>
    /// Points along the x axis with its origin where the line ends, so that turning it to the
    /// line's direction is enough to place it.
    /// </summary>
    private static readonly SKPath Head = SKPath.ParseSvgPathData("M-2 -14L15 0L-2 14Z");

    public static IReadOnlyList<Picture> All { get; } =
    [
        new VectorPicture(nameof(empty), new Vector2(Side), static (_, _) => { }),
        Arrow(gostraight, "M50 90V22"),
        Arrow(keepmiddle, "M50 90V22", "M50 72C50 52 18 56 18 30M50 72C50 52 82 56 82 30"),
        .. Twins(right_u_turn, left_u_turn, "M28 90V36a21 21 0 0 1 42 0V64"),
        .. Twins(keepright, keepleft, "M48 90V72C48 52 70 56 70 34V24", "M48 72C48 52 26 56 26 34V14"),
        .. Twins(lightright, lightleft, "M36 90V62Q36 52 43 45L64 24"),
        .. Twins(quiteright, quiteleft, "M26 90V52Q26 34 44 34H72"),
        .. Twins(heavyright, heavyleft, "M28 90V28Q28 10 41 23L70 54"),
        .. Twins(enterhighwayrightlane, enterhighwayleftlane, "M78 90C78 60 46 66 46 38V22", "M20 90V10M46 90V40"),
        .. Twins(leavehigwayrightlane, leavehigwayleftlane, "M42 90V72Q42 58 52 49L74 29", "M18 90V10M42 72V10"),
        .. Twins(
            highwaykeepright, highwaykeepleft, "M60 90V64Q60 52 65 43L75 25", "M40 90V64Q40 52 35 43L19 14"),
        .. Twins(
            roundabout_turnback_rh, roundabout_turnback_lh, "M63 90V50A19 19 0 1 0 37 50V76", Ring(new(50, 36))),
        .. Enumerable.Range(1, 7).SelectMany(Roundabouts),
        Symbol(start, Icons.Navigation),
        Symbol(end, Icons.FlagCheckered),
        Symbol(autovelox, Icons.Camera),
        Symbol(waypoint, Icons.Flag),
    ];

    /// <summary>
    /// Takes 1 to 7. The angle runs anticlockwise from the entry at the bottom, since y grows
    /// downwards: 2 eighths are 90 degrees and point right. Only 1 and 7 are altered by the clamp,
    /// from 45 to 56 and from 315 to 304.
    /// </summary>
    private static Picture[] Roundabouts(int eighths)
    {
        // The sharpest exits are turned a little away from the entry, which their arrowheads would touch.
        float degrees = Math.Clamp(45 * eighths, 56, 304);
        var (sin, cos) = float.SinCos(float.DegreesToRadians(degrees));
        var outwards = new Vector2(sin, cos);
        // Moves the ring away from the exit to make room for the arrow. For 2 eighths the centre
        // is (40, 46), the exit (59, 46) and the tip (78, 46).
        Vector2 centre = new Vector2(50, 46) - outwards * new Vector2(10, eighths is >= 3 and <= 5 ? 10 : 6);
        Vector2 exit = centre + RingRadius * outwards, tip = centre + 2 * RingRadius * outwards;
        // Invariant formatting is required, as a decimal comma would be read as a separator
        // between two numbers. The large-arc flag is set above 180 degrees, so from 5 eighths on.
        string way = FormattableString.Invariant(
            $"M{centre.X} 92V{centre.Y + RingRadius}A{RingRadius} {RingRadius} 0 {(degrees > 180 ? 1 : 0)} 0 ")
            + FormattableString.Invariant($"{exit.X} {exit.Y}L{tip.X} {tip.Y}");
        // Left-hand ids count down while right-hand ids count up: 1 eighth gives 101 and 157, 7
        // eighths give 107 and 151.
        return Twins(roundabout_turnback_rh + eighths, roundabout_1_lh + 1 - eighths, way, Ring(centre));
    }

    /// <summary>
    /// Ends 0.01 beside its start, because an SVG arc whose two ends coincide is not drawn.
    /// </summary>
    private static string Ring(Vector2 centre) =>
        FormattableString.Invariant($"M{centre.X} {centre.Y + RingRadius}a{RingRadius} {RingRadius} 0 1 1 0.01 0");

    private static Picture[] Twins(ManeuverIcon right, ManeuverIcon left, string way, string others = "") =>
        [Arrow(right, way, others), Arrow(left, way, others, isMirrored: true)];

    private static VectorPicture Arrow(ManeuverIcon icon, string way, string others = "", bool isMirrored = false)
    {
        SKPath taken = SKPath.ParseSvgPathData(way), notTaken = SKPath.ParseSvgPathData(others);
        using var measure = new SKPathMeasure(taken);
        // Position and direction at the end of the way. The measure covers the first contour, so a
        // way must be one unbroken line; the roads not taken may have several.
        SKMatrix atTheEnd = measure.GetMatrix(measure.Length, SKPathMeasureMatrixFlags.GetPositionAndTangent);
        return new VectorPicture(icon.ToString(), new Vector2(Side), (painter, tint) =>
        {
            SKCanvas canvas = painter.Canvas;
            // Maps x to 100 - x, and comes first so that the roads and the arrowhead are all
            // mirrored.
            if (isMirrored)
                canvas.Scale(-1, 1, Side / 2, 0);

            canvas.DrawPath(notTaken, painter.Stroke(Theme.Muted.WithAlpha(0.35f * tint.A), RoadWidth));
            canvas.DrawPath(taken, painter.Stroke(tint, RoadWidth));
            // From here on coordinates are relative to the end of the way, so anything in the
            // picture's own units must be drawn before this.
            canvas.Concat(atTheEnd);
            canvas.DrawPath(Head, painter.Fill(tint));
            canvas.DrawPath(Head, painter.Stroke(tint, 4));
        });
    }

    private static VectorPicture Symbol(ManeuverIcon icon, Glyph glyph) => new(
        icon.ToString(), new Vector2(Side), (painter, tint) => glyph.Draw(painter, SKRect.Create(Side, Side), tint));
}
