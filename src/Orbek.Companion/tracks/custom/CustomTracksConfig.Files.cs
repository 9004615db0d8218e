using Orbek.Companion.Tracks.Laps;
using Orbek.Engine.Hosting;
using Orbek.Engine.Storage;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.Tracks.Custom;

public sealed partial class CustomTracksConfig
{
    private static readonly string[] NamedFileSuffixes = [TrackFiles.OutlineSuffix, TrackFiles.CustomLapsSuffix];

    private readonly string m_Path = TrackFiles.InDataFolder(CustomTrackFile.Name);
    private readonly List<CustomTrack> inFileOrder = [];

    // False while the file holds something that is neither in the list nor kept in a copy.
    private bool mayReplaceFile;

    // Whether the tracks of the file are in the list.
    private bool isTakenIn;
    private bool isListUnwritten;

    // Tracks that an earlier run listed while the file could not be read, and could not store before it ended.
    private WaitingFile Waiting => field ??= TrackFiles.WaitingBeside(m_Path);

    // Those of them taken in before the file could be read, which the file may hold all the same.
    private readonly HashSet<CustomTrack> takenFromWaiting = [];

    // A last try for what the file system refused. Tracks listed while the file could not be read wait beside it.
    private void StoreHeldBack()
    {
        if (isListUnwritten)
            WriteList();
        if (isListUnwritten && !isTakenIn)
            Waiting.Keep(CustomTrackFile.Encode(inFileOrder));

        foreach (LapList laps in m_CustomTracksTimes.Values)
            laps.StoreUnwritten();
    }

    /// <summary>Moves a track's files to its new name, all or none; a file that is in the way is left alone.</summary>
    private static bool MoveFiles(string oldName, string newName)
    {
        string folder = World.Current.DataFolder;
        return TrackFiles.TryChange("rename the files of", oldName, () =>
        {
            // Picked from the folder's listing, so that no name can lead out of it.
            HashSet<string?> present = [.. Directory.EnumerateFiles(folder).Select(Path.GetFileName)];
            List<(string From, string To)> moves =
            [
                .. NamedFileSuffixes.Where(suffix => present.Contains(oldName + suffix))
                    .Select(suffix => (oldName + suffix, newName + suffix)),
            ];

            // Laps kept where earlier versions put them go to the new name's file, or the old name would keep them.
            string earlierLaps = oldName + TrackFiles.CircuitLapsSuffix;
            if (present.Contains(earlierLaps) && !present.Contains(oldName + TrackFiles.CustomLapsSuffix)
                && !IsCircuitName(oldName))
                moves.Add((earlierLaps, newName + TrackFiles.CustomLapsSuffix));

            if (moves.Any(move => present.Contains(move.To)))
                throw new IOException($"Files named {newName} exist already.");

            foreach ((string from, string to) in moves)
                File.Move(Path.Join(folder, from), Path.Join(folder, to));
        });
    }

    /// <summary>Takes in the tracks of the file, and stores them mended where they were damaged.</summary>
    private void ReadList()
    {
        bool mustWrite = TakeInFile() is true;
        if (TakeWaiting() | mustWrite)
            WriteList();
    }

    // Taken in whether or not the file can be read, so that the quit keeps them waiting if it still cannot.
    private bool TakeWaiting()
    {
        if (Waiting.Take(bytes => CustomTrackFile.Decode(TrackFiles.Decode(bytes)).IsIntact) is not { } bytes)
            return false;

        List<CustomTrack> waited = CustomTrackFile.Decode(TrackFiles.DecodeLines(bytes, out _)).Tracks;
        bool isMended = false;
        foreach (CustomTrack track in waited)
        {
            if (inFileOrder.Exists(listed => IsSame(listed, track)))
                continue;

            (int id, string name) = (track.trackID, track.trackName);
            AppendMended(track);
            isMended |= (id, name) != (track.trackID, track.trackName);
            if (!isTakenIn)
                takenFromWaiting.Add(track);
        }

        // Stored as they are taken in before the list is, so that a start after a kill in between finds them listed.
        if (isMended && isTakenIn)
            Waiting.Keep(CustomTrackFile.Encode(waited));

        return true;
    }

    private static bool IsSame(CustomTrack one, CustomTrack other) =>
        (one.trackID, one.trackName) == (other.trackID, other.trackName);

