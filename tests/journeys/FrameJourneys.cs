/*
 * Follows the app from the logo through the start-up questions to the menu and options, and out
 * again. Each test has its own Journey and so its own data folder, which Restart keeps. LaterStart
 * begins with a stored model but leaves the start-up questions open, whereas Journey.AtMenu
 * answers them as well. Results are read from the visible texts, the options, the files left in
 * the folder and whether the driver has quit.
 */
using Orbek.Companion.App.Art;
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Menu;
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Options.Rows;
using Orbek.Companion.App.Records;
using Orbek.Companion.App.Startup;
using Orbek.Desktop;
using Orbek.Engine.Storage;
using Orbek.Phone;
using Orbek.Phone.Permissions;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Tests.Journeys;

/// <summary>From the logo to the menu, through the options, and out again.</summary>
public sealed class FrameJourneys
{
    [Fact]
    public void The_model_is_chosen_at_the_first_start_only()
    {
        using var journey = new Journey();
        journey.Do("tap MALVESSA_900", "see Malvessa 900.", "tap ButtonNegativeSelected");
        // Tapping a tile stores nothing by itself; the question has to be answered with yes.
        Assert.Equal(Bikes.NO_MODEL, Options_Manager.Instance.GetBikeModel());

        journey.Play("first-start").Restart().Play("later-start").Do("see Kvara 2017");
        Assert.Equal(Bikes.KVARA_MY2017, Options_Manager.Instance.GetBikeModel());
    }

    [Fact]
    public void Settings_found_damaged_as_the_app_starts_are_told_at_once_and_once_only()
    {
        using var journey = new Journey();
        journey.Driver.Wait(1);
        // A sound start shows no notice, so the one seen later comes from the damage.
        Assert.False(ShowsStorageNotice(journey));
        // The semicolon where a comma belongs makes this invalid JSON.
        File.WriteAllText(journey.Folder[SettingsStore.FileName], "{\n  \"Language\": \"English\";\n  \"assen\": \"x\"\n}");

        journey.Restart().Do("wait 1", "see Orbek cannot save");
        for (int second = 0; second < 60; second += 10)
        {
            journey.Driver.Wait(10);
            // The added 11 is the second waited before the loop plus the ten of this round: the
            // first check falls 11 s after the start.
            Assert.False(ShowsStorageNotice(journey), $"Told again {second + 11} s after the start.");
        }
    }

    private static bool ShowsStorageNotice(Journey journey) =>
        journey.Driver.Texts().Any(text => text.Contains("cannot save", StringComparison.Ordinal));

    [Fact]
    public void Every_tile_of_the_chooser_asks_about_its_own_model()
    {
        using var journey = new Journey();
        // Declining leads back to the chooser, which the next tile needs.
        foreach (BikeStyle bike in BikeStyle.All)
            journey.Do($"tap {bike.Model}", $"see the {bike.Name} {bike.Edition}.", "tap ButtonNegativeSelected");
    }

    [Fact]
    public void Without_a_bike_the_rider_retries_and_then_goes_on()
    {
        using Journey journey = LaterStart(options => options with { Phone = new PhoneOptions { NoBike = true } });
        journey.Play("no-bike");

        // Two seconds of logo, one of waiting, and three after the retry.
        Assert.InRange(journey.Driver.Clock.Seconds, 6, 8);
    }

    [Theory]
    [InlineData(PermissionAnswer.Denied)]
    [InlineData(PermissionAnswer.DeniedForGood)]
    public void A_refused_permission_is_asked_for_again_or_done_without(PermissionAnswer refusal)
    {
        // Has to exist before the journey does, because Answer fills it when the app asks for
        // permissions.
        List<string> asked = [];
        using Journey journey = LaterStart(options => options with { Phone = new() { AnswerPermission = Answer } });
        journey.Play("refused-permission");

        // Twenty-two questions over eleven names: the list is gone through a second time, although
        // just one permission was refused.
        Assert.Equal(22, asked.Count);
        Assert.Equal(11, asked.Distinct().Count());

        PermissionAnswer Answer(string name)
        {
            asked.Add(name);
            return name == "android.permission.BLUETOOTH" ? refusal : PermissionAnswer.Granted;
        }
    }

