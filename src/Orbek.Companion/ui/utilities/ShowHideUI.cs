using Orbek.Engine.Animation;
using Orbek.Engine.Objects;

namespace Orbek.Companion.UI.Utilities;

/// <summary>A panel that an animation shows and hides after a boolean parameter. It starts hidden.</summary>
public sealed class ShowHideUI(AnimationStateMachine targetAnimator, string showAnimatorParam) : Component
{
    public void ShowUI() => targetAnimator.SetBool(showAnimatorParam, true);

    public void HideUI() => targetAnimator.SetBool(showAnimatorParam, false);

    protected override void OnStart() => HideUI();
}
