namespace Orbek.Companion.Navigation;

/// <summary>Has the rider told, as the start map opens, how a custom track comes about.</summary>
public sealed class CustomTrackManager : Component
{
    protected override void OnCreate() => this.Post(NotificationsNames.InvokeCustomTrackLengthPopup);
}
