using Orbek.Engine.Storage;

namespace Orbek.Companion.Tracks.Laps;

/// <summary>
/// The laps of one track, circuit or custom, mirrored in its lap-time file. The file is never written before it was
/// read, and a lap that could not be written stays in the list until it can be.
/// </summary>
public sealed partial class LapList
{
    private readonly LapOrder order;
    private readonly List<LapTime> unwritten = [];
    private List<LapTime> lapTimes = [];
    private Ranking? ranking;
    private bool mayReplaceFile;
    private bool isAheadOfFile;
    private WaitingFile? waiting;

    internal LapList(string path, LapOrder order)
    {
        FilePath = path;
        this.order = order;
    }

    public bool SortByTime => order.ByTime;

    /// <summary>All laps, ranked among themselves, in the chosen order.</summary>
    public IReadOnlyList<LapTime> LapTimes => SortLapTimes().In(order);

    /// <summary>The tag of the reference lap, or <see cref="LapTime.NoTag"/>.</summary>
    public long ReferenceTag => LapTimes.FirstOrDefault(lap => lap.IsSelected)?.Tag ?? LapTime.NoTag;

    internal string FilePath { get; set; }

    // Laps of an earlier run that could not be stored before it ended; beside the file under its present name.
    private WaitingFile Waiting => waiting?.Path == FilePath + WaitingFile.Suffix
        ? waiting
        : waiting = TrackFiles.WaitingBeside(FilePath);

    /// <summary>Where earlier versions kept the laps; read while <see cref="FilePath"/> does not exist.</summary>
    internal string? EarlierFilePath { get; set; }

    public void SetSortByTime(bool byTime) => order.ByTime = byTime;

    public void AddLap(LapTime lap)
    {
        lapTimes.Add(lap);
        unwritten.Add(lap);
        ranking = null;
        SerializeLaps();
    }

    /// <summary>Makes one of the laps the reference of the next race, and stores the choice at once.</summary>
    public void ChooseReference(LapTime chosen)
    {
        lapTimes.ForEach(lap => lap.IsSelected = lap == chosen);
        SerializeLaps();
    }

    /// <summary>Empties the list; the file follows with the next <see cref="SerializeLaps"/>.</summary>
    public void ResetLapTimes()
    {
        // Laps that an earlier run left waiting go too.
        Waiting.Take(IsIntact);
        lapTimes = [];
        unwritten.Clear();
        ranking = null;
        mayReplaceFile = true;
    }

    public void SerializeLaps()
    {
        if (!mayReplaceFile)
            DeserializeLaps();

        isAheadOfFile = !mayReplaceFile || !TrackFiles.TryWrite(FilePath, LapFile.Encode(lapTimes));
        if (isAheadOfFile)
            return;

        unwritten.Clear();
        Waiting.Remove();
    }

    /// <summary>Stores, when the app starts, laps that an earlier run left waiting beside the file.</summary>
    internal void StoreWaiting()
    {
        // Reading the file first takes them in.
        if (File.Exists(Waiting.Path))
            SerializeLaps();
    }

    /// <summary>
    /// A last try, when the app quits, for laps or a choice among them that the file system refused. Laps that still
    /// cannot be stored wait beside the file for the next start.
    /// </summary>
    internal void StoreUnwritten()
    {
        if (isAheadOfFile)
            SerializeLaps();

        if (isAheadOfFile && unwritten.Count > 0)
            Waiting.Keep(LapFile.Encode(unwritten));
    }

    public void DeserializeLaps()
    {
        TakeWaiting();
        string? path = File.Exists(FilePath) ? FilePath : EarlierFilePath;
        if (!File.Exists(path))
        {
            mayReplaceFile = true;
            return;
        }

        if (TrackFiles.TryRead(path) is not { } bytes)
        {
            // A link to nothing holds no laps; the rider is told that they are stored in its place.
            mayReplaceFile = TrackFiles.IsLinkToNothing(path);
            return;
        }

        (List<LapTime> read, bool isIntact) = LapFile.Decode(bytes);
        mayReplaceFile = isIntact || TrackFiles.KeepDamaged(path);

        // What was taken in while the file could not be read may have reached it all the same.
        unwritten.RemoveAll(lap => read.Exists(stored => IsSame(stored, lap)));

        // The choice of a reference lap may not have reached the file; its position carries it over.
        int chosen = lapTimes.FindIndex(lap => lap.IsSelected);
        if (chosen >= 0)
        {
            bool isStored = !unwritten.Contains(lapTimes[chosen]);
            for (int i = 0; i < read.Count; i++)
                read[i].IsSelected = isStored && i == chosen;
        }

        lapTimes = [.. read, .. unwritten];
        ranking = null;
    }

    private static bool IsIntact(byte[] bytes) => LapFile.Decode(bytes).IsIntact;

    private static bool IsSame(LapTime one, LapTime other) =>
        (one.Date, one.Time, one.Tag) == (other.Date, other.Time, other.Tag);

    // The next write stores them, whether or not the file can be read now.
    private void TakeWaiting()
    {
        if (Waiting.Take(IsIntact) is not { } bytes)
            return;

        foreach (LapTime lap in LapFile.Decode(bytes).Laps)
        {
            if (!lapTimes.Concat(unwritten).Any(other => IsSame(other, lap)))
            {
                unwritten.Add(lap);
                lapTimes.Add(lap);
            }
        }

        ranking = null;
        isAheadOfFile = true;
    }

    private Ranking SortLapTimes() => ranking ??= new Ranking(lapTimes);

    /// <summary>Some laps in both orders. Making it writes each lap's rank and gap within them.</summary>
    private sealed class Ranking
    {
        public Ranking(IEnumerable<LapTime> lapTimes)
        {
            LapTimesForTime = [.. lapTimes.OrderBy(lap => lap.Time)];
            LapTimesForDate = [.. LapTimesForTime.OrderBy(lap => lap.Date)];
            for (int i = 0; i < LapTimesForTime.Length; i++)
            {
                LapTimesForTime[i].Rank = i + 1;
                LapTimesForTime[i].BestTime = LapTimesForTime[0].Time;
            }
        }

        public LapTime[] LapTimesForTime { get; }

        public LapTime[] LapTimesForDate { get; }

        public LapTime[] In(LapOrder order) => order.ByTime ? LapTimesForTime : LapTimesForDate;
    }
}
