using Orbek.Companion.Link;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Cockpit;

/// <summary>A part of the cockpit that reads the bike link.</summary>
public abstract class LinkedElement : Component
{
    protected MavrellBase mavrell => field ??= MavrellSelector.GetInstance();

    /// <summary>In g: across the bike, and along it.</summary>
    protected Vector2 Acceleration => new((float)mavrell.GetAccelerationX(), (float)mavrell.GetAccelerationY());
}
