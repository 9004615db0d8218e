/*
 * Keeps the navigator's state and permits only certain moves between its values. Each public move
 * first asks MayLeave whether the present state allows it, then sets parameters on the main
 * animation, and records the new state and title through Enter. The previous state is remembered
 * so that a cancelled search can go back to a route. The wait panel has a parameter of its own and
 * does not depend on the state. Callers reach the controller through Instance, which works once
 * OnCreate has run.
 */
using Orbek.Companion.App.Localization;
using Orbek.Engine.Animation;
using Orbek.Engine.Hosting;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using static Orbek.Companion.Navigation.Navigator.NavigatorStateController.NAVIGATOR_STATE;

namespace Orbek.Companion.Navigation.Navigator;

/// <summary>
/// The navigator screen's view state. It drives the main view's animation, the wait panel and the title.
/// </summary>
public sealed class NavigatorStateController(
    AnimationStateMachine mainUIStateMachine, AnimationStateMachine waitPanelStateMachine, UILocalize topbarLabel)
    : Component
{
    /// <summary>
    /// The parameter names must match those the animations listen to. The two names that join
    /// NORMAL and SHOW_DESTINATION are triggers, fired with SetTrigger; the other parameters are
    /// set as booleans and keep their value until changed.
    /// </summary>
    public const string searchActivatedParam = "SearchActivated";
    public const string destinationSelectedParam = "DestinationSelected";
    public const string navigationModeParam = "NavigationMode";
    public const string normalToShowDestination = "NormalToShowDestination";
    public const string showDestinationToNormal = "ShowDestinationToNormal";
    public const string waitPanelActivatedParam = "WaitPanelActivated";
    public const string normalViewLabelKey = "navigator_title";
    public const string searchLabelKey = "navigator_title_search";
    public const string showDestinationLabelKey = "navigator_title_route";

    /// <summary>
    /// Empty until OnCreate fills it. Code that may run before then should ask HasInstance, because
    /// Instance throws.
    /// </summary>
    private static readonly WorldLocal<NavigatorStateController?> s_instance = new();

    /// <summary>
    /// Both start as NORMAL, because it is the first member of the enum and so has the value 0.
    /// Putting another member before it would change the starting state.
    /// </summary>
    private NAVIGATOR_STATE m_navigatorState, m_previousState;

    public enum NAVIGATOR_STATE
    {
        NORMAL,
        SEARCH,
        ADD_WAYPOINT,
        SHOW_DESTINATION,
        NAVIGATION_MODE,
    }

    public static NavigatorStateController Instance =>
        s_instance.Value ?? throw new InvalidOperationException("The navigator screen has not been loaded.");

    public static bool HasInstance => s_instance.Value is not null;

    public NAVIGATOR_STATE GetCurrentState() => m_navigatorState;

    /// <summary>
    /// Allowed from NORMAL or SHOW_DESTINATION. Both clear the destination parameter, but only
    /// NORMAL raises the search parameter.
    /// </summary>
    public void ActivateSearch()
    {
        if (!MayLeave(m_navigatorState is NORMAL or SHOW_DESTINATION))
            return;

        mainUIStateMachine.SetBool(destinationSelectedParam, false);
        if (m_navigatorState == NORMAL)
            mainUIStateMachine.SetBool(searchActivatedParam, true);

        Enter(SEARCH, searchLabelKey);
    }

    public void DeactivateSearch()
    {
        if (!MayLeave(m_navigatorState is SEARCH or ADD_WAYPOINT))
            return;

        // A search opened from a route returns to that route. For example, SHOW_DESTINATION then
        // SEARCH leaves SHOW_DESTINATION as the previous state, so cancelling goes through
        // ActivateShowDestination, which sets the destination parameter again.
        if (m_navigatorState == SEARCH && m_previousState == SHOW_DESTINATION)
        {
            ActivateShowDestination();
            return;
        }

        mainUIStateMachine.SetBool(searchActivatedParam, false);
        if (m_navigatorState == SEARCH)
            Enter(NORMAL, normalViewLabelKey);
        else
            Enter(SHOW_DESTINATION, showDestinationLabelKey);
    }

    public void ActivateShowDestination()
    {
        if (!MayLeave(m_navigatorState is NORMAL or SEARCH))
            return;

        mainUIStateMachine.SetBool(destinationSelectedParam, true);
        // From SEARCH the boolean above is enough; from NORMAL the trigger is fired as well.
        if (m_navigatorState == NORMAL)
            mainUIStateMachine.SetTrigger(normalToShowDestination);

        Enter(SHOW_DESTINATION, showDestinationLabelKey);
    }

    public void ActivateTurnByTurnNavigation()
    {
        if (!MayLeave(m_navigatorState == SHOW_DESTINATION))
            return;

        mainUIStateMachine.SetBool(navigationModeParam, true);
        // Passes the key already shown, so the title stays as it was while the state changes.
        Enter(NAVIGATION_MODE, topbarLabel.key);
    }

    public void StopTurnByTurnNavigation()
    {
        if (!MayLeave(m_navigatorState == NAVIGATION_MODE))
            return;

        Enter(SHOW_DESTINATION, showDestinationLabelKey);
        mainUIStateMachine.SetBool(navigationModeParam, false);
    }

    public void GoToMain()
    {
        if (!MayLeave(m_navigatorState == SHOW_DESTINATION))
            return;

        mainUIStateMachine.SetTrigger(showDestinationToNormal);
        mainUIStateMachine.SetBool(searchActivatedParam, false);
        Enter(NORMAL, normalViewLabelKey);
        // Enter has just stored SHOW_DESTINATION here. Overwriting it leaves both fields as they
        // were at the start.
        m_previousState = NORMAL;
    }

    public void ShowWaitPanel() => waitPanelStateMachine.SetBool(waitPanelActivatedParam, true);

    public void HideWaitPanel() => waitPanelStateMachine.SetBool(waitPanelActivatedParam, false);

    /// <summary>
    /// Reads the parameter and not the panel, so it is true as soon as ShowWaitPanel has been
    /// called, even while the panel is still fading in.
    /// </summary>
    public bool IsWaitPanelVisible() => waitPanelStateMachine.GetBool(waitPanelActivatedParam);

    public void SetTopbarLabel(string key) => topbarLabel.Show(key);

    protected override void OnCreate()
    {
        // A second controller destroys itself and throws before the assignment below, so the first
        // one stays registered.
        if (HasInstance)
        {
            Destroy();
            throw new InvalidOperationException("An instance of this scene singleton already exists.");
        }

        s_instance.Value = this;
    }

    /// <summary>
    /// A refused move is logged and does not throw. The caller then returns without touching state,
    /// title or animation: GoToMain during SEARCH leaves the screen in SEARCH.
    /// </summary>
    private bool MayLeave(bool isConfigured)
    {
        if (!isConfigured)
            Log.Error("Transition not configured, change the MainView Animator appropriately");

        return isConfigured;
    }

    private void Enter(NAVIGATOR_STATE state, string titleKey)
    {
        (m_previousState, m_navigatorState) = (m_navigatorState, state);
        SetTopbarLabel(titleKey);
    }
}
