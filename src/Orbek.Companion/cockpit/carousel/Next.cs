/*
 * Turns a press of its button into the notification on which MainBox moves one gauge on and the
 * Previous arrow locks itself. The release unlocks both in the same way, while the base class
 * clears the pressed look when the slide ends.
 */
using Orbek.Companion.App.Bus;

namespace Orbek.Companion.Cockpit.Carousel;

/// <summary>The arrow to the following gauge.</summary>
public sealed class Next : MainBox_Arrow
{
    /// <summary>
    /// Each figure mirrors its counterpart in Previous about MainBox's: at 4:3, (65 + 505) / 2 is
    /// 285.
    /// </summary>
    public const float NEXT_X_4_3 = 505, NEXT_X_3_2 = 537.5f, NEXT_X_16_10_FAKE = 570;
    public const float NEXT_X_16_10 = 630, NEXT_X_16_9 = 670;

    protected override (string Name, string Handler)[] OtherArrow =>
    [
        (NotificationsNames.MainBoxPreviousPressed, nameof(PreviousPressedEvent)),
        (NotificationsNames.MainBoxPreviousReleased, nameof(PreviousReleasedEvent)),
    ];

    public override void TurnOn()
    {
        base.TurnOn();
        this.Post(NotificationsNames.MainBoxNextPressed);
    }

    public override void Released()
    {
        base.Released();
        this.Post(NotificationsNames.MainBoxNextReleased);
    }

    protected override ByAspect InitializeXs() =>
        new(NEXT_X_4_3, NEXT_X_3_2, NEXT_X_16_10_FAKE, NEXT_X_16_10, NEXT_X_16_9);

    private void PreviousPressedEvent() => myButton.Interactable = false;

    private void PreviousReleasedEvent() => myButton.Interactable = true;
}
