/*
 * Plays the showcase scripts and checks what they leave behind: recorded laps with log files, a
 * guidance text on screen, and one shared sentence about the F6 key in two documents.
 */
using Orbek.Companion.Tracks;

namespace Orbek.Tests.Journeys;

/// <summary>What the README tells and shows.</summary>
public sealed class ShowcaseJourneys
{
    [Fact]
    public void The_first_race_leaves_laps_with_their_logs()
    {
        using Journey journey = new Journey().Play("showcase");

        Assert.True(TracksCoordinator.DefaultCoordinator.CurrentConfig!.LapTimes.Count >= 3);
        Assert.True(Directory.GetFiles(journey.Folder["Logs"]).Length >= 3);
    }

    [Fact]
    public void The_readme_and_the_instructions_tell_one_truth_of_the_start_line_button()
    {
        const string Truth = "moves its start line to where you are and records from there";
        // Single throws when a document has no line with F6 or more than one, so the key must keep
        // its whole description on one line per file.
        static string KeyLine(string file) =>
            File.ReadLines(Path.Combine(Repository.Root, file)).Single(line => line.Contains("F6"));

        Assert.Contains(Truth, KeyLine("README.md"));
        Assert.Contains(Truth, KeyLine("src/Orbek.Phone/resources/Documents/instructions.en.md"));
    }

    [Fact]
    public void A_new_rider_of_the_navigator_model_is_guided()
    {
        using Journey journey = new Journey().Play("showcase-navigator");

        Assert.Contains("Arrival", journey.Driver.Texts());
    }
}
