namespace Orbek.Engine.Animation;

public static class Easing
{
    /// <summary>Starts and ends gently; 0 and 1 stay as they are.</summary>
    public static float InOut(float t) => t * t * (3 - 2 * t);

    /// <summary>Moves a value by at most <paramref name="step"/>, ending exactly on the goal.</summary>
    public static float Towards(float value, float goal, float step) =>
        Math.Abs(goal - value) <= step ? goal : value + MathF.CopySign(step, goal - value);
}
