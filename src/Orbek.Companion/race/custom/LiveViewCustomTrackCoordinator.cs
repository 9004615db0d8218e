namespace Orbek.Companion.Race;

/// <summary>Drives the custom-track live view from the link, late in each frame.</summary>
/// <param name="m_UICustomTrackLiveViewController">The view.</param>
/// <param name="m_Background">Set going, for good, when a recording nears the longest a track may be.</param>
public sealed class LiveViewCustomTrackCoordinator(
    UICustomTrackLiveViewController m_UICustomTrackLiveViewController, UITweenColor m_Background) : Component
{
    private readonly MavrellBase m_MavrellInstance = MavrellSelector.GetInstance();

    protected override void OnCreate()
    {
        this.Subscribe(MavrellBase.MavrellLapCompletedNotification, nameof(MavrellLapCompletedEvent));
        this.Subscribe(MavrellBase.MavrellInvalidLapCompletedNotification, nameof(MavrellInvalidLapCompletedEvent));
    }

    protected override void OnStart() => ShowLapTime();

    protected override void OnLateFrame()
    {
        ShowLapTime();
        if (m_MavrellInstance.IsRecording() && m_MavrellInstance.IsNearMaxLenght())
            m_Background.Enabled = true;
    }

    private void ShowLapTime() =>
        m_UICustomTrackLiveViewController.SetLapTimeValue(m_MavrellInstance.GetLapTimeValue());

    private void MavrellLapCompletedEvent()
    {
        if (!m_MavrellInstance.IsTimeGapFromIdealLapValid())
            return;

        m_UICustomTrackLiveViewController.StartTimeLabelFreezeAnimation();
        m_UICustomTrackLiveViewController.StartGapTimeLabelAnimation(m_MavrellInstance.GetTimeGapFromIdealLap());
    }

    private void MavrellInvalidLapCompletedEvent() => m_MavrellInstance.LapHasBeenCompleted(false);
}
