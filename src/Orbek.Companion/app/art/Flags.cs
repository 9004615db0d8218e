/*
 * Draws the flags once, when the class is first used, and serves them from a list. Make asks
 * ShapesOf for a nation's shapes, adds the edge and wraps them in an Artwork, which cuts off
 * whatever runs past the box. Plain fields come from Stripes and Bars, and emblems are laid over
 * them in literal coordinates of a 90 by 60 box, so the order within each list decides what stays
 * visible.
 */
using Orbek.Engine.Drawing;
using static Orbek.Companion.App.Art.Shape;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Companion.App.Art;

/// <summary>The nations' flags, all three units wide to two high.</summary>
public static class Flags
{
    private const float Width = 90;
    private const float Height = 60;

    /// <summary>
    /// These colours must stay above All: static initialisers run in textual order, and making the
    /// flags already reads them.
    /// </summary>
    private static readonly Color White = Color.White;
    private static readonly Color Red = Color.FromHex(0xD7192D);
    private static readonly Color Navy = Color.FromHex(0x14307F);
    private static readonly Color Gold = Color.FromHex(0xFFC81A);

    /// <summary>In the order of <see cref="Nations"/>, each named "flag_" and its nation in lower case.</summary>
    public static IReadOnlyList<Picture> All { get; } = Array.ConvertAll(Enum.GetValues<Nations>(), Make);

    /// <summary>
    /// Relies on the values of Nations counting up from zero without gaps, since the value serves
    /// as the index into All.
    /// </summary>
    public static Picture Of(Nations nation) => All[(int)nation];

    // The faint edge keeps a dark stripe from melting into the ground.
    private static Picture Make(Nations nation) => new Artwork(
        $"flag_{nation.ToString().ToLowerInvariant()}",
        new Vector2(Width, Height),
        cornerRadius: 5,
        [.. ShapesOf(nation), Band(White.WithAlpha(0.16f), 2, "M0 0H90V60H0z")]);

    /// <summary>
    /// A nation without a case throws while All is being built, which makes the whole class
    /// unusable, not just that flag.
    /// </summary>
    private static IEnumerable<Shape> ShapesOf(Nations nation) => nation switch
    {
        Nations.GERMANY or Nations.DEU => Stripes(Color.Black, Red, Gold),
        Nations.ITALY => Bars(Color.FromHex(0x009246), White, Red),
        Nations.NETHERLANDS => Stripes(Color.FromHex(0xAE1C28), White, Color.FromHex(0x21468B)),
        Nations.SPAIN => Spain(),
        Nations.PORTUGAL => Portugal(),
        Nations.US => UnitedStates(),
        Nations.FRANCE => Bars(Color.FromHex(0x0A4A9E), White, Red),
        Nations.UK => UnionFlag(),
        Nations.AU => Australia(),
        Nations.MA => Malaysia(),
        Nations.SOUTHAFRICA => SouthAfrica(),
        Nations.HR => Croatia(),
        Nations.CZ => [.. Stripes(White, Red), Fill(Color.FromHex(0x11457E), "M0 0L45 30L0 60z")],
        Nations.JPN => [.. Stripes(White), Disc(Color.FromHex(0xBC002D), 45, 30, 18)],
        _ => throw new ArgumentOutOfRangeException(nameof(nation)),
    };

    // Each stripe runs on under the next, so that no seam shows between them.
    private static IEnumerable<Shape> Stripes(params Color[] colors) =>
        colors.Select((color, i) => Block(color, 0, i * Height / colors.Length, Width, Height / colors.Length + 1));

    /// <summary>
    /// Three colours start at x 0, 30 and 60, each 31 wide; the last one's extra unit falls outside
    /// the box.
    /// </summary>
    private static IEnumerable<Shape> Bars(params Color[] colors) =>
        colors.Select((color, i) => Block(color, i * Width / colors.Length, 0, Width / colors.Length + 1, Height));

    /// <summary>
    /// Begins with red, so 13 stripes also end with red, while 14 end with white.
    /// </summary>
    private static IEnumerable<Shape> RedAndWhite(int stripes) =>
        Stripes([.. Enumerable.Range(0, stripes).Select(i => i % 2 == 0 ? Red : White)]);

    /// <summary>
    /// Gold is given twice to make the middle band double: four stripes of 15 leave it from y 15 to
    /// 45.
    /// </summary>
    private static Shape[] Spain() =>
    [
        .. Stripes(Red, Gold, Gold, Red),
        Fill(Red, "M22 26h12v8a6 6 0 0 1-12 0zM23 24l-1-4 3.5 1.5L28 19l2.5 2.5L34 20l-1 4z"),
        Fill(White, "M28 26.8h5.2V32H28zM17.5 26h2v13h-2zM36.5 26h2v13h-2z"),
        Block(Gold, 23.5f, 33, 3.5f, 4),
    ];

