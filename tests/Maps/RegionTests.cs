/*
 * Checks what the import makes of map files: the fault it reports for a bad one, the titles and
 * order of fuel stations, and the ranking of search results. Each test draws its own Sketch, turns
 * it into the bytes of a map file and imports them through Region. The fault tests spoil these
 * bytes first, and the others import them whole.
 */
using Orbek.Maps.Import;
using Orbek.Maps.Regions;
using static Orbek.Tests.Maps.Sketch;

namespace Orbek.Tests.Maps;

public sealed class RegionTests
{
    private readonly Sketch map = new();

    [Theory]
    [InlineData(MapFileFault.Unreadable)]
    [InlineData(MapFileFault.Empty)]
    [InlineData(MapFileFault.Foreign)]
    [InlineData(MapFileFault.Cut)]
    [InlineData(MapFileFault.Damaged)]
    [InlineData(MapFileFault.NoRoads)]
    public void Says_what_is_wrong_with_a_file(MapFileFault fault)
    {
        using var folder = new TempFolder();
        // For NoRoads the file itself is in order, and only its single way is a path instead of a
        // street.
        map.Way(fault == MapFileFault.NoRoads ? "highway=path" : Street, (0, 0), (100, 0));
        byte[] whole = map.Extract.ToBytes();
        // For Unreadable nothing is written, so the import is given a path where no file exists.
        if (fault != MapFileFault.Unreadable)
        {
            // Cut drops the last 9 bytes, while Damaged keeps the length and overwrites the last
            // 60. The import has to tell the two apart.
            File.WriteAllBytes(folder["map"], fault switch
            {
                MapFileFault.Empty => [],
                MapFileFault.Foreign => [.. "<?xml version='1.0'?><gpx/>"u8],
                MapFileFault.Cut => whole[..^9],
                MapFileFault.Damaged => [.. whole[..^60], .. Enumerable.Repeat((byte)0xFF, 60)],
                _ => whole,
            });
        }

        Assert.Equal(fault, Assert.Throws<MapFileException>(() => Region.Import(folder["map"])).Fault);
    }

    [Fact]
    public void No_cut_or_changed_byte_fails_in_any_other_way()
    {
        map.Way(Street, (0, 0), (100, 0));
        byte[] whole = map.Extract.ToBytes();
        for (int i = 0; i < whole.Length; i++)
        {
            // Covers each length from nothing up to one byte short, and none of them may pass as a
            // whole map.
            Assert.Throws<MapFileException>(() => Region.Import(new MemoryStream(whole[..i])));
            byte[] changed = [.. whole];
            // The mask is not zero, so the byte is sure to change.
            changed[i] ^= 0xA5;
            // Some changes do no harm to the format, so a successful import is allowed. Only an
            // exception of another type fails.
            Assert.True(Record.Exception(() => Region.Import(new MemoryStream(changed))) is null or MapFileException);
        }
    }

    [Fact]
    public void Fuel_stations_are_named_addressed_and_listed_nearest_first()
    {
        map.Way($"{Street}|name=Mill Lane", (0, 0), (5000, 0));
        map.Node("place=village|name=Ashby", 0, 50);
        map.Node("amenity=fuel", 400, 10);
        map.Node("amenity=fuel|operator=Co-op|addr:street=Quay|addr:housenumber=4|addr:city=Port", 300, 10);
        map.Way("amenity=fuel|brand=Vega|operator=Co-op", (190, 10), (210, 10), (210, 30), (190, 10));
        map.Node("amenity=fuel|name=Joe's|brand=Vega", 100, 10);
        map.Node("amenity=fuel|name=Far", 4000, 10);

        // The title takes the name, else the brand, else the operator, else "Fuel station". Then
        // comes the station's own address, or the nearby street and village where it has none. The
        // one drawn as an outline counts from about 200 m, and "Far" at 4000 m is beyond the limit
        // of 1000.
        Assert.Equal(
            ["Joe's, Mill Lane, Ashby", "Vega, Mill Lane, Ashby", "Co-op, Quay 4, Port",
                "Fuel station, Mill Lane, Ashby"],
            map.Import().FuelStationsNear(map[0, 0], 1000).Select(station => station.Title));
    }

    [Theory]
    [InlineData("LORIA", "Lòria | Loriana | Via Lòria, Lòria | Via Lòria, Èze | Gloria")]
    [InlineData("via loria eze", "Via Lòria, Èze")]
    [InlineData("  èZ ", "Èze | Via Lòria, Èze")]
    [InlineData(" ,\ud83d", "")]
    public void Search_ignores_case_and_accents_and_ranks_prefix_then_nearness(string query, string titles)
    {
        map.Node("place=village|name=Gloria", 0, 9000);
        map.Node("place=village|name=Loriana", 0, -9000);
        map.Node("place=village|name=Èze", 20000, 0);
        map.Node("place=village|name=Lòria", 10000, 0);
        map.Way($"{Street}|name=Via Lòria", (20000, 0), (20100, 0));
        map.Way($"{Street}|name=Via Lòria", (10000, 0), (10100, 0));
        map.Way($"{Street}|name=Via Lòria", (10100, 0), (10200, 0));

        // For "LORIA" the whole name at 10 km comes before the longer Loriana at 9 km. Names with
        // the word further in follow, nearer first, and Gloria, which has it inside a word, is
        // last. The two adjoining pieces of Via Lòria give one result.
        Assert.Equal(titles, string.Join(" | ", map.Import().Search(query, map[0, 0]).Select(place => place.Title)));
    }
}
