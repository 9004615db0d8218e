/*
 * Checks that the circuit enum, its name table, the reverse lookup and the packed map outlines
 * agree on every circuit but NO_CIRCUIT.
 */
using Orbek.Companion.App;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Tests.Companion.App;

public sealed class CircuitCatalogueTests
{
    [Fact]
    public void Every_circuit_has_its_own_entry_and_its_packed_outline()
    {
        // The value of NO_CIRCUIT must equal the number of names, so a new circuit needs a name
        // and moves it up by one.
        Assert.Equal((int)Circuits.NO_CIRCUIT, CircuitName.Count);
        Assert.All(Enum.GetValues<Circuits>().Except([Circuits.NO_CIRCUIT]), circuit =>
        {
            string folder = GetCircuitName((int)circuit);
            Assert.Equal(circuit.ToString(), folder, ignoreCase: true);
            Assert.Equal(folder, GetNameFromCircuit(circuit), ignoreCase: true);
            Assert.NotNull(CompanionApp.Resources.ReadBytes($"csv/gps/{folder}/circuit_map"));
        });
    }

    [Fact]
    public void Cadwell_is_in_the_United_Kingdom() => Assert.Equal(Nations.UK, GetNationFromCircuit(Circuits.CADWELL));
}
