/*
 * Passes the link's state on to the view in two ways. The lap clock and the recording limit are
 * polled in every late frame, while finished laps and connection states arrive as bus
 * notifications subscribed to in OnCreate. The link is the single source of the values shown; this
 * component keeps no copy of them.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.Link;
using Orbek.Companion.UI.Tweens;
using Orbek.Companion.UI.Utilities;
using Orbek.Engine.Drawing;
using Orbek.Engine.Hosting;
using Orbek.Engine.Objects;
using static Orbek.Companion.Link.MavrellBase;

namespace Orbek.Companion.Race.Custom;

/// <summary>Drives the custom-track live view from the link, late in each frame.</summary>
/// <param name="m_UICustomTrackLiveViewController">The view.</param>
/// <param name="m_Background">Its colour tween is set going, for good, when a recording nears its limit.</param>
public sealed class LiveViewCustomTrackCoordinator(
    UICustomTrackLiveViewController m_UICustomTrackLiveViewController, Graphic m_Background) : Component
{
    private readonly MavrellBase m_MavrellInstance = MavrellSelector.GetInstance();

    private UICustomTrackLiveViewController View => m_UICustomTrackLiveViewController;

    protected override void OnCreate()
    {
        this.Subscribe(MavrellLapCompletedNotification, nameof(MavrellLapCompletedEvent));
        this.Subscribe(MavrellInvalidLapCompletedNotification, nameof(MavrellInvalidLapCompletedEvent));
        this.Subscribe(MavrellKorsaWaitingStatusNotification, nameof(MavrellKorsaWaitingStatusEvent));
        this.Subscribe(MavrellKorsaReadyStatusNotification, nameof(MavrellKorsaReadyStatusEvent));
        this.Subscribe(MavrellKorsaDisconnectedStatusNotification, nameof(MavrellKorsaDisconnectedStatusEvent));
        this.Subscribe(MavrellKorsaActiveStatusNotification, nameof(MavrellKorsaActiveStatusEvent));
    }

    protected override void OnStart()
    {
        Log.ReportMissing((View, "UILiveViewController script missing"));
        // Gives the clock a value before the first late frame.
        View.SetLapTimeValue(m_MavrellInstance.GetLapTimeValue());
    }

    protected override void OnLateFrame()
    {
        View.SetLapTimeValue(m_MavrellInstance.GetLapTimeValue());
        // The warning belongs to recording alone, so a track that is no longer being recorded
        // leaves the tween untouched.
        if (!m_MavrellInstance.IsRecording() || !m_MavrellInstance.IsNearMaxLenght())
            return;

        if (m_Background.Owner.Find<UITweenColor>() is { } warning)
            warning.Enabled = true;
        else
            Log.Info("The background has no colour tween");
    }

    private void MavrellLapCompletedEvent()
    {
        // Without a valid ideal lap to compare with, neither the frozen time nor the gap is shown,
        // and the clock simply runs on.
        if (!m_MavrellInstance.IsTimeGapFromIdealLapValid())
            return;

        // The finished lap's time is passed in separately, because OnLateFrame keeps writing the
        // running time.
        View.StartTimeLabelFreezeAnimation(m_MavrellInstance.GetLastLapTimeValue());
        View.StartGapTimeLabelAnimation(m_MavrellInstance.GetTimeGapFromIdealLap());
    }

    /// <summary>
    /// Nothing is shown for an invalid lap; the link is told of it with false.
    /// </summary>
    private void MavrellInvalidLapCompletedEvent() => m_MavrellInstance.LapHasBeenCompleted(false);

    private void MavrellKorsaWaitingStatusEvent() => View.SetStatusWaiting();

    private void MavrellKorsaReadyStatusEvent() => View.SetStatusReady();

    private void MavrellKorsaDisconnectedStatusEvent() => View.SetStatusDisconnected();

    private void MavrellKorsaActiveStatusEvent() => View.SetStatusActive();
}
