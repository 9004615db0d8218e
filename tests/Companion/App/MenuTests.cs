/*
 * Drives the menu through taps, keys, fingers and posted notifications, and checks which screen is
 * loaded, what covers it and what the bus announces. Nearly all tests use a FrameRig, whose
 * feature screens are empty, so that only the changes between them matter; one uses a bare Journey
 * because it needs the real options screen. Changes take several frames, so a test waits before it
 * looks at the result, or deliberately acts in the middle of a change.
 */
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Vocabulary;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Bus.NotificationsNames;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Tests.Companion.App;

public sealed class MenuTests
{
    [Fact]
    public void The_current_feature_is_not_loaded_again_and_another_replaces_it()
    {
        using var rig = new FrameRig();
        List<string> heard = rig.Listen(ReadyToDestroy, NewSceneRootReady);

        rig.Do("tap SelectedCockpitNormal", "wait 0.5", "key Up", "tap SelectedCockpitNormal", "wait 0.5");
        Assert.False(rig.Shows("Menu"));
        rig.Do("key Up", "tap SelectedMapNormal", "wait 0.5");

        // The second tap on the cockpit only closes the menu and adds nothing here. The map then
        // first announces the end of the old screen and after it the new one.
        Assert.Equal([NewSceneRootReady, ReadyToDestroy, NewSceneRootReady], heard);
        Assert.Equal(["Map"], rig.Screens);
    }

    [Theory]
    [InlineData("English", "manualeOrbek_eng_and.pdf")]
    [InlineData("Italian", "manualeOrbek_ita_and.pdf")]
    public void The_instructions_open_in_the_language_of_the_app(string language, string document)
    {
        using var rig = new FrameRig(language: language);

        rig.Do("tap SelectedInstructionsNormal", "wait 0.5");

        // Opening the instructions puts exactly one document into the data folder, and its name
        // carries the language.
        Assert.Equal(
            [document],
            Directory.GetFiles(Path.Combine(rig.World.DataFolder, "Documents")).Select(Path.GetFileName));
    }

