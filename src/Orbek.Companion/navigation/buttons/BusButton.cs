using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Options;
using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;

namespace Orbek.Companion.Navigation.Buttons;

/// <summary>
/// Sits on a <see cref="Button"/> of a map and has it show what can be done now, as two bus names say. What a press
/// does is up to the scene.
/// </summary>
/// <param name="activeOn">The name that makes it usable.</param>
/// <param name="releasedOn">The name on which it does as <paramref name="release"/> says.</param>
public abstract class BusButton(string? activeOn, string? releasedOn, ButtonRelease release) : Component
{
    public const string ANIMATOR_NORMAL = "Normal";

    private readonly List<(string Name, string Handler)> subscriptions = [];

    /// <summary>It is outlined from a tap until what the tap began is over.</summary>
    public bool IsLit { get; private set; }

    protected Button myButton => field ??= Owner.Get<Button>();

    private AnimationStateMachine Animator => field ??= new AnimationStateMachine(new Reveal(StaysLit, Outline));

    protected virtual void SubscribeToNotifications()
    {
        Follow(activeOn, nameof(ButtonActiveEvent));
        Follow(releasedOn, nameof(ButtonReleaseEvent));
    }

    protected virtual void InitializeButton()
    {
    }

    protected void UnsubscribeToNotifications()
    {
        foreach ((string name, string handler) in subscriptions)
            this.Unsubscribe(name, handler);

        subscriptions.Clear();
    }

    protected void Follow(string? name, string handler)
    {
        if (name is null)
            return;

        subscriptions.Add((name, handler));
        this.Subscribe(name, handler);
    }

    /// <summary>Has it usable exactly while the find-my-bike option is on, after every change of it too.</summary>
    protected void FollowFindMyBike()
    {
        Follow(NotificationsNames.OptionsChanged, nameof(TakeFindMyBike));
        TakeFindMyBike();
    }

    protected void ButtonActiveEvent()
    {
        myButton.Interactable = true;
        Animator.SetTrigger(ANIMATOR_NORMAL);
    }

    protected void ButtonReleaseEvent()
    {
        if (release == ButtonRelease.Unusable)
            myButton.Interactable = false;
        else
            Animator.SetTrigger(ANIMATOR_NORMAL);
    }

    protected sealed override void OnStart()
    {
        Owner.Add(Animator);
        if (releasedOn is not null && release == ButtonRelease.Normal)
            myButton.Tapped += () => IsLit = true;

        SubscribeToNotifications();
        InitializeButton();
    }

    private void TakeFindMyBike() => myButton.Interactable = Options_Manager.Instance.GetFindMyBike();

    private bool StaysLit(AnimationStateMachine machine) => IsLit = !machine.TakeTrigger(ANIMATOR_NORMAL) && IsLit;

    private void Outline(float lit) => myButton.BorderColor = Color.Lerp(Theme.Line, Theme.Accent, lit);
}

/// <summary>What a <see cref="BusButton"/> does on its release name.</summary>
public enum ButtonRelease
{
    /// <summary>It goes back to its resting look.</summary>
    Normal,
    Unusable,
}
