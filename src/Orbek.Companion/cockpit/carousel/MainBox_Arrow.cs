using Orbek.Companion.App.Bus;
using Orbek.Engine.Animation;
using Orbek.Engine.Widgets;

namespace Orbek.Companion.Cockpit.Carousel;

/// <summary>A carousel arrow. A press locks both until the finger lifts, and shows until the slide ends.</summary>
public abstract class MainBox_Arrow : AspectPlaced
{
    public const string ANIMATOR_PRESSED = "Pressed";

    protected Button myButton => field ??= Owner.Get<Button>();

    /// <summary>The names on which it hears the other arrow, each with its handler.</summary>
    protected abstract (string Name, string Handler)[] OtherArrow { get; }

    private (string Name, string Handler)[] Subscriptions =>
    [
        (NotificationsNames.ReadyToDestroy, nameof(ReadyToDestroyEvent)),
        (NotificationsNames.MainBoxMovementEnd, nameof(MainBoxMovementEndEvent)),
        .. OtherArrow,
    ];

    public virtual void TurnOn()
    {
        myButton.Interactable = false;
        Owner.Get<AnimationStateMachine>().SetBool(ANIMATOR_PRESSED, true);
    }

    public virtual void Released() => myButton.Interactable = true;

    protected override void OnStart()
    {
        base.OnStart();
        myButton.Pressed += TurnOn;
        myButton.Released += Released;
        SubscribeToNotifications();
    }

    private void SubscribeToNotifications() => this.Subscribe(Subscriptions);

    private void UnsubscribeToNotifications() => this.Unsubscribe(Subscriptions);

    private void TurnOff() => Owner.Get<AnimationStateMachine>().SetBool(ANIMATOR_PRESSED, false);

    private void MainBoxMovementEndEvent() => TurnOff();

    private void ReadyToDestroyEvent() => UnsubscribeToNotifications();
}
