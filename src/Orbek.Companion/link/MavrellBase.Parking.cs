using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Records;

namespace Orbek.Companion.Link;

// Engine-off, and where the bike was left.
public abstract partial class MavrellBase
{
    private readonly ParkedBike parkedBike = new();
    private bool mForcedExit;

    public void SaveCurrentGps() => parkedBike.Save(GetLocationInfo());

    public GpsSerializedData? GetMyBikeSavedGps() => ParkedBike.Stored;

    private void WatchEngineSwitch()
    {
        if (!mForcedExit)
        {
            mForcedExit = ReadForcedExit() == 1;
            if (mForcedExit)
                this.Post(NotificationsNames.EngineOff);
        }
        else if (Options_Manager.Instance.GetFindMyBike())
        {
            parkedBike.Follow(GetLocationInfo());
        }
    }

    private void SaveLastParkedPosition() => parkedBike.SaveLast();
}
