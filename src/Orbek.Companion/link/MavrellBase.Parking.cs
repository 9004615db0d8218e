namespace Orbek.Companion.Link;

// Engine-off, and where the bike was left.
public abstract partial class MavrellBase
{
    private bool mForcedExit;
    private GeoPosition? parkedPosition;
    private GeoPosition? savedPosition;

    public void SaveCurrentGps() => Save(GetLocationInfo());

    public GpsSerializedData? GetMyBikeSavedGps() => SaveLoad.Load<GpsSerializedData>(GpsSerializedData.FILE_NAME);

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
            // The position is followed in every frame, but a write waits for the disk and would make the exit
            // animation stutter: only the first position is written at once, and the last when the app quits.
            parkedPosition = GetLocationInfo() ?? parkedPosition;
            if (savedPosition is null)
                Save(parkedPosition);
        }
    }

    private void SaveLastParkedPosition()
    {
        if (parkedPosition != savedPosition)
            Save(parkedPosition);
    }

    private void Save(GeoPosition? position)
    {
        if (position is null)
            return;

        savedPosition = position;
        var record = new GpsSerializedData(position.latitude, position.longitude);
        SaveLoad.Save(record, GpsSerializedData.FILE_NAME);
    }
}
