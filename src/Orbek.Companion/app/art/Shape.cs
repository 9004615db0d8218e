/*
 * Turns simple figures into SVG path text and paints them with Skia. The factory methods only
 * store colour, outline and line; Draw has the path parsed and picks fill or stroke by the line
 * width, where zero means fill.
 */
using Orbek.Engine.Drawing;
using SkiaSharp;

namespace Orbek.Companion.App.Art;

/// <summary>One coat of paint of an <see cref="Artwork"/>: an SVG path, filled or stroked.</summary>
internal sealed class Shape(Color color, string outline, float lineWidth = 0, SKStrokeCap cap = SKStrokeCap.Butt)
{
    /// <summary>
    /// Parsed at the first drawing and then kept.
    /// </summary>
    private SKPath Path => field ??= SKPath.ParseSvgPathData(outline);

    public static Shape Fill(Color color, string outline) => new(color, outline);

    /// <summary>A line with square ends.</summary>
    public static Shape Band(Color color, float width, string outline) => new(color, outline, width);

    /// <summary>A line with round ends.</summary>
    public static Shape Tube(Color color, float width, string outline) => new(color, outline, width, SKStrokeCap.Round);

    public static Shape Block(Color color, float x, float y, float width, float height) =>
        Fill(color, Invariant($"M{x} {y}h{width}v{height}h{-width}z"));

    public static Shape Disc(Color color, float x, float y, float radius) => Fill(color, Circle(x, y, radius));

    /// <summary>
    /// The radius runs to the middle of the line: radius 13 and width 3 cover 11.5 to 14.5.
    /// </summary>
    public static Shape Ring(Color color, float width, float x, float y, float radius) =>
        Band(color, width, Circle(x, y, radius));

    /// <summary>A star with one point upwards; the radii are those of its points and of the notches between.</summary>
    public static Shape Star(Color color, float x, float y, int points, float outer, float inner)
    {
        IEnumerable<string> corners = Enumerable.Range(0, 2 * points).Select(corner =>
        {
            // The cast prevents integer division; with 5 points, corner 1 lies at 36 degrees.
            var (sin, cos) = float.SinCosPi((float)corner / points);
            // Y grows downwards, hence the minus that puts corner 0 on top.
            Vector2 at = new Vector2(x, y) + new Vector2(sin, -cos) * (corner % 2 == 0 ? outer : inner);
            return Invariant($"{at.X:0.###} {at.Y:0.###}");
        });
        return Fill(color, $"M{string.Join('L', corners)}z");
    }

    public void Draw(Painter painter, float opacity)
    {
        Color paint = color.WithAlpha(color.A * opacity);
        painter.Canvas.DrawPath(Path, lineWidth > 0 ? painter.Stroke(paint, lineWidth, cap) : painter.Fill(paint));
    }

    /// <summary>
    /// Two half circles, because an SVG arc that ends where it starts draws nothing.
    /// </summary>
    private static string Circle(float x, float y, float r) =>
        Invariant($"M{x - r} {y}a{r} {r} 0 1 0 {2 * r} 0a{r} {r} 0 1 0 {-2 * r} 0z");

    /// <summary>
    /// Taking a FormattableString delays formatting, so no culture's decimal comma gets into a
    /// path.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
