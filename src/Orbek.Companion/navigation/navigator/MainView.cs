using Orbek.Engine.Animation;
using static Orbek.Companion.Navigation.Navigator.NavigatorStateController;

namespace Orbek.Companion.Navigation.Navigator;

/// <summary>Reads from the main view's parameters which of its pieces are wanted. It advances before they do.</summary>
internal sealed class MainView : Motion
{
    // The destination parameter stays set when a route is cancelled; only the triggers tell the two views apart.
    private bool hasLeftDestination;

    public bool ShowsInvitation { get; private set; }

    public bool ShowsSummary { get; private set; }

    public bool ShowsGuidance { get; private set; }

    protected override void Advance(AnimationStateMachine machine, float seconds)
    {
        bool isSelected = machine.GetBool(destinationSelectedParam);
        hasLeftDestination |= machine.TakeTrigger(showDestinationToNormal);
        hasLeftDestination &= !machine.TakeTrigger(normalToShowDestination) && isSelected;

        bool hasRoute = isSelected && !hasLeftDestination;
        ShowsGuidance = machine.GetBool(navigationModeParam);
        ShowsSummary = hasRoute && !ShowsGuidance;
        ShowsInvitation = !hasRoute && !machine.GetBool(searchActivatedParam);
    }
}
