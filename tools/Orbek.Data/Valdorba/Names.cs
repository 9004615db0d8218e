/*
 * Holds fixed pools of names for streets, ring roads and farms, from which the drawing code labels
 * what it draws.
 */
namespace Orbek.Data.Valdorba;

/// <summary>Names such as any Tuscan valley has.</summary>
internal static class Names
{
    /// <summary>
    /// A settlement shuffles a copy and takes names off it without putting any back, so the pool
    /// must outlast the largest one. A village of 5 by 4 blocks uses 15: one for a main street, 6
    /// for rows and 8 for columns. A town also takes a second name for each street that it breaks
    /// in two.
    /// </summary>
    public static readonly string[] Streets =
    [
        "Via Dante Alighieri", "Via Garibaldi", "Via Mazzini", "Via Cavour", "Via Giotto", "Via Petrarca",
        "Via Boccaccio", "Via Verdi", "Via Puccini", "Via Rossini", "Via Galilei", "Via Marconi", "Via Volta",
        "Via Carducci", "Via Leopardi", "Via Manzoni", "Via Donatello", "Via Masaccio", "Via Vasari",
        "Via della Libertà", "Via della Pieve", "Via del Mulino", "Via del Forno", "Via del Pozzo", "Via del Mercato",
        "Via della Fonte", "Via della Rocca", "Via delle Mura", "Via degli Orti", "Via degli Ulivi", "Via dei Tigli",
        "Via dei Cipressi", "Via dei Castagni", "Via dei Fabbri", "Via dei Tintori", "Via dei Lanaioli",
        "Via delle Rose", "Via delle Ginestre", "Via San Martino", "Via Santa Lucia", "Via San Niccolò",
        "Via dell'Unità", "Via della Pace", "Via del Sole", "Via Belvedere", "Via Nuova", "Via della Fornace",
        "Via del Frantoio", "Via delle Scuole", "Via della Torre", "Via Primo Maggio", "Via della Vigna",
    ];

    /// <summary>
    /// Indexed by the side where the stretch begins, in the order east, north, west, south, so four
    /// entries are needed.
    /// </summary>
    public static readonly string[] RingRoads =
        ["Viale dei Colli", "Viale della Repubblica", "Viale Europa", "Viale dell'Orba"];

    public static readonly string[] Farms =
    [
        "Il Poggiolo", "La Colombaia", "Casalta", "Le Capanne", "Il Leccio", "La Selva", "Montecchio", "I Sodi",
        "La Ripa", "Belpoggio", "Il Palagio", "Le Piagge", "Campolungo", "La Torraccia", "Il Castellare", "Pratolungo",
        "Le Fontanelle", "Il Cerro", "La Casaccia", "Valcava", "Il Noceto", "Le Caselle", "Bellosguardo", "La Collina",
        "Il Ginepro", "Fontanina", "La Badia", "Il Molinaccio", "Le Corti", "Sassoalto", "La Querciola", "Il Pino",
    ];
}
