namespace Orbek.Phone.Navigator;

// Guidance along the selected route: for the app's panel, for the dashboard and for the ear. Distances are metres.
public sealed partial class NativeToolkit
{
    /// <summary>Metres between two manoeuvres up to which the second is worth showing with the first.</summary>
    private const double AfterNextReach = 1000;

    /// <summary>Seconds between two attempts to find a new route for a rider who has left the old one.</summary>
    private const double ReroutePause = 4;

    private readonly Voice voice = new(world, programs);
    private readonly Announcer announcer = new();
    private Phrasebook phrases = Phrasebook.Default;
    private VexelMavrell? dashboard;
    private Guide? guide;
    private bool isGuiding, isImperial;
    private double reroutedAt = double.NegativeInfinity;

    /// <summary>The guide from the start of guidance to its stop.</summary>
    private Guide? Running => isGuiding ? guide : null;

    /// <summary>The guide for as long as there is a way left to ride.</summary>
    private Guide? UnderWay => Running is { HasArrived: false } running ? running : null;

    private Maneuver? AfterNext =>
        UnderWay is { AfterNext: { } second } way && second.Along - way.Next.Along <= AfterNextReach ? second : null;

    public void setMavrell(JavaObject? mavrell) => dashboard = mavrell?.Target as VexelMavrell;

    /// <summary>Speaks and names its map's places in the language of that code ("ita"), if it has texts for it.</summary>
    public void setVoiceLanguage(string marcCode)
    {
        phrases = Phrasebook.ForMarcCode(marcCode);
        Map.View.NamelessFuelStation = phrases.GasStation;
    }

    public void EnableVoice(bool enabled) => voice.IsEnabled = enabled;

    /// <param name="volume">From 0, silent, to 1.</param>
    public void setVolume(float volume) => voice.Volume = volume;

    public void setMetricUnitSystem() => Map.View.IsImperial = isImperial = false;

    public void setImperialUnitSystem() => Map.View.IsImperial = isImperial = true;

    public void startTurnByTurnNavigation()
    {
        if (guide is null || isGuiding)
            return;

        isGuiding = true;
        Map.BeginGuidance();
        guide.MoveTo(rider.Position);

        // The rider has ridden on since he arrived, and wants to be taken back.
        if (guide is { HasArrived: true, IsLost: true })
            plan.Append(plan.Stops[^1] with { IsReached = false });

        if (guide.IsLost)
            Reroute();
        else if (guide.HasArrived)
            Tell("OnRouteComplete");
        else
            SetOff(guide);
    }

    public void stopTurnByTurnNavigation()
    {
        bool wasGuiding = isGuiding;
        isGuiding = false;
        if (Selected is null)
            guide = null;
        if (!wasGuiding)
            return;

        voice.Hush();
        Publish();
        if (guide is null)
            return;

        bike.WaitOn(guide.RoadAhead());
        Map.Overview([guide.Route]);
    }

    public int getNextManeuverIconId() => ManeuverIds.Of(Running?.Next);

    public int getAfterNextManeuverIconId() => ManeuverIds.Of(AfterNext);

    public int getRoundaboutExitNumber() => UnderWay?.Next is { Exit: > 0 and var exit } ? exit : Unknown;

    public long getDistanceToNextManeuver() => MetresTo(UnderWay?.Next);

    public long getDistanceToAfterNextManeuver() => MetresTo(AfterNext);

    public long getDestinationDistance() => (long?)UnderWay?.MetresLeft ?? Unknown;

    /// <summary>Before a stop, the stop's name. For a road that has no name, what there is to do.</summary>
    public string getNextRoadName() => Running?.Next switch
    {
        null => "",
        { Kind: ManeuverKind.Waypoint or ManeuverKind.Arrive } =>
            (plan.Next ?? plan.Stops.LastOrDefault()) is { Name: not "" and var name } ? name : Running.Next.RoadName,
        { RoadName: "" } or { Kind: ManeuverKind.SpeedCamera } => phrases.Caption(Running.Next),
        var next => next.RoadName,
    };

    /// <summary>km/h; -1 where the map gives none.</summary>
    public float getCurrentSpeedLimit() => UnderWay is { IsLost: false } way
        ? way.Route.RoadAt(way.Along).SpeedLimit ?? Unknown
        : Unknown;

    /// <summary>Milliseconds since 1970 UTC.</summary>
    public long getETA() =>
        UnderWay is { } way ? world.Clock.Now.AddSeconds(way.SecondsLeft).ToUnixTimeMilliseconds() : Unknown;

    private long MetresTo(Maneuver? maneuver) =>
        maneuver is null ? Unknown : (long?)guide?.MetresTo(maneuver) ?? Unknown;

    private void SetOff(Guide way)
    {
        bike.FollowRoute(way.RoadAhead());
        announcer.Forget();
        Tell("OnNextManeuverReady");
        Publish();
    }

    private void KeepGuiding()
    {
        if (!isGuiding)
            guide?.MoveTo(rider.Position);
        if (UnderWay is not { } way)
            return;

        way.MoveTo(rider.Position);
        if (!way.IsLost)
        {
            while (way.TakePassed() is { } passed)
                Pass(passed);

            if (!way.HasArrived && announcer.Due(way, rider.Speed) is { } metres)
                Say(phrases.Announcement(way.Next, metres, isImperial));
        }
        else if (!routing.IsOpen && world.RealTime - reroutedAt >= ReroutePause)
        {
            Reroute();
        }

        Publish();
    }

    private void Pass(Maneuver passed)
    {
        if (passed.Kind is ManeuverKind.Waypoint or ManeuverKind.Arrive)
        {
            plan.ReachNext();
            Say(phrases.Reached(passed));
            Tell(passed.Kind == ManeuverKind.Arrive ? "OnRouteComplete" : "OnStopoverReached");

            // A route that is being planned would still lead to the stop that has now been reached.
            if (routing.IsOpen)
                FindRoutes();
        }

        Tell("OnNextManeuverReady");
        Tell(AfterNext is null ? "OnAfterNextManeuverHide" : "OnAfterNextManeuverReady");
    }

    // Where no road is near, the old route stays and the next attempt follows after the pause.
    private void Reroute()
    {
        reroutedAt = world.RealTime;
        if (announcer.IsLossNews())
            Say(phrases.Rerouting);

        FindRoutes();
    }

    private void Say(string sentence) => voice.Say(sentence, phrases.Language);

    /// <summary>Brings the dashboard and the map's speed sign up to date.</summary>
    private void Publish()
    {
        int limit = (int)getCurrentSpeedLimit();
        Map.ShowSpeedLimit(limit);
        dashboard?.UpdateDashboardNavigatorInfo(
            getNextManeuverIconId(), getRoundaboutExitNumber(),
            getAfterNextManeuverIconId(), (int)getDistanceToAfterNextManeuver(), sendManeuverPacket: true,
            limit, sendSpeedLimitPacket: true,
            (int?)UnderWay?.SecondsLeft ?? Unknown, (int)getDestinationDistance(), (int)getDistanceToNextManeuver(),
            sendTtaPacket: true,
            getNextRoadName(), sendAddressPacket: true,
            navigatorMode: UnderWay is not null, sendNavigatorMode: true);
    }
}
