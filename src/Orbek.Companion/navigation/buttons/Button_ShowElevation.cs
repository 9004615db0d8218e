using Orbek.Companion.App.Bus;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Navigation.Buttons;

/// <summary>Has the elevation button show what a press would do: switch the graph on, or off.</summary>
public sealed class Button_ShowElevation(ScreenObject m_graphOn, ScreenObject m_graphOff) : Component
{
    public void Show() => (m_graphOn.Active, m_graphOff.Active) = (false, true);

    public void Hide() => (m_graphOn.Active, m_graphOff.Active) = (true, false);

    protected override void OnStart()
    {
        this.Subscribe(NotificationsNames.ShowElevationGraph, nameof(Show));
        this.Subscribe(NotificationsNames.HideElevationGraph, nameof(Hide));
    }
}
