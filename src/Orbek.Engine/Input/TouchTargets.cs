using Orbek.Engine.Objects;

namespace Orbek.Engine.Input;

/// <summary>
/// A component that makes its object's rectangle stop touches. A gesture goes to the nearest object, from the one
/// touched upwards, that has a component for it. All positions are on the canvas.
/// </summary>
public interface ITouchTarget;

public interface IPressTarget : ITouchTarget
{
    void OnPointerDown(Touch touch)
    {
    }

    /// <summary>The finger has lifted, or a drag of an object above has taken it over.</summary>
    void OnPointerUp(Touch touch)
    {
    }

    /// <summary>After <see cref="OnPointerUp"/>, when the finger lifted over the object and no drag began.</summary>
    void OnTap(Touch touch)
    {
    }

    void OnHover(bool isOver)
    {
    }
}

public interface IDragTarget : ITouchTarget
{
    /// <summary>Canvas units; a gloved tap wobbles.</summary>
    const float UsualThreshold = 16;

    /// <summary>How far a finger must move before that counts as a drag.</summary>
    float DragThreshold => UsualThreshold;

    /// <summary>
    /// The touch is given where it landed; an <see cref="OnDrag"/> with all its movement since follows.
    /// </summary>
    void OnBeginDrag(Touch touch)
    {
    }

    void OnDrag(Touch touch);

    void OnEndDrag(Touch touch)
    {
    }
}

public interface IWheelTarget : ITouchTarget
{
    void OnWheel(Vector2 position, float steps);
}

/// <summary>Keeps touches from whatever lies behind its object.</summary>
public sealed class TouchBlocker : Component, ITouchTarget;
