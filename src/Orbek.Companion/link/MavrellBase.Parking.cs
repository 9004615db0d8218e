using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Records;

namespace Orbek.Companion.Link;

// Engine-off, and where the bike was left.
public abstract partial class MavrellBase
{
    private readonly ParkedBike parkedBike = new();

    public void SaveCurrentGps() => parkedBike.Save(GetLocationInfo());

    public GpsSerializedData? GetMyBikeSavedGps() => ParkedBike.Stored;

    private void WatchEngineSwitch()
    {
        if (engineSwitch.Watch())
            this.Post(NotificationsNames.EngineOff);
    }

    private void SaveLastParkedPosition() => parkedBike.SaveLast();
}
