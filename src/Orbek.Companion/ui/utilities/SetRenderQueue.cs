using Orbek.Engine.Drawing;
using Orbek.Engine.Objects;

namespace Orbek.Companion.UI.Utilities;

/// <summary>
/// Fixes, when it starts, the <see cref="ScreenObject.Layer"/> on which its object's graphic is drawn.
/// </summary>
public sealed class SetRenderQueue : Component
{
    public int queue { get; init; } = 1;

    /// <summary>
    /// The first, if any, goes before <see cref="queue"/>: all graphics of an object share one layer.
    /// </summary>
    public int[]? queues { get; init; } = [];

    protected override void OnStart()
    {
        if (queues is null || Owner.Find<Graphic>() is null)
            Enabled = false;
        else
            Owner.Layer = queues.FirstOrDefault(queue);
    }
}
