namespace Orbek.Companion.Link;

/// <summary>
/// Tells whether the race followed the rider across the lap line, so that the crossing can be timed. A lap counts only
/// when both its crossings were followed: a crossing seen late, or placed in a frame too long to place it in, would
/// make one lap too long and the next too short.
/// </summary>
internal sealed class CrossingWatch
{
    /// <summary>Seconds. Over a longer frame the bike's changes of speed put the crossing anywhere in it.</summary>
    public const float LongestPlacedFrame = 1;

    /// <summary>
    /// Seconds after a longer frame, a fix far off the outline or a fraction held ahead of the rider, in which the
    /// filtered fraction is still some hundredths of a second off.
    /// </summary>
    private const float SettlingTime = 5;

    private float secondsSinceTrouble;
    private bool wasFollowed;
    private bool isFollowed;
    private bool lapBeganFollowed;

    public CrossingWatch() => Reset();

    /// <summary>A race begins: its out lap is judged by its closing crossing alone.</summary>
    public void Reset()
    {
        secondsSinceTrouble = float.PositiveInfinity;
        wasFollowed = isFollowed = false;
        lapBeganFollowed = true;
    }

    /// <summary>At the start of every frame: until <see cref="Follow"/> says so, the rider is not followed.</summary>
    public void NextFrame(float deltaTime)
    {
        (wasFollowed, isFollowed) = (isFollowed, false);
        secondsSinceTrouble = deltaTime > LongestPlacedFrame ? 0 : secondsSinceTrouble + deltaTime;
    }

    /// <summary>This frame's lap fraction was watched at the line; whether the rider was followed there.</summary>
    public void Follow(CircuitSplineInfo tracker)
    {
        // An unlinked tracker starts afresh where the next fix puts it.
        if (tracker.IsLinked && (tracker.mLastConsecutiveFarGpsPosition > 0 || tracker.IsHeldAhead))
            secondsSinceTrouble = 0;

        isFollowed = tracker.mLastConsecutiveFarGpsPosition == 0 && secondsSinceTrouble >= SettlingTime;
    }

    /// <summary>This frame's lap fraction is known without a tracker: where a recording closed its loop.</summary>
    public void Place() => isFollowed = true;

    /// <summary>At a crossing in this frame: whether the lap that it closes was followed at both ends.</summary>
    public bool Cross()
    {
        bool isCrossingFollowed = wasFollowed && isFollowed;
        bool isLapFollowed = lapBeganFollowed && isCrossingFollowed;
        lapBeganFollowed = isCrossingFollowed;
        return isLapFollowed;
    }
}
