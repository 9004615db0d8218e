using Orbek.Companion.Cockpit.Art;

namespace Orbek.Companion.Cockpit.Faces;

/// <summary>The scales that depend on the size of the bike.</summary>
internal sealed record GaugeRanges(
    Graduation KilometresAnHour,
    Graduation MilesAnHour,
    Graduation Power,
    Graduation Torque,
    Graduation KilometresALitre,
    Graduation LitresPer100Kilometres,
    Graduation MilesAGallon)
{
    public static GaugeRanges Large { get; } = new(
        KilometresAnHour: new(Max: 300, Step: 50, Divisions: 5),
        MilesAnHour: new(200, 25, 5),
        Power: new(160, 20, 4),
        Torque: new(120, 20, 4),
        KilometresALitre: new(30, 5, 5),
        LitresPer100Kilometres: new(30, 5, 5),
        MilesAGallon: new(75, 15, 3));

    public static GaugeRanges Small { get; } = new(
        KilometresAnHour: new(Max: 140, Step: 20, Divisions: 4),
        MilesAnHour: new(80, 10, 5),
        Power: new(12, 2, 4),
        Torque: new(12, 2, 4),
        KilometresALitre: new(60, 10, 5),
        LitresPer100Kilometres: new(10, 2, 4),
        MilesAGallon: new(150, 25, 5));
}
