/*
 * Drives two map buttons in a TestWorld. The search button receives messages through Post and must
 * follow the search mode; the volume button is tapped and must swap its icon and send a volume,
 * which the nested Toolkit collects behind the bridge.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Toolkit;
using Orbek.Companion.Navigation.Buttons;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;

namespace Orbek.Tests.Companion.Navigation;

public sealed class NavigatorButtonTests
{
    [Fact]
    public void The_search_button_follows_its_panel_even_after_another_screen_has_gone()
    {
        using TestWorld test = new TestWorld().WithServices();
        var search = new Button_Search();
        test.World.Add(MapButtons.Round(search, Icons.Magnify, () => { }).Out(out Button button));
        test.Step();

        // Comes first on purpose: the button must still obey the two search mode messages that
        // follow it.
        search.Post(NotificationsNames.ReadyToDestroy);
        search.Post(NotificationsNames.NavigatorSearchModeOn);
        Assert.False(button.Interactable);

        search.Post(NotificationsNames.NavigatorSearchModeOff);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void The_voice_toggle_sends_the_volume_and_shows_it()
    {
        using var test = new TestWorld();
        var toolkit = new Toolkit();
        test.World.Bridge.Register(NativeToolkitBindingAndroid.navigatorNativeClassName, () => toolkit);
        ScreenObject toggle = test.WithServices().World.Add(MapButtons.Volume());
        // Single throws unless exactly one image below the toggle is running, so this also checks
        // that the two icons never show together.
        Picture? Shown() => toggle.AllBelow<Image>().Single(image => image.IsRunning).Picture;
        test.Step();

        test.Tap(toggle);
        Assert.Same(Icons.VolumeOff, Shown());
        test.Tap(toggle);
        Assert.Same(Icons.VolumeHigh, Shown());

        // The first tap mutes (0) and the second restores (1), with one call per tap.
        Assert.Equal([0, 1], toolkit.Volumes);
    }

    private sealed class Toolkit
    {
        public List<float> Volumes { get; } = [];

        public void setVolume(float volume) => Volumes.Add(volume);
    }
}