    /// <summary>
    /// A single stripe serves as the whole red field. The emblem is centred on x 36, where the
    /// green ends.
    /// </summary>
    private static Shape[] Portugal() =>
    [
        .. Stripes(Red),
        Block(Color.FromHex(0x046A38), 0, 0, 36, Height),
        Ring(Gold, 3, 36, 30, 13),
        Band(Gold, 2, "M23 30h26M36 17v26M25 23l22 14M25 37l22-14"),
        Fill(Red, "M28.5 21h15v11a7.5 7.5 0 0 1-15 0z"),
        Fill(White, "M31.5 24h9v8a4.5 4.5 0 0 1-9 0z"),
        Band(Navy, 2, "M36 26v8M33 30h6"),
    ];

    /// <summary>
    /// The blue field is seven stripes high. Keeping even sums of row and column staggers the
    /// stars: five rows of six and four rows of five make 50.
    /// </summary>
    private static Shape[] UnitedStates() =>
    [
        .. RedAndWhite(13),
        Block(Navy, 0, 0, 40, Height * 7 / 13),
        .. from row in Enumerable.Range(1, 9)
           from column in Enumerable.Range(1, 11)
           where (row + column) % 2 == 0
           select Star(White, column * 3.33f, row * 3.23f, 5, 1.7f, 0.7f),
    ];

    /// <summary>
    /// The red diagonals are outlines, not bands, because each lies to one side of its white
    /// diagonal. The upright cross comes last and covers their meeting point.
    /// </summary>
    private static Shape[] UnionFlag() =>
    [
        .. Stripes(Navy),
        Band(White, 12, "M0 0L90 60M90 0L0 60"),
        Fill(Red, "M0 0L45 30h-7L0 4.7zM90 0L45 30v-4.7L83 0zM90 60L45 30h7L90 55.3zM0 60L45 30v4.7L7 60z"),
        Band(White, 20, "M45 0V60M0 30H90"),
        Band(Red, 12, "M45 0V60M0 30H90"),
    ];

    /// <summary>
    /// The diagonal bands overrun the upper left quarter, so the Navy shape repaints everything
    /// outside it. The stars must come after that.
    /// </summary>
    private static Shape[] Australia() =>
    [
        .. Stripes(Navy),
        Band(White, 6, "M0 0L45 30M45 0L0 30"),
        Band(Red, 2, "M0 0L45 30M45 0L0 30"),
        Band(White, 10, "M22.5 0V30M0 15H45"),
        Band(Red, 6, "M22.5 0V30M0 15H45"),
        Fill(Navy, "M45 0H90V60H0V30H45z"),
        Star(White, 22.5f, 45, 7, 9, 4),
        Star(White, 68, 10, 7, 4.5f, 2),
        Star(White, 57, 26, 7, 4.5f, 2),
        Star(White, 79, 22, 7, 4.5f, 2),
        Star(White, 68, 50, 7, 4.5f, 2),
        Star(White, 73, 33, 5, 2.6f, 1.1f),
    ];

    /// <summary>
    /// The crescent is a gold disc partly covered by a smaller one shifted 3.5 to the right, which
    /// must have the colour of the field behind it.
    /// </summary>
    private static Shape[] Malaysia() =>
    [
        .. RedAndWhite(14),
        Block(Navy, 0, 0, 48, Height * 8 / 14),
        Disc(Gold, 18, 17, 12.5f),
        Disc(Navy, 21.5f, 17, 11),
        Star(Gold, 31, 17, 14, 10.5f, 4.5f),
    ];

    /// <summary>
    /// Green 12 wide over white 20 wide leaves a white edge of 4 on either side.
    /// </summary>
    private static Shape[] SouthAfrica() =>
    [
        .. Stripes(Color.FromHex(0xE03C31), Navy),
        Band(White, 20, "M0 0L45 30H90M0 60L45 30"),
        Fill(Gold, "M0 0L45 30L0 60z"),
        Fill(Color.Black, "M0 12L27 30L0 48z"),
        Band(Color.FromHex(0x007749), 12, "M-3-2L45 30H90M-3 62L45 30"),
    ];

    /// <summary>
    /// The last row keeps only its middle red square, since the shield's round foot has no room for
    /// the outer ones.
    /// </summary>
    private static Shape[] Croatia() =>
    [
        .. Stripes(Red, White, Navy),
        Fill(White, "M34 17h22v19a11 11 0 0 1-22 0z"),
        Fill(Color.FromHex(0x2E9BDA), "M34 17l-2-6 4-2 3 1 3-2 3 1 3-1 3 2 3-1 4 2-2 6z"),
        .. from row in Enumerable.Range(0, 5)
           from column in Enumerable.Range(0, 5)
           where (row + column) % 2 == 0 && (row < 4 || column == 2)
           select Block(Red, 35 + column * 4, 18 + row * 5.5f, 4, 5.5f),
        Band(Red, 1, "M35 18h20v18a10 10 0 0 1-20 0z"),
    ];
}
