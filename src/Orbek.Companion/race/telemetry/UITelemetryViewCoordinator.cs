using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Localization;
using Orbek.Companion.Race.Laps;
using Orbek.Companion.Tracks;
using Orbek.Companion.UI.Tweens;
using Orbek.Companion.UI.Utilities;
using Orbek.Engine.Drawing;
using Orbek.Engine.Hosting;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Race.Telemetry;

/// <summary>
/// Shows the progress bar in place of the graph while logs load, and fades the screen out under the lap-time popup.
/// Its object takes no touches during either.
/// </summary>
public sealed class UITelemetryViewCoordinator : Component
{
    // Closing the popup starts a load, so the two overlap.
    private bool isLoading;
    private bool isCovered;

    public required TelemetryManager m_TelemetryManager { get; init; }

    public required UITweenAlpha m_UITelemetryViewTweenAlpha { get; init; }

    public required ScreenObject m_UITelemetryProgressBarCanvasGroup { get; init; }

    public required ScreenObject m_UITelemetryGraphCanvasGroup { get; init; }

    /// <summary>Takes the place of the plot after a load that gave no samples.</summary>
    public required ScreenObject EmptyNotice { get; init; }

    public required UILocalize EmptyTitle { get; init; }

    /// <summary>What can be done about it, or why the logs asked for cannot be shown.</summary>
    public required UILocalize EmptyAdvice { get; init; }

    /// <summary>One for each series, in its colour: why its log is not shown beside the others.</summary>
    public required IReadOnlyList<Label> FaultLines { get; init; }

    public required ScreenObject Plot { get; init; }

    public void ActiveProgressBar() => ShowLoading(true);

    public void DeactiveProgressBar()
    {
        TelemetryLoad load = m_TelemetryManager.LastLoad;
        Plot.Active = load.HasSamples;
        EmptyNotice.Active = !Plot.Active;
        if (!Plot.Active)
        {
            (string title, string advice) =
                TelemetryNotice.ForNothingShown(load.Readings, TracksCoordinator.DefaultCoordinator.IsCircuit);
            EmptyTitle.Show(title);
            EmptyAdvice.Show(advice);
        }

        Dictionary<int, string> faults = TelemetryNotice.ForSomeNotShown(load).ToDictionary();
        foreach ((int index, Label line) in FaultLines.Index())
        {
            line.Owner.Active = faults.TryGetValue(index, out string? text);
            line.Text = text ?? "";
        }

        ShowLoading(false);
    }

    public void SetUserInteractionEnabled(bool enabled) => Owner.TakesTouches = enabled;

    protected override void OnStart()
    {
        Log.ReportMissing(
            (m_UITelemetryViewTweenAlpha, "UITelemetryViewTweenAlpha component missing"),
            (m_UITelemetryProgressBarCanvasGroup, "UITelemetryProgressBarCanvasGroup component missing"),
            (m_UITelemetryGraphCanvasGroup, "UITelemetryGraphCanvasGroup component missing"));
        ActiveProgressBar();
        m_TelemetryManager.TelemetryLoading += ActiveProgressBar;
        m_TelemetryManager.TelemetryLoaded += DeactiveProgressBar;
        this.Subscribe(
            LapTimesPopup.PopupControllerWillBecomeActiveNotification,
            nameof(PopupControllerWillBecomeActiveEvent));
        this.Subscribe(
            LapTimesPopup.PopupControllerWillResignActiveNotification,
            nameof(PopupControllerWillResignActiveEvent));
    }

    private void PopupControllerWillBecomeActiveEvent() => Cover(true);

    private void PopupControllerWillResignActiveEvent() => Cover(false);

    private void ShowLoading(bool loading)
    {
        isLoading = loading;
        m_UITelemetryProgressBarCanvasGroup.Alpha = loading ? 1 : 0;
        m_UITelemetryGraphCanvasGroup.Alpha = loading ? 0 : 1;
        SetUserInteractionEnabled(!isLoading && !isCovered);
    }

    private void Cover(bool covered)
    {
        isCovered = covered;
        SetUserInteractionEnabled(!isLoading && !isCovered);
        m_UITelemetryViewTweenAlpha.Replay(covered ? 1 : 0, covered ? 0 : 1);
    }
}
