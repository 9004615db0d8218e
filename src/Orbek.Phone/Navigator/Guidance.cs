using Orbek.Engine.Worlds;
using Orbek.Maps.Geo;
using Orbek.Maps.Routing;
using Orbek.Phone.Bike;
using Orbek.Phone.Toolkit;

namespace Orbek.Phone.Navigator;

/// <summary>
/// Guidance along the selected route: for the app's panel, for the dashboard and for the ear. Distances are metres; -1
/// stands for what is not known.
/// </summary>
internal sealed class Guidance
{
    private const int Unknown = -1;

    /// <summary>Metres between two manoeuvres up to which the second is worth showing with the first.</summary>
    private const double AfterNextReach = 1000;

    /// <summary>Seconds between two attempts to find a new route for a rider who has left the old one.</summary>
    private const double ReroutePause = 4;

    private readonly World world;
    private readonly Rider rider;
    private readonly RoutePlan plan;
    private readonly RoutePlanner planner;
    private readonly VexelMavrell bike;
    private readonly NavigatorMap map;
    private readonly Action<string> tell;
    private readonly Voice voice;
    private readonly Announcer announcer = new();
    private Guide? guide;
    private double reroutedAt = double.NegativeInfinity;

    /// <param name="tell">Tells the app what changed, by the name of its message.</param>
    public Guidance(
        World world, Rider rider, RoutePlan plan, RoutePlanner planner, VexelMavrell bike, NavigatorMap map,
        SystemPrograms programs, Action<string> tell)
    {
        (this.world, this.rider, this.plan, this.planner, this.bike, this.map, this.tell) =
            (world, rider, plan, planner, bike, map, tell);
        voice = new Voice(world, programs);
        planner.Chose += Follow;
    }

    public Phrasebook Phrases { get; set; } = Phrasebook.Default;

    /// <summary>The dashboard that is told of the way ahead, if any.</summary>
    public VexelMavrell? Dashboard { get; set; }

    public bool IsImperial { get; set; }

    public bool IsGuiding { get; private set; }

    public Voice Voice => voice;

    /// <summary>Where the rider is shown: on the route while he keeps to it.</summary>
    public GeoPoint Shown => guide is { IsLost: false } ? guide.Position : rider.Position;

    /// <summary>The next manoeuvre from the start of guidance to its stop.</summary>
    public Maneuver? Next => Running?.Next;

    /// <summary>The manoeuvre after the next, when the two are close enough to be shown together.</summary>
    public Maneuver? AfterNext =>
        UnderWay is { AfterNext: { } second } way && second.Along - way.Next.Along <= AfterNextReach ? second : null;

    public int RoundaboutExit => UnderWay?.Next is { Exit: > 0 and var exit } ? exit : Unknown;

    public long MetresToNext => MetresTo(UnderWay?.Next);

    public long MetresToAfterNext => MetresTo(AfterNext);

    public long MetresLeft => (long?)UnderWay?.MetresLeft ?? Unknown;

    /// <summary>Before a stop, the stop's name. For a road that has no name, what there is to do.</summary>
    public string NextRoadName => Running?.Next switch
    {
        null => "",
        { Kind: ManeuverKind.Waypoint or ManeuverKind.Arrive } =>
            (plan.Next ?? plan.Stops.LastOrDefault()) is { Name: not "" and var name } ? name : Running.Next.RoadName,
        { RoadName: "" } or { Kind: ManeuverKind.SpeedCamera } => Phrases.Caption(Running.Next),
        var next => next.RoadName,
    };

    /// <summary>km/h; -1 where the map gives none.</summary>
    public float SpeedLimit => UnderWay is { IsLost: false } way
        ? way.Route.RoadAt(way.Along).SpeedLimit ?? Unknown
        : Unknown;

    /// <summary>Milliseconds since 1970 UTC.</summary>
    public long Arrival =>
        UnderWay is { } way ? world.Clock.Now.AddSeconds(way.SecondsLeft).ToUnixTimeMilliseconds() : Unknown;

    /// <summary>The guide from the start of guidance to its stop.</summary>
    private Guide? Running => IsGuiding ? guide : null;

