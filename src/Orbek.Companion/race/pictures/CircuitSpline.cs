using Orbek.Companion.Tracks.Circuits;
using Orbek.Engine.Drawing;

namespace Orbek.Companion.Race.Pictures;

/// <summary>Makes the curve by which a circuit is drawn.</summary>
internal static class CircuitSpline
{
    // Width over height of the room that a circuit has in the live view.
    private const float RoomAspect = 2.2f;
    private const int DegreesTried = 3;

    /// <summary>The outline, turned so that it fills a wide room best; it lies the same way on every screen.</summary>
    public static Spline ToSpline(this CircuitPicture picture)
    {
        Vector2[] points = Smoothed(Smoothed([.. picture.Points]));
        return Enumerable.Range(0, 180 / DegreesTried)
            .Select(step => Matrix3x2.CreateRotation(float.DegreesToRadians(step * DegreesTried - 90)))
            .Select(turn => new Spline(Array.ConvertAll(points, p => Vector2.Transform(p, turn)), picture.Fractions))
            .MaxBy(spline => spline.ScaleToFit(new Vector2(RoomAspect, 1)))!;
    }

    // A longitude in single precision comes in steps of more than a metre, which would show on a straight.
    private static Vector2[] Smoothed(Vector2[] loop) =>
        [.. loop.Select((point, i) => (loop[i > 0 ? i - 1 : ^1] + point + loop[(i + 1) % loop.Length]) / 3)];
}
