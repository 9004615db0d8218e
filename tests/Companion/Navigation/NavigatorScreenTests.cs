/*
 * Runs the navigator scene against a ScriptedNavigator, which answers in place of the phone's
 * native side and notes route requests. The constructor builds a new world for each test, as xUnit
 * creates one instance per test case. Tests then set the phone's answers, call the Navigator or a
 * panel directly, let time pass with Step, Run or Poll, and read the labels, pictures, state and
 * requests that result. Guidance is reached by way of StartGuidance, which prepares a route first.
 */
using Orbek.Companion.App.Menu;
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Popup;
using Orbek.Companion.App.Records;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Navigation.Buttons;
using Orbek.Companion.Navigation.Navigator;
using Orbek.Companion.Navigation.Navigator.Guidance;
using Orbek.Companion.Navigation.Navigator.Route;
using Orbek.Companion.Navigation.Navigator.Search;
using Orbek.Companion.Navigation.Places;
using Orbek.Engine.Drawing;
using Orbek.Engine.Graphs;
using Orbek.Engine.Hosting;
using Orbek.Engine.Objects;
using static Orbek.Companion.Navigation.Navigator.NavigatorStateController.NAVIGATOR_STATE;

namespace Orbek.Tests.Companion.Navigation;

public sealed class NavigatorScreenTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly ScriptedNavigator phone = new();
    private readonly Navigator navigator;

    /// <summary>
    /// Both bridge names lead to the same phone object, so requests made through either land in one
    /// list. They are registered before the scene loads, and a step runs before the Navigator is
    /// looked up.
    /// </summary>
    public NavigatorScreenTests()
    {
        test.World.Bridge.Register("com.orbek.toolkit.NativeToolkit", () => phone);
        test.World.Bridge.Register("com.orbek.navigator.NativeToolkit", () => phone);
        test.WithServices().World.Catalog.LoadScene(NavigatorScene.Scene.Name);
        test.Step();
        navigator = Find<Navigator>();
    }

    private static NavigatorStateController View => NavigatorStateController.Instance;

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_search_returns_to_the_view_it_came_from_and_other_transitions_are_refused()
    {
        navigator.SearchDestination();
        navigator.CancelSearch();
        Assert.Equal((NORMAL, true, false), Shown());

        // This time the search starts from a ready route by way of AddWaypoint, so cancelling must
        // lead back to SHOW_DESTINATION and not to NORMAL, with the route selector switched on
        // again as the last request.
        navigator.SearchDestination();
        navigator.SelectedRouteReady();
        navigator.AddWaypoint();
        navigator.CancelSearch();
        Assert.Equal((SHOW_DESTINATION, false, true), Shown());
        Assert.Equal("selector on", phone.Requests[^1]);

        navigator.CancelRoute();
        Assert.Equal((NORMAL, true, false), Shown());
        // Has to stand before the next call, which is refused and writes to the log.
        Assert.DoesNotContain(test.Logged, entry => entry.Level == LogLevel.Error);

        // Guidance cannot be entered from NORMAL: the state stays as it was and the refusal is
        // logged. The route shown afterwards proves that a refused transition does not block a
        // valid one.
        View.ActivateTurnByTurnNavigation();
        Assert.Equal((NORMAL, true, false), Shown());
        Assert.Contains(test.Logged, entry => entry.Text.StartsWith("Transition not configured"));

        navigator.SelectedRouteReady();
        Assert.Equal((SHOW_DESTINATION, false, true), Shown());

        (NavigatorStateController.NAVIGATOR_STATE, bool Invitation, bool Summary) Shown()
        {
            // Texts counts a label with any opacity above zero, so half a second passes first;
            // otherwise a panel that is still partly visible would count as shown.
            test.Run(0.5);
            return (View.GetCurrentState(), Texts().Contains("Where to?"), Texts().Contains("Start"));
        }
    }

    /// <summary>
    /// The scripted phone answers -1 for both the time and the length of the route, and false for
    /// tolls. The first three labels below the module must turn that into two dashes and "No
    /// tolls".
    /// </summary>
    [Fact]
    public void An_unknown_time_and_length_show_as_dashes()
    {
        navigator.SelectedRouteReady();
        Assert.Equal(
            ["--", "--", "No tolls"],
            Find<ShowDestinationModule>().Owner.AllBelow<Label>().Take(3).Select(label => label.Text));
    }

    [Fact]
    public void The_three_newest_destinations_are_kept_in_the_order_of_their_first_pick()
    {
        var search = Find<SearchDestinationModule>();
        navigator.SearchDestination();
        navigator.DestinationsFound(["A", "B", "C", "D"]);
        // Picks A, B, C, D and then B again. D is the fourth name and pushes out A, leaving D, C,
        // B; the second pick of B changes nothing, since a name already stored keeps its place.
        foreach (int index in new[] { 0, 1, 2, 3, 1 })
        {
            search.DestinationSelected(index);
            test.Step();
        }

        var stored = SaveLoad.Load<RecentDestinations>(RecentDestinations.FILE_NAME)!;
        Assert.Equal(["D", "C", "B"], Enumerable.Range(0, stored.GetCount()).Select(stored.GetName));
        Assert.Equal(
            ["D", "C", "B"], search.recentDestinationList_Content.AllBelow<Label>().Select(label => label.Text));

        // Four result buttons were filled before, so a single result must leave only one of them
        // active.
        navigator.DestinationsFound(["E"]);
        Assert.Single(search.destinationList_Content.Children, button => button.Active);
        phone.Requests.Clear();
        // C was result 2, so its stored position is 42 12 and it starts a new route: clear, then
        // add. A has dropped out of the list and causes no request. B is picked while adding a
        // waypoint to a ready route, so its position 41 11 is inserted without another clear.
        search.RecentDestinationSelected("C");
        search.RecentDestinationSelected("A");
        navigator.SelectedRouteReady();
        navigator.AddWaypoint();
        search.RecentDestinationSelected("B");
        Assert.Equal(
            ["clear", "add 42 12", "insert 41 11"], phone.Requests.Where(request => !request.StartsWith("selector")));
    }

    /// <summary>
    /// File.Create opens a file without sharing, so while these two streams live, other attempts to
    /// open the files fail. Loading the route must still report true, and both search and guidance
    /// must still start.
    /// </summary>
    [Fact]
    public void Stored_files_that_cannot_be_opened_keep_nobody_from_searching_and_riding()
    {
        using FileStream recents = Lock(RecentDestinations.FILE_NAME), route = Lock(CurrentRoute.FILE_NAME);

        Assert.True(Find<TurnByTurnModule>().LoadCurrentRoute());
        navigator.SearchDestination();
        Assert.Equal(SEARCH, View.GetCurrentState());

        navigator.SelectedRouteReady();
        navigator.StartTurnByTurnNavigation();
        Assert.Equal(NAVIGATION_MODE, View.GetCurrentState());

        FileStream Lock(string name) => File.Create(Path.Combine(test.World.DataFolder, name));
    }

    /// <summary>
    /// The panel lags one poll behind the phone: the poll that first meets manoeuvre 6 still shows
    /// "start", and only the next one brings the picture, distance and road name.
    /// </summary>
    [Fact]
    public void Guidance_shows_the_start_until_the_poll_after_the_first_manoeuvre()
    {
        TurnByTurnModule panel = StartGuidance();
        Poll();
        phone.Icons = (6, -1);
        Poll();
        Assert.Equal("start", panel.nextManeuverIcon.Picture!.Name);
        Poll();
        Assert.Equal(
            ("quiteright", "850 m", "Via Roma"),
            (panel.nextManeuverIcon.Picture.Name, panel.nextManeuverDistance.Text, panel.roadName.Text));
    }

    [Fact]
    public void A_long_road_name_does_not_push_the_stop_button_off_the_screen()
    {
        StartGuidance();
        phone.Icons = (6, 11);
        test.Run(2);
        ScreenObject stop = Find<Button_StopNavigation>().Owner;
        var before = stop.CanvasBounds;

        // Far longer than the "Via Roma" shown when the bounds were taken; the two bounds are
        // compared exactly, so even a slight shift of the button fails.
        phone.RoadName = "Strada Provinciale del Passo della Futa e della Raticosa, Località Le Valli, Firenzuola";
        test.Run(1);

        Assert.Equal(before, stop.CanvasBounds);
    }

    /// <summary>
    /// Picture and caption are decided separately. With 6 next, 11 shows both, 204 the picture
    /// alone and -1 neither; with 201 next, both stay hidden although the phone still names 11 as
    /// the one after.
    /// </summary>
    [Theory]
    [InlineData(6, 11, true, true)]
    [InlineData(6, 204, true, false)]
    [InlineData(6, -1, false, false)]
    [InlineData(201, 11, false, false)]
    public void The_manoeuvre_after_the_next_shows_only_where_there_is_one(
        int next, int afterNext, bool hasPicture, bool hasCaption)
    {
        TurnByTurnModule panel = StartGuidance();
        phone.Icons = (next, afterNext);
        test.Run(2);
        Assert.Equal(
            (hasPicture, hasCaption), (panel.afterNextManeuverIcon.Owner.ShownAlpha > 0, Texts().Contains("Then")));
    }

    /// <summary>
    /// The arrival is an absolute time in Unix milliseconds. The poll moves the clock on by half a
    /// second, so 91 s ahead leaves 90.5 s, cut to 01:30. An arrival 3000 s in the past still shows
    /// its clock time, but the time left stops at 00:00.
    /// </summary>
    [Theory]
    [InlineData(91, "10:01", "01:30 min")]
    [InlineData(-3000, "9:10", "00:00 min")]
    public void The_time_to_arrival_is_never_negative(int secondsAhead, string clock, string left)
    {
        TurnByTurnModule panel = StartGuidance();
        phone.Eta = test.Clock.Now.AddSeconds(secondsAhead).ToUnixTimeMilliseconds();
        Poll();
        Assert.Equal((clock, left), (panel.clockText.Text, panel.ttaText.Text));
    }

    [Fact]
    public void Every_manoeuvre_has_a_picture_of_its_own()
    {
        test.World.Display.Resize(192, 108);
        TurnByTurnModule panel = StartGuidance();
        phone.Icons = (1, -1);
        Poll();
        // The screenshots are compared as Base64 strings because byte arrays compare by reference
        // and would count as distinct even with equal content. The icon is set directly, without a
        // poll that would put the phone's own answer back.
        Assert.Distinct(Enum.GetValues<ManeuverIcon>().Select(icon =>
        {
            navigator.SetNextManeuverIcon((int)icon);
            Assert.NotNull(panel.nextManeuverIcon.Picture);
            return Convert.ToBase64String(Painter.Screenshot(test.World));
        }));
    }

    /// <summary>
    /// The first search meets an empty station list, the second finds two. Results are ordered by
    /// distance in kilometres, so the 800 m station comes first as 0.8, and each tag in its address
    /// becomes a space.
    /// </summary>
    [Fact]
    public void A_gas_station_search_after_a_fruitless_one_routes_once()
    {
        navigator.SearchGasStation();
        navigator.OnSearchGasStationCompleted();
        phone.Stations = [("Far", 2500), ("12<b>Via Roma</b>", 800)];
        navigator.SearchGasStation();
        navigator.OnSearchGasStationCompleted();
        test.World.Catalog.LoadScene(MainMenuScene.Scene.Name);
        test.Run(0.5);
        Assert.Equal(
            [("12 Via Roma ", "0.8"), ("Far", "2.5")],
            Find<GasStationModule>().GetQueryResult().Select(place => (place.GetAddress(), place.GetDistance())));

        // Choosing the first row must send the phone's own index, 1, and not the row's position,
        // 0. The single request also shows that the earlier search left nothing behind that would
        // route twice.
        Find<UIMapQueriesTableViewItem>().ItemSelected();
        Find<PopupButtonDirections>().DirectionsSelected();
        Assert.Equal(["station 1"], phone.Requests);
    }

    /// <summary>
    /// The top is the next hundred above the highest altitude: 340 gives 400 and 20 gives 100,
    /// while 300, already a full hundred, still moves up to 400. The length is shown in kilometres,
    /// with one decimal for 12 and 1 but none for 50.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 120, 340, 260 }, 12_000, 400, 1)]
    [InlineData(new float[] { 10, 20 }, 50_000, 100, 0)]
    [InlineData(new float[] { 300 }, 1000, 400, 1)]
    public void The_profile_spans_the_route_up_to_the_next_hundred_metres(
        float[] altitudes, float length, float top, int decimals)
    {
        var elevation = Find<ElevationGraph>();
        elevation.fillGraph(altitudes, length);
        // An empty profile is ignored: the assertions below still find the limits and points of
        // the first fill.
        elevation.fillGraph([], 1);

        var graph = Find<AxisGraph>();
        Assert.Equal(
            (length / 1000, top, decimals, false),
            (graph.X.Max, graph.Y.Max, graph.X.LabelDecimals, elevation.ToUpdate));
        Assert.Equal(new Vector2(0, altitudes[0]), elevation.series.Points[0]);
        Assert.Equal(new Vector2(length / 1000, altitudes[^1]), elevation.series.Points[^1]);
    }

    [Fact]
    public void Times_and_distances_are_written_alike_in_every_culture()
    {
        // Italian writes a decimal comma, so a builder that formatted with the current culture
        // would give "1,50 km" and fail here.
        using var culture = new CultureScope("it-IT");
        var time = new TimeStringBuilder();
        var distance = new DistanceStringBuilder();
        time.OnLocalizationChanged();
        distance.OnLocalizationChanged();

        // Minutes and seconds are used up to 59:59, hours and minutes from 3600 s on. 3725 s is 1
        // h 2 min 5 s, and the 5 s are dropped.
        Assert.Equal(
            ["00:59 min", "59:59 min", "01:00 h", "01:02 h", "100:00 h"],
            new[] { 59, 3599, 3600, 3725, 360_000 }.Select(time.GetTimeText));
        Assert.Equal(
            ["--", "999 m", "1.00 km", "1.50 km"], new[] { -2, 999, 1000, 1500 }.Select(distance.GetDistanceText));

        // Until the unit is taken again, figure and word stay in the one taken last.
        Options_Manager.Instance.SetSpeedUnit(CockpitFeatures.SpeedUnits.Miles_Hour);
        Assert.Equal("1.50 km", distance.GetDistanceText(1500));
        distance.OnUnitDistanceChanged();
        // 289 m is 948 ft and still written in feet; 290 m is about 951 ft and already becomes
        // 0.18 mi.
        Assert.Equal(
            ["656 ft", "948 ft", "0.18 mi", "0.62 mi"], new[] { 200, 289, 290, 1000 }.Select(distance.GetDistanceText));
    }

    /// <summary>
    /// Takes the first match in tree order and throws when there is none, so a missing module fails
    /// the test at the lookup.
    /// </summary>
    private T Find<T>() => test.World.Root.AllBelow<T>().First();

    private IEnumerable<string> Texts() =>
        test.World.Root.AllBelow<Label>().Where(label => label.Owner.ShownAlpha > 0).Select(label => label.Text);

    /// <summary>
    /// Goes through SelectedRouteReady because guidance is refused from the normal view. It returns
    /// before any poll has run.
    /// </summary>
    private TurnByTurnModule StartGuidance()
    {
        navigator.SelectedRouteReady();
        navigator.StartTurnByTurnNavigation();
        return Find<TurnByTurnModule>();
    }

    /// <summary>
    /// One step of half a second, which the guidance tests count as exactly one reading of the
    /// phone.
    /// </summary>
    private void Poll() => test.Step(0.5);
}
