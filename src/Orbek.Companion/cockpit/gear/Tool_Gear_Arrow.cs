using Orbek.Companion.Cockpit.Gauges;

namespace Orbek.Companion.Cockpit.Gear;

/// <summary>An arrow that flashes while the bike advises a shift in its direction.</summary>
public abstract class Tool_Gear_Arrow : LinkedElement
{
    protected int idealGear { get; private set; }

    protected int actualGear { get; private set; }

    private Flasher Advice => field ??= new Flasher(Owner);

    protected abstract bool GearCheck();

    protected override void OnStart() => InitializeGear();

    protected override void OnFrame()
    {
        if (mavrell.IsConnected())
            InitializeGear();

        Advice.SetFlash(GearCheck());
    }

    private void InitializeGear() => (actualGear, idealGear) = (mavrell.GetGear(), mavrell.GetIdealGear());
}

/// <summary>Advises a higher gear.</summary>
public sealed class Tool_Gear_ArrowUp : Tool_Gear_Arrow
{
    protected override bool GearCheck() => actualGear < idealGear;
}

/// <summary>Advises a lower gear.</summary>
public sealed class Tool_Gear_ArrowDown : Tool_Gear_Arrow
{
    protected override bool GearCheck() => idealGear < actualGear;
}
