/*
 * Polls the navigator's state at start and then whenever the summed frame times reach one second,
 * and enables the indicator in NAVIGATION_MODE alone.
 */
using Orbek.Engine.Drawing;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Navigation.Navigator;

/// <summary>Shows a small indicator while guidance runs; it looks once a second.</summary>
public sealed class NavigationIcon(Image indicator_sprite) : Component
{
    private const float CheckInterval = 1;

    private float m_time;

    protected override void OnStart() => Check();

    protected override void OnFrame()
    {
        m_time += FrameTime;
        if (m_time >= CheckInterval)
            Check();
    }

    private void Check()
    {
        m_time = 0;
        // While no controller exists, the indicator keeps whatever state it had.
        if (NavigatorStateController.HasInstance)
        {
            indicator_sprite.Enabled = NavigatorStateController.Instance.GetCurrentState()
                == NavigatorStateController.NAVIGATOR_STATE.NAVIGATION_MODE;
        }
    }
}
