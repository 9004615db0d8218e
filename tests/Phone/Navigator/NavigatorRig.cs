/*
 * Sets up a world with a bike, the navigator and the message receiver, so that tests can drive it
 * through the app's facade as the app would. The constructor registers the native classes with the
 * bridge before it first calls the facade, then parks the bike and connects it. Requests go in
 * through Facade, answers come back as names in Messages, and Settle or RideToTheEnd lets the
 * world run in between. Facade is a static instance, so it is not owned by one rig.
 */
using Orbek.Companion.App.Toolkit;
using Orbek.Companion.App.Vocabulary;
using Orbek.Engine.Bridge;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using Orbek.Maps.Regions;
using Orbek.Phone.Bike;
using Orbek.Phone.Toolkit;
using NativeToolkit = Orbek.Phone.Navigator.NativeToolkit;

namespace Orbek.Tests.Phone.Navigator;

/// <summary>The phone's navigator on a running bike in the built-in region, behind the app's facade.</summary>
internal sealed class NavigatorRig : IDisposable
{
    /// <param name="programFolder">Where the system's programs are looked for.</param>
    public NavigatorRig(string programFolder = "")
    {
        // Property initialisers run before the constructor's body, so Test and Messages already
        // exist here.
        World world = Test.World;
        var programs = new SystemPrograms(programFolder);
        Bike = VexelMavrell.Install(world);
        Bike.OpenSessionImpl((int)MenuFeatures.Bikes.GORVATH_900, world.DataFolder);
        Navigator = new NativeToolkit(world, Bike, programs);
        // The bridge is handed this one navigator on each request, so tests see the same object
        // through Navigator as the app does through the facade.
        world.Bridge.Register(NativeToolkit.ClassName, () => Navigator);
        world.Bridge.Register(
            Orbek.Phone.Toolkit.NativeToolkit.ClassName, () => new Orbek.Phone.Toolkit.NativeToolkit(world, programs));
        // Messages are addressed by this object name and by method name, so the string must stay
        // as it is.
        Test.WithServices().Add(new Receiver(Messages), "NativeMessageReceiver");

        Bike.Park(Region.BuiltIn.Home);
        Facade.PresentNavigatorView();
        Facade.setMavrell(new JavaObject(Bike));
        Settle();
    }

    public static NativeToolkitManager Facade => NativeToolkitManager.Instance;

    public TestWorld Test { get; } = new();

    public VexelMavrell Bike { get; }

    public NativeToolkit Navigator { get; }

    public List<string> Messages { get; } = [];

    public void Settle() => Test.Run(0.2);

    public string[] Search(string query)
    {
        Facade.StartDestinationSearch(query);
        Settle();
        // Fetching the list also makes it the one that later indexes refer to.
        return Facade.GetAddressFoundArray()!;
    }

    public void PlanTo(string place)
    {
        Search(place);
        // Clears earlier destinations first, so that a second call plans to the new place alone.
        // Index 0 is the first result of the search just made.
        Facade.ClearRoute();
        Facade.AddDestinationRoute(0);
        Facade.CalculateRoute();
        Settle();
    }

    public void RideToTheEnd(Action? eachStep = null)
    {
        // At most 30,000 steps of 0.1 s, which is 50 minutes. If the ride is not over by then, the
        // check below fails instead of the loop running on.
        for (int step = 0; step < 30_000 && !Messages.Contains("OnRouteComplete"); step++)
        {
            eachStep?.Invoke();
            Test.Step(0.1);
        }

        Assert.Single(Messages, "OnRouteComplete");
    }

    public void Dispose() => Test.Dispose();

    /// <summary>
    /// Records a message by having a method of that name. To observe another message, add a method
    /// for it here.
    /// </summary>
    private sealed class Receiver(List<string> messages) : Component
    {
        public void OnDestinationsFoundMessage() => messages.Add(nameof(OnDestinationsFoundMessage));

        public void OnCalculateRouteFailed() => messages.Add(nameof(OnCalculateRouteFailed));

        public void OnStopoverReached() => messages.Add(nameof(OnStopoverReached));

        public void OnRouteComplete() => messages.Add(nameof(OnRouteComplete));
    }
}
