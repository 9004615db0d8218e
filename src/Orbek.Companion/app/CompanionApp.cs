using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Localization;
using Orbek.Companion.App.Menu;
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Startup;
using Orbek.Companion.App.Toolkit;
using Orbek.Companion.Cockpit;
using Orbek.Companion.Cockpit.Trip;
using Orbek.Companion.Navigation.Map;
using Orbek.Companion.Navigation.Navigator;
using Orbek.Companion.Navigation.Navigator.Options;
using Orbek.Companion.Race;
using Orbek.Companion.Race.Telemetry;
using Orbek.Companion.Tracks;
using Orbek.Engine.Objects;
using Orbek.Engine.Storage;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.App;

/// <summary>The app's entry: what it packs, and what a world needs to run it.</summary>
public static class CompanionApp
{
    public static PackedResources Resources { get; } = new(typeof(CompanionApp).Assembly);

    /// <summary>Makes the app's scenes and templates known to the world.</summary>
    public static void Register(World world)
    {
        world.Catalog.Add(NotificationCenter.Template);
        world.Catalog.Add(TracksCoordinator.Template);
        world.Catalog.Add(MapScene.Scene, CustomTrackMapScene.Scene);
        world.Catalog.Add(RaceScenes.All);
        world.Catalog.Add(NavigatorScene.Scene);
        world.Catalog.Add(TripComputerScene.Scene, TelemetryScene.Scene);
        world.Catalog.Add(CockpitScene.Scene);
        world.Catalog.Add(StartScene.Scene, MainMenuScene.Scene, OptionsScene.Scene);
    }

    /// <summary>Places what every screen relies on: the language, the options and the toolkit.</summary>
    public static void AddServices(World world)
    {
        Component[] services =
        [
            new LanguageConfigurator(),
            new Options_Manager(),
            new Navigator_Options_Manager(),
            new NativeToolkitManager(),
        ];
        foreach (Component service in services)
            world.Add(new ScreenObject(service.GetType().Name)).Add(service);
    }

    /// <summary>Starts the app in a world whose bridge has a phone behind it.</summary>
    public static void Start(World world)
    {
        Register(world);
        AddServices(world);
        world.Add(StorageNotice.Build());
        world.Catalog.LoadScene(StartScene.Scene.Name);
    }
}
