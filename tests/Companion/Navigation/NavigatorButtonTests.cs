using Orbek.Companion.App;
using Orbek.Companion.Navigation;

namespace Orbek.Tests.Companion.Navigation;

public sealed class NavigatorButtonTests
{
    [Fact]
    public void TheSearchButtonFollowsItsPanelEvenAfterAnotherScreenHasGone()
    {
        using TestWorld test = new TestWorld().WithServices();
        var search = new Button_Search();
        test.World.Add(MapButtons.Round(search, Icons.Magnify, () => { }).Out(out Button button));
        test.Step();

        search.Post(NotificationsNames.ReadyToDestroy);
        search.Post(NotificationsNames.NavigatorSearchModeOn);
        Assert.False(button.Interactable);

        search.Post(NotificationsNames.NavigatorSearchModeOff);
        Assert.True(button.Interactable);
    }
}
