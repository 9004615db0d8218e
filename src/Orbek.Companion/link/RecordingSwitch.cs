namespace Orbek.Companion.Link;

/// <summary>
/// The dashboard's data-recording switch, kept in step with the option: a change is sent in the frame that sees it,
/// and one undone before the next frame is not sent at all.
/// </summary>
public sealed class RecordingSwitch
{
    /// <summary>What the dashboard was told last; it writes no logs until it is told otherwise.</summary>
    public bool IsOn { get; private set; }

    /// <summary>Takes this frame's option, and tells the dashboard of a change.</summary>
    public void Follow(bool isWanted, MavrellBase link)
    {
        if (isWanted == IsOn)
            return;

        // Noted once sent: a dashboard that failed to take it is told again in the next frame.
        link.SetDataRecording(isWanted ? 1 : 0);
        IsOn = isWanted;
    }
}
