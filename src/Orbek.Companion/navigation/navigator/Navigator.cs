/*
 * Carries out the screen's commands by passing them to the search, route, guidance, fuel, options
 * and elevation modules, and by calling the phone's navigator through Toolkit. The view state,
 * read through View, decides whether some steps apply, and posts on the bus tell the map buttons
 * and popups what happened. OnStart presents the phone's view and subscribes the handlers by name.
 * Several commands first close the graph or an open search, so that neither stays over what comes
 * next.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.Link;
using Orbek.Companion.Navigation.Navigator.Guidance;
using Orbek.Companion.Navigation.Navigator.Options;
using Orbek.Companion.Navigation.Navigator.Route;
using Orbek.Companion.Navigation.Navigator.Search;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Bus.NotificationsNames;
using static Orbek.Companion.Navigation.Navigator.NavigatorStateController.NAVIGATOR_STATE;
using static Orbek.Companion.Navigation.Navigator.Search.SearchDestinationModule;

namespace Orbek.Companion.Navigation.Navigator;

/// <summary>
/// The controller of the navigator screen, which lies over the phone's own map and stays loaded for the rest of the
/// run. It sits on the scene's root, above its modules. Here are the operations that the screen's controls call.
/// </summary>
public sealed partial class Navigator : NavigatorModule
{
    /// <summary>
    /// Tells whether the bike's marker has been put on the phone's map, in view or not.
    /// ShowMotorbikeMarker changes it together with the marker.
    /// </summary>
    private bool m_motorbikeMarkerShowed;

    /// <summary>
    /// Like the other modules, it is looked up below the root on first use and then kept, so it
    /// must be in place before a command needs it.
    /// </summary>
    private SearchDestinationModule searchDestinationModule => field ??= Module<SearchDestinationModule>();

    private ShowDestinationModule showDestinationModule => field ??= Module<ShowDestinationModule>();

    private TurnByTurnModule turnByTurnModule => field ??= Module<TurnByTurnModule>();

    private GasStationModule gasStationModule => field ??= Module<GasStationModule>();

    private OptionsModule optionsModule => field ??= Module<OptionsModule>();

    private ElevationGraph elevationGraphModule => field ??= Module<ElevationGraph>();

    public void SearchDestination()
    {
        ShowGraph(false);
        searchDestinationModule.EnableSearchDestination(SearchModuleMode.ADD_DESTINATION);
    }

    public void AddWaypoint() => searchDestinationModule.EnableSearchDestination(SearchModuleMode.ADD_WAYPOINT);

    public void OnSearchTextChanged(string text) => searchDestinationModule.OnSearchTextChanged(text);

    public void CancelSearch()
    {
        // Callers need not check the state: outside SEARCH nothing happens, and the route selector
        // is left alone too.
        if (View.GetCurrentState() != SEARCH)
            return;

        searchDestinationModule.DisableSearchDestination();
        View.DeactivateSearch();
        // Comes after DeactivateSearch, because it depends on the state that the view has returned
        // to.
        RestoreRouteSelector();
    }

    public void OpenOptions()
    {
        CancelSearch();
        optionsModule.Open();
    }

    public void CloseOptions()
    {
        optionsModule.Close();
        RestoreRouteSelector();
    }

    /// <summary>
    /// Runs from the start button, and from SelectedRouteReady when a route is resumed.
    /// </summary>
    public void StartTurnByTurnNavigation()
    {
        turnByTurnModule.EnableTurnByTurnNavigation();
        ShowGraph(false);
        HideGasStationOnMap();
        this.Post(MapButtonCenterRelease);
    }

    /// <summary>Only asks; nothing stops until the rider confirms.</summary>
    public void StopTurnByTurnNavigation() => this.Post(StopNavigationPopup);

    /// <summary>
    /// Drops the route in the guidance module, in the phone's navigator and in the view, so that
    /// none of the three still holds it. OnCalculateRouteFailed ends here too.
    /// </summary>
    public void CancelRoute()
    {
        ShowGraph(false);
        turnByTurnModule.SetCurrentRouteComplete();
        Toolkit.ClearRoute();
        View.GoToMain();
        this.Post(MapButtonCenterRelease);
    }

    public void ToggleGraph() => ShowGraph(!elevationGraphModule.IsVisible());

    public void ShowGraph(bool show)
    {
        elevationGraphModule.SetVisible(show);
        // Posted on every call, even if the graph was already in that state, so a listener can
        // match it.
        this.Post(show ? ShowElevationGraph : HideElevationGraph);
        // Heights that came while the graph was hidden only set ToUpdate; they are drawn now.
        if (show && elevationGraphModule.ToUpdate)
            FillGraph();
    }

    public void FillGraph()
    {
        // Without heights the graph is reset, so an earlier route's profile does not stay.
        if (Toolkit.GetElevationArray() is { } altitudes)
            elevationGraphModule.fillGraph(altitudes, Toolkit.GetSelectedRouteLength());
        else
            elevationGraphModule.ResetGraph();
    }

    public void SetCenterToUserPosition()
    {
        Toolkit.SetCenterToUserPosition();
        this.Post(MapButtonCenterRelease);
    }

    /// <summary>
    /// Shows where the bike was parked; then brings that back into view or, if it is in view, hides it.
    /// </summary>
    public void ShowMotorbikeMarker()
    {
        // Say the marker is not yet shown. One press puts it on the map; if it is out of view, the
        // next centres it; a press with it in view hides it and clears the flag, so the one after
        // that reads the saved position afresh.
        if (!m_motorbikeMarkerShowed)
        {
            // With no saved position the flag stays false and MapButtonBikeRelease is not posted,
            // so the next press tries again.
            if (MavrellSelector.GetInstance().GetMyBikeSavedGps() is not { } parked)
            {
                this.Post(InvokeMapBikePositionUnavailablePopup);
                return;
            }

            Toolkit.ShowMotorbikeMarker(parked.GetLatitude(), parked.GetLongitude());
            m_motorbikeMarkerShowed = true;
        }
        else if (Toolkit.IsMotorbikeMarkerInView())
        {
            Toolkit.HideMotorbikeMarker();
            m_motorbikeMarkerShowed = false;
        }
        else
        {
            Toolkit.CenterMotorbikeMarker();
        }

        this.Post(MapButtonBikeRelease);
    }

    public void SearchGasStation()
    {
        ShowGraph(false);
        gasStationModule.SearchGasStation();
        // OnSearchGasStationCompleted hides the panel again; while it is visible, ShouldShowMap
        // returns false.
        View.ShowWaitPanel();
    }

    public void ShowGasStationOnMap() => gasStationModule.ShowGasStationOnMap();

    public void HideGasStationOnMap() => gasStationModule.HideGasStationOnMap();

    public void GoToMainMenu()
    {
        ShowGraph(false);
        CancelSearch();
        this.Post(InvokeMainMenu);
        VexelGoingFront();
    }

    public void SetNextManeuverIcon(int id) => turnByTurnModule.SetNextManeuverIcon(id);

    public void UpdateNextManeuverDistance() => turnByTurnModule.UpdateNextManeuverDistance();

    public void UpdateNextRoadName() => turnByTurnModule.UpdateNextRoadName();

    public void UpdateRoundaboutExitNumber() => turnByTurnModule.UpdateRoundaboutExitNumber();

    public void ShowAfterNextManeuverIcon(int id) => turnByTurnModule.ShowAfterNextManeuverIcon(id);

    public void UpdateAfterNextManeuverDistance() => turnByTurnModule.UpdateAfterNextManeuverDistance();

    protected override void OnStart()
    {
        // The phone is told the size before its view is presented.
        Toolkit.NotifyScreenSize(World.Display.PixelWidth, World.Display.PixelHeight);
        Toolkit.PresentNavigatorView();
        this.Subscribe(ResumeRouteConfirmed, nameof(OnResumeRouteConfirmed));
        this.Subscribe(ResumeRouteRefused, nameof(OnResumeRouteRefused));
        // The class name is needed here: the bare StopNavigationConfirmed would mean this class's
        // method, not the bus name.
        this.Subscribe(NotificationsNames.StopNavigationConfirmed, nameof(StopNavigationConfirmed));
        this.Subscribe(NotificationsNames.StopNavigationRefused, nameof(StopNavigationRefused));
        this.Subscribe(OpenPopup, nameof(OnOpenPopup));
        this.Subscribe(ClosingPopup, nameof(OnClosingPopup));
        // The menu hides the screen without unloading it, and NavigatorInScene brings it back.
        this.Subscribe(MenuInScene, nameof(HideUI));
        this.Subscribe(NavigatorInScene, nameof(ShowUI));
        this.Subscribe(NewSceneRootReady, nameof(OnNewSceneRootReady));
    }

    /// <summary>
    /// Single throws unless exactly one T lies below the root, so a module must be neither left out
    /// nor added twice.
    /// </summary>
    private T Module<T>() => Owner.AllBelow<T>().Single();

    // The search and the options take the choice of routes away; a rider who comes back to his route has it again.
    private static void RestoreRouteSelector()
    {
        if (View.GetCurrentState() == SHOW_DESTINATION)
            Toolkit.EnableRouteSelector();
    }
}
