namespace Orbek.Companion.Cockpit;

/// <summary>A part of the cockpit that reads the bike link.</summary>
public abstract class LinkedElement : Component
{
    protected MavrellBase mavrell => field ??= MavrellSelector.GetInstance();
}
