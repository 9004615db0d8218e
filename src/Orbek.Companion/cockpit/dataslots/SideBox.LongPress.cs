using Orbek.Engine.Drawing;
using Orbek.Engine.Input;
using Orbek.Engine.Kit;
using Orbek.Engine.Widgets;

namespace Orbek.Companion.Cockpit.Dataslots;

// A long press switches the box, and with it its series on the telemetry graph, off or on.
public sealed partial class SideBox : IPressTarget
{
    // Seconds.
    private const float timer = 1;
    private const float ActivationDelay = 0.5f;

    private float elapsedTime;
    private float activationTime = -1;

    /// <summary>A press has lasted long enough; the panel answers by giving the box its index.</summary>
    public event Action? DataslotTimeout;

    /// <summary>A long press has switched the box of that index off or on.</summary>
    public event Action<int>? ToggleDataslotSelected;

    /// <summary>Whether a long press switches the box.</summary>
    public bool canDisabled { get; init; }

    public Color m_EnabledColor { get; init; } = Theme.Text;

    public Color m_DisabledColor { get; init; } = Theme.Muted;

    public bool isButtonPressed { get; private set; }

    public int indexOfSelectedSidebox { get; set; } = -1;

    public bool IsSwitchedOff { get; private set; }

    /// <summary>The latest press has switched the box, so its end is no tap.</summary>
    public bool WasHeld { get; private set; }

    public void OnPointerDown(Touch touch) => (isButtonPressed, WasHeld, elapsedTime) = (true, false, 0);

    // Any touch brings back a box that is off; one that is on must not go off after the finger has slid away.
    public void OnPointerUp(Touch touch) => isButtonPressed &= IsSwitchedOff;

    private void CountDownToActivation()
    {
        if (activationTime <= 0)
            return;

        activationTime -= FrameTime;
        if (activationTime <= 0)
            Button.Interactable = true;
    }

    private void CountLongPress()
    {
        if (!isButtonPressed || !canDisabled)
            return;

        if (elapsedTime <= timer)
        {
            elapsedTime += FrameTime;
            return;
        }

        DataslotTimeout?.Invoke();
        if (ToggleDataslotSelected is null || indexOfSelectedSidebox == -1)
            return;

        (isButtonPressed, WasHeld, IsSwitchedOff) = (false, true, !IsSwitchedOff);
        objectIcon.Color = objectValue.Color = objectName.Owner.Get<Label>().Color =
            IsSwitchedOff ? m_DisabledColor : m_EnabledColor;
        ToggleDataslotSelected(indexOfSelectedSidebox);
        Button.Interactable = false;
        activationTime = IsSwitchedOff ? -1 : ActivationDelay;
        (indexOfSelectedSidebox, elapsedTime) = (-1, 0);
    }
}
