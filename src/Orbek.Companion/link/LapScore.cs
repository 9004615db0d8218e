namespace Orbek.Companion.Link;

/// <summary>
/// The running lap time of a race, and what each closed lap scored: the last lap, the best one, and the gaps to the
/// best before it and to the reference lap. All times are in seconds.
/// </summary>
internal sealed class LapScore
{
    // Double: adding thousands of frames in single precision drifts by milliseconds.
    private double? best;

    /// <summary>Whether the clock runs: from the first crossing of a race on.</summary>
    public bool IsRunning { get; private set; }

    public double Running { get; private set; }

    /// <summary>The time of the last valid lap closed, whose end the running clock never showed.</summary>
    public double Last { get; private set; }

    /// <summary>The reference lap's total time; -1 while the race has none.</summary>
    public float Reference { get; set; } = -1;

    /// <summary>The last lap against the best one before it; 0 when there was none.</summary>
    public float GapToBest { get; private set; }

    public float GapToReference { get; private set; }

    public bool IsGapToReferenceValid { get; private set; }

    public bool IsBest { get; private set; }

    /// <summary>Whether the last valid crossing only opened the timing.</summary>
    public bool IsFirst { get; private set; }

    /// <summary>Whether the last valid crossing closed the race's first timed lap.</summary>
    public bool IsSecond { get; private set; }

    /// <summary>Adds a frame to the running lap; false while the clock does not run.</summary>
    public bool Count(float seconds)
    {
        if (!IsRunning)
            return false;

        Running += seconds;
        return true;
    }

    /// <summary>
    /// Closes the running lap at a crossing and starts the next. A crossing placed between fixes gives its own time and
    /// the lap before it; otherwise the crossing lies <paramref name="beforeLine"/> into this frame, which began at
    /// <paramref name="frameStart"/>. Gives the time to store: a valid lap that was timed.
    /// </summary>
    public double? Close(LapClock.Closing? closing, float beforeLine, double frameStart, bool isValid)
    {
        double time;
        bool wasTimed;
        if (closing is { } placed)
        {
            // The lap ran from crossing to crossing. The clock, which counts this frame next, has run since the
            // crossing before this frame began.
            (time, wasTimed) = (placed.Seconds ?? 0, placed.Seconds is not null);
            (IsRunning, Running) = (true, frameStart - placed.Time);
        }
        else
        {
            // The clock has counted up to the previous frame. The crossing's share of this frame closes the lap, and
            // the rest of the frame, which the clock adds next, begins the new one.
            float share = MathF.Max(beforeLine, 0);
            (time, wasTimed) = (Running + share, Running > 0);
            (IsRunning, Running) = (true, -share);
        }

        if (!isValid)
            return null;

        Last = time;
        IsFirst = !wasTimed && best is null;
        IsSecond = wasTimed && best is null;
        IsBest = wasTimed && (best is null || time < best);
        GapToBest = (float)(time - best ?? 0);
        IsGapToReferenceValid = wasTimed && Reference > 0;
        if (IsGapToReferenceValid)
            GapToReference = (float)(time - Reference);

        if (IsBest)
            best = time;

        return wasTimed ? time : null;
    }

    /// <summary>Stops the clock until the next crossing, as when a race is being prepared.</summary>
    public void Stop() => (IsRunning, Running) = (false, 0);

    /// <summary>A new race: no best lap and no reference until the race loads its own.</summary>
    public void Reset() => (best, Reference) = (null, -1);
}
