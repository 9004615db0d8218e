using Orbek.Engine.Animation;

namespace Orbek.Data.Valdorba;

/// <summary>Smooth, repeatable irregularity, from about -1 to 1.</summary>
internal static class Noise
{
    /// <param name="size">Metres between its largest humps.</param>
    /// <param name="octaves">How many ever finer layers are added.</param>
    public static float At(Vector2 point, float size, int seed, int octaves = 1)
    {
        float sum = 0;
        for (int octave = 0; octave < octaves; octave++)
        {
            // Each layer is turned, so that no grid shows through.
            Vector2 turned = Vector2.Transform(point, Matrix3x2.CreateRotation(0.6f + octave));
            sum += Layer(turned * (1 << octave) / size, seed * 16 + octave) / (1 << octave);
        }

        return sum;
    }

    /// <summary>Rises gently from 0 at one value to 1 at another.</summary>
    public static float Ramp(float from, float to, float value) =>
        Easing.InOut(Math.Clamp((value - from) / (to - from), 0, 1));

    private static float Layer(Vector2 point, int seed)
    {
        int x = (int)MathF.Floor(point.X), y = (int)MathF.Floor(point.Y);
        float across = Ramp(x, x + 1, point.X);
        return float.Lerp(
            float.Lerp(Corner(x, y, seed), Corner(x + 1, y, seed), across),
            float.Lerp(Corner(x, y + 1, seed), Corner(x + 1, y + 1, seed), across),
            Ramp(y, y + 1, point.Y));
    }

    private static float Corner(int x, int y, int seed)
    {
        uint hash = (uint)(x * 374_761_393 + y * 668_265_263 + seed * 1_442_695_041);
        hash = (hash ^ (hash >> 13)) * 1_274_126_177;
        return (hash ^ (hash >> 16)) / (float)uint.MaxValue * 2 - 1;
    }
}
