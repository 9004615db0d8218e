namespace Orbek.Companion.UI;

/// <summary>How far a long load has come. One thread counts; any other may read.</summary>
public sealed class Progress
{
    public const int completeValue = 100;
    public const float actualPercent = 100;

    // Counted rather than summed: a million tiny float additions end several per cent off.
    private volatile int stepsDone;

    /// <summary>The number of steps of the load.</summary>
    public float actualMaxVal { get; set; }

    /// <summary>Per cent; 0 while the number of steps is not known.</summary>
    public float currentValue => actualMaxVal is > 0 and var steps ? stepsDone * actualPercent / steps : 0;

    public void AddOne() => stepsDone++;

    /// <summary>Whole per cent.</summary>
    public int GetCompPerc() => (int)MathF.Round(currentValue);

    public void resetProgress() => (stepsDone, actualMaxVal) = (0, 0);
}
