using Orbek.Companion.App.Localization;

namespace Orbek.Companion.Cockpit.Trip;

/// <summary>One telemetry log, as the trip computer lists it.</summary>
/// <param name="ordinal">Its position in the folder's listing, from 0.</param>
/// <param name="file">Its size and time are read at once.</param>
public sealed class TripFileInfo(int ordinal, FileInfo file)
{
    // Local time, as the bike stamps a log's name.
    private const string NameStamp = "yyyyMMdd_HHmmss";

    public int ordinal { get; } = ordinal;

    public string name { get; } = file.Name;

    /// <summary>Whole kilobytes, at least 1.</summary>
    public long size { get; } = Math.Max(1, file.Length / 1024);

    /// <summary>In the short form of the app's language, whatever the machine's.</summary>
    public string date { get; } = Localization.Format("tripComputer_date", Began(file));

    public string time { get; } = Began(file).ToString("HH.mm.ss", CultureInfo.InvariantCulture);

    public string fullname { get; } = file.FullName;

    public string GetFormattedDetails() => FormattableString.Invariant($"{size} kb - {date} - {time}");

    /// <summary>
    /// The start of the ride: the stamp that begins the log's name, which nothing outside moves; the last access
    /// only for a log named otherwise, since any program that reads a file moves that to the time it did so.
    /// </summary>
    private static DateTime Began(FileInfo file) =>
        file.Name.Length > NameStamp.Length && file.Name[NameStamp.Length] == '_' && DateTime.TryParseExact(
            file.Name.AsSpan(0, NameStamp.Length), NameStamp, CultureInfo.InvariantCulture, DateTimeStyles.None,
            out DateTime stamp)
            ? stamp
            : file.LastAccessTime;
}
