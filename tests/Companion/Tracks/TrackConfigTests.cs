/*
 * Tests the setups of the built-in circuits: how TrackConfig reads one from the settings, falls
 * back to a default and writes it back. Load puts a text under the setup's ConfigName before
 * calling Deserialize, which takes it from there. The other tests reach the setups through the
 * shared TracksCoordinator.
 */
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Circuits;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Tests.Companion.Tracks;

public sealed class TrackConfigTests : IDisposable
{
    private const string Stored =
        """{"version":2,"atlas":"a","name":"Mine","country":"italy","r_grivo":2,"sectors":["""
        + """{"t_start":0.95,"lumbo":5,"grivo":-2},{"t_start":0.3,"lumbo":-1,"grivo":9},"""
        + """{"t_start":0.7,"lumbo":2,"grivo":1}]}""";

    private readonly TestWorld test = new TestWorld().WithServices();

    public void Dispose() => test.Dispose();

    [Fact]
    public void Every_circuit_has_its_setup_in_order_with_pictures()
    {
        TracksCoordinator tracks = TracksCoordinator.DefaultCoordinator;
        Assert.Equal(25, tracks.NumberOfTracks);
        Assert.All(Enumerable.Range(0, 25), index =>
        {
            TrackConfig setup = tracks.GetTrackConfigAtIndex(index)!;
            setup.Deserialize();
            Assert.Equal((Circuits)index, setup.TrackId);
            Assert.NotEmpty(setup.TrackName);
            Assert.Equal(
                (setup.GetUserSectorStart(0), setup.GetUserSectorStart(1)), setup.GetSectorImageAtIndex(0)!.Stretch);
        });
        Assert.Null(tracks.GetTrackConfigAtIndex(25));
    }

    [Fact]
    public void A_setup_is_stored_as_it_was_read_and_its_levels_are_clamped()
    {
        using var culture = new CultureScope();
        // The added r_lumbo and the capitals of the country must not be written back, while
        // out-of-range levels are stored unchanged.
        TrackConfig setup = Load(Circuits.IMOLA, Stored.Replace("\"italy\"", "\"ITALY\",\"r_lumbo\":2"));

        setup.Serialize();

        int[] sectors = [-1, 0, 1, 2, 3];
        Assert.Equal(Stored, test.World.Settings.GetString("imola"));
        // The results match the stored grivo plus the clamped lumbo, up to 8: -2 + 3 = 1, 9 + 0
        // gives 8, 1 + 2 = 3. Outside the sectors r_grivo applies.
        Assert.Equal([2, 1, 8, 3, 2], sectors.Select(setup.GetGrivo));
        Assert.Equal([0, 3, 0, 2, 0], sectors.Select(setup.GetLumbo));
        // The next sector after the last is the first, so index 2 gives 1; the line below looks
        // two ahead.
        Assert.Equal([0, 8, 3, 1, 0], sectors.Select(setup.GetNextGrivo));
        Assert.Equal([0, 2, 3, 0, 0], sectors.Select(setup.GetFurtherLumbo));
    }

    /// <summary>
    /// Broken JSON or a repeated key rejects the whole setup, while values of a wrong type do not.
    /// Vallelunga also turns down a text without version 2, which Imola accepts.
    /// </summary>
    [Theory]
    [InlineData(Circuits.IMOLA, "[1]", false)]
    [InlineData(Circuits.IMOLA, "null", false)]
    [InlineData(Circuits.IMOLA, """{"name":"Mi""", false)]
    [InlineData(Circuits.IMOLA, """{"name":"Mine","name":"Mine"}""", false)]
    [InlineData(Circuits.IMOLA, """{"name":"Mine","r_grivo":"x","sectors":[3,{"lumbo":[]}]}""", true)]
    [InlineData(Circuits.VALLELUNGA, """{"name":"Mine"}""", false)]
    [InlineData(Circuits.VALLELUNGA, """{"name":"Mine","version":2}""", true)]
    public void An_unusable_or_outdated_setup_gives_way_to_the_default(Circuits circuit, string stored, bool isUsed)
    {
        TrackConfig setup = Load(circuit, stored);

        Assert.Equal(isUsed, setup.TrackName == "Mine");
        Assert.True(isUsed || setup.SectorsCount > 0);
    }

    [Fact]
    public void A_setup_that_was_never_loaded_is_not_stored()
    {
        test.World.Settings.SetString("imola", Stored);
        TracksCoordinator.DefaultCoordinator.SetCurrentConfig(Circuits.IMOLA);

        // Deserialize was not called, so writing now would replace the stored text with a setup
        // never filled from it.
        TracksCoordinator.DefaultCoordinator.Serialize();

        Assert.Equal(Stored, test.World.Settings.GetString("imola"));
    }

    private TrackConfig Load(Circuits circuit, string stored)
    {
        TrackConfig setup = test.Add(new TrackConfig(circuit));
        test.World.Settings.SetString(setup.ConfigName, stored);
        setup.Deserialize();
        return setup;
    }
}
