using Orbek.Engine.Objects;

namespace Orbek.Companion.Race.Selection;

/// <summary>The view that holds the track list.</summary>
public sealed class UITrackSelectionController : Component
{
    public void SetUserInteractionEnabled(bool enabled) => Owner.TakesTouches = enabled;
}
