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
    public void A_new_rider_of_the_navigator_model_is_guided()
    {
        using Journey journey = new Journey().Play("showcase-navigator");

        Assert.Contains("Arrival", journey.Driver.Texts());
    }
}
