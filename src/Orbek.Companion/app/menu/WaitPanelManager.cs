using Orbek.Companion.App.Bus;
using Orbek.Engine.Objects;

namespace Orbek.Companion.App.Menu;

/// <summary>Keeps the app in front of the navigator's map while a wait panel shows.</summary>
public sealed class WaitPanelManager : Component
{
    public void NotifyOpenPanel() => this.Post(NotificationsNames.VexelGoingFrontHint);

    public void NotifyClosePanel() => this.Post(NotificationsNames.VexelGoingBackHint);
}
