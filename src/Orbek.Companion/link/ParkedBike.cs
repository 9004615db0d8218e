using Orbek.Companion.App.Records;

namespace Orbek.Companion.Link;

/// <summary>
/// Where the bike was left, as the stored record of its position. After engine-off the position is followed in every
/// frame, but a write waits for the disk and would make the exit animation stutter: only the first position followed
/// is written at once, and the last one when the app quits.
/// </summary>
public sealed class ParkedBike
{
    private GeoPosition? followed, saved;

    /// <summary>The position stored last, in this run or an earlier one; null when there is none.</summary>
    public static GpsSerializedData? Stored => SaveLoad.Load<GpsSerializedData>(GpsSerializedData.FILE_NAME);

    /// <summary>Replaces the stored position at once; without a position nothing changes.</summary>
    public void Save(GeoPosition? position)
    {
        if (position is null)
            return;

        saved = position;
        SaveLoad.Save(new GpsSerializedData(position.latitude, position.longitude), GpsSerializedData.FILE_NAME);
    }

    /// <summary>Takes the bike's position of this frame; a frame without one keeps the last.</summary>
    public void Follow(GeoPosition? position)
    {
        followed = position ?? followed;
        if (saved is null)
            Save(followed);
    }

    /// <summary>Stores the last position followed, unless it is the one stored last.</summary>
    public void SaveLast()
    {
        if (followed != saved)
            Save(followed);
    }
}
