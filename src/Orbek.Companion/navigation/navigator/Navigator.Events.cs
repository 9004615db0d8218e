/*
 * Links the phone navigator's reports and the rider's popup answers to the modules and the view
 * state. When the map is ready it may offer to resume a route; a yes sets m_resumingRoute and asks
 * for the last route, whose arrival in SelectedRouteReady then starts guidance. A failure or a
 * refusal clears the flag. NativeMessageReceiver calls the public methods, while the popup answers
 * are subscribed by name in OnStart.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Localization;
using Orbek.Companion.Link;
using Orbek.Companion.Navigation.Navigator.Route;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Bus.NotificationsNames;
using static Orbek.Companion.Navigation.Navigator.NavigatorStateController.NAVIGATOR_STATE;

namespace Orbek.Companion.Navigation.Navigator;

// What the phone's navigator reports, and what the rider answers to the screen's questions.
public sealed partial class Navigator
{
    private bool m_resumingRoute;

    public void OnNavigatorMapReady()
    {
        Toolkit.setMavrell(MavrellSelector.GetInstance().GetNativeObject());
        Toolkit.SetVoiceLanguage(Localization.getMarcCode(World.SystemLanguage));
        // Subscribed here and not in OnStart, so hints posted before the map is ready move
        // nothing.
        this.Subscribe(VexelGoingFrontHint, nameof(OnVexelGoingFrontHint));
        this.Subscribe(VexelGoingBackHint, nameof(OnVexelGoingBackHint));
        optionsModule.UpdateOptions();
        turnByTurnModule.UpdateUnits();
        // The question is put only when this returns false; the answer comes back to
        // OnResumeRouteConfirmed or OnResumeRouteRefused.
        if (turnByTurnModule.LoadCurrentRoute())
            return;

        m_resumingRoute = false;
        this.Post(ResumeRoutePopup);
    }

    public void OnUserInteraction() => this.Post(MapButtonCenterActive);

    public void DestinationsFound(string[]? names) => searchDestinationModule.DestinationsFound(names);

    public void SelectedRouteChanged() => View.ShowWaitPanel();

    public void SelectedRouteReady()
    {
        View.HideWaitPanel();
        if (View.GetCurrentState() == SEARCH)
            searchDestinationModule.DisableSearchDestination();
        // The state is read again after the search closes. In NAVIGATION_MODE the view stays as it
        // is, so a route that changes during guidance does not end it.
        if (View.GetCurrentState() is SEARCH or NORMAL)
            View.ActivateShowDestination();

        Toolkit.EnableRouteSelector();
        showDestinationModule.OnRouteSelected();
        if (m_resumingRoute)
            StartTurnByTurnNavigation();

        // Cleared after one use, so the next route waits for the rider to press start.
        m_resumingRoute = false;
    }

    public void OnCalculateRouteFailed()
    {
        View.HideWaitPanel();
        Toolkit.DisableRouteSelector();
        m_resumingRoute = false;
        // CancelSearch acts only in the SEARCH state, so it comes before CancelRoute sends the
        // view to main.
        CancelSearch();
        CancelRoute();
        Module<NoRouteNotice>().Show();
    }

    public void OnElevationArrayReady()
    {
        // A hidden graph is just marked; ShowGraph fills it when it next opens.
        if (elevationGraphModule.IsVisible())
            FillGraph();
        else
            elevationGraphModule.ToUpdate = true;
    }

    public void OnSearchGasStationCompleted()
    {
        gasStationModule.OnSearchGasStationCompleted();
        View.HideWaitPanel();
    }

    public void HideAfterNextManeuverIcon() => turnByTurnModule.HideAfterNextManeuverIcon();

    public void RouteComplete() => turnByTurnModule.RouteComplete();

    public void OnStopoverReached() => turnByTurnModule.OnStopoverReached();

    /// <summary>The screen shows nothing of a download.</summary>
    public void OnDownloadProgress(string text)
    {
    }

    /// <inheritdoc cref="OnDownloadProgress"/>
    public void OnDownloadStatus(string text)
    {
    }

    private void OnResumeRouteConfirmed()
    {
        // Set before the request, so the flag already holds if the route is reported at once.
        m_resumingRoute = true;
        turnByTurnModule.GotoLastRoute();
    }

    private void OnResumeRouteRefused()
    {
        m_resumingRoute = false;
        turnByTurnModule.SetCurrentRouteComplete();
    }

    private void StopNavigationConfirmed() => turnByTurnModule.DisableTurnByTurnNavigation();

    /// <summary>Guidance simply goes on.</summary>
    private void StopNavigationRefused()
    {
    }
}
