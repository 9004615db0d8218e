namespace Orbek.Companion.Race;

internal static class CircuitSpline
{
    // Width over height of the room that a circuit has in the live view.
    private const float RoomAspect = 2.2f;
    private const int DegreesTried = 3;

    /// <summary>The outline, turned so that it fills a wide room best; it lies the same way on every screen.</summary>
    public static Spline ToSpline(this CircuitPicture picture) =>
        Enumerable.Range(0, 180 / DegreesTried)
            .Select(step => Matrix3x2.CreateRotation(float.DegreesToRadians(step * DegreesTried - 90)))
            .Select(turn => new Spline(picture.Points.Select(point => Vector2.Transform(point, turn)), picture.Fractions))
            .MaxBy(spline => spline.ScaleToFit(new Vector2(RoomAspect, 1)))!;
}
