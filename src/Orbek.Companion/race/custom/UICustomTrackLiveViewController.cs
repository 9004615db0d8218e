using Orbek.Companion.Race.Live;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Race.Custom;

/// <summary>The lap clock and the gap of a race on a custom track; it looks the same in every status.</summary>
public sealed class UICustomTrackLiveViewController(LapTimeDisplay lapTime, LapGapDisplay gapTime) : Component
{
    public void SetLapTimeValue(float seconds) => lapTime.SetLapTimeValue(seconds);

    public void StartTimeLabelFreezeAnimation(float lapSeconds) => lapTime.Freeze(lapSeconds);

    public void StartGapTimeLabelAnimation(float gap) => gapTime.Show(gap);

    public void SetStatusDisconnected() { }

    public void SetStatusWaiting() { }

    public void SetStatusReady() { }

    public void SetStatusActive() { }
}
