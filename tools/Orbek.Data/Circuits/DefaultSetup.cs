using System.Text.Encodings.Web;
using System.Text.Json;
using Orbek.Phone.Bike.Courses;
using Orbek.Phone.Bike.Riding;

namespace Orbek.Data.Circuits;

/// <summary>A circuit's default sectors: one across the lap line, then one from each main braking point on.</summary>
internal static class DefaultSetup
{
    private const int MostCorners = 7;

    /// <summary>The km/h that a rider must shed for a bend to count as a main corner.</summary>
    private const double LeastSpeedDrop = 20;

    /// <summary>Metres: the first sector's lead on the lap line, and the shortest sector.</summary>
    private const double LeadOnLine = 50, ShortestSector = 180;

    private static readonly JsonSerializerOptions Json = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Document(Circuit circuit, List<LapSample> lap)
    {
        double length = circuit.Course.Length;
        Sector[] sectors = [new(1 - LeadOnLine / length, Lumbo: 1, Grivo: 0), .. MainCorners(lap, length)];
        var document = new
        {
            version = 2,
            atlas = circuit.Folder,
            name = circuit.Name,
            country = circuit.Country,
            r_grivo = RiderAids.ReferenceGrivo,
            sectors = sectors.Select(s => new { t_start = Math.Round(s.Start, 4), lumbo = s.Lumbo, grivo = s.Grivo }),
        };
        return JsonSerializer.Serialize(document, Json) + "\n";
    }

    private static IEnumerable<Sector> MainCorners(List<LapSample> lap, double length)
    {
        double shortest = ShortestSector / length;
        List<Sector> sectors = [];
        foreach (var (entry, apex) in BrakingZones(lap).OrderBy(zone => zone.Apex.Speed - zone.Entry.Speed))
        {
            // Braking for the first corner may begin before the line, where the first sector must stay.
            double start = Math.Max(entry.Fraction > apex.Fraction ? 0 : entry.Fraction, LeadOnLine / length);
            if (start < 1 - shortest && sectors.All(other => Math.Abs(other.Start - start) >= shortest))
                sectors.Add(SectorFor(start, apex.Speed));
        }

        return sectors.Take(MostCorners).OrderBy(sector => sector.Start);
    }

    /// <summary>
    /// Out of a slow corner a low gear spins the rear and lifts the front; a fast one needs little help.
    /// </summary>
    private static Sector SectorFor(double start, double apexSpeed) => apexSpeed switch
    {
        < 60 => new(start, Lumbo: 3, Grivo: 2),
        < 80 => new(start, Lumbo: 3, Grivo: 1),
        < 105 => new(start, Lumbo: 2, Grivo: 0),
        _ => new(start, Lumbo: 1, Grivo: -1),
    };

    /// <summary>Every run of falling speed, from its fastest sample to its slowest.</summary>
    private static IEnumerable<(LapSample Entry, LapSample Apex)> BrakingZones(List<LapSample> lap)
    {
        int slowest = lap.IndexOf(lap.MinBy(sample => sample.Speed)!);
        LapSample entry = lap[slowest], apex = entry;
        for (int i = 1; i <= lap.Count + 5; i++)
        {
            LapSample sample = lap[(slowest + i) % lap.Count];
            if (sample.Speed >= apex.Speed)
            {
                if (entry.Speed - apex.Speed >= LeastSpeedDrop)
                    yield return (entry, apex);

                entry = sample;
            }

            apex = sample;
        }
    }

    /// <summary>
    /// Its start as a fraction of the lap, its wheelie-control level and its traction-control offset.
    /// </summary>
    private sealed record Sector(double Start, int Lumbo, int Grivo);
}
