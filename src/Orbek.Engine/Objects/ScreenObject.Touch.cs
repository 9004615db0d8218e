using Orbek.Engine.Input;

namespace Orbek.Engine.Objects;

public sealed partial class ScreenObject
{
    /// <summary>
    /// The frontmost object, this one or one below it, that stops a touch at a point of the parent's space.
    /// </summary>
    public ScreenObject? HitTest(Vector2 point)
    {
        if (!IsShown || !TakesTouches)
            return null;

        Vector2 local = FromParent(point);
        bool isInside = Bounds.Contains(local);
        if (Clips && !isInside)
            return null;

        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].HitTest(local) is { } hit)
                return hit;
        }

        return isInside && HasRunning<ITouchTarget>() ? this : null;
    }

    internal bool HasRunning<T>() => components.Exists(static component => component is T && component.IsRunning);
}
