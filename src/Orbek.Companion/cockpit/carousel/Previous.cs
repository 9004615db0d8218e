/*
 * Turns a press of its button into the notification on which MainBox moves one gauge back and the
 * Next arrow locks itself. The base class wires the button to TurnOn and Released, and the
 * overrides add the posts.
 */
using Orbek.Companion.App.Bus;

namespace Orbek.Companion.Cockpit.Carousel;

/// <summary>The arrow to the gauge before.</summary>
public sealed class Previous : MainBox_Arrow
{
    /// <summary>
    /// A change here needs its match in Next to keep the carousel centred: at 16:9, (120 + 670) / 2
    /// is 395.
    /// </summary>
    public const float PREVIOUS_X_4_3 = 65, PREVIOUS_X_3_2 = 42.5f, PREVIOUS_X_16_10_FAKE = 20;
    public const float PREVIOUS_X_16_10 = 190, PREVIOUS_X_16_9 = 120;

    protected override (string Name, string Handler)[] OtherArrow =>
    [
        (NotificationsNames.MainBoxNextPressed, nameof(NextPressedEvent)),
        (NotificationsNames.MainBoxNextReleased, nameof(NextReleasedEvent)),
    ];

    public override void TurnOn()
    {
        base.TurnOn();
        this.Post(NotificationsNames.MainBoxPreviousPressed);
    }

    public override void Released()
    {
        base.Released();
        this.Post(NotificationsNames.MainBoxPreviousReleased);
    }

    protected override ByAspect InitializeXs() =>
        new(PREVIOUS_X_4_3, PREVIOUS_X_3_2, PREVIOUS_X_16_10_FAKE, PREVIOUS_X_16_10, PREVIOUS_X_16_9);

    private void NextPressedEvent() => myButton.Interactable = false;

    private void NextReleasedEvent() => myButton.Interactable = true;
}
