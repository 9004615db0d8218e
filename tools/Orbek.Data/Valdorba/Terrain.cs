using static Orbek.Data.Valdorba.Curves;

namespace Orbek.Data.Valdorba;

/// <summary>The lie of the land: a river valley, a ridge to its north, a lake and the mountains behind that.</summary>
internal static class Terrain
{
    public const float LakeLevel = 290;

    public static readonly Vector2 SouthWest = At(-3, -1.5), NorthEast = At(29, 22.5);

    public static readonly Vector2[] River =
        Km(18.6, 9.3, 17.6, 8.2, 15.8, 8.5, 13.6, 8.4, 12.3, 7.2, 11.6, 5.6, 9.6, 5.3, 7.4, 5.6, 5.2, 5.1, 2.6, 5.4,
            0.6, 6.4, -1.6, 6);

    public static readonly Hill[] Hills =
    [
        new("Monte Falco", At(10.4, 12.4), 640, 1900),
        new("Poggio ai Faggi", At(6.6, 12.6), 540, 1800),
        new("Monte Acuto", At(14, 12.8), 560, 1700),
        new("Monte Corvo", At(24, 17.4), 980, 2600),
        new("Cima del Vento", At(24.4, 11.6), 470, 1800),
        new("Monte Grigio", At(7.6, 19), 520, 2100),
        new("Poggio Alto", At(15, 19.6), 480, 2000),
        new("Poggio delle Querce", At(0.6, 13.4), 340, 1900),
        new("Colle Aprico", At(15.4, 0.9), 190, 1600),
    ];

    private static readonly Vector2[] LakeAxis = Km(18.2, 9.1, 19.6, 10.7, 19.1, 13.2, 19.7, 15.2);

    /// <summary>Metres above the sea.</summary>
    public static float HeightAt(Vector2 point)
    {
        Vector2 warped = point + new Vector2(Noise.At(point, 2200, 1, 3), Noise.At(point, 2200, 2, 3)) * 450;
        float relief = 30 + 0.013f * point.Y + 48 * Noise.At(point, 2600, 3, octaves: 4)
            + Hills.Sum(hill => hill.RiseAt(warped));
        float floor = 170 + 0.0055f * point.X;
        float land = floor + relief * Noise.Ramp(200, 3600, DistanceTo(River, point));
        return float.Lerp(LakeLevel, land, Noise.Ramp(0, 2800, -DepthInLake(point)));
    }

    /// <summary>Roughly the metres from the shore; negative on land.</summary>
    public static float DepthInLake(Vector2 point) =>
        Math.Min(
            690 + 330 * Noise.At(point, 950, 4, octaves: 4) - DistanceTo(LakeAxis, point),
            Vector2.Distance(point, At(19.15, 13.7)) - 130 + 60 * Noise.At(point, 160, 5));

    /// <summary>
    /// 1 in the country, falling to 0 along a ragged border, so that the scenery does not end at a ruler's edge.
    /// </summary>
    public static float Presence(Vector2 point)
    {
        Vector2 inset = Vector2.Min(point - SouthWest, NorthEast - point);
        return Noise.Ramp(300, 2300, Math.Min(inset.X, inset.Y) + 350 * Noise.At(point, 2000, 6, octaves: 2));
    }

    /// <summary>A hill that stands <paramref name="Rise"/> metres above the land around it.</summary>
    public sealed record Hill(string Name, Vector2 Top, float Rise, float Radius)
    {
        public float RiseAt(Vector2 point) =>
            Rise * MathF.Exp(-Vector2.DistanceSquared(point, Top) / (Radius * Radius));
    }
}
