/*
 * Runs the native toolkit facade against C# objects registered on the bridge under the names of
 * Java classes. The same class, JavaSide, plays both the toolkit and the navigator, and its two
 * instances record the calls that reach each side. Start registers both and then brings up the
 * services; a test that wants a class missing or refusing arranges that before the services start.
 */
using Orbek.Companion.App.Toolkit;
using Orbek.Engine.Input;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Toolkit.NativeToolkitBindingAndroid;

namespace Orbek.Tests.Companion.App;

public sealed class NativeToolkitTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly JavaSide toolkit = new();
    private readonly JavaSide navigator = new();

    private static NativeToolkitManager Facade => NativeToolkitManager.Instance;

    public void Dispose() => test.Dispose();

    [Fact]
    public void Without_the_navigator_every_call_tries_again_and_gives_its_default()
    {
        test.World.Bridge.Register(mavrellNativeClassName, () => toolkit);
        // Clears what the start logged, so that the next check sees only the entries of a single
        // call.
        test.WithServices().Logged.Clear();

        Assert.Equal(-1, Facade.GetSelectedRouteLength());
        Assert.Equal(
            ["[BindingManager] Binding was not Initialized", "Java class com.orbek.navigator.NativeToolkit not found"],
            test.Logged.Select(entry => entry.Text));
        // The defaults differ by call: 270, which no real latitude reaches, then an empty text,
        // then null.
        Assert.Equal(
            (270, "", null),
            (Facade.GetDestinationLatitude(0), Facade.GetNextRoadName(), Facade.GetElevationArray()));

        test.World.Bridge.Register(navigatorNativeClassName, () => navigator);
        // No restart is needed: the next call looks for the class again and finds it.
        Assert.Equal(1500, Facade.GetSelectedRouteLength());
    }

    [Fact]
    public void A_toolkit_that_refuses_leaves_the_navigator_uninitialised()
    {
        toolkit.Accepts = false;
        Start();
        Facade.InsertWaypoint(3);

        // The refused initialisation is tried again by the next call, which makes two. The
        // navigator is never given the manager's name, yet the waypoint still reaches it.
        Assert.Equal(2, toolkit.Calls.Count);
        Assert.Equal(["index 3"], navigator.Calls);
    }

    [Fact]
    public void Calls_reach_their_overload_and_a_second_facade_changes_nothing()
    {
        Start();
        NativeToolkitManager second = test.Add(new NativeToolkitManager());
        test.Step();
        Facade.InsertWaypoint(3);
        Facade.InsertWaypoint(42, 1);

        Assert.True(second.IsDestroyed);
        Assert.Null(Facade.GetElevationArray());
        // The first entry is the name passed to initialize. It stands there once, so the second
        // facade did not initialise the navigator again. One argument picks the index overload and
        // two pick the place.
        Assert.Equal([Facade.Owner.Name, "index 3", "place 42 1"], navigator.Calls);

        // The instance is given up only with the object that owns it, once the frame has run.
        Facade.Owner.Destroy();
        test.Step();
        Assert.False(NativeToolkitManager.HasInstance);
    }

    [Fact]
    public void The_answer_to_an_alert_and_the_back_key_become_events()
    {
        Start();
        List<string> heard = [];
        Facade.AlertButtonClicked += heard.Add;
        Facade.OnKeyBackPressed += () => heard.Add("back");

        Facade.ShowAlertWithTitleMessageAndButtons("Title", "Message", ["No", "Yes"]);
        test.World.Input.PressKey(Key.Escape);
        test.Run(0.1);

        Assert.Equal(["1", "back"], heard);
    }

    private void Start()
    {
        test.World.Bridge.Register(mavrellNativeClassName, () => toolkit);
        test.World.Bridge.Register(navigatorNativeClassName, () => navigator);
        test.WithServices();
    }

    /// <summary>
    /// The bridge finds these methods by name and arguments, so their names keep the Java spelling
    /// with a small first letter.
    /// </summary>
    private sealed class JavaSide
    {
        public List<string> Calls { get; } = [];

        public bool Accepts { get; set; } = true;

        /// <summary>
        /// Answers at once as if the last button had been pressed: two buttons give "1". The answer
        /// goes to the facade by the name of its object.
        /// </summary>
        public static void showAlertWithTitleMessageAndButtons(string title, string message, string[] buttons) =>
            World.Current.Bridge.SendToApp(Facade.Owner.Name, "alertViewClickedButtonAtIndex", $"{buttons.Length - 1}");

        public bool initialize(string manager)
        {
            Calls.Add(manager);
            return Accepts;
        }

        public int getSelectedRouteLength() => 1500;

        public float[]? getElevationArray() => null;

        public void insertWaypoint(int index) => Calls.Add($"index {index}");

        public void insertWaypoint(float latitude, float longitude) => Calls.Add($"place {latitude} {longitude}");
    }
}
