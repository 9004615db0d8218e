/*
 * Holds a lap list for each custom track, found by the track's id, and hands lap calls on to it.
 * An id without a list is no error: changes do nothing, and queries give an empty list, an empty
 * string, 0 or null. BindLaps makes the lists and sets their file paths from the track's name.
 */
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Tracks.Laps;

namespace Orbek.Companion.Tracks.Custom;

public sealed partial class CustomTracksConfig
{
    /// <summary>
    /// Keyed by trackID, so a track's id must be settled before BindLaps runs. Taking in the file
    /// removes entries and puts back the lists of tracks added meanwhile.
    /// </summary>
    private readonly Dictionary<int, LapList> m_CustomTracksTimes = [];
    /// <summary>
    /// One order is passed to each list made in BindLaps, unlike the circuits, which have one
    /// apiece; that is why IsSortByTime needs no id.
    /// </summary>
    private readonly LapOrder lapOrder = new();

    /// <summary>The laps of a track; null when no track has that id.</summary>
    public LapList? LapsOf(int trackID) => m_CustomTracksTimes.GetValueOrDefault(trackID);

    public bool IsSortByTime() => lapOrder.ByTime;

    public IReadOnlyList<LapTime> GetLapTimes(int trackID) => LapsOf(trackID)?.LapTimes ?? [];

    public IReadOnlyList<LapTime> GetLapTimesWithDatalog(int trackID) => LapsOf(trackID)?.LapTimesWithDatalog ?? [];

    public void AddLap(int trackID, LapTime lap) => LapsOf(trackID)?.AddLap(lap);

    public void ResetLapTimes(int trackID)
    {
        LapsOf(trackID)?.ResetLapTimes();
        // Comes after the reset, so that the file receives the list as the reset left it.
        SerializeLaps(trackID);
    }

    public void SerializeLaps(int trackID) => LapsOf(trackID)?.SerializeLaps();

    public void DeserializeLaps(int trackID) => LapsOf(trackID)?.DeserializeLaps();

    public void SetSortByTime(int trackID, bool byTime) => LapsOf(trackID)?.SetSortByTime(byTime);

    public void SetSortByTimeWithDatalog(int trackID, bool byTime) => LapsOf(trackID)?.SetSortByTime(byTime);

    public LapTime? SingleTrackSelected(int trackID) => LapsOf(trackID)?.SingleTrackSelected();

    public int MultipleSelectedWithDatalogCount(int trackID) =>
        LapsOf(trackID)?.MultipleSelectedWithDatalogCount() ?? 0;

    public void MultipleSelectLastLapTimesWithDatalog(int trackID) =>
        LapsOf(trackID)?.MultipleSelectLastLapTimesWithDatalog();

    public string GetSingleSelectedLapTimeWithDatalog(int trackID) =>
        LapsOf(trackID)?.GetSingleSelectedLapTimeWithDatalog() ?? "";

    public string GetLastLapTimeWithDatalog(int trackID) => LapsOf(trackID)?.GetLastLapTimeWithDatalog() ?? "";

    public string GetSelectedLapTimePath(int trackID) => LapsOf(trackID)?.GetSelectedLapTimePath() ?? "";

    /// <summary>
    /// Null for an unknown id, where GetLapTimes gives an empty list, so callers must check.
    /// </summary>
    public List<string>? GetBestLapTimesWithDatalog(int trackID, int count) =>
        LapsOf(trackID)?.GetBestLapTimesWithDatalog(count);

    public List<string>? GetLastLapTimesWithDatalog(int trackID, int count) =>
        LapsOf(trackID)?.GetLastLapTimesWithDatalog(count);

    /// <summary>Gives the track a lap list, or points the one it has at the files of its present name.</summary>
    private void BindLaps(CustomTrack track)
    {
        string path = TrackFiles.CustomLaps(track.trackName);
        // A track that already has a list keeps that object and the laps in it when its name
        // changes; only the paths below move.
        LapList laps = m_CustomTracksTimes[track.trackID] = LapsOf(track.trackID) ?? new LapList(path, lapOrder);
        laps.FilePath = path;

        // Set anew on each call, since a new name may be a circuit's where the old one was not, or
        // the other way round.
        laps.EarlierFilePath = IsCircuitName(track.trackName)
            ? null
            : TrackFiles.InDataFolder(track.trackName + TrackFiles.CircuitLapsSuffix);
    }

    // Custom tracks once used the circuits' suffix; under a circuit's name that file is the circuit's own.
    private static bool IsCircuitName(string trackName) => TracksCoordinator.Circuits
        .Any(circuit => TrackNames.AreSame(MenuFeatures.GetNameFromCircuit(circuit), trackName));
}
