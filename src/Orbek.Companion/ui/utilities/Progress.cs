namespace Orbek.Companion.UI.Utilities;

/// <summary>How far a long load of one or more parts has come. One thread counts; any other may read.</summary>
public sealed class Progress
{
    public const int completeValue = 100;

    // Counted rather than summed: a million tiny float additions end several per cent off.
    private long stepsDone;
    private float earlierParts;
    private volatile float percentDone;

    /// <summary>The per cent that one part makes of the whole load.</summary>
    public float actualPercent { get; set; } = completeValue;

    /// <summary>The number of steps of a part; setting it begins the next part.</summary>
    public float actualMaxVal
    {
        get;
        set => (field, earlierParts, stepsDone) = (value, percentDone, 0);
    }

    /// <summary>Per cent; it stands still while the number of steps is not known.</summary>
    public float currentValue => percentDone;

    public void AddOne() => Reach(stepsDone + 1);

    /// <summary>Counts the steps of the part done so far, for a part that is measured in more than ones.</summary>
    public void Reach(long steps)
    {
        stepsDone = steps;
        if (actualMaxVal > 0)
            percentDone = earlierParts + steps * actualPercent / actualMaxVal;
    }

    /// <summary>Whole per cent.</summary>
    public int GetCompPerc() => (int)MathF.Round(currentValue);

    public void resetProgress()
    {
        percentDone = 0;
        (actualMaxVal, actualPercent) = (0, completeValue);
    }
}
