/*
 * Checks the trip computer and the list of recorded logs that is reached from it. The counters are
 * compared with the values of the live link, converted into the chosen unit, before and after a
 * reset. The tests of the list mostly write their own files into the journey's Logs folder before
 * opening it, so names, sizes and times are known, and then read the texts on screen and the files
 * left on disk.
 */
using Orbek.Companion.App.Localization;
using Orbek.Companion.Cockpit.Trip;
using Orbek.Companion.Link;
using Orbek.Engine.Drawing;
using Orbek.Engine.Storage;
using static Orbek.Companion.App.Vocabulary.CockpitFeatures;

namespace Orbek.Tests.Journeys;

public sealed class TripComputerJourneys
{
    [Theory]
    [InlineData(SpeedUnits.Kilometers_Hour, 1, "km", "km/h", "English")]
    [InlineData(SpeedUnits.Miles_Hour, 0.62137, "mile", "mph", "English")]
    [InlineData(SpeedUnits.Miles_Hour, 0.62137, "miglia", "mph", "Italian")]
    public void The_counters_follow_the_bike_until_a_reset_is_confirmed(
        SpeedUnits unit, double factor, string distanceUnit, string speedUnit, string language)
    {
        using var journey = Journey.AtMenu(
            options: options => options.SetSpeedUnit(unit), configure: launch => launch with { Language = language });
        journey.Do("tap SelectedTripComputerNormal", "wait 60", $"shot trip-{unit}-{language}.png");
        MavrellBase link = MavrellSelector.GetInstance();

        // The reset is refused first, so the counters checked below must still hold the minute's
        // ride.
        journey.Do("tap ResetButtonWasPressed", "tap ButtonNegativeSelected", "wait 0.5");
        // A distance well above zero keeps the later check meaningful, since that one expects less
        // than 0.1.
        Assert.True(link.GetTripDistance() > 0.3);
        Assert.Contains(Counter(link.GetTripDistance(), distanceUnit), journey.Driver.Texts());
        Assert.Contains(Counter(link.GetTripMaxSpeed(), speedUnit), journey.Driver.Texts());

        journey.Do("tap ResetButtonWasPressed", "tap ButtonPositiveSelected", $"see {Figures.Format(0, "0.0")} {distanceUnit}");
        // Not compared with exactly zero, because the bike may have moved on since the reset.
        Assert.True(link.GetTripDistance() < 0.1);

        // The link counts in metric units. With the factor 0.62137, 10 kilometres become the text
        // for 6.2.
        string Counter(double metric, string name) => $"{Figures.Format(metric * factor, "0.0")} {name}";
    }

    [Fact]
    public void The_distance_word_follows_a_change_of_language_on_the_open_screen()
    {
        using var journey = Journey.AtMenu(options: options => options.SetSpeedUnit(SpeedUnits.Miles_Hour));
        journey.Do("tap SelectedTripComputerNormal", "see mile");

        // Set while the screen is open, with no gesture in between, so the label has to pick up
        // the change by itself.
        Localization.language = "Italian";
        journey.Do("see miglia");
    }

    /// <summary>
    /// 20 kilometres per litre are 100 / 20 = 5 litres per 100 kilometres, and about 47.0 miles per
    /// US gallon. Zero has to stay zero instead of becoming a division by zero.
    /// </summary>
    [Theory]
    [InlineData(20, FuelUnits.Miles_Gallon, 47.0)]
    [InlineData(20, FuelUnits.Liters_100Kilometers, 5)]
    [InlineData(0, FuelUnits.Liters_100Kilometers, 0)]
    public void Consumption_is_converted(double kilometresPerLitre, FuelUnits unit, double expected) =>
        Assert.Equal(expected, UITripViewController.Consumption(kilometresPerLitre, unit).Value, precision: 1);

