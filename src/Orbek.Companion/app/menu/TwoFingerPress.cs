using Orbek.Engine.Input;

namespace Orbek.Companion.App.Menu;

/// <summary>Times how long the same two fingers, and no others, have been down.</summary>
public sealed class TwoFingerPress
{
    /// <summary>Seconds.</summary>
    public const float PRESS_TIME = 0.25f;

    private (int Lower, int Higher)? touchIDs;
    private float elapsedPressTime;

    private bool fingersDetected => touchIDs is not null;

    /// <summary>Called in every frame; true in the one in which the press has lasted long enough.</summary>
    public bool IsHeld(IReadOnlyList<Touch> touches, float seconds)
    {
        (int, int)? down = touches is [var a, var b] ? (Math.Min(a.Id, b.Id), Math.Max(a.Id, b.Id)) : null;
        if (!fingersDetected || down != touchIDs)
        {
            (touchIDs, elapsedPressTime) = (down, 0);
            return false;
        }

        elapsedPressTime += seconds;
        if (elapsedPressTime < PRESS_TIME)
            return false;

        elapsedPressTime = 0;
        return true;
    }
}
