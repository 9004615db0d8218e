/*
 * Checks the circuit data packed with the app from three sides. The packed texts must equal what
 * the drawing tool produces now, the setups must keep to the order and ranges asserted here, and
 * the courses must agree with separate reference figures.
 */
using System.Text.Json.Nodes;
using Orbek.Companion.App;
using Orbek.Companion.App.Vocabulary;
using Orbek.Data.Circuits;
using Orbek.Maps.Geo;
using Orbek.Phone.Bike.Courses;

namespace Orbek.Tests.Data;

public sealed class CircuitFilesTests
{
    [Fact]
    public void The_packed_files_are_what_the_tool_draws()
    {
        var files = CircuitFiles.Draw().ToList();
        // That is 81 files; the count catches a file that is no longer drawn, which comparing the
        // rest would not.
        Assert.Equal(3 * 25 + 6, files.Count);
        Assert.All(files, file => Assert.True(
            file.Text == CompanionApp.Resources.ReadText(file.Name),
            $"{file.Name} is out of date: dotnet run -c Release --project tools/Orbek.Data -- circuits"));
    }

    [Fact]
    public void Every_setup_begins_just_before_the_line_and_can_be_edited_on_the_setup_screen()
    {
        for (int number = 0; number < 25; number++)
        {
            // The menu and the circuit list are both indexed by this number, so their orders have
            // to agree.
            Assert.Equal(MenuFeatures.GetCircuitName(number), Circuit.All[number].Folder);
            string name = MenuFeatures.GetNameFromCircuit((MenuFeatures.Circuits)number);
            JsonArray sectors = JsonNode.Parse(CompanionApp.Resources.ReadText($"Data/{name}")!)!["sectors"]!.AsArray();
            double[] starts = [.. sectors.Select(sector => (double)sector!["t_start"]!)];

            Assert.InRange(starts.Length, 5, 8);
            Assert.InRange(starts[0], 0.97, 0.995);
            // The first sector starts just before the line and so has the largest value. Moved to
            // the end, the starts must rise without repeats: 0.98, 0.1, 0.4 becomes 0.1, 0.4,
            // 0.98.
            Assert.Equal([.. starts[1..], starts[0]], starts.Distinct().Order());
            Assert.All(sectors, sector => Assert.InRange((int)sector!["lumbo"]!, 1, 3));
            Assert.All(sectors, sector => Assert.InRange((int)sector!["grivo"]!, -2, 2));
        }
    }

    [SkippableFact]
    public void Circuits_have_their_official_length_place_and_heading()
    {
        JsonNode reference = JsonNode.Parse(File.ReadAllText(Repository.ReferenceData("circuits.json")))!;
        Assert.All(Circuit.All, circuit =>
        {
            double Figure(string name) => (double)reference[circuit.Folder.ToLowerInvariant()]![name]!;
            GeoPoint line = circuit.Course.PositionAt(0);

            // A ratio allows 3 per cent either way whatever the length: 4850 to 5150 for a
            // reference of 5000.
            Assert.InRange(circuit.Course.Length / Figure("length_m"), 0.97, 1.03);
            Assert.InRange(line.DistanceTo(new(Figure("start_lat"), Figure("start_lon"))), 0, 0.1);
            Assert.InRange(GeoPoint.Turn(line.HeadingTo(circuit.Course.PositionAt(5)), Figure("heading_deg")), -2, 2);
        });
    }
}
