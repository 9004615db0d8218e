using Orbek.Companion.Link;
using Orbek.Companion.Tracks;
using Orbek.Engine.Storage;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Tests.Companion.Link;

public sealed class PreparedCircuitTests
{
    // A reference lap chosen for another circuit, or none at all: the rider is told only when one was chosen somewhere
    // and this circuit has no speeds to race against.
    [Theory]
    [InlineData(Circuits.NO_CIRCUIT, "CurvCoord;MaxSpeed\n0;100\n0.5;200\n", false, false)]
    [InlineData(Circuits.MUGELLO, "CurvCoord;MaxSpeed\n0;100\n0.5;200\n", false, true)]
    [InlineData(Circuits.TSUKUBA, null, true, true)]
    [InlineData(Circuits.TSUKUBA, "CurvCoord;MaxSpeed\n", true, true)]
    [InlineData(Circuits.TSUKUBA, "CurvCoord;MaxSpeed\n0;100\n0.5;200\n", true, false)]
    public void The_reference_lap_is_raced_against_only_on_its_own_circuit_and_a_missing_table_is_told(
        Circuits chosenFor, string? table, bool isChosen, bool isMissing)
    {
        using TestWorld test = new TestWorld().WithServices();
        if (table is not null)
            SafeFile.Write(Path.Combine(test.World.DataFolder, "circuits/Tsukuba/Ideal_Speed_7.txt"), table);

        var circuit = new PreparedCircuit();
        circuit.ChooseReference(7, chosenFor);

        Assert.Equal(isMissing, circuit.Prepare(Circuits.TSUKUBA, setup: null));
        Assert.Equal((Circuits.TSUKUBA, isChosen), (circuit.Circuit, circuit.IsReferenceChosen));
        Assert.Equal(isChosen && !isMissing, circuit.Tracker!.IsIdealSpeedFileValid());
    }

    [Fact]
    public void A_circuit_takes_the_sectors_of_its_setup_and_gives_its_length_to_the_telemetry()
    {
        using TestWorld test = new TestWorld().WithServices();
        TracksCoordinator tracks = TracksCoordinator.DefaultCoordinator;
        tracks.SetCurrentConfig(Circuits.MUGELLO);
        tracks.Deserialize();
        var circuit = new PreparedCircuit();

        circuit.Measure(Circuits.MUGELLO, tracks.CurrentConfig);
        Assert.Equal(circuit.Tracker!.mCircuitLength, tracks.CurrentConfig!.CircuitLength);
        Assert.InRange(tracks.CurrentConfig.CircuitLength, 5000, 5400);

        // Linked just short of the line, the rider is in the setup's last sector, from 0.807 to 0.9905 of the lap.
        Assert.Equal(-1, circuit.Sector);
        circuit.ForceOntoOutline();
        circuit.Tracker.MovePointAlongSpline(0.1f, 1, 100);
        Assert.Equal(tracks.CurrentConfig.SectorsCount - 1, circuit.Sector);

        // Once a race: the next time the rider is sought along the whole outline.
        circuit.ForceOntoOutline();
        Assert.True(circuit.Tracker.IsLinked);
        circuit.Reset();
        Assert.False(circuit.Tracker.IsLinked);

        circuit.Drop();
        Assert.Null(circuit.Tracker);
        Assert.Equal(-1, circuit.Sector);
    }
}