    [Fact]
    public void Logs_are_listed_and_deleted_only_when_that_is_confirmed()
    {
        using var journey = Journey.AtMenu();
        foreach (var (name, size) in new[] { ("2_Logfile.txt", 2048), ("1_Logfile.txt", 500), ("notes.csv", 9000) })
            SafeFile.Write(journey.Folder[$"Logs/{name}"], new byte[size]);

        journey.Play("trip-logs");
        IEnumerable<string> details = journey.Driver.Texts().Where(text => text.Contains(" kb - "));
        // The 500-byte log shows as 1 kb and not 0, it comes before the other although it was
        // written second, and notes.csv gets no row.
        Assert.Equal(["1 kb", "2 kb"], details.Select(text => text[..4]));

        journey.Do("tap DeleteButtonWasPressed 1", "tap ButtonNegativeSelected");
        // Row 2 is 2_Logfile.txt, because the refused deletion before it has left both rows in
        // place.
        journey.Do("tap DeleteButtonWasPressed 2", "tap ButtonPositiveSelected", "wait 0.5");
        Assert.Equal(["1_Logfile.txt", "notes.csv"], FilesLeft());
        Assert.DoesNotContain("2_Logfile.txt", journey.Driver.Texts());

        journey.Do("tap DeleteButtonWasPressed", "tap ButtonPositiveSelected", "see Nothing recorded");
        Assert.Equal(["notes.csv"], FilesLeft());

        // Sorted here because GetFiles promises no order.
        IEnumerable<string?> FilesLeft() => Directory.GetFiles(journey.Folder["Logs"]).Select(Path.GetFileName).Order();
    }

    [Fact]
    public void A_log_is_dated_by_its_ride_in_the_apps_language_also_after_it_was_looked_at()
    {
        // The last digit of the seconds is left open, so a ride that starts up to nine seconds
        // after the full minute still matches.
        const string details = " kb - 14/06/2026 - 10.00.0";
        using var journey = Journey.AtMenu(
            options: options => options.SetDataRecording(true),
            configure: launch => launch with { Language = "Italian" });

        journey.Do("wait 20").Play("trip-logs").Do($"see {details}");
        journey.Do("tap TelemetryButtonWasPressed", "see metri", "tap Exit", $"see {details}");
    }

    // Any outside read moves the last access to its own time: a backup, a copy, a mail program attaching the file.
    [Theory]
    [InlineData("20250612_143015_Logfile.txt", " kb - 12/06/2025 - 14.30.15")]
    [InlineData("20251312_143015_Logfile.txt", " kb - 01/03/2024 - 08.09.10")]
    [InlineData("ride.txt", " kb - 01/03/2024 - 08.09.10")]
    public void A_log_is_dated_by_the_start_in_its_name_whenever_it_was_last_read(string name, string details)
    {
        using var journey = Journey.AtMenu();
        string log = journey.Folder[$"Logs/{name}"];
        SafeFile.Write(log, "log");
        // Set after the write, which could itself change the access time. The name with a
        // thirteenth month and the one without a time fall back on this value, while a valid name
        // must win over it.
        File.SetLastAccessTime(log, new DateTime(2024, 3, 1, 8, 9, 10));

        journey.Do("tap SelectedTripComputerNormal", "tap FilesViewButtonWasPressed", $"see {details}");
    }

    [Fact]
    public void Hundreds_of_logs_show_as_they_are_read_and_the_list_stays_where_it_was_scrolled()
    {
        using var journey = Journey.AtMenu();
        // One name a minute, from 0000 to 0959, so the order of the names is the order of the
        // array.
        string[] names = [.. Enumerable.Range(0, 600).Select(i => $"20250612_{i / 60:D2}{i % 60:D2}00_Logfile.txt")];
        Array.ForEach(names, name => SafeFile.Write(journey.Folder[$"Logs/{name}"], "log"));

        journey.Do("tap SelectedTripComputerNormal", "tap FilesViewButtonWasPressed", "wait 0.3");
        Assert.Contains(names[0], journey.Driver.Texts());
        // The last name lies far below the visible rows and must not be on screen yet.
        Assert.DoesNotContain(names[^1], journey.Driver.Texts());

        // The wait leaves time for further logs to be read in, which must not throw the list back
        // to its top.
        journey.Do("drag LogList 0 800", "wait 10");
        Assert.DoesNotContain(names[0], journey.Driver.Texts());
        // Far longer than the list, so the drag ends at its last row.
        journey.Do("drag LogList 0 200000", $"see {names[^1]}");
    }

    [Fact]
    public void A_log_that_cannot_be_mailed_or_shown_is_said_to_be_so()
    {
        using var journey = Journey.AtMenu();
        // Lines without a number, continuing past the two that a log uses for its headings.
        SafeFile.Write(journey.Folder["Logs/1_Logfile.txt"], "not\na\nlog at all\nreally");
        journey.Play("trip-logs");

        journey.Do("tap MailButtonWasPressed", "tap ButtonPositiveSelected", "see The email cannot be sent");
        journey.Do("tap AlertButton");
        journey.Do("tap TelemetryButtonWasPressed", "see This recording cannot be shown", "see is not laid out as");
        journey.Do("tap Exit", "see 1_Logfile.txt");
    }
}
