using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;
using Orbek.Phone.Bike;
using Orbek.Phone.Toolkit;

namespace Orbek.Phone.Navigator;

/// <summary>
/// The phone's navigator: map, search, routes, guidance and voice. The app calls it through the bridge by these method
/// names, and is told by named messages when there is something new to ask for. Its parts do the work: the map, the
/// place search, the route planner and the guidance, around the rider and the plan of his stops.
/// </summary>
public sealed partial class NativeToolkit : IDisposable
{
    public const string ClassName = "com.orbek.navigator.NativeToolkit";

    /// <summary>The name of the app's screen object that takes the navigator's messages.</summary>
    private const string Receiver = "NativeMessageReceiver";

    private readonly World world;
    private readonly VexelMavrell bike;
    private readonly Rider rider;
    private readonly RoutePlan plan = new();
    private readonly PlaceSearch search;
    private readonly RoutePlanner planner;
    private readonly Guidance guidance;
    private ForegroundService? service;

    /// <param name="bike">Carries the phone, so its position is the rider's.</param>
    public NativeToolkit(World world, VexelMavrell bike, SystemPrograms programs)
    {
        (this.world, this.bike, rider) = (world, bike, new Rider(bike));
        planner = new RoutePlanner(world, rider, plan, Map, () => guidance!.IsGuiding, Tell);
        guidance = new Guidance(world, rider, plan, planner, bike, Map, programs, Tell);
        search = new PlaceSearch(world, () => rider.Position, () => guidance.Phrases.GasStation, Tell);
    }

    internal NavigatorMap Map { get; } = new();

    /// <summary>The navigator has nothing to tell the manager: all its messages are for the navigator screen.</summary>
    public bool initialize(string manager) => true;

    /// <summary>The map fills the window and follows every change of its size by itself.</summary>
    public void notifyScreenSize(int width, int height)
    {
    }

    public void presentMapView()
    {
        if (service is null)
        {
            Map.Strayed += () => Tell("OnUserInteractionMessage");
            service = world.Add(Map.Root).Add(new ForegroundService(Advance));
        }

        ShowMap();
        LoadedRegion.Current.WhenReady(_ => Tell("OnNavigatorMapReady"));
    }

    public void stopForegroundService()
    {
        stopTurnByTurnNavigation();
        service?.Enabled = false;
    }

    /// <summary>
    /// The app's screen is always drawn over the map; while it is in front, it also keeps all touches.
    /// </summary>
    public void sendVexelViewToFront() => Map.Root.TakesTouches = false;

    public void sendVexelViewToBack() => Map.Root.TakesTouches = true;

    public void ShowMap() => Map.IsShown = true;

    /// <summary>Guidance goes on unseen. A route that was only looked at no longer keeps the bike waiting.</summary>
    public void HideMap()
    {
        Map.IsShown = false;
        if (!guidance.IsGuiding)
            bike.EndRoute();
    }

    public void setCenterToUserPosition() => Map.FollowRider();

    public void showMotorbikeMarker(float latitude, float longitude)
    {
        Map.ParkedBike = new GeoPoint(latitude, longitude);
        centerMotorbikeMarker();
    }

    public void hideMotorbikeMarker() => Map.ParkedBike = null;

    public void centerMotorbikeMarker()
    {
        if (Map.ParkedBike is { } position)
            Map.LookAt(position);
    }

    public bool isMotorbikeMarkerInView() => Map.ParkedBike is { } position && Map.View.Shows(position);

    public void Dispose() => guidance.Hush();

    private void Advance(float seconds)
    {
        if (rider.TakeFix())
            guidance.KeepGuiding();

        Map.MoveRider(guidance.Shown, seconds);
    }

    private void Tell(string message) => world.Bridge.SendToApp(Receiver, message);

    /// <summary>Keeps the navigator running, whichever screen is shown.</summary>
    private sealed class ForegroundService(Action<float> advance) : Component
    {
        protected override void OnFrame() => advance(FrameTime);
    }
}
