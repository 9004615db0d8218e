/*
 * Shows the touch-screen switch and asks for a popup when it moves to on; a reset from the bus
 * moves it back to off. The stored option stays on throughout, so the row shows ON when the screen
 * next starts.
 */
using Orbek.Companion.App.Bus;

namespace Orbek.Companion.App.Options.Rows;

/// <summary>The touch-screen switch, which warns when it is switched on. The option itself stays on.</summary>
public sealed class Option_TouchScreen : Option_OnOff
{
    protected override bool GetValue() => options.GetTouchScreen();

    protected override void SetOption(bool on) => options.SetTouchScreen(on);

    protected override void InitializeElement()
    {
        base.InitializeElement();
        this.Subscribe(NotificationsNames.OptionsTouchScreenReset, nameof(ResetEvent));
        this.Subscribe(NotificationsNames.ReadyToDestroy, nameof(BeforeDestructionEvent));
    }

    protected override void UpdateOption()
    {
        if (mySlider.Value == 1)
            this.Post(NotificationsNames.InvokeOptionsTouchScreenPopup);

        base.UpdateOption();
    }

    private void ResetEvent()
    {
        // Position 0 keeps UpdateOption from asking for the popup again.
        mySlider.Value = 0;
        UpdateOption();
    }

    private void BeforeDestructionEvent()
    {
        // Undoes both subscriptions of InitializeElement; one added there must be dropped here
        // too.
        this.Unsubscribe(NotificationsNames.OptionsTouchScreenReset, nameof(ResetEvent));
        this.Unsubscribe(NotificationsNames.ReadyToDestroy, nameof(BeforeDestructionEvent));
    }
}
