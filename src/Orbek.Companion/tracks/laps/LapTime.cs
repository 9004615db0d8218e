namespace Orbek.Companion.Tracks.Laps;

/// <summary>One completed lap. The same object sits in every list and sorted copy of its track.</summary>
public sealed class LapTime
{
    /// <summary>The tag of a lap that the bike gave none.</summary>
    public const long NoTag = -1;

    /// <summary>Minutes within the hour, seconds and hundredths, each cut, not rounded.</summary>
    public const string DurationFormat = @"mm\:ss\:ff";
    private const int DateDigits = 8;
    private const int TimeDigits = 6;

    public LapTime(TimeSpan time, DateTime date, long tag, bool isSelected)
    {
        Time = time;
        Date = date;
        Tag = tag;
        IsSelected = isSelected;
    }

    /// <summary>The slots of the set of laps that telemetry compares.</summary>
    public enum SELECTION_SET
    {
        SET_0,
        SET_1,
        SET_2,
        SET_3,
        SET_4,
        SET_COUNT,
        SET_NONE,
    }

    /// <summary>Whether this is the reference lap of its track's next race.</summary>
    public bool IsSelected { get; set; }

    public bool IsTelemetrySelected { get; set; }

    /// <summary>Which slots of the telemetry set this lap fills, by <see cref="SELECTION_SET"/>.</summary>
    public bool[] IsTelemetryMultipleSelected { get; set; } = new bool[(int)SELECTION_SET.SET_COUNT];

    public TimeSpan Time { get; set; }

    /// <summary>When the lap was completed, by the local wall clock.</summary>
    public DateTime Date { get; set; }

    /// <summary>The bike's stamp, yyyyMMddHHmmss, which names the lap's log and ideal-speed table.</summary>
    public long Tag { get; set; }

    /// <summary>Position by time, from 1, in the list the lap was last ranked in.</summary>
    public int Rank { get; set; }

    /// <summary>The best time of the list the lap was last ranked in.</summary>
    public TimeSpan BestTime
    {
        get;
        set
        {
            field = value;
            GapTime = Time - value;
            GapTimeString = IsLevel(GapTime)
                ? Format(GapTime)
                : $"{(GapTime < TimeSpan.Zero ? '-' : '+')} {Format(GapTime)}";
        }
    }

    public TimeSpan GapTime { get; private set; }

    /// <summary>Empty until the lap has been ranked.</summary>
    public string GapTimeString { get; private set; } = "";

    public string TimeString => Format(Time);

    public string DateString => Date.ToString("dd-MM-yy HH:mm", CultureInfo.InvariantCulture);

    /// <summary>The name that this lap's telemetry log has if it was recorded; null when the tag names none.</summary>
    public string? LogFileName =>
        Tag.ToString(CultureInfo.InvariantCulture).TrimStart('-') is { Length: >= DateDigits + TimeDigits } digits
            ? $"{digits[..DateDigits]}_{digits.AsSpan(DateDigits, TimeDigits)}_Logfile.txt"
            : null;

    /// <summary>Laps are kept to the millisecond; a half goes to the even one.</summary>
    public static TimeSpan RoundMilliseconds(double milliseconds) =>
        TimeSpan.FromMilliseconds((long)Math.Round(milliseconds, MidpointRounding.ToEven));

    /// <summary>
    /// Whether a gap is under a hundredth, and so shows as nothing but zeros; it then takes no sign, which would
    /// claim a difference that no figure shows.
    /// </summary>
    public static bool IsLevel(TimeSpan gap) => gap.Duration() < TimeSpan.FromMilliseconds(10);

    private static string Format(TimeSpan duration) => duration.ToString(DurationFormat, CultureInfo.InvariantCulture);
}
