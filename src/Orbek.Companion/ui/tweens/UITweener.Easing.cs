namespace Orbek.Companion.UI.Tweens;

public abstract partial class UITweener
{
    public enum Method
    {
        Linear = 0,
        EaseIn = 1,
        EaseOut = 2,
        EaseInOut = 3,
        BounceIn = 4,
        BounceOut = 5,
    }

    public Method method { get; set; }

    /// <summary>Sharpens the three ease methods.</summary>
    public bool steeperCurves { get; set; }

    /// <summary>Applied after the method; none leaves the factor as it is.</summary>
    public Func<float, float>? animationCurve { get; set; }

    private static float Square(float x) => x * x;

    private static float Bounce(float x) => x switch
    {
        < 0.363636f => 7.5625f * Square(x),
        < 0.727272f => 7.5625f * Square(x - 0.545454f) + 0.75f,
        < 0.90909f => 7.5625f * Square(x - 0.818181f) + 0.9375f,
        _ => 7.5625f * Square(x - 0.9545454f) + 0.984375f,
    };

    private float Shape(float factor)
    {
        float eased = steeperCurves ? Steepen(Ease(factor)) : Ease(factor);
        return animationCurve?.Invoke(eased) ?? eased;
    }

    private float Ease(float v) => method switch
    {
        Method.EaseIn => 1 - float.SinPi((1 - v) / 2),
        Method.EaseOut => float.SinPi(v / 2),
        Method.EaseInOut => v - float.SinPi(2 * v) / MathF.Tau,
        Method.BounceIn => Bounce(v),
        Method.BounceOut => 1 - Bounce(1 - v),
        _ => v,
    };

    private float Steepen(float v) => method switch
    {
        Method.EaseIn => Square(v),
        Method.EaseOut => 1 - Square(1 - v),
        Method.EaseInOut => v < 0.5f ? 2 * Square(v) : 1 - 2 * Square(1 - v),
        _ => v,
    };
}
