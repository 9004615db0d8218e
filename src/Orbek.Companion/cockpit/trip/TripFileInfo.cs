namespace Orbek.Companion.Cockpit;

/// <summary>One telemetry log, as the trip computer lists it.</summary>
/// <param name="ordinal">Its position in the folder's listing, from 0.</param>
/// <param name="file">Its size and time are read at once.</param>
public sealed class TripFileInfo(int ordinal, FileInfo file)
{
    public int ordinal { get; } = ordinal;

    public string name { get; } = file.Name;

    /// <summary>Whole kilobytes, at least 1.</summary>
    public long size { get; } = Math.Max(1, file.Length / 1024);

    /// <summary>In the short form of the app's language, whatever the machine's.</summary>
    public string date { get; } = Localization.Format("tripComputer_date", file.LastAccessTime);

    public string time { get; } = file.LastAccessTime.ToString("HH.mm.ss", CultureInfo.InvariantCulture);

    public string fullname { get; } = file.FullName;

    public string GetFormattedDetails() => FormattableString.Invariant($"{size} kb - {date} - {time}");
}
