namespace Orbek.Companion.Tracks;

/// <summary>
/// The laps of one track, circuit or custom, mirrored in its lap-time file. The file is never written before it was
/// read, and a lap that could not be written stays in the list until it can be.
/// </summary>
public sealed partial class LapList
{
    private readonly LapOrder order;
    private readonly List<LapTime> unwritten = [];
    private List<LapTime> laps = [];
    private Ranking? ranking;
    private bool mayReplaceFile;

    internal LapList(string path, LapOrder order)
    {
        FilePath = path;
        this.order = order;
    }

    public bool SortByTime => order.ByTime;

    /// <summary>All laps, ranked among themselves, in the chosen order.</summary>
    public IReadOnlyList<LapTime> LapTimes => (ranking ??= new Ranking(laps)).In(order);

    /// <summary>The tag of the reference lap, or <see cref="LapTime.NoTag"/>.</summary>
    public long ReferenceTag => LapTimes.FirstOrDefault(lap => lap.IsSelected)?.Tag ?? LapTime.NoTag;

    internal string FilePath { get; set; }

    /// <summary>Where earlier versions kept the laps; read while <see cref="FilePath"/> does not exist.</summary>
    internal string? EarlierFilePath { get; set; }

    public void SetSortByTime(bool byTime) => order.ByTime = byTime;

    public void AddLap(LapTime lap)
    {
        laps.Add(lap);
        unwritten.Add(lap);
        ranking = null;
        SerializeLaps();
    }

    /// <summary>Empties the list; the file follows with the next <see cref="SerializeLaps"/>.</summary>
    public void ResetLapTimes()
    {
        laps = [];
        unwritten.Clear();
        ranking = null;
        mayReplaceFile = true;
    }

    public void SerializeLaps()
    {
        if (!mayReplaceFile)
            DeserializeLaps();

        if (mayReplaceFile && TrackFiles.TryWrite(FilePath, LapFile.Encode(laps)))
            unwritten.Clear();
    }

    /// <summary>Another try for laps that the file system refused.</summary>
    internal void StoreUnwritten()
    {
        if (unwritten.Count > 0)
            SerializeLaps();
    }

    public void DeserializeLaps()
    {
        string? path = File.Exists(FilePath) ? FilePath : EarlierFilePath;
        if (!File.Exists(path))
        {
            mayReplaceFile = true;
            return;
        }

        if (TrackFiles.TryRead(path) is not { } bytes)
            return;

        (List<LapTime> read, bool isIntact) = LapFile.Decode(bytes);
        mayReplaceFile = isIntact || TrackFiles.KeepDamaged(path);

        // A reference lap chosen on screen is only in memory until the next write; its position carries it over.
        int chosen = laps.FindIndex(lap => lap.IsSelected);
        if (chosen >= 0)
        {
            bool isStored = !unwritten.Contains(laps[chosen]);
            for (int i = 0; i < read.Count; i++)
                read[i].IsSelected = isStored && i == chosen;
        }

        laps = [.. read, .. unwritten];
        ranking = null;
    }

    /// <summary>Some laps in both orders. Making it writes each lap's rank and gap within them.</summary>
    private sealed class Ranking
    {
        public Ranking(IEnumerable<LapTime> laps)
        {
            ByTime = [.. laps.OrderBy(lap => lap.Time)];
            ByDate = [.. ByTime.OrderBy(lap => lap.Date)];
            for (int i = 0; i < ByTime.Length; i++)
            {
                ByTime[i].Rank = i + 1;
                ByTime[i].BestTime = ByTime[0].Time;
            }
        }

        public LapTime[] ByTime { get; }

        public LapTime[] ByDate { get; }

        public LapTime[] In(LapOrder order) => order.ByTime ? ByTime : ByDate;
    }
}