    /// <summary>The guide for as long as there is a way left to ride.</summary>
    private Guide? UnderWay => Running is { HasArrived: false } running ? running : null;

    public void Start()
    {
        if (guide is null || IsGuiding)
            return;

        IsGuiding = true;
        map.BeginGuidance();
        guide.MoveTo(rider.Position);

        // The rider has ridden on since he arrived, and wants to be taken back.
        if (guide is { HasArrived: true, IsLost: true })
            plan.Append(plan.Stops[^1] with { IsReached = false });

        if (guide.IsLost)
            Reroute();
        else if (guide.HasArrived)
            tell("OnRouteComplete");
        else
            SetOff(guide);
    }

    public void Stop()
    {
        bool wasGuiding = IsGuiding;
        IsGuiding = false;
        if (planner.Selected is null)
            guide = null;
        if (!wasGuiding)
            return;

        voice.Hush();
        Publish();
        if (guide is null)
            return;

        bike.WaitOn(guide.RoadAhead());
        map.Overview([guide.Route]);
    }

    /// <summary>Takes the rider's new fix.</summary>
    public void KeepGuiding()
    {
        if (!IsGuiding)
            guide?.MoveTo(rider.Position);
        if (UnderWay is not { } way)
            return;

        way.MoveTo(rider.Position);
        if (!way.IsLost)
        {
            while (way.TakePassed() is { } passed)
                Pass(passed);

            if (!way.HasArrived && announcer.Due(way, rider.Speed) is { } metres)
                Say(Phrases.Announcement(way.Next, metres, IsImperial));
        }
        else if (!planner.IsFinding && world.RealTime - reroutedAt >= ReroutePause)
        {
            Reroute();
        }

        Publish();
    }

    /// <summary>Breaks off what the voice says.</summary>
    public void Hush() => voice.Hush();

    private long MetresTo(Maneuver? maneuver) =>
        maneuver is null ? Unknown : (long?)guide?.MetresTo(maneuver) ?? Unknown;

    /// <summary>A route is selected: ridden at once while guiding, and otherwise waited on by the bike.</summary>
    private void Follow(Route route)
    {
        guide = new Guide(route, rider.Position);
        if (IsGuiding)
            SetOff(guide);
        else
            bike.WaitOn(guide.RoadAhead());
    }

    private void SetOff(Guide way)
    {
        bike.FollowRoute(way.RoadAhead());
        announcer.Forget();
        tell("OnNextManeuverReady");
        Publish();
    }

    private void Pass(Maneuver passed)
    {
        if (passed.Kind is ManeuverKind.Waypoint or ManeuverKind.Arrive)
        {
            plan.ReachNext();
            Say(Phrases.Reached(passed));
            tell(passed.Kind == ManeuverKind.Arrive ? "OnRouteComplete" : "OnStopoverReached");

            // A route that is being planned would still lead to the stop that has now been reached.
            if (planner.IsFinding)
                planner.Find();
        }

        tell("OnNextManeuverReady");
        tell(AfterNext is null ? "OnAfterNextManeuverHide" : "OnAfterNextManeuverReady");
    }

    // Where no road is near, the old route stays and the next attempt follows after the pause.
    private void Reroute()
    {
        reroutedAt = world.RealTime;
        if (announcer.IsLossNews())
            Say(Phrases.Rerouting);

        planner.Find();
    }

    private void Say(string sentence) => voice.Say(sentence, Phrases.Language);

    /// <summary>Brings the dashboard and the map's speed sign up to date.</summary>
    private void Publish()
    {
        int limit = (int)SpeedLimit;
        map.ShowSpeedLimit(limit);
        Dashboard?.UpdateDashboardNavigatorInfo(
            ManeuverIds.Of(Next), RoundaboutExit,
            ManeuverIds.Of(AfterNext), (int)MetresToAfterNext, sendManeuverPacket: true,
            limit, sendSpeedLimitPacket: true,
            (int?)UnderWay?.SecondsLeft ?? Unknown, (int)MetresLeft, (int)MetresToNext,
            sendTtaPacket: true,
            NextRoadName, sendAddressPacket: true,
            navigatorMode: UnderWay is not null, sendNavigatorMode: true);
    }
}
