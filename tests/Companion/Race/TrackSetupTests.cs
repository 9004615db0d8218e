/*
 * Works the track setup screen for Mugello, where the rider steps the two levels of each sector in
 * a popup. The constructor chooses the circuit before it opens the screen and keeps the config in
 * setup, so a test can set levels there and read back what the buttons changed. Changes live in
 * that config first and reach the stored settings when the popup closes.
 */
using Orbek.Companion.Race.Setup;
using Orbek.Companion.Tracks.Circuits;
using Orbek.Engine.Drawing;
using Orbek.Engine.Objects;
using Orbek.Tests.Companion.Link;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Tests.Companion.Race;

public sealed class TrackSetupTests : IDisposable
{
    private readonly ScriptedRig rig = new();
    private readonly TrackConfig setup;

    public TrackSetupTests()
    {
        rig.Tracks.SetCurrentConfig(Circuits.MUGELLO);
        setup = rig.Tracks.CurrentConfig!;
        rig.Open(Names.RaceTrackSetup);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Grivo runs from -2 to 2 and Lumbo from 1 to 3. Only the limit in the direction of the step
    /// applies: Next brings a Grivo of 3 back to 2, but Previous takes 4 to 3, still above the
    /// range. The arrow stays only while another step that way is possible.
    /// </summary>
    [Theory]
    [InlineData("NextGrivo", 1, 2, false)]
    [InlineData("NextGrivo", 2, 2, false)]
    [InlineData("NextGrivo", 3, 2, false)]
    [InlineData("PreviousGrivo", 4, 3, true)]
    [InlineData("PreviousGrivo", -2, -2, false)]
    [InlineData("PreviousLumbo", 0, 1, false)]
    [InlineData("NextLumbo", 1, 2, true)]
    [InlineData("NextLumbo", 3, 3, false)]
    public void A_level_stops_at_the_limit_it_steps_towards(string step, int before, int after, bool showsArrow)
    {
        // Set before the popup opens, and at index 0 because the tap below opens the first sector.
        setup.SetUserGrivo(0, before);
        setup.SetUserLumbo(0, before);
        rig.Tap("SectorDetailButtonWasPressed");

        rig.Tap($"{step}ButtonWasPressed");

        Assert.Equal(after, step.EndsWith("Grivo") ? setup.GetUserGrivo(0) : setup.GetUserLumbo(0));
        Assert.Equal(showsArrow, rig.Visible($"{step}ButtonWasPressed")[0].AllBelow<Image>().Single().Enabled);
    }

    [Fact]
    public void Sectors_wrap_and_a_change_is_stored_once_the_popup_has_left()
    {
        rig.Tap("SectorDetailButtonWasPressed");
        rig.Tap("PreviousSectorButtonWasPressed");
        Assert.Contains("SECTOR 8", rig.Texts());
        rig.Tap("NextSectorButtonWasPressed");
        rig.Tap("PreviousGrivoButtonWasPressed");
        // The level has already changed in the config, but nothing is stored while the popup is
        // open.
        Assert.Equal("", rig.Test.World.Settings.GetString("mugello", ""));

        rig.Tap("CloseButtonWasPressed");

        Assert.Contains("-1", rig.Texts());
        // Overwrites the level in memory only; loading again brings back -1, which shows that the
        // value was really stored.
        setup.SetUserGrivo(0, 2);
        setup.Deserialize();
        Assert.Equal(-1, setup.GetUserGrivo(0));
    }

    [Fact]
    public void The_simple_list_grows_with_each_loading()
    {
        // Added before the loadings so that it is there for both; the eight children are what the
        // two leave together.
        ScreenObject list = rig.Test.Add(new UISetupTrackViewController()).Owner;

        setup.Deserialize();
        setup.Deserialize();

        Assert.Equal(8, list.Children.Count);
    }
}
