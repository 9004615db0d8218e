using Orbek.Companion.App.Bus;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Navigation.Map;

/// <summary>Has the rider told, as the start map opens, how a custom track comes about.</summary>
public sealed class CustomTrackManager : Component
{
    protected override void OnCreate() => this.Post(NotificationsNames.InvokeCustomTrackLengthPopup);
}
