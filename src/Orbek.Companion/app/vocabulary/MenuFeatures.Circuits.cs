/*
 * Describes the built-in circuits in one table and answers lookups for folder, configuration name
 * and nation from it. A circuit's number in Circuits is its position in Catalogue, so the two must
 * grow in step. Static initialisers run in the order in which they are written, so Catalogue has
 * to stay above CircuitName, which is computed from it once.
 */
namespace Orbek.Companion.App.Vocabulary;

public static partial class MenuFeatures
{
    // In the order of Circuits.
    private static readonly CatalogueEntry[] Catalogue =
    [
        new("Assen", "assen", Nations.NETHERLANDS),
        new("Imola", "imola", Nations.ITALY),
        new("Jerez", "Jerez", Nations.SPAIN),
        new("Misano", "misano", Nations.ITALY),
        new("Monza", "monza", Nations.ITALY),
        new("Portimao", "portimao", Nations.PORTUGAL),
        new("Laguna", "laguna", Nations.US),
        new("Austin", "austin", Nations.US),
        new("Valencia", "valencia", Nations.SPAIN),
        new("Lemans", "lemans", Nations.FRANCE),
        new("Vallelunga", "vallelunga", Nations.ITALY),
        new("Mugello", "mugello", Nations.ITALY),
        new("Donington", "donington", Nations.UK),
        new("Phillip", "phillip", Nations.AU),
        new("Sepang", "sepang", Nations.MA),
        new("Barcellona", "barcellona", Nations.SPAIN),
        new("Barbagallo", "barbagallo", Nations.AU),
        new("Killarney", "killarney", Nations.SOUTHAFRICA),
        new("Estoril", "estoril", Nations.PORTUGAL),
        new("Aragon", "aragon", Nations.SPAIN),
        new("Cadwell", "cadwell", Nations.UK),
        new("Magione", "magione", Nations.ITALY),
        new("Rjieka", "rjieka", Nations.HR),
        new("Brno", "brno", Nations.CZ),
        new("Tsukuba", "tsukuba", Nations.JPN),
    ];

    /// <summary>The built-in circuits.</summary>
    public enum Circuits
    {
        /// <summary>
        /// Reads the first entry of Catalogue; each number up to 24 finds its entry in the same
        /// way.
        /// </summary>
        ASSEN = 0,
        IMOLA = 1,
        JEREZ = 2,
        MISANO = 3,
        MONZA = 4,
        PORTIMAO = 5,
        LAGUNA = 6,
        AUSTIN = 7,
        VALENCIA = 8,
        LEMANS = 9,
        VALLELUNGA = 10,
        MUGELLO = 11,
        DONINGTON = 12,
        PHILLIP = 13,
        SEPANG = 14,
        BARCELLONA = 15,
        BARBAGALLO = 16,
        KILLARNEY = 17,
        ESTORIL = 18,
        ARAGON = 19,
        CADWELL = 20,
        MAGIONE = 21,
        RJIEKA = 22,
        BRNO = 23,
        TSUKUBA = 24,
        /// <summary>
        /// Has no entry: Catalogue ends at 24, so looking this value up throws an
        /// IndexOutOfRangeException. Callers test for it first. A 26th entry would land on this
        /// number.
        /// </summary>
        NO_CIRCUIT = 25,
    }

    /// <summary>Where a circuit lies.</summary>
    public enum Nations
    {
        GERMANY = 0,
        ITALY = 1,
        NETHERLANDS = 2,
        SPAIN = 3,
        PORTUGAL = 4,
        US = 5,
        FRANCE = 6,
        UK = 7,
        DEU = 8,
        AU = 9,
        MA = 10,
        SOUTHAFRICA = 11,
        HR = 12,
        CZ = 13,
        JPN = 14,
    }

    /// <summary>The circuits' folder names, in the order of <see cref="Circuits"/>.</summary>
    public static IReadOnlyList<string> CircuitName { get; } = Array.ConvertAll(Catalogue, entry => entry.Folder);

    /// <summary>The folder that holds the packed data and the ideal-speed tables of circuit 0 to 24.</summary>
    public static string GetCircuitName(int i) => CircuitName[i];

    /// <summary>
    /// Not just the folder name in small letters: JEREZ gives "Jerez" where MONZA gives "monza", so
    /// take the name from here and don't derive it.
    /// </summary>
    public static string GetNameFromCircuit(Circuits circuit) => Catalogue[(int)circuit].ConfigurationName;

    /// <summary>
    /// Throws for NO_CIRCUIT, as the table is indexed without a check.
    /// </summary>
    public static Nations GetNationFromCircuit(Circuits circuit) => Catalogue[(int)circuit].Nation;

    /// <summary>
    /// Folder and ConfigurationName are both strings, so swapping them in an entry compiles and
    /// breaks both lookups.
    /// </summary>
    private sealed record CatalogueEntry(string Folder, string ConfigurationName, Nations Nation);
}
