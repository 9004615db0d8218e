using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Records;

namespace Orbek.Companion.Navigation.Navigator.Guidance;

/// <summary>
/// Starts and stops the phone's guidance, and keeps the stored route from which a ride can be resumed.
/// </summary>
public sealed partial class TurnByTurnModule : NavigatorModule
{
    /// <summary>Seconds between two polls.</summary>
    private const float maneuverDistanceUpdateInterval = 0.5f;

    /// <summary>Frames for which the per-frame work idles after a stop.</summary>
    private const int IdleFrames = 5;

    private float m_nextManeuverDistanceTimer;
    private bool m_navigationEnabled;
    private int m_navigatorModeRequestCount;

    /// <summary>Guidance has just started, and the phone has not yet named a manoeuvre.</summary>
    private bool m_starting;

    private CurrentRoute m_currentRoute => field ??= Restore<CurrentRoute>(CurrentRoute.FILE_NAME);

    public void EnableTurnByTurnNavigation()
    {
        Toolkit.DisableRouteSelector();
        Toolkit.HideAlternativesMapRoute();
        View.ActivateTurnByTurnNavigation();
        UpdateUnits();
        Toolkit.StartTurnByTurnNavigation();
        this.Post(NotificationsNames.NavigatorTurnByTurnModeOn);

        (m_nextManeuverDistanceTimer, m_navigatorModeRequestCount) = (0, 0);
        m_starting = m_navigationEnabled = Enabled = true;
        ResetPanel();
        m_currentRoute.setComplete(false);
        RereadCurrentRoute();
    }

    /// <summary>The route stays, and is offered again at the next start unless it is cancelled.</summary>
    public void DisableTurnByTurnNavigation()
    {
        View.StopTurnByTurnNavigation();
        Toolkit.StopTurnByTurnNavigation();
        Toolkit.EnableRouteSelector();
        (m_navigatorModeRequestCount, m_navigationEnabled, m_starting) = (0, false, false);
        HideAfterNextManeuverIcon();
        SaveCurrentRoute();
        this.Post(NotificationsNames.NavigatorTurnByTurnModeOff);
    }

    /// <summary>
    /// Has the panel, the map and the voice use the rider's units, which he can change during a ride, also while this
    /// screen is hidden behind the options.
    /// </summary>
    public void UpdateUnits()
    {
        distanceStringBuilder.OnUnitDistanceChanged();
        if (distanceStringBuilder.IsImperial)
            Toolkit.SetTurnByTurnImperialSystem();
        else
            Toolkit.SetTurnByTurnMetricSystem();
    }

    public void RouteComplete()
    {
        ClearFigures(hasArrived: true);
        SaveCurrentRoute();
    }

    public void OnStopoverReached() => RereadCurrentRoute();

    /// <returns>Whether there is no route to resume.</returns>
    public bool LoadCurrentRoute() => m_currentRoute.isComplete();

    public void SetCurrentRouteComplete()
    {
        m_currentRoute.setComplete(true);
        SaveCurrentRoute();
    }

    /// <summary>
    /// Asks for a route from where the rider is now, through what he has not reached, to the destination.
    /// </summary>
    public void GotoLastRoute()
    {
        Toolkit.ClearRoute();
        for (int i = 1, last = m_currentRoute.GetCount() - 1; i <= last; i++)
        {
            if (i == last || !m_currentRoute.GetReached(i))
                Toolkit.AddWaypoint((float)m_currentRoute.GetLatitude(i), (float)m_currentRoute.GetLongitude(i));
        }

        Toolkit.CalculateRoute();
    }

    protected override void OnStart()
    {
        ResetPanel();
        Enabled = false;
        timeStringBuilder.OnLocalizationChanged();
        distanceStringBuilder.OnLocalizationChanged();
        UpdateUnits();
        this.Subscribe(NotificationsNames.OptionsChanged, nameof(UpdateUnits));
    }

    protected override void OnFrame()
    {
        m_nextManeuverDistanceTimer += FrameTime;
        if (m_nextManeuverDistanceTimer < maneuverDistanceUpdateInterval)
            return;

        if (m_navigationEnabled)
        {
            m_nextManeuverDistanceTimer = 0;
            Poll();
        }
        else if (m_navigatorModeRequestCount++ >= IdleFrames)
        {
            (Enabled, m_navigatorModeRequestCount) = (false, 0);
        }
    }

    private void RereadCurrentRoute()
    {
        if (Toolkit.GetCurrentRoute() is not { } points)
            return;

        m_currentRoute.Update(points);
        SaveCurrentRoute();
    }

    private void SaveCurrentRoute() => SaveLoad.Save(m_currentRoute, CurrentRoute.FILE_NAME);
}
