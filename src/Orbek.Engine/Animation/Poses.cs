using Orbek.Engine.Objects;

namespace Orbek.Engine.Animation;

/// <summary>
/// The usual ways to come and go, as poses for a <see cref="Reveal"/>. What is on its way takes no touches.
/// </summary>
public static class Poses
{
    public static Action<float> Fade(ScreenObject target) => shown =>
    {
        target.Alpha = shown;
        target.TakesTouches = shown == 1;
    };

    /// <summary>Fades while it moves in from that offset to the place it has now.</summary>
    public static Action<float> Slide(ScreenObject target, float fromX, float fromY)
    {
        Vector2 home = target.Position;
        return Fade(target) + (shown => target.Position = home + new Vector2(fromX, fromY) * (1 - shown));
    }

    /// <summary>Fades while it grows to its full size.</summary>
    public static Action<float> Zoom(ScreenObject target, float fromScale = 0.92f) =>
        Fade(target) + (shown => target.Scale = new Vector2(float.Lerp(fromScale, 1, shown)));
}
