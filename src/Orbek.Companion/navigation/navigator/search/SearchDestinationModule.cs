/*
 * Runs the search panel, from the typed text to a route request. Opening it sets the mode and
 * clears the old results; typing starts a search on the phone, and DestinationsFound lists the
 * names it is given. A tap on a result goes to DestinationSelected, which works with the phone's
 * result index, and a tap on a recent place goes to RecentDestinationSelected, which works with
 * the name and the stored position. Both change the route according to the mode and then have it
 * calculated.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Localization;
using Orbek.Companion.App.Records;
using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.Navigation.Navigator.Search;

/// <summary>The search panel: places found as the rider types, beside the three that he picked last.</summary>
public sealed class SearchDestinationModule : NavigatorModule
{
    public const string showUIAnimParam = "ShowSearch";
    public const string PromptKey = "navigator_search_prompt", NothingFoundKey = "navigator_search_nothing";

    private const int maxRecentDestinations = 3;

    /// <summary>
    /// The result buttons, kept for reuse. A button's place in this list is the index by which the
    /// phone knows the result.
    /// </summary>
    private readonly List<ScreenObject> m_destinationObjList = [];
    /// <summary>
    /// Set at each opening. It decides whether a pick is added to the present route or replaces it.
    /// </summary>
    private bool m_addWaypointMode;

    public enum SearchModuleMode
    {
        ADD_DESTINATION,
        ADD_WAYPOINT,
    }

    public required TextField destinationInput { get; init; }

    public required ScreenObject destinationList_Content { get; init; }

    /// <summary>Its first child is the newest.</summary>
    public required ScreenObject recentDestinationList_Content { get; init; }

    /// <summary>A button with a text, for both lists.</summary>
    public required Template destinationTemplate { get; init; }

    /// <summary>Stands in for the results while there are none.</summary>
    public required UILocalize NoResults { get; init; }

    public required ScreenObject NoRecents { get; init; }

    public required ScrollView ResultsView { get; init; }

    private AnimationStateMachine searchUIStateMachine => Owner.Get<AnimationStateMachine>();

    /// <summary>
    /// Loaded at first use, which also builds the buttons of the recent places.
    /// </summary>
    private RecentDestinations m_recentDestinations => field ??= LoadRecentDestinations();

    public void EnableSearchDestination(SearchModuleMode mode)
    {
        m_addWaypointMode = mode == SearchModuleMode.ADD_WAYPOINT;
        destinationInput.Text = "";
        destinationInput.Placeholder =
            Localization.Get(m_addWaypointMode ? "navigator_addWaypoint" : "navigator_whereTo");
        destinationInput.Focus();
        // Hides the results of the previous search, whose buttons are still there.
        List([], PromptKey);
        NoRecents.Active = m_recentDestinations.GetCount() == 0;

        Toolkit.DisableRouteSelector();
        View.ActivateSearch();
        Toolkit.SendVexelViewToFront();
        searchUIStateMachine.SetBool(showUIAnimParam, true);
        this.Post(NotificationsNames.NavigatorSearchModeOn);
    }

    /// <summary>Closes the panel; the view state is the caller's to change.</summary>
    public void DisableSearchDestination()
    {
        destinationInput.Unfocus();
        searchUIStateMachine.SetBool(showUIAnimParam, false);
        Toolkit.SendVexelViewToBack();
        this.Post(NotificationsNames.NavigatorSearchModeOff);
    }

    /// <summary>
    /// Empty text starts no search and leaves the listed results as they are.
    /// </summary>
    public void OnSearchTextChanged(string text)
    {
        if (text != "")
            Toolkit.StartDestinationSearch(text);
    }

    public void DestinationsFound(string[]? names) => List(names ?? [], NothingFoundKey);

    /// <summary>
    /// The index must be that of a listed result, because the name is read back from its button.
    /// </summary>
    public void DestinationSelected(int index)
    {
        if (m_addWaypointMode)
        {
            Toolkit.InsertWaypoint(index);
        }
        else
        {
            Toolkit.ClearRoute();
            Toolkit.AddDestinationRoute(index);
        }

        // Comes after the route's points have been changed, so that the calculation takes them in.
        Toolkit.CalculateRoute();
        string name = TextOf(m_destinationObjList[index]).Text;
        // Recent places are looked up by name and GetIndex finds only the first match, so a name
        // is entered only once.
        if (m_recentDestinations.GetIndex(name) < 0)
            AddRecentDestination(name, Toolkit.GetDestinationLatitude(index), Toolkit.GetDestinationLongitude(index));

        SaveLoad.Save(m_recentDestinations, RecentDestinations.FILE_NAME);
    }

    /// <summary>
    /// Takes the name and not an index, since a button's position shifts whenever a newer place is
    /// put in front. A name no longer in the list is ignored.
    /// </summary>
    public void RecentDestinationSelected(string? name)
    {
        int index = m_recentDestinations.GetIndex(name);
        if (index < 0)
            return;

        float latitude = m_recentDestinations.GetLatitude(index), longitude = m_recentDestinations.GetLongitude(index);
        if (m_addWaypointMode)
        {
            // Sends the position, because this index counts the recent places and means nothing
            // among the phone's results.
            Toolkit.InsertWaypoint(latitude, longitude);
        }
        else
        {
            Toolkit.ClearRoute();
            Toolkit.AddWaypoint(latitude, longitude);
        }

        Toolkit.CalculateRoute();
        SaveLoad.Save(m_recentDestinations, RecentDestinations.FILE_NAME);
    }

    private static Label TextOf(ScreenObject button) => button.AllBelow<Label>().First();

    /// <summary>
    /// Adds buttons only when there are too few and hides the surplus. After five names, a list of
    /// two reuses buttons 0 and 1, and empties and hides 2 to 4.
    /// </summary>
    private void List(string[] names, string keyIfNone)
    {
        while (m_destinationObjList.Count < names.Length)
        {
            // A separate variable for each button, so that its handler keeps this number; reading
            // Count at the tap would give the later length of the list.
            int index = m_destinationObjList.Count;
            m_destinationObjList.Add(
                AddButton(destinationList_Content, nameof(DestinationSelected), () => DestinationSelected(index)));
        }

        foreach ((int index, ScreenObject button) in m_destinationObjList.Index())
        {
            button.Active = index < names.Length;
            TextOf(button).Text = names.ElementAtOrDefault(index) ?? "";
        }

        ResultsView.ScrollTo(0);
        NoResults.Owner.Active = names.Length == 0;
        NoResults.Show(keyIfNone);
    }

    /// <summary>
    /// Works on the local list throughout, because the property is still empty at this point and
    /// reading it would start the loading again.
    /// </summary>
    private RecentDestinations LoadRecentDestinations()
    {
        RecentDestinations stored = Restore<RecentDestinations>(RecentDestinations.FILE_NAME);
        // Goes from the oldest to the newest, as each button is put in front of the others. For A,
        // B, C with A the newest, it adds C, B, A and shows A, B, C.
        for (int i = stored.GetCount() - 1; i >= 0; i--)
            AddRecentButton(stored.GetName(i));

        return stored;
    }

    private void AddRecentDestination(string name, float latitude, float longitude)
    {
        // The list and its buttons must stay in the same order and number, so a full list loses
        // its last entry and its last button together before the new one goes in front of both.
        if (m_recentDestinations.GetCount() >= maxRecentDestinations)
        {
            m_recentDestinations.RemoveLast();
            recentDestinationList_Content.Children[^1].Destroy();
        }

        AddRecentButton(name);
        m_recentDestinations.AddDestinationInFront(name, latitude, longitude);
        NoRecents.Active = false;
    }

    private void AddRecentButton(string? name)
    {
        ScreenObject button = AddButton(
            recentDestinationList_Content, nameof(RecentDestinationSelected), () => RecentDestinationSelected(name));
        TextOf(button).Text = name ?? "";
        button.MoveToIndex(0);
    }

    /// <summary>
    /// Both lists get their buttons here, each built from the template with its own tap handler.
    /// </summary>
    private ScreenObject AddButton(ScreenObject list, string name, Action tapped)
    {
        ScreenObject button = destinationTemplate.Build().Named(name);
        button.Get<Button>().Tapped += tapped;
        list.Add(button);
        return button;
    }
}
