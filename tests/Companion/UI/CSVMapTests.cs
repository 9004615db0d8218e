/*
 * Checks how CSVMap turns separated text into objects with public fields, and how it reads and
 * writes files. Most tests share one map that splits on semicolons and takes its first line as the
 * header. The quoting test makes its own comma map without a header, so cells fill the fields in
 * order. TestWorld supplies the data folder that the file tests write to.
 */
using System.Text;
using System.Text.RegularExpressions;
using CsCheck;
using Orbek.Engine.Worlds;
using Quillmere;

namespace Orbek.Tests.Companion.UI;

public sealed class CSVMapTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly CSVMap<Row> map = new(CSVMap<Row>.FieldSeparator.SemiComma, firstLineDefinition: true);

    public void Dispose() => world.Dispose();

    [Fact]
    public void Cells_reach_their_fields_by_name_in_any_culture()
    {
        using var culture = new CultureScope();

        // The blank first line is passed over, so the header is the second. Its "speed (km/h)"
        // fills speed and "gps Distance" fills gps_Distance.
        List<Row> rows = map.loadFromString(
            "\nspeed (km/h);gps Distance;latitude;name;place;tags;on\r\n"
            + "12;1.5e2; -45.25;\"p;q\";1.5:2:0;a|b;true\r\n\r\n"
            + ";0.5\r\n");

        Assert.Equal(2, rows.Count);
        Row full = rows[0];
        Assert.Equal(
            (12, 150d, -45.25f, "p;q", true),
            (full.speed, full.gps_Distance, full.latitude, full.name, full.on));
        Assert.Equal(new Vector3(1.5f, 2, 0), full.place);
        Assert.Equal(["a", "b"], full.tags);
        // An empty or absent cell leaves the field's initial value: speed stays -1 and name stays
        // "".
        Assert.Equal((-1, 0.5, ""), (rows[1].speed, rows[1].gps_Distance, rows[1].name));
    }

    /// <summary>
    /// A space in a header becomes an underscore even at its end, so "latitude " is looked up as
    /// latitude_ and fails.
    /// </summary>
    [Theory]
    [InlineData("latitude \n1", "CSV Field Not Found In Class Template: <latitude_>")]
    [InlineData("speed\n1;2", "2 cells")]
    [InlineData("speed\n1.5", "'1.5'")]
    [InlineData("speed\n99999999999", "'99999999999'")]
    [InlineData("latitude\n45,5", "'45,5'")]
    public void A_line_that_does_not_fit_fails_the_whole_load(string text, string reason) =>
        Assert.Contains(reason, Assert.Throws<FormatException>(() => map.loadFromString(text)).Message);

    [Fact]
    public void A_separator_splits_only_before_an_even_number_of_quotes()
    {
        var plain = new CSVMap<Texts>(CSVMap<Texts>.FieldSeparator.Comma, firstLineDefinition: false);

        // Fewer than four commas give at most four cells, as many as Texts has fields.
        Gen.String[Gen.Char["ab,\" "], 1, 12].Where(line => line.Count(',') < 4).Sample(line =>
        {
            // In a,"b,c" two quotes follow the first comma, which splits; one follows the second,
            // which does not.
            string[] expected = Regex.Split(line, ",(?=(?:[^\"]*\"[^\"]*\")*(?![^\"]*\"))");
            Texts read = Assert.Single(plain.loadFromString(line));
            Assert.Equal(
                expected.Select(cell => cell.TrimStart(' ', '"').TrimEnd('"')),
                new[] { read.a, read.b, read.c, read.d }.Take(expected.Length));
        }, iter: 1000);
    }

    [Fact]
    public void What_is_missing_is_null_and_a_lone_header_is_empty()
    {
        Assert.Null(map.loadFromResources("csv/gps/Nowhere/circuit_map"));
        Assert.Null(map.loadFromPersistent(Path.Combine(World.Current.DataFolder, "none.csv")));
        Assert.Empty(map.loadFromString("speed;unknown"));
    }

    [Fact]
    public void An_outline_is_written_once_and_a_file_is_read_by_its_encoding_mark()
    {
        string path = Path.Combine(World.Current.DataFolder, "track.csv");
        map.SaveInPersistent(path, "1;2;3");
        // The file exists by now, so this call must leave both header and first line alone.
        map.SaveInPersistent(path, "4;5;6");
        Assert.Equal("latitude;longitude;gpsDistance\n1;2;3\n", File.ReadAllText(path));

        // Encoding.Unicode writes a UTF-16 byte order mark, which the reader has to follow to get
        // the accent right.
        File.WriteAllText(path, "name\nLòria", Encoding.Unicode);
        Assert.Equal("Lòria", Assert.Single(map.loadFromPersistent(path)!).name);
    }

    public class Position
    {
        public float latitude;
    }

    public sealed class Row : Position
    {
        public int speed = -1;
        public double gps_Distance;
        public string name = "";
        public Vector3 place;
        public string[] tags = [];
        public bool on;
    }

    public sealed class Texts
    {
        public string a = "", b = "", c = "", d = "";
    }
}