    /// <summary>
    /// The hold must last longer than 0.23 s, and 0.3 s is enough. A third finger spoils the
    /// gesture, the custom track map ignores it but obeys the key, and the telemetry screen obeys
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(LoadTripComputer, 2, 0.3, true, true)]
    [InlineData(LoadTripComputer, 2, 0.23, false, true)]
    [InlineData(LoadTripComputer, 3, 1, false, true)]
    [InlineData(LoadCustomTrackMap, 2, 1, false, true)]
    [InlineData(LoadRaceTrackTelemetry, 2, 1, false, false)]
    public void Two_fingers_or_the_up_key_open_it(string request, int fingers, double held, bool opens, bool byKey)
    {
        using var rig = new FrameRig();
        rig.Post(request);
        rig.Driver.Wait(0.5);

        for (int finger = 0; finger < fingers; finger++)
            rig.World.Input.RestFinger(finger, default);
        rig.Driver.Wait(held);
        rig.World.Input.TouchUp(0);
        rig.World.Input.TouchUp(1);

        Assert.Equal(opens, rig.Do("wait 0.5").Shows("Menu"));
        // Where the fingers have already opened the menu, the key must leave it open.
        Assert.Equal(byKey, rig.Do("key Up", "wait 0.5").Shows("Menu"));
    }

    [Fact]
    public void Whenever_requests_come_there_is_one_screen_and_it_is_uncovered_in_the_end()
    {
        using var rig = new FrameRig();
        Action[] moves =
        [
            () => rig.Post(LoadTripComputer),
            () => rig.Post(LoadRaceTrackSelection),
            () => rig.Post(LoadRaceTrackSetup),
            () => rig.Post(LoadCustomTrackMap),
            () => rig.Post(InvokeMainMenu),
            () => rig.Post(LoadRaceLiveView),
            () => rig.Post(SwitchVirtualRaceView),
            rig.Menu.SelectedCockpitNormal,
            rig.Menu.SelectedOptionsNormal,
        ];
        // The fixed seed repeats the same sequence on every run, so a failure can be reproduced.
        var random = new Random(4);
        rig.Do("tap SelectedCockpitNormal");

        for (int round = 0; round < 150; round++)
        {
            // GetItems draws with replacement, so the same request may come twice in a row.
            foreach (Action move in random.GetItems(moves, 4))
            {
                move();
                // The waits are mixed, from no frame at all to 16, so that the next request can
                // arrive at different points of a change that is still running.
                for (int frames = random.GetItems([0, 1, 2, 7, 13, 14, 15, 16], 1)[0]; frames > 0; frames--)
                {
                    rig.Driver.Step();
                    // No screen at all is allowed while one replaces another, but two at once
                    // never are.
                    Assert.InRange(rig.Screens.Length, 0, 1);
                }
            }

            rig.Driver.Wait(0.6);
            // After the pause the loaded screen must be the one the menu takes for current,
            // whichever request won.
            Assert.Equal([$"{rig.Menu.actualFeature}"], rig.Screens);
            Assert.False(rig.Shows("Background"));
        }
    }

    [Fact]
    public void The_second_tap_of_two_does_not_reach_the_screen_behind_the_closing_menu()
    {
        using Journey journey = Journey.AtMenu().Do("tap SelectedOptionsNormal", "wait 0.1");
        World world = journey.Driver.World;

        // The menu is still closing 0.1 s after the tap, while the options lie behind it. If the
        // press went through, the speed unit would change from kilometres.
        journey.Driver.HoldAt(world.Find("OptionChanged")!.CanvasBounds.Centre);

        Assert.Equal(CockpitFeatures.SpeedUnits.Kilometers_Hour, Options_Manager.Instance.GetSpeedUnit());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stopping_a_race_ends_race_mode_even_if_the_bike_has_closed_the_menu(bool switchesView)
    {
        using var rig = new FrameRig();
        rig.Post(LoadRaceLiveView);
        rig.Do("wait 1", "key Up", "tap SelectedStopRaceVirtualRace", "see Stop the race?");
        // The view is switched while the question is still open, so the answer has to work without
        // the menu that asked it.
        if (switchesView)
            rig.Post(SwitchVirtualRaceView);

        rig.Do("wait 0.5", "tap ButtonPositiveSelected", "wait 0.5");
        Assert.Equal(["RaceTrackSetup"], rig.Screens);
        // No assertion follows: the step itself is the check, as the tap needs a menu that offers
        // the options again, which it does only outside race mode.
        rig.Do("key Up", "tap SelectedOptionsNormal");
    }

    [Fact]
    public void The_navigator_stays_loaded_and_is_told_when_something_covers_it()
    {
        using var rig = new FrameRig(Bikes.GORVATH_900_NAVI);
        List<string> heard = rig.Listen(NavigatorInScene, VexelGoingFrontHint, VexelGoingBackHint, MenuInScene);

        rig.Do("tap SelectedMapNormal", "wait 0.5");
        // Keeps the object itself, so that the end of the test can tell a navigator that stayed
        // loaded from one that was built again.
        ScreenObject navigator = rig.World.Find("MapNavigation2")!;
        rig.Post(InvokeWorkshopWarningPopup);
        rig.Do("tap ButtonPositiveSelected", "wait 0.5");
        rig.Post(LoadTripComputer);
        rig.Do("wait 1");
        // The popup sends the navigator back, its confirmation brings it to the front, and the
        // trip computer sends it back again before MenuInScene.
        Assert.Equal(
            [NavigatorInScene, VexelGoingBackHint, VexelGoingFrontHint, VexelGoingBackHint, MenuInScene], heard);

        rig.Do("key Up", "tap SelectedMapNormal", "wait 0.5");
        Assert.Equal(["MapNavigation2"], rig.Screens);
        Assert.False(navigator.IsDestroyed || rig.Shows("Menu"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    [InlineData(15)]
    public void Engine_off_during_a_change_leaves_only_the_logo_and_counts_once(int framesIntoChange)
    {
        using FrameRig rig = new FrameRig().Do("tap SelectedCockpitNormal", "wait 0.5");
        List<string> heard = rig.Listen(ExitWithFindMyBikePopup, ApplicationExit);
        rig.Post(LoadTripComputer);
        // The driver steps 60 frames a second, so 13 frames are about 0.22 s.
        rig.Driver.Wait(framesIntoChange / 60.0);

        // The second EngineOff and the two requests after it must change nothing: each exit
        // notification is heard once and no screen is loaded.
        foreach (string name in new[] { EngineOff, EngineOff, LoadRaceTrackSetup, InvokeMainMenu })
            rig.Post(name);
        rig.Do("wait 1", "key Up", "wait 5", "see Every ride");

        Assert.Empty(rig.Screens);
        Assert.True(rig.Do("wait 2").Driver.HasQuit);
        Assert.Equal([ExitWithFindMyBikePopup, ApplicationExit], heard);
    }

    [Fact]
    public void A_screen_that_cannot_be_built_leads_back_to_the_menu()
    {
        using FrameRig rig = new FrameRig().Do("tap SelectedCockpitNormal", "wait 0.5");
        // This scene takes the place of the rig's empty one with the same name, and building it
        // throws.
        rig.World.Catalog.Add(new Scene("RaceTrackTelemetry", () => throw new InvalidOperationException()));

        rig.Post(LoadRaceTrackTelemetry);
        Assert.Throws<Orbek.Drive.DriveException>(() => rig.Driver.Wait(1));

        // No Up key is needed before the tap, which shows that the menu came back by itself. The
        // cockpit was loaded before the failure and must load again.
        Assert.Equal(["Cockpit"], rig.Do("tap SelectedCockpitNormal", "wait 0.5").Screens);
    }
}