    /// <returns>
    /// Null when the file is not readable now; otherwise whether it has to be stored anew, its damage mended.
    /// </returns>
    private bool? TakeInFile()
    {
        if (!File.Exists(m_Path))
        {
            mayReplaceFile = true;
            return false;
        }

        if (TrackFiles.TryRead(m_Path) is not { } bytes)
            return null;

        (List<CustomTrack> tracks, bool isIntact) = CustomTrackFile.Decode(TrackFiles.DecodeLines(bytes, out bool isRespelt));

        // Written in Latin-1, the list is stored anew in UTF-8, and the files follow the names' new spelling.
        if (isRespelt)
        {
            isIntact = false;
            tracks.ForEach(track => TrackFiles.Respell(track.trackName));
        }

        // Tracks listed while the file could not be read step aside, with their laps, and come back last.
        // Those that waited from an earlier run and reached the file all the same are in it once.
        List<(CustomTrack Track, LapList? Laps)> meanwhile =
        [
            .. inFileOrder
                .Where(track => !(takenFromWaiting.Contains(track) && tracks.Exists(stored => IsSame(stored, track))))
                .Select(track => (track, LapsOf(track.trackID))),
        ];
        foreach (CustomTrack track in inFileOrder.ToArray())
        {
            Drop(track);
            m_CustomTracksTimes.Remove(track.trackID);
        }

        takenFromWaiting.Clear();

        // The sound tracks come first, so that none of them loses its name or id to a mended one.
        isTakenIn = true;
        List<CustomTrack> unsound = [];
        foreach (CustomTrack track in tracks)
        {
            if (CheckTrackName(track.trackName) == track.trackName && GetTrackWithID(track.trackID) is null)
                Append(track);
            else
                unsound.Add(track);
        }

        bool isSound = isIntact && unsound.Count == 0;
        mayReplaceFile = isSound || TrackFiles.KeepDamaged(m_Path);
        unsound.ForEach(AppendMended);
        foreach ((CustomTrack track, LapList? laps) in meanwhile)
        {
            AppendMended(track);
            if (laps is not null)
                (m_CustomTracksTimes[track.trackID] = laps).FilePath = TrackFiles.CustomLaps(track.trackName);
        }

        return !isSound || meanwhile.Count > 0;
    }

    private void AppendMended(CustomTrack track)
    {
        string storedName = track.trackName;
        bool ownsFiles = !m_CustomTrackList.Exists(other => other.trackName == storedName);
        track.trackName = CheckTrackName(storedName);
        if (ownsFiles && track.trackName != storedName)
            MoveFiles(storedName, track.trackName);

        if (GetTrackWithID(track.trackID) is not null)
            track.trackID = GetFirstAvailableID();

        Append(track);
    }

    /// <summary>Lists a track and stores it as the file's last line.</summary>
    private void PrintData(CustomTrack track)
    {
        Append(track);
        WriteList();
    }

    /// <returns>Whether the track is gone from the file as well as from the list.</returns>
    private bool RemoveTrackFromJSON(CustomTrack track)
    {
        Drop(track);
        return WriteList();
    }

    /// <summary>Stores the list, once the file has been taken in: what changed meanwhile waits until then.</summary>
    private bool WriteList()
    {
        if (!mayReplaceFile && isTakenIn)
            mayReplaceFile = TrackFiles.KeepDamaged(m_Path);
        else if (!mayReplaceFile)
            TakeInFile();

        isListUnwritten = !(mayReplaceFile && TrackFiles.TryWrite(m_Path, CustomTrackFile.Encode(inFileOrder)));
        if (!isListUnwritten)
            Waiting.Remove();

        return !isListUnwritten;
    }

    /// <param name="earlierLaps">Where earlier versions kept the track's laps; null under a circuit's name.</param>
    private void DeleteFiles(CustomTrack track, string? earlierLaps)
    {
        if (TrackFiles.TryDelete(TrackFiles.Outline(track.trackName)))
            Log.Info($"File: {track.trackName}.csv was removed");

        string tables = TrackFiles.TablesFolder(track);
        if (Directory.Exists(tables) && TrackFiles.TryChange("remove", tables, () => Directory.Delete(tables, true)))
            Log.Info($"Directory: {tables} was removed");

        if (TrackFiles.TryDelete(TrackFiles.CustomLaps(track.trackName)))
            Log.Info($"File: {track.trackName}_ctimes.dat was removed");

        if (earlierLaps is not null && TrackFiles.TryDelete(earlierLaps))
            Log.Info($"File: {Path.GetFileName(earlierLaps)} was removed");

        // Laps that waited for the track go with it, or the next track of its name would take them.
        foreach (string? laps in (string?[])[TrackFiles.CustomLaps(track.trackName), earlierLaps])
        {
            if (laps is not null && TrackFiles.TryDelete(laps + WaitingFile.Suffix))
                Log.Info($"File: {Path.GetFileName(laps)}{WaitingFile.Suffix} was removed");
        }
    }
}