    [Fact]
    public void A_question_of_the_start_that_another_popup_replaces_is_put_again()
    {
        using Journey journey = LaterStart().Do("see Ride safely");
        // Brings up another popup while the safety question is still open.
        journey.Driver.World.Find<SplashManager>()!.Post(NotificationsNames.InvokeWorkshopWarningPopup);

        // The later-start script can only play if the replaced question has come back.
        journey.Do("see Connection fault", "tap ButtonPositiveSelected").Play("later-start");
    }

    [Fact]
    public void Changed_options_are_found_again_and_recording_is_questioned_at_the_next_start()
    {
        using Journey journey = Journey.AtMenu().Play("change-options").Restart();
        // The first tap answers the safety question, and only then does the one about recording
        // appear.
        journey.Do("tap ButtonPositiveSelected", "see Keep recording data?", "tap ButtonNegativeSelected");
        journey.Do("tap SelectedOptionsNormal", "wait 0.5", "see mph", "see l/100km", "see °F", "see 60°");

        Assert.Equal(["OFF", "OFF", "ON"], journey.Driver.Texts().Where(text => text is "ON" or "OFF"));
    }

    [Fact]
    public void The_touch_screen_switch_asks_only_when_the_rider_switches_it_on()
    {
        using Journey journey = Journey.AtMenu().Do("tap SelectedOptionsNormal", "tap OptionChanged 6");
        // The first tap, above, switched the option off without a question; this one would switch
        // it on and so brings up the popup.
        journey.Do("tap OptionChanged 6", "see Use the touch screen?", "tap ButtonNegativeSelected");

        Assert.Equal("OFF", journey.Driver.World.Find<Option_TouchScreen>()!.myValue.Text);
        Assert.True(Options_Manager.Instance.GetTouchScreen());
    }

    /// <summary>
    /// The seconds are the time from the key to the end of the app, longer when the farewell is
    /// shown.
    /// </summary>
    [Theory]
    [InlineData(true, 7.5)]
    [InlineData(false, 2.5)]
    public void Engine_off_ends_the_app_on_the_logo(bool findMyBike, double seconds)
    {
        using Journey journey = Journey.AtMenu(options: options => options.SetFindMyBike(findMyBike));
        journey.Do("tap SelectedOptionsNormal", "wait 0.5", "key F9", "wait 1");

        Assert.Null(journey.Driver.World.Find<SceneRoot>());
        Assert.Equal(findMyBike, journey.Driver.Texts().Contains("See you soon"));
        // One second has passed since the key. For 7.5 this waits 6 more, so the app still runs at
        // 7 s and has quit at 7.7; for 2.5 the checks fall at 2 and 2.7 s.
        Assert.False(journey.Do($"wait {(int)seconds - 1}", "see Every ride").Driver.HasQuit);
        Assert.True(journey.Do("wait 0.7").Driver.HasQuit);
        // The position file is written only when the rider wants the bike found again.
        Assert.Equal(findMyBike, File.Exists(Path.Combine(journey.Folder.Path, GpsSerializedData.FILE_NAME)));
    }

    [Fact]
    public void The_back_key_ends_the_app_once_the_menu_has_next_shown()
    {
        using Journey journey = Journey.AtMenu().Do("tap SelectedOptionsNormal", "wait 0.5", "key Escape", "wait 1");
        // A second after Escape the options are still open; the farewell starts only when the Up
        // key leads back to the menu.
        journey.Do("see Lean-angle alarm", "key Up", "see See you soon", "wait 8");

        Assert.True(journey.Driver.HasQuit);
        // Leaving by the back key stores no position, unlike engine off with the bike finder on.
        Assert.False(File.Exists(Path.Combine(journey.Folder.Path, GpsSerializedData.FILE_NAME)));
    }

    /// <summary>
    /// The model is stored before any command plays, so the start-up finds it and goes past the
    /// chooser.
    /// </summary>
    private static Journey LaterStart(Func<LaunchOptions, LaunchOptions>? configure = null)
    {
        var journey = new Journey(configure);
        Options_Manager.Instance.SetBikeModel(Bikes.TESMO_125);
        return journey;
    }
}
