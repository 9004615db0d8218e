using Orbek.Companion.App.Bus;
using Orbek.Engine.Objects;

namespace Orbek.Companion.App.Menu;

/// <summary>Marks the root of a feature scene, and tells the menu once the scene has started.</summary>
public sealed class SceneRoot : Component
{
    protected override void OnStart() => this.Post(NotificationsNames.NewSceneRootReady);
}
