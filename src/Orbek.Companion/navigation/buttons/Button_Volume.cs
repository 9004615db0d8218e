using Orbek.Companion.App.Toolkit;
using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;

namespace Orbek.Companion.Navigation.Buttons;

/// <summary>Silences the navigator's voice while the toggle it sits on is on.</summary>
public sealed class Button_Volume(ScreenObject m_volumeOn, ScreenObject m_volumeOff) : Component
{
    protected override void OnStart() => Owner.Get<Toggle>().Changed += SetMuted;

    private void SetMuted(bool isMuted)
    {
        (m_volumeOn.Active, m_volumeOff.Active) = (!isMuted, isMuted);
        NativeToolkitManager.Instance.SetVolume(isMuted ? 0 : 1);
    }
}
