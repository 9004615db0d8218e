using Orbek.Engine.Input;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;

namespace Orbek.Phone.Bike;

/// <summary>Lets the bike ride with the frames, and works its three controls from the keyboard.</summary>
internal sealed class Handlebar(VexelMavrell bike) : Component
{
    protected override void OnFrame()
    {
        bike.RideUntil(World.RealTime);
        if (World.Input.WentDown(Key.F5))
            bike.PressRaceViewButton();

        if (World.Input.WentDown(Key.F6))
            bike.PressStartLineButton();

        if (World.Input.WentDown(Key.F9))
            bike.FlipEngineSwitch();
    }
}
