using Orbek.Companion.Tracks.Laps;
using Orbek.Engine.Hosting;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.Tracks.Custom;

/// <summary>The rider's own tracks, in natural name order, with their files and laps.</summary>
public sealed partial class CustomTracksConfig : Component
{
    public const int MAJOR = LapFile.MAJOR;
    public const int MINOR = LapFile.MINOR;

    // The bike knows the built-in circuits by the numbers below.
    private const int FirstTrackID = 100;

    /// <summary>The track chosen for a race, its times or telemetry; -1 when it is not in the list.</summary>
    public int m_SelectedCustomTrackIndexInList;

    private readonly CustomTrack m_newCustomTrack = new();
    private int? trackToShow;
    private List<CustomTrack> m_CustomTrackList = [];

    public CustomTrack? SelectedTrack => GetTrackAt(m_SelectedCustomTrackIndexInList);

    public int GetCustomTracksNumber() => m_CustomTrackList.Count;

    public CustomTrack? GetTrackAt(int index) => m_CustomTrackList.ElementAtOrDefault(index);

    public CustomTrack? GetTrackWithID(int id) => m_CustomTrackList.Find(track => track.trackID == id);

    public void SelectedCustomTrack(CustomTrack track) =>
        m_SelectedCustomTrackIndexInList = m_CustomTrackList.IndexOf(track);

    public void SetCustomTrackName(string? name) => m_newCustomTrack.trackName = CheckTrackName(name);

    /// <param name="coords">Longitude and latitude, in this order.</param>
    public void SetCustomTrackCoords(Vector2 coords) =>
        (m_newCustomTrack.trackStartLongitude, m_newCustomTrack.trackStartLatitude) = (coords.X, coords.Y);

    /// <summary>Longitude and latitude, in this order.</summary>
    public Vector2 GetStartCustomTrackCoords() =>
        new(m_newCustomTrack.trackStartLongitude, m_newCustomTrack.trackStartLatitude);

    public void SetCustomTrackLenght(float length) => m_newCustomTrack.trackLength = length;

    public void SetCustomTrackLenghtCorrected(float length) => m_newCustomTrack.trackLengthCorrected = length;

    /// <summary>Adds the track whose name and start were set last.</summary>
    /// <returns>The track as it was added, with its number and its name made unique.</returns>
    public CustomTrack AddCustomTrack()
    {
        CustomTrack track = m_newCustomTrack.Clone();
        track.trackID = GetFirstAvailableID();
        track.trackName = CheckTrackName(track.trackName);
        PrintData(track);
        return track;
    }

    /// <summary>Has the track list, when it next opens, show that track, such as one the rider has just added.</summary>
    public void ShowOnceListed(CustomTrack track) => trackToShow = track.trackID;

    /// <summary>The number of the track that the list is to show, once.</summary>
    public int? TakeTrackToShow()
    {
        int? id = trackToShow;
        trackToShow = null;
        return id;
    }

    /// <returns>The record that replaces <paramref name="track"/>.</returns>
    public CustomTrack UpdateCustomTrack(
        CustomTrack track, string name, float startLatitude, float startLongitude, float length, float lengthCorrected)
    {
        Drop(track);
        var updated = new CustomTrack
        {
            trackID = track.trackID,
            trackName = CheckTrackName(name),
            trackStartLatitude = startLatitude,
            trackStartLongitude = startLongitude,
            trackLength = length,
            trackLengthCorrected = lengthCorrected,
        };
        if (updated.trackName != track.trackName && !MoveFiles(track.trackName, updated.trackName))
            updated.trackName = track.trackName;

        PrintData(updated);
        return updated;
    }

    public void RemoveCustomTrack(CustomTrack track)
    {
        // The next new track takes over the id, or the name, and must not find these laps.
        string? earlierLaps = LapsOf(track.trackID)?.EarlierFilePath;
        m_CustomTracksTimes.Remove(track.trackID);
        if (RemoveTrackFromJSON(track))
            DeleteFiles(track, earlierLaps);
    }

    protected override void OnCreate()
    {
        World.HoldBack(StoreHeldBack);
        ReadList();
        foreach (LapList laps in m_CustomTracksTimes.Values)
            laps.StoreWaiting();

        Log.Info($"Number of Custom Tracks: {m_CustomTrackList.Count}");
    }

    private string CheckTrackName(string? name) => TrackNames.MakeUnique(name, m_CustomTrackList);

    private int GetFirstAvailableID()
    {
        int id = FirstTrackID;
        while (GetTrackWithID(id) is not null)
            id++;

        return id;
    }

    private void Append(CustomTrack track)
    {
        inFileOrder.Add(track);
        BindLaps(track);
        OrderList();
    }

    private void Drop(CustomTrack track)
    {
        inFileOrder.RemoveAll(listed => listed.trackID == track.trackID);
        OrderList();
    }

    // Equal keys go by id, so that updating the chosen track leaves it at its index.
    private void OrderList() => m_CustomTrackList =
    [
        .. inFileOrder
            .OrderBy(track => TrackNames.SortKey(track.trackName), StringComparer.InvariantCulture)
            .ThenBy(track => track.trackID),
    ];
}
