using Orbek.Companion.App.Bus;
using Orbek.Engine.Animation;
using Orbek.Engine.Objects;

namespace Orbek.Companion.App.Options.Rows;

/// <summary>A row of the options screen with a button, which shows for a moment that its work is done.</summary>
public abstract class OptionButton : Component
{
    /// <summary>The trigger of the look that says "done".</summary>
    public const string ANIMATOR_DONE = "Done";

    /// <summary>The trigger that brings the button back.</summary>
    public const string ANIMATOR_NORMAL = "Normal";

    private AnimationStateMachine myAnimator => Owner.Get<AnimationStateMachine>();

    public void ButtonSelected()
    {
        ButtonAction();
        myAnimator.SetTrigger(ANIMATOR_DONE);
    }

    public void ReleaseButton() => myAnimator.SetTrigger(ANIMATOR_NORMAL);

    protected abstract void ButtonAction();
}

/// <summary>Has the g-g diagram clear its envelope.</summary>
public sealed class Option_GG : OptionButton
{
    protected override void ButtonAction() => this.Post(NotificationsNames.OptionsButtonGGPressed);
}
