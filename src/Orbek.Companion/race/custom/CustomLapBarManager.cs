using Orbek.Companion.Link;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Race.Custom;

/// <summary>Shows the recorded distance until the track has an outline, and from then on the gap gauges.</summary>
public sealed class CustomLapBarManager(ScreenObject m_Lengthbar, ScreenObject m_Gapbar) : Component
{
    private readonly MavrellBase m_Mavrell = MavrellSelector.GetInstance();

    protected override void OnStart() => (m_Lengthbar.Active, m_Gapbar.Active) = (true, false);

    protected override void OnFrame()
    {
        if (m_Mavrell.isTracking)
            (m_Lengthbar.Active, m_Gapbar.Active) = (false, true);
    }
}
