/*
 * Plays the app's part against the whole navigator: it searches, plans, rides and speaks through
 * the static facade, and checks the results on the map, the dashboard and the message list. Most
 * tests create a NavigatorRig, plan with PlanTo and start guidance before riding to the end. Two
 * need no rig and check a single translation each, of a roundabout into a picture and of a text
 * into a speech command. The voice test replaces the speech program with a script that writes down
 * its arguments.
 */
using System.Reflection;
using System.Runtime.Versioning;
using Orbek.Companion.App.Toolkit;
using Orbek.Engine.Hosting;
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;
using Orbek.Maps.Routing;
using Orbek.Maps.View;
using Orbek.Phone.Navigator;
using Orbek.Phone.Toolkit;
using static Orbek.Tests.Phone.Navigator.NavigatorRig;

namespace Orbek.Tests.Phone.Navigator;

public sealed class NavigatorTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 99)]
    public void Every_wrapper_of_the_facade_finds_its_method(bool whileGuiding, int index)
    {
        using var rig = new NavigatorRig();
        // Takes the public instance methods declared by the class itself. Property accessors have
        // special names and are left out below, so a new wrapper is covered without a change here.
        MethodInfo[] wrappers = typeof(NativeToolkitManager)
            .GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);

        foreach (MethodInfo wrapper in wrappers.Where(method => !method.IsSpecialName))
        {
            // Planned afresh for each wrapper, since the one called before may have cleared the
            // route or ended guidance.
            if (whileGuiding)
            {
                rig.PlanTo("San Lume");
                Facade.StartTurnByTurnNavigation();
            }

            wrapper.Invoke(Facade, [.. wrapper.GetParameters().Select(parameter => Sample(parameter.ParameterType))]);
            rig.Settle();
        }

        // A call that does not find its method is expected to show as a log entry above Info, not
        // as an exception.
        Assert.DoesNotContain(rig.Test.Logged, entry => entry.Level != LogLevel.Info);

        // Index 99 tries the wrappers with a number beyond any list. Value types other than int
        // get their default, and other reference types null.
        object? Sample(Type type) =>
            type == typeof(int) ? index
            : type == typeof(string) ? "legalnotes.pdf"
            : type == typeof(string[]) ? new[] { "OK" }
            : type.IsValueType ? Activator.CreateInstance(type)
            : null;
    }

    [Fact]
    public void The_newest_query_wins_and_an_index_means_the_list_handed_out()
    {
        using var rig = new NavigatorRig();
        // This search gets no time to finish before the next begins, so only one message may come,
        // the one for "Rivalba".
        Facade.StartDestinationSearch("Quer");
        Assert.Equal("Rivalba", rig.Search("Rivalba")[0]);
        Assert.Equal(["OnDestinationsFoundMessage"], rig.Messages);
        float latitude = Facade.GetDestinationLatitude(0);

        // This search finishes, but its list is not fetched, so index 0 still means the first
        // result for "Rivalba".
        Facade.StartDestinationSearch("Le Vigne");
        rig.Settle();

        Assert.Equal(latitude, Facade.GetDestinationLatitude(0));
        // 270 cannot be a latitude, so it marks an index outside the list.
        Assert.Equal(270, Facade.GetDestinationLatitude(99));
    }

    [Fact]
    public void An_alternative_is_picked_on_the_map_only_while_the_selector_is_on()
    {
        using var rig = new NavigatorRig();
        rig.PlanTo("Castel Mirano");
        Route first = rig.Navigator.Selected!;
        MapView view = rig.Navigator.Map.View;
        // Asks the router for the same journey to learn what alternative the map offers; entry 0
        // is the best route and entry 1 the first alternative.
        Route other = Region.BuiltIn.Router
            .Find(new RouteRequest(first.Line.Points[0], first.Line.Points[^1])
            {
                Preference = RoutePreference.Balanced,
                Alternatives = 2,
            })
            .Routes[1];
        // The point of the alternative farthest from the selected route, so that a tap there
        // cannot be taken for the selected one.
        GeoPoint apart = other.Line.Points.MaxBy(point => first.Line.Locate(point).Aside);

        TapMap();
        Assert.Same(first, rig.Navigator.Selected);

        Facade.EnableRouteSelector();
        TapMap();
        Assert.Equal(other.Length, Facade.GetSelectedRouteLength(), tolerance: 5);

        // Finger down, one frame, finger up: the world must see the touch in a frame of its own
        // for it to count as a tap.
        void TapMap()
        {
            rig.Test.World.Input.TouchDown(0, view.ToCanvas(apart));
            rig.Test.Step();
            rig.Test.World.Input.TouchUp(0);
            rig.Test.Run(0.5);
        }
    }

    [Fact]
    public void Waypoints_are_ridden_in_their_order_and_the_dashboard_follows()
    {
        using var rig = new NavigatorRig();
        rig.PlanTo("Castel Mirano");
        foreach (string waypoint in new[] { "San Lume", "Stazione Orba Est" })
        {
            rig.Search(waypoint);
            Facade.InsertWaypoint(0);
        }

        Facade.CalculateRoute();
        rig.Settle();
        double[] longitudes = [.. Facade.GetCurrentRoute()!.Chunk(3).Select(stop => stop[1])];
        // Rising longitudes mean the stops run from west to east, so the rider does not double
        // back between them.
        Assert.Equal(longitudes.Order(), longitudes);
        // Four stops: the start, which counts as reached at once, two waypoints and the
        // destination.
        Assert.Equal([1, 0, 0, 0], Reached());

        Facade.StartTurnByTurnNavigation();
        // Read before riding, so that the first promise is compared with the true time of arrival.
        long promised = Facade.GetETA();
        HashSet<int> limits = [];
        // Before each step the dashboard must show the same manoeuvre, distance and visibility as
        // the facade. An arrival time of -1 means no guidance, and the dashboard is then hidden.
        rig.RideToTheEnd(() =>
        {
            limits.Add(rig.Bike.Guidance.SpeedLimit);
            Assert.Equal(Facade.GetNextManeuverIconId(), rig.Bike.Guidance.Maneuver.NextIcon);
            Assert.Equal(Facade.GetDestinationDistance(), rig.Bike.Guidance.Progress.DistanceToArrival);
            Assert.Equal(Facade.GetETA() != -1, rig.Bike.Guidance.IsShown);
        });

        // Only the two waypoints are stopovers; the destination is told as OnRouteComplete
        // instead.
        Assert.Equal(2, rig.Messages.Count(message => message == "OnStopoverReached"));
        Assert.Equal([1, 1, 1, 1], Reached());
        Assert.Contains(90, limits);
        // In milliseconds, so the promise may be off by two and a half minutes.
        Assert.Equal(promised, rig.Test.Clock.Now.ToUnixTimeMilliseconds(), tolerance: 150_000.0);

        static double[] Reached() => [.. Facade.GetCurrentRoute()!.Chunk(3).Select(stop => stop[2])];
    }

    [Fact]
    public void A_rider_who_leaves_the_route_gets_a_new_one_and_no_failure_where_there_is_no_road()
    {
        using var rig = new NavigatorRig();
        rig.PlanTo("San Lume");
        Facade.StartTurnByTurnNavigation();
        rig.Test.Run(5);
        Route first = rig.Navigator.Selected!;

        // 60 km off there is no road to plan from. The old route stays selected and no failure is
        // told, as the last line of the test checks.
        rig.Bike.Park(Region.BuiltIn.Home.Moved(0, 60_000));
        rig.Test.Run(5);
        Assert.Same(first, rig.Navigator.Selected);

        GeoPoint elsewhere = Region.BuiltIn.Search("Le Vigne", default)[0].Position;
        rig.Bike.Park(elsewhere);
        rig.RideToTheEnd();

        // The new route starts near where the rider was put, but leads to the old destination.
        Assert.InRange(rig.Navigator.Selected!.Line.Points[0].DistanceTo(elsewhere), 0, 100);
        Assert.InRange(rig.Bike.Bike.Motion.Fix.Position.DistanceTo(first.Line.Points[^1]), 0, 25);
        Assert.DoesNotContain("OnCalculateRouteFailed", rig.Messages);
    }

    /// <summary>
    /// Numbers start at 100, or at 150 when clockwise, and the cases fit one step for each 45
    /// degrees down from 180: 90 gives 2, 5 gives about 4 and -90 gives 6. -170 would round to 8
    /// but gets 7. Turning back takes the bare 100 or 150, although its angle of -175 is close to
    /// that case.
    /// </summary>
    [Theory]
    [InlineData(90, false, false, 102)]
    [InlineData(5, false, false, 104)]
    [InlineData(-170, false, false, 107)]
    [InlineData(-175, false, true, 100)]
    [InlineData(-90, true, false, 156)]
    [InlineData(175, true, true, 150)]
    public void A_roundabouts_picture_shows_where_it_is_left(double angle, bool isClockwise, bool turnsBack, int id) =>
        Assert.Equal(id, ManeuverIds.Of(
            new Maneuver(ManeuverKind.Roundabout, 0, "")
            {
                Angle = angle,
                IsClockwise = isClockwise,
                TurnsBack = turnsBack,
            }));

    /// <summary>
    /// The volume becomes a percentage, so 0.5 gives "-a 50". Distances are spoken in round
    /// numbers, and "^$" stands for a program that was not called at all.
    /// </summary>
    [SkippableTheory]
    [SupportedOSPlatform("linux")]
    [InlineData("eng", false, true, 1, "-v en -a 100 -- In [0-9]+0 metres, .*You have arrived")]
    [InlineData("ita", true, true, 0.5f, "-v it -a 50 -- Tra [0-9]+00 piedi, .*Sei a destinazione")]
    [InlineData("eng", false, false, 1, "^$")]
    [InlineData("eng", false, true, 0, "^$")]
    public void The_voice_obeys_language_units_option_and_volume(
        string language, bool isImperial, bool isEnabled, float volume, string spoken)
    {
        Skip.IfNot(OperatingSystem.IsLinux());
        using var folder = new TempFolder();
        string program = Path.Combine(folder.Path, "espeak-ng"), transcript = Path.Combine(folder.Path, "said");
        // Created empty, so that it can be read even when nothing is spoken.
        File.WriteAllText(transcript, "");
        // The shell's printf repeats its format for each argument, so the arguments of all calls
        // end up on one line, each followed by a space.
        File.WriteAllText(program, $"#!/bin/sh\nprintf '%s ' \"$@\" >> '{transcript}'\n");
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        using var rig = new NavigatorRig(folder.Path);

        Facade.SetVoiceLanguage(language);
        Facade.EnableVoice(isEnabled);
        Facade.SetVolume(volume);
        if (isImperial)
            Facade.SetTurnByTurnImperialSystem();

        rig.PlanTo("Stazione Orba Est");
        Facade.StartTurnByTurnNavigation();
        rig.RideToTheEnd();
        rig.Settle();

        Assert.Matches(spoken, File.ReadAllText(transcript));
    }

    /// <summary>
    /// The text begins like an option, so "--" must stand before it. Brackets and the control
    /// character become one space each: "x [[y" turns into x, three spaces, y, and "]]" with the
    /// character after it into three more. The escape takes only four digits, so "200A" is plain
    /// text and stays.
    /// </summary>
    [Fact]
    public void A_roads_name_is_neither_an_option_nor_a_command_to_the_speech_program() =>
        Assert.All(DesktopPrograms.ToSpeak("-w x [[y]]\u0001200A", "en", 1), speaker =>
        {
            Assert.Equal("--", speaker.Arguments[^2]);
            Assert.EndsWith("-w x   y   200A", speaker.Arguments[^1]);
        });
}
